/*
 * Checks what becomes of a match when a player's connection drops, stalls or stays away. Setting
 * IsOffline keeps a client from coming back, Cut ends the present connection, and clearing
 * IsOffline lets it return with its session. The server has to notice the loss, hold the seat for
 * a limited time and deliver what was missed, or else award the match to the one who stayed. The
 * last test combines delays and cuts at random and demands that both sides end with the same
 * picture.
 */
namespace Tessaroo.Server.Tests;

public class ReconnectionTests
{
    [Fact]
    public void A_dead_connection_is_noticed_and_a_return_brings_the_missed_moves_before_its_announcement()
    {
        using var test = new TestServer(cards: 3, pile: [0, 1]);
        var (mover, other) = test.StartMatch();
        mover.Link.IsOffline = true;
        // A silent cut tells neither end. The take that follows is made on a dead connection and
        // must still reach the desk after the return.
        mover.Link.Cut(silently: true);
        mover.Take();
        Assert.InRange(test.RunUntil(() => other.Log[^1] == TessaMessage.ON_NET_WEAK), 5, 9);
        test.Run(30);
        Assert.Contains("left 1006", mover.Log);

        mover.Link.IsOffline = false;
        test.RunUntil(() => other.Room.MayMove, limit: 2);
        // The take and its score come first, so the other's desk is up to date when the return is
        // announced. The take uses up the mover's overdue turn, and the other, now on turn, is
        // told the top of the pile.
        string[] heard = [TessaMessage.ON_MOVE, "score 10", TessaMessage.ON_CLIENT_RECONNECTED, TessaMessage.ON_CARD_VALUE];
        Assert.Equal(heard, other.Log[^4..]);
        Assert.Equal(["score 10", TessaMessage.ON_CLIENT_RECONNECTED], mover.Log[^2..]);
        Assert.Equal((mover.Id, ReconnectedInfo.GAME_STATE_PLAYING), (other.Return!.reconnected_client, other.Return.game_state));
    }

    [Fact]
    public void A_player_who_stays_away_loses_the_seat_and_the_match_for_good()
    {
        using var test = new TestServer();
        var (mover, other) = test.StartMatch();
        mover.Link.IsOffline = true;
        // A killed game's connection ends at once; a cut cable's only when its silence is noticed.
        mover.Link.Cut();
        // The seat is held for some 40 seconds; coming back after that finds the room closed.
        Assert.InRange(test.RunUntil(() => other.Opponent is null), 38, 45);
        mover.Link.IsOffline = false;
        test.Run(2);
        Assert.Equal(RoomStatus.Closed, mover.Room.Status);
        Assert.Equal(other.Id, other.Result!.winner);
        var board = test.Pvp("ada").list.ToDictionary(row => row.uid, row => (row.pvp_win, row.pvp_lose));
        Assert.Equal([(0, 1), (1, 0)], new[] { mover, other }.Select(player => board[player.Own.playerId]));
    }

