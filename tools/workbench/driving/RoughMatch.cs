using Tessaroo.Pvp;

namespace Tessaroo.Workbench;

/// <summary>A seeded match between two whole games whose lines lag and drop, and whose players sometimes dawdle.</summary>
public sealed record RoughMatch(MatchResult Result, int Cuts)
{
    const int Bet = 1000;
    const int CoinsAfterBet = 9000;
    const int FramesPerCut = 900;
    const int FramesPerDawdle = 6000;

    /// <exception cref="GameFailure">The two games disagree, or a coin or a result was not booked exactly once.</exception>
    public static RoughMatch Play(int seed)
    {
        var random = new Random(seed);
        using var server = new TestServer(seed);
        using var table = Table.Searching(server, new GameSetup { Seed = seed }, "Robin", "Kim");
        table.RunUntil(() => table.Games.All(game => game.Match is not null));
        foreach (var link in table.Games.Select(server.LinkOf))
            (link.Delay, link.Jitter) = (Seconds(0, 0.5), Seconds(0, 0.5));

        var cuts = 0;
        var awayUntil = table.Games.ToDictionary(game => game, _ => DateTimeOffset.MinValue);
        table.RunUntil(() => table.Games.All(game => game.Match!.IsFinished), game =>
        {
            var now = game.Clock.GetUtcNow();
            // Only a line that is up is cut, so that no outage outlasts the attempts to reconnect.
            if (random.Next(FramesPerCut) == 0 && IsConnected(game))
            {
                server.LinkOf(game).Cut(silently: random.Next(3) == 0);
                cuts++;
            }
            // About a turn long, so that some moves cross the turn's end.
            if (random.Next(FramesPerDawdle) == 0 && now > awayUntil[game])
                awayUntil[game] = now + Seconds(13, 16);
            if (now < awayUntil[game])
                game.Step();
            else
                game.PlayOrWait();
        });

        var (first, second) = (table[0].Match!, table[1].Match!);
        Agree("desks", Describe(table[0]), Describe(table[1]));
        Agree("scores", (first.MyInfo.Score, first.OpponentInfo.Score), (second.OpponentInfo.Score, second.MyInfo.Score));
        var result = first.Result ?? throw new GameFailure($"The match was called off.");
        Agree("results", result.Opposite, second.Result);
        Agree("result and scores", result.Wins - result.Losses, Math.Sign(first.MyInfo.Score - second.MyInfo.Score));
        foreach (var game in table.Games)
        {
            var (match, data) = (game.Match!, DataManager.Instance);
            var own = match.Result!.Value;
            var bets = own switch { MatchResult.Win => 2 * Bet, MatchResult.Draw => Bet, _ => 0 };
            Agree("books", (CoinsAfterBet + match.MyInfo.Score + bets, own.Wins, own.Losses), (data.Coin, data.PVPWin, data.PVPLose));
        }
        return new(result, cuts);

        TimeSpan Seconds(double least, double most) => TimeSpan.FromSeconds(least + random.NextDouble() * (most - least));

        void Agree<T>(string what, T expected, T found)
        {
            if (!Equals(expected, found))
                throw new GameFailure($"The {what} differ.\n{expected}\n{found}");
        }
    }

    /// <summary>Everything about a match that both games must agree on.</summary>
    public static string Describe(GameDriver game)
    {
        var (match, desk) = (game.Match!, game.Desk);
        var stack = desk.DescribeCollectedCards().Select(card => $"{card.id}:{card.value}:{card.suit}");
        return $"stack {string.Join(' ', stack)}; desk {Ids(desk.DeskCards)}; face up {Ids(desk.FaceUpCards)}; "
            + $"pile {Ids(desk.DrawCards)}; streak {match.ComboInStreak} of {match.CurStreak}";

        static string Ids(IEnumerable<CardController> cards) => string.Join(' ', cards.Select(card => card.Id).Order());
    }

    static bool IsConnected(GameDriver game)
    {
        game.Engine.Enter();
        return TessarooClient.Instance.isConnected;
    }
}
