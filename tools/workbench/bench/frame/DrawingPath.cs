using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>A way the window draws, whose name starts the names of its figures.</summary>
sealed record DrawingPath(string Prefix, bool? UsesOpenGl)
{
    public static DrawingPath Cpu { get; } = new("cpu", false);

    public static DrawingPath OpenGl { get; } = new("gl", true);

    /// <summary>The one the game would pick on this machine.</summary>
    public static DrawingPath Chosen { get; } = new("", null);

    public static DrawingPath[] Both { get; } = [Cpu, OpenGl];

    /// <param name="followDisplay">False shows frames as fast as they come, for measuring one.</param>
    public GameWindow OpenWindow(bool followDisplay = false)
    {
        try
        {
            return new GameWindow(UsesOpenGl, followDisplay);
        }
        catch (StartException problem)
        {
            throw new UsageException($"{problem.Message} Try xvfb-run.");
        }
    }

    public IEnumerable<(string Name, double Value)> Name(IEnumerable<(string Name, double Value)> figures) =>
        figures.Select(figure => ($"{Prefix}_{figure.Name}", figure.Value));
}
