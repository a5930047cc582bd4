using System.Text.Json;

namespace Tessaroo.Workbench.Levels;

/// <summary>How many draw cards each layout gets. Measuring takes minutes, so the results are kept beside this file.</summary>
static class DrawCounts
{
    /// <summary>A longer pile would run under the settings button.</summary>
    const int LongestPile = 38;

    const int AmplePile = 50;
    const int FewestAfterCut = 2, DeepestCut = 8;

    static string TableFile => Path.Combine(Repository.Root, "tools", "workbench", "levels", "draw-counts.json");

    public static SortedDictionary<string, int> Load() =>
        JsonSerializer.Deserialize<SortedDictionary<string, int>>(File.ReadAllText(TableFile))!;

    public static void Save(SortedDictionary<string, int> counts) =>
        File.WriteAllText(TableFile, JsonSerializer.Serialize(counts, new JsonSerializerOptions { WriteIndented = true }) + "\n");

    /// <summary>
    /// Plays with more cards than anybody needs, and gives as many as sufficed in the wanted share of the games.
    /// </summary>
    public static int Measure(LevelConfig level, Brief brief, int games)
    {
        var ample = LayoutJson.Copy(level);
        ample.drawCount = AmplePile;
        var needs = Enumerable.Range(1, games).Select(seed => Autoplay.Play(ample, brief.Stage, seed, brief.Mode))
            .Where(result => result.Outcome == Outcome.Won).Select(result => AmplePile - result.DrawCards).Order().ToList();
        if (needs.Count == 0)
            throw new GameFailure($"{brief.Path} was never won.");

        // Bombs and walls lose some games whatever the pile; the cut is in the figures already.
        var need = needs[Math.Min((int)(brief.WinRate!.Value * games), needs.Count - 1)];
        return Math.Clamp(need, FewestAfterCut + DeepestCut, LongestPile + Cut(brief));
    }

    static int Cut(Brief brief)
    {
        using var game = GameDriver.Bare();
        return RemoteConfigHelper.GetBalanceDecreaseDrawCount().ElementAtOrDefault(brief.Stage);
    }
}
