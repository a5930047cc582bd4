namespace Tessaroo.Workbench;

/// <summary>A group of screens. Implementing this is all it takes to be in the gallery.</summary>
public interface IGallery
{
    IEnumerable<Screen> Screens();

    static IEnumerable<Screen> All() => Discover.All<IGallery>().SelectMany(gallery => gallery.Screens());
}

/// <summary>A name, and the way from a setup to a game in a telling state.</summary>
public sealed record Screen(string Name, Func<GameSetup, GameDriver> Stage);
