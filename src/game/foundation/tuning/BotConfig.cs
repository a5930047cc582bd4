namespace Tessaroo.Foundation;

/// <summary>The three strengths from which the bot of one rank is drawn.</summary>
public struct BotConfig
{
    public DifficultBot BotEasy;
    public DifficultBot BotNormal;
    public DifficultBot BotHard;

    /// <summary>Reads a table of them; gives nothing unless it has a playable entry for every rank.</summary>
    public static BotConfig[]? ParseTable(string json) =>
        JsonHelper.FromJson2Array<BotConfig>(json) is { } table
        && table.Length >= GameConfig.PVPRankConfigs.Count
        && table.All(config => config.BotEasy.IsValid && config.BotNormal.IsValid && config.BotHard.IsValid)
            ? table
            : null;
}

/// <summary>One strength: its weight, its delays in tenths of a second, and how often it overlooks a take.</summary>
public struct DifficultBot
{
    const int MaxWeight = 10000;
    const int MaxDelay = 600;

    public int Percent;
    public int minCollect;
    public int maxCollect;
    public int minDraw;
    public int maxDraw;
    public int percentMiss;

    public readonly bool IsValid =>
        Percent is >= 0 and <= MaxWeight && percentMiss is >= 0 and <= 100
        && IsDelay(minCollect, maxCollect) && IsDelay(minDraw, maxDraw);

    static bool IsDelay(int min, int max) => min >= 0 && min <= max && max is > 0 and <= MaxDelay;
}
