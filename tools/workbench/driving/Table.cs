namespace Tessaroo.Workbench;

/// <summary>Games that run side by side, their clocks kept together.</summary>
public sealed class Table(params GameDriver[] games) : IDisposable
{
    public IReadOnlyList<GameDriver> Games => games;

    public GameDriver this[int seat] => games[seat];

    /// <summary>The players search at the same moment, and so find each other; a lone one gets the bot.</summary>
    public static Table Searching(TestServer server, GameSetup setup, params string[] names)
    {
        var players = names.Select((name, seat) => (setup with { Seed = setup.Seed * 2 + seat }).Online(server).InLobby(name));
        var table = new Table([.. players]);
        foreach (var game in table.Games)
        {
            game.Engine.Enter();
            game.Tap("btnFind");
        }
        return table;
    }

    /// <summary>Waits until somebody may make the first move.</summary>
    public Table Begun() => RunUntil(() => games.Any(game => game.Match is { MayPlay: true }));

    /// <summary>Plays until everybody has a result that takes input.</summary>
    public Table PlayedOut() =>
        RunUntil(() => games.All(game => game.Match is { Result: not null }), MatchDriving.PlayOrWait).Run(1);

    public Table Run(float seconds)
    {
        var end = games[0].Clock.GetUtcNow().AddSeconds(seconds);
        return RunUntil(() => games.All(game => game.Clock.GetUtcNow() >= end));
    }

    /// <param name="act">What the game that is furthest behind does next; it must let time pass. By default it waits.</param>
    public Table RunUntil(Func<bool> condition, Action<GameDriver>? act = null)
    {
        var limit = games[0].Clock.GetUtcNow().AddMinutes(15);
        while (!condition())
        {
            var game = games.MinBy(game => game.Clock.GetUtcNow())!;
            if (game.Clock.GetUtcNow() > limit)
                throw new GameFailure("The match did not get where it should.");
            if (act is null)
                game.Step();
            else
                act(game);
        }
        return this;
    }

    public void Dispose()
    {
        foreach (var game in games)
            game.Dispose();
    }
}
