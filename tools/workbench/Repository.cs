/*
 * Finds the checkout by walking up from the folder of the running program to the nearest one that
 * holds Tessaroo.slnx. The search runs once and its result is kept for the whole process.
 */
namespace Tessaroo.Workbench;

/// <summary>The checkout that the workbench was built from.</summary>
static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Tessaroo.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The workbench runs from a checkout of the game.");
    }
}
