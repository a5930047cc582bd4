namespace Tessaroo.Workbench;

/// <summary>One game of the sensible player, with the cards that were left on the desk and in the pile.</summary>
public readonly record struct AutoplayResult(Outcome Outcome, int DeskCards, int DrawCards, int Stars);

/// <summary>Has the sensible player try layouts, each game in an engine of its own.</summary>
public static class Autoplay
{
    /// <param name="stage">The player's stage, which sets how kindly the cards fall and how many are dealt.</param>
    public static AutoplayResult Play(LevelConfig level, int stage, int seed, GameMode mode = GameMode.CLASSIC)
    {
        using var game = GameDriver.Dealing(level, new() { Seed = seed }, stage, () => DataManager.Instance.GameMode = mode);
        var outcome = new SensiblePlayer(game).PlayLevel();
        return new(outcome, game.Desk.DeskCards.Count, game.Desk.DrawCardsCount, game.Playing.GetStarNumber());
    }

    /// <summary>Plays with consecutive seeds, on all cores.</summary>
    public static AutoplayResult[] PlayMany(
        LevelConfig level, int stage, int games, int firstSeed = 1, GameMode mode = GameMode.CLASSIC)
    {
        var results = new AutoplayResult[games];
        Parallel.For(0, games, index => results[index] = Play(level, stage, firstSeed + index, mode));
        return results;
    }

    /// <summary>The layouts whose resource paths start with a prefix, in order.</summary>
    public static IEnumerable<string> Layouts(string prefix) =>
        Directory.EnumerateFiles(Path.Combine(Assets.Folder, "Levels"), "*.json", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Assets.Folder, file), null).Replace('\\', '/'))
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
}
