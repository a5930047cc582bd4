/*
 * Builds a bot player from the opponent it is to face, drawing its id, name and score from the
 * given random source.
 */
namespace Tessaroo.Server;

/// <summary>Makes the bots for the rooms.</summary>
sealed class BotRoster(Random random)
{
    const int ScoreSpread = 60;

    static readonly string[] Names =
    [
        "Amara", "Bastian", "Chiara", "Dario", "Elin", "Farid", "Greta", "Hiro", "Inez", "Jonas", "Kiri", "Leila",
        "Mateo", "Noor", "Oskar", "Priya", "Quentin", "Rosa", "Sami", "Tilda", "Ugo", "Vera", "Wren", "Yusuf",
    ];

    /// <summary>A bot of about the opponent's standing, who matches the bet.</summary>
    public TessarooPlayer Seat(TessarooPlayer opponent)
    {
        // The upper bound of Next is exclusive, hence the + 1. Against a score of 20 the range is
        // -40 to 80, and anything negative becomes 0.
        var score = Math.Max(0, opponent.score + random.Next(-ScoreSpread, ScoreSpread + 1));
        return new TessarooPlayer
        {
            id = random.NextId(),
            name = Names[random.Next(Names.Length)],
            bot = true,
            coin = opponent.coin,
            score = score,
            pvp_score = score,
            cfg_json = Wire.Write(new AvatarInfo()),
        };
    }
}
