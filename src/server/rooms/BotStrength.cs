using System.Text.Json;

namespace Tessaroo.Server;

/// <summary>How a bot plays: its delays in tenths of a second, and how often it overlooks a take.</summary>
sealed record BotStrength(int Percent, int MinCollect, int MaxCollect, int MinDraw, int MaxDraw, int PercentMiss)
{
    const double TenthsPerSecond = 10;
    static readonly JsonSerializerOptions Names = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The three strengths of each league, weakest league first.</summary>
    static readonly BotStrength[][] Leagues = ReadLeagues();

    public TimeSpan Collect(Random random) => Delay(random, MinCollect, MaxCollect);

    public TimeSpan Draw(Random random) => Delay(random, MinDraw, MaxDraw);

    public bool Misses(Random random) => random.Next(100) < PercentMiss;

    /// <summary>Draws a strength of the room's league by the weights of its three.</summary>
    /// <param name="tier">The room's tier, "tier1" for the first league.</param>
    public static BotStrength Of(string tier, Random random)
    {
        var league = int.TryParse(tier.AsSpan("tier".Length), out var number) ? number - 1 : 0;
        var choices = Leagues[Math.Clamp(league, 0, Leagues.Length - 1)];
        var roll = random.Next(choices.Sum(choice => choice.Percent));
        return choices.First(choice => (roll -= choice.Percent) < 0);
    }

    static TimeSpan Delay(Random random, int min, int max) => TimeSpan.FromSeconds(random.Next(min, max) / TenthsPerSecond);

    static BotStrength[][] ReadLeagues()
    {
        using var file = typeof(BotStrength).Assembly.GetManifestResourceStream("BotSystems")!;
        var table = JsonDocument.Parse(file).RootElement.GetProperty("Array");
        return [.. table.EnumerateArray().Select(league => new[] { "BotEasy", "BotNormal", "BotHard" }
            .Select(name => league.GetProperty(name).Deserialize<BotStrength>(Names)!).ToArray())];
    }
}
