namespace Tessaroo.Workbench;

/// <summary>
/// Taps at random through the whole game, and fails on a mistake, a negative balance or a state with no way on.
/// </summary>
public sealed class Monkey(GameDriver game, int seed)
{
    /// <summary>No screen should withstand this many seconds of taps without anything changing.</summary>
    const float Patience = 180;

    const int LongestRestFrames = 40;

    /// <summary>Now and then it waits much longer, as for a search, a countdown or a timer.</summary>
    const int LongestPauseFrames = 900;

    readonly Random random = new(seed);
    readonly Queue<string> lastTaps = new();
    string situation = "";
    float situationSince;

    /// <summary>The scenes and popups that were met.</summary>
    public SortedSet<string> Visited { get; } = [];

    /// <summary>Plays from stage index 0 as a new player, or from a later one as a player who has had every lesson.</summary>
    /// <returns>What was visited.</returns>
    public static SortedSet<string> Play(int seed, int stage, TimeSpan length)
    {
        using var server = new TestServer(seed);
        var setup = new GameSetup { Seed = seed }.Online(server);
        using var game = stage == 0 ? new GameDriver(setup) : setup.ComingHome(stage);

        // Random keys seldom make a name, so every other monkey comes with one.
        if (stage > 0 && seed % 2 == 1)
            GamesServices.Instance.LogIn("Momo the monkey");
        var monkey = new Monkey(game, seed);
        for (var frames = length.TotalSeconds / GameDriver.FrameSeconds; frames > 0;)
            frames -= monkey.Act();
        return monkey.Visited;
    }

    /// <returns>The frames that passed.</returns>
    long Act()
    {
        game.Engine.Enter();
        var start = Time.Frame;
        try
        {
            var buttons = ReachableButtons();
            CheckProgress(buttons);
            DoSomething(buttons);
            game.Step(random.Next(random.Next(20) == 0 ? LongestPauseFrames : LongestRestFrames));
            CheckBalances();
        }
        catch (Exception failure)
        {
            throw new GameFailure($"{failure.Message}\nLast taps: {string.Join(", ", lastTaps)}");
        }

        return Time.Frame - start;
    }

    void DoSomething(List<Node> buttons)
    {
        var cards = game.Engine.Scenes.All<BoxCollider>().Where(collider => collider.IsLive).ToList();
        switch (random.Next(1000))
        {
            case < 2:
                LeaveAndReturn();
                break;
            case < 3:
                game.Restart(killed: random.Next(2) == 0);
                break;
            case < 40:
                game.Drag(AnyPoint(), AnyPoint());
                break;
            case < 50:
                game.Engine.Input.TurnWheel(random.Next(-3, 4));
                game.Engine.Input.Type("Momo");
                break;
            case < 120:
                game.TapAt(AnyPoint());
                break;

            // Mostly good moves, or it would never see what comes after a win.
            case < 750 when game.Engine.Published<BasePlayingManager>() is { DeskManager.IsDeskDrawDone: true }
                && IsClear(game.Desk.DrawAreaPosition):
                game.TapAt((new SensiblePlayer(game).BestCard()?.Node.Position ?? game.Desk.DrawAreaPosition).XY());
                break;
            case < 880 when cards.Count > 0:
                game.TapAt(cards[random.Next(cards.Count)].Node.Position.XY());
                break;
            case var _ when buttons.Count > 0:
                Hammer(buttons[random.Next(buttons.Count)]);
                break;
            default:
                game.Step();
                break;
        }
    }

    void Hammer(Node button)
    {
        const int remembered = 8;
        lastTaps.Enqueue($"{button.Parent!.Name}/{button.Name}");
        if (lastTaps.Count > remembered)
            lastTaps.Dequeue();
        var place = GameDriver.MiddleOf(button);
        for (var taps = random.Next(5) == 0 ? 3 : 1; taps > 0; taps--)
            game.TapAt(place);
    }

    void LeaveAndReturn()
    {
        game.Engine.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromMinutes(Math.Pow(10, random.Next(5))));
        game.Engine.SetPaused(false);
    }

    void CheckProgress(List<Node> buttons)
    {
        Visited.Add(game.Scene);
        if (game.Engine.Published<Home.HomeManager>() is { HasPopup: true } home)
            Visited.Add($"{home.CurrentPopup}");
        var now = $"{game.Scene}: {string.Join(' ', buttons.Select(button => button.Name))}";
        if (now != situation)
            (situation, situationSince) = (now, Time.Real);
        else if (Time.Real - situationSince > Patience)
            throw new GameFailure($"Seed {seed}, frame {Time.Frame}: no way on from {situation}");
    }

    void CheckBalances()
    {
        var data = DataManager.Instance;
        int[] balances =
        [
            data.Coin, data.Star, data.Golden_ticket, data.Free_ticket, data.Fuel, data.Chip, data.PiggyCoin, data.AdditionalNum,
            data.UndoNum, data.WildCardNum, data.PowerBlownAway, data.PowerBonusTornado, data.PowerBurnCards,
        ];
        if (balances.Min() < 0)
            throw new GameFailure($"Seed {seed}, frame {Time.Frame}: a balance is negative among {string.Join(", ", balances)}");
    }

    List<Node> ReachableButtons() =>
        [.. game.Engine.Scenes.All<Widget>().Where(widget => widget is Button or InputField && widget.IsUsable)
            .Select(widget => widget.Node).Where(game.CanTap)];

    bool IsClear(Vector3 place) => game.Engine.Input.WidgetAt(place.XY()) is null;

    Vector2 AnyPoint() =>
        new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * new Vector2(Camera.Main.HalfWidth,
            Camera.Main.HalfHeight);
}