    [Fact]
    public void A_result_waits_for_a_player_who_is_away_even_past_a_rematch_request()
    {
        using var test = new TestServer(cards: 1, pile: [0]);
        var (mover, other) = test.StartMatch();
        other.Link.IsOffline = true;
        other.Link.Cut();
        // This take clears the one-card desk, so the match ends while the other is away.
        mover.Take();
        mover.Room.SendRematch(mover.Id);
        // 25 seconds is longer than the 20 after which an unanswered rematch request runs out
        // between two players who are present, yet the result is still delivered.
        test.Run(25);
        other.Link.IsOffline = false;
        test.Run(2);
        Assert.Equal(mover.Id, other.Result?.winner);
        Assert.Equal(ReconnectedInfo.GAME_STATE_FINISHED, other.Return!.game_state);
        // The result comes inside the message about the return, as the same JSON text that the
        // mover's own result gives.
        Assert.Equal(Wire.Write(mover.Result), other.Return.finishedMsg);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bot_match_waits_ten_minutes_in_all_for_a_player_who_is_away_however_often_they_look_in(bool drops)
    {
        using var test = new TestServer(cards: 3);
        var ada = test.Join("ada");
        test.RunUntil(() => ada.Room.HasOpenCard || ada.Room.MayDraw);
        // Three absences of four minutes make twelve. None reaches ten by itself, so the room
        // closes only if the server adds them up instead of starting afresh at each return.
        for (var glimpses = 0; glimpses < 3 && ada.Room.Status != RoomStatus.Closed; glimpses++)
        {
            SetAway(true);
            test.Run(4 * 60);
            SetAway(false);
            test.RunUntil(() => ada.Room.Status is RoomStatus.Open or RoomStatus.Closed);
        }
        Assert.Equal(RoomStatus.Closed, ada.Room.Status);
        var board = test.Pvp("ada").list;
        Assert.Equal((0, 1), board.Where(row => row.uid == "ada").Select(row => (row.pvp_win, row.pvp_lose)).Single());
        // The bot has a row of its own on the board, with the win.
        Assert.Equal(1, Assert.Single(board, row => row.isBot == 1).pvp_win);

        void SetAway(bool away)
        {
            if (!drops)
                ada.Room.SetAway(away);
            else if (ada.Link.IsOffline = away)
                ada.Link.Cut();
        }
    }

    [Fact]
    public void Knowing_the_room_and_session_ids_does_not_take_a_seat()
    {
        using var test = new TestServer();
        var (mover, other) = test.StartMatch();
        // Both ids are known to the opponent. The ticket carries nothing else, so they alone must
        // not be enough.
        var claim = Frame.Of(FrameKind.Reconnect, null, new SeatTicket { roomId = mover.Room.RoomId, sessionId = mover.Id });
        // The loop tries ten counts of received messages, in case one of them were let through.
        for (; claim.received < 10; claim.received++)
        {
            var thief = other.Link.Connect();
            thief.Send(Wire.Write(claim));
            test.Run(0.1);
            Assert.Equal((null, CloseCodes.Refused), (thief.Receive(), thief.CloseCode));
        }
        // The owner of the seat has not been told of any return, so the attempts left the match
        // undisturbed.
        Assert.Null(mover.Return);
    }

    [Fact]
    public void Matches_with_delays_and_cuts_end_with_the_same_desk_and_result_on_both_sides() =>
        Parallel.For(0, 50, PlayRoughMatch);

    static void PlayRoughMatch(int seed)
    {
        using var test = new TestServer(seed);
        // The seed drives both the server and the players, so a failure can be replayed from the
        // number in its message.
        var random = new Random(seed);
        TestClient[] players = [test.Join("ada"), test.Join("bo")];
        // The joins go through before delays are set, so that the two are seated without them.
        test.Run(0.5);
        foreach (var player in players)
            (player.Link.Delay, player.Link.Jitter) = (TimeSpan.FromSeconds(random.NextDouble()), TimeSpan.FromSeconds(0.5));

        // Slow enough for many turns to run out with a move in flight, with a cut about every half minute.
        var nextCut = test.Time.GetUtcNow();
        test.RunUntil(limit: 3600, condition: () =>
        {
            // A player acts in about one check of 60. With a card open, five of six actions are
            // takes and the rest draws.
            foreach (var player in players.Where(_ => random.Next(60) == 0))
                _ = player.Room.HasOpenCard && random.Next(6) > 0 ? player.Take() : player.Draw();
            if (test.Time.GetUtcNow() >= nextCut)
            {
                // Half of the cuts are silent and have to be noticed first. The next follows after
                // 1 to 49 seconds.
                players[random.Next(2)].Link.Cut(silently: random.Next(2) == 0);
                nextCut = test.Time.GetUtcNow().AddSeconds(random.Next(1, 50));
            }
            return players.All(player => player.Result is not null)
                || players.Any(player => player.Room.Status == RoomStatus.Closed);
        });

        var (ada, bo) = (Summary(players[0]), Summary(players[1]));
        // A room that closed without a result fails too, even if both summaries agree.
        Assert.True(ada == bo && players[0].Result is not null, $"Seed {seed}:\n{ada}\n{bo}");
    }

    /// <summary>
    /// Stack, result and players are compared as one JSON text. Sorting by id keeps the order in
    /// which a client learned of the players out of it.
    /// </summary>
    static string Summary(TestClient player) =>
        Wire.Write(new object?[] { player.Stack, player.Result, player.Room.State.players.Values.OrderBy(entry => entry.id) });
}
