using System.Collections.Concurrent;

namespace Tessaroo.Server;

/// <summary>A bot that the server has seated, and whose season record its opponent may therefore post once.</summary>
sealed record SeatedBot(string Name, int Score, string OpponentUid, DateTimeOffset Expires);

/// <summary>Makes the bots for the rooms, and vouches for them to the backend.</summary>
sealed class BotRoster(TimeProvider time, Random random)
{
    const int ScoreSpread = 60;

    static readonly string[] Names =
    [
        "Amara", "Bastian", "Chiara", "Dario", "Elin", "Farid", "Greta", "Hiro", "Inez", "Jonas", "Kiri", "Leila",
        "Mateo", "Noor", "Oskar", "Priya", "Quentin", "Rosa", "Sami", "Tilda", "Ugo", "Vera", "Wren", "Yusuf",
    ];

    readonly ConcurrentDictionary<string, SeatedBot> seated = new();

    /// <summary>A bot of about the opponent's standing, who matches the bet.</summary>
    public TessarooPlayer Seat(TessarooPlayer opponent)
    {
        var now = time.GetUtcNow();
        foreach (var (id, _) in seated.Where(entry => entry.Value.Expires < now))
            Retire(id);
        var score = Math.Max(0, opponent.score + random.Next(-ScoreSpread, ScoreSpread + 1));
        var bot = new TessarooPlayer
        {
            id = random.NextId(),
            name = Names[random.Next(Names.Length)],
            bot = true,
            coin = opponent.coin,
            score = score,
            pvp_score = score,
            cfg_json = Wire.Write(new AvatarInfo()),
        };
        seated[bot.id] = new SeatedBot(bot.name, score, opponent.playerId, now + Timing.BotRecord);
        return bot;
    }

    public SeatedBot? FindSeated(string id) =>
        seated.GetValueOrDefault(id) is { } bot && bot.Expires >= time.GetUtcNow() ? bot : null;

    public void Retire(string id) => seated.TryRemove(id, out _);
}
