/*
 * Stages the screens that the galleries offer, in parallel, and writes each to a PNG file. Run
 * picks the screens and adds up the problems; Shoot stages one, takes its picture and lists the
 * labels whose text overflows. The command succeeds if there are no problems.
 */
namespace Tessaroo.Workbench;

/// <summary>Renders screens to PNG files, and reports text that does not fit.</summary>
sealed class GalleryCommand : ICommand
{
    public string Name => "gallery";

    public string Usage => "DIR [--language NAME] [--width PIXELS] [SCREEN…]";

    public bool Run(Arguments arguments)
    {
        var language = arguments.Option("--language") ?? "English";
        var width = arguments.Number("--width", 1280);
        var words = arguments.Rest(atLeast: 1);
        // The first word is the directory, the rest are prefixes: "out cards-" takes each screen
        // whose name starts with "cards-", and "out" alone takes them all.
        var screens = IGallery.All().Where(screen => words.Count == 1 || words.Skip(1).Any(screen.Name.StartsWith)).ToList();
        if (screens.Count == 0)
            throw new UsageException("No screen's name starts like that.");

        var setup = new GameSetup().Saving(save => save.SetString("pref_language", language));
        var problems = screens.AsParallel().Sum(screen =>
        {
            var found = Shoot(screen, setup, Path.Combine(words[0], screen.Name + ".png"), width);
            // One call prints a screen's whole report, so that screens finishing in parallel do
            // not mix their lines.
            Console.WriteLine(string.Join("\n  ", found.Prepend(screen.Name)));
            return found.Count;
        });
        Console.WriteLine($"{screens.Count} screens, {problems} problems");
        return problems == 0;
    }

    static List<string> Shoot(Screen screen, GameSetup setup, string file, int width)
    {
        // A screen that throws becomes one reported problem, and the others still get their
        // pictures.
        try
        {
            using var game = screen.Stage(setup);
            game.Screenshot(file, width);
            return [.. game.Engine.DrawList.Drawables.OfType<Label>().Where(label => label.Text != "" && label.Layout.Overflows)
                .Select(label => $"OVERFLOW {label.Node.Parent?.Name}/{label.Node.Name}: {label.Text}")];
        }
        catch (Exception failure)
        {
            return [$"FAILED {failure}"];
        }
    }
}
