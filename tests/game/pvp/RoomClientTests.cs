/*
 * Plays two games in one process against a shared test server and checks what their room clients
 * report, and in which order. A test gets the player whose turn it is from AtFirstTurn, acts
 * through the clients, and moves time on with Run. Callbacks land as short strings in each
 * player's Heard list, which the assertions read. In play they are held back until
 * DeloyMissedCallback is called, so a test that wants them live calls Listen first.
 */
using Tessaroo.Pvp;

namespace Tessaroo.Game.Tests;

public sealed class RoomClientTests : IDisposable
{
    readonly TestServer server = new();
    readonly Player[] players;

    public RoomClientTests() => players = [new(server, "ada"), new(server, "bo")];

    public void Dispose()
    {
        // The games go before the server that their links are connected to.
        foreach (var player in players)
            player.Game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Nothing_overtakes_what_waits_for_the_desk_to_be_dealt()
    {
        var (mover, other) = AtFirstTurn();
        var drawn = (int)mover.Client.SendTakenCard()!.Value.Value;
        var cards = mover.Client.Level!.AllCards();
        // Picks a card that no other card lists as lying above it and whose value is one step from
        // the drawn card. The difference of 12 joins the two ends of the suit: for a drawn 13,
        // both 12 and 1 will do. Last throws if the deal offers no such card.
        var free = Enumerable.Range(0, cards.Count).Last(card => !cards.Exists(above => above.listBelowIndexes.Contains(card))
            && Math.Abs((int)CardLetters.ToValue(cards[card].value) - drawn) is 1 or 12);
        Run(0.1f);
        // The state changes to PLAYING but the held callbacks are not released yet, so whatever
        // arrives from here on has to queue.
        other.Client.SetClientCallback(other, PVPModels.GameState.PLAYING);
        mover.Client.Move(new CollectedCardData(free, 0, 3, 100), 100, isFinished: false);
        // Leaving directly after the move makes the removal the likeliest event to jump the queue.
        mover.Client.LeaveRoom();
        Run(0.1f);
        Assert.Equal(["start"], other.Heard);

        other.Client.DeloyMissedCallback();
        Assert.Equal(["start", "turn", $"draw {drawn}", $"take {free}", "removed"], other.Heard);
    }

    [Fact]
    public void A_cut_connection_comes_back_with_its_moves_and_no_notice()
    {
        var (mover, other) = AtFirstTurn();
        Listen();
        var link = server.LinkOf(mover.Game);
        // Offline comes before the cut, otherwise the client could reconnect at once and the draw
        // below would not happen while disconnected.
        link.IsOffline = true;
        link.Cut();
        Run(2);
        Assert.True(mover.Client.lostConnection);
        // Drawn without a connection: the card must reach the opponent once the link is back, and
        // only once.
        var drawn = mover.Client.SendTakenCard()!.Value.Value;
        link.IsOffline = false;
        Run(35);
        Assert.True(mover.Client.isConnected);
        Assert.Single(mover.Heard, "reconnected");
        Assert.DoesNotContain("lost", mover.Heard);
        Assert.Single(other.Heard, $"draw {(int)drawn}");
    }

    /// <summary>
    /// Whoever stays hears "lost" once when the attempts are given up; whoever leaves while they
    /// are still running hears nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Reconnecting_ends_in_one_notice_unless_the_player_has_left(bool leaves, int notices)
    {
        var (mover, _) = AtFirstTurn();
        Listen();
        var link = server.LinkOf(mover.Game);
        link.IsOffline = true;
        link.Cut();
        Run(3);
        if (leaves)
            mover.Client.LeaveRoom();
        Run(30);
        // The link works again, yet the client must stay out: by now it has either given up or
        // left.
        link.IsOffline = false;
        Run(3);
        Assert.Equal(notices, mover.Heard.Count(heard => heard == "lost"));
        Assert.False(mover.Client.isConnected || mover.Client.lostConnection);
    }

    (Player Mover, Player Other) AtFirstTurn()
    {
        // Eight seconds have to be enough for matching and dealing. Single throws if neither
        // player or both have the turn.
        Run(8);
        var mover = players.Single(player => player.Client.CheckIsMyTurn());
        return (mover, players.Single(player => player != mover));
    }

    void Listen()
    {
        foreach (var player in players)
        {
            player.Client.SetClientCallback(player, PVPModels.GameState.PLAYING);
            player.Client.DeloyMissedCallback();
        }
    }

    /// <summary>
    /// Steps the games in turn, one frame each, so that their clocks stay together. A part of a
    /// frame counts as a whole one: 2.5 frames become 3.
    /// </summary>
    void Run(float seconds)
    {
        for (var frame = 0; frame < seconds / GameDriver.FrameSeconds; frame++)
            foreach (var player in players)
                player.Game.Step();
    }

    sealed class Player : IClientCallback
    {
        /// <param name="id">Each game's own: the room refuses a player id that another installation has claimed.</param>
        public Player(TestServer server, string id)
        {
            // Game has to be set first, because the Client property reaches the engine through it.
            Game = GameDriver.Started(setup: new GameSetup().Online(server));
            Client.SetClientCallback(this, PVPModels.GameState.NONE);
            Client.JoinOrCreate(id, "Robin", "tier1", coin: 1000, score: 0, cfg_json: "");
        }

        public GameDriver Game { get; }

        public List<string> Heard { get; } = [];

        public TessarooClient Client
        {
            get
            {
                // Both games share the process, so this player's engine is entered before the
                // static Instance is read; otherwise it could be the other player's client.
                Game.Engine.Enter();
                return TessarooClient.Instance;
            }
        }

        public void onGameWillStart(StartGameInfo info) => Heard.Add("start");
        public void onCurrentTurn(bool isMyTurn) => Heard.Add("turn");
        public void onDrawCard(DrawCardInfo info) => Heard.Add($"draw {info.value}");
        public void onCollectCard(CollectedCardData data) => Heard.Add($"take {data.cardId}");
        public void onPlayerRemoved(TessarooPlayer player) => Heard.Add("removed");
        public void onReconnected(ReconnectedInfo info) => Heard.Add("reconnected");
        public void onConnectionLost() => Heard.Add("lost");
    }
}
