/*
 * Loads each layout found for the first word into a bare game of its own, checks it, tries it out
 * and saves a picture of it. Run succeeds only if no layout has cards that overlap within a layer;
 * the try-out's result is printed but does not count.
 */
namespace Tessaroo.Workbench.Levels;

/// <summary>Draws layouts as the design scene shows them, and prints their checks.</summary>
sealed class DesignCommand : ICommand
{
    public string Name => "design";

    public string Usage => "LEVEL PNG  (or a prefix of levels and a folder)";

    public bool Run(Arguments arguments)
    {
        var words = arguments.Rest(atLeast: 2);
        var paths = Autoplay.Layouts(words[0]).ToList();
        if (paths.Count == 0)
            throw new UsageException($"There is no layout \"{words[0]}\".");
        // Count goes through all the paths, so a layout with overlaps does not keep the others
        // from being drawn. Among several, Levels/Stage008/Level011 becomes
        // Levels-Stage008-Level011.png in the folder.
        return paths.AsParallel()
            .Count(path => !Draw(path, paths.Count == 1
                ? words[1] : Path.Combine(words[1], path.Replace('/', '-') + ".png"))) == 0;
    }

    static bool Draw(string path, string file)
    {
        using var game = GameDriver.Bare();
        var design = LevelManager.In(game);
        var level = GameManager.LoadLevel(path);
        design.Load(level);
        design.Node.AddChild(new Node("Cloth").With(
            new SpriteRenderer("UI/Kit/Circle")
            {
                Size = new(60),
                Colour = Colour.Hex("#1d4a5c"),
                SortingLayer =
                SortingLayer.Background
            }));
        var overlaps = design.CheckDuplicate();
        var specials = design.CountSpecial().Select(it => $", {it.Value} {it.Key}");
        Console.WriteLine($"{path}: {design.Cards.Count} cards{string.Concat(specials)}; {overlaps.Count} overlap within a layer;"
            + $" a try-out cleared {TryOut.Play(design.Cards, level.drawCount)}");

        // A sliding desk is shrunk until all of it is in the picture.
        var (left, right) = (design.Cards.Min(card => card.Node.Position.X), design.Cards.Max(card => card.Node.Position.X));
        // With a half width of 10, a Size.Y of 2 and cards from -4 to 16, the scale is 2 * 8 / 20
        // = 0.8, and the shift of -4.8 centres them from -8 to 8.
        var scale = Math.Min(1, 2 * (Camera.Main.HalfWidth - DemoCardController.Size.Y) / (right - left));
        design.Node.Scaled(scale).At(-scale * (left + right) / 2, 0);
        game.Screenshot(file);
        return overlaps.Count == 0;
    }
}
