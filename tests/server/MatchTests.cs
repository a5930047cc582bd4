/*
 * Plays whole matches between two simulated clients, or a client and a bot, and checks what the
 * server lets count: turns, takes, draws, scores, results, rematches and snapshots. StartMatch
 * hands back the player on turn and the other one, with the opening draw already made. Calls on a
 * client send moves, Run and RunUntil let simulated time pass so that they arrive, and the tests
 * then read each side's Log, Stack, Result and Room. Where a client would itself hold a move back,
 * the frame goes straight out on its Connection, so that the server has to judge it.
 */
namespace Tessaroo.Server.Tests;

public sealed class MatchTests : IDisposable
{
    // Two, Three and Four lie free; the pile holds an Ace and a Two.
    readonly TestServer test = new(cards: 3, pile: [0, 1]);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own server
    /// and this ends it.
    /// </summary>
    public void Dispose() => test.Dispose();

    [Fact]
    public void The_turn_passes_on_a_draw_other_than_the_opening_one_and_after_fifteen_seconds()
    {
        var (mover, other) = test.StartMatch();
        Assert.False(other.Draw());
        // This is the second draw, as StartMatch made the opening one. It turns up the pile's Two
        // and hands the turn on, so the take after it is turned down even though the Three would
        // fit.
        Assert.True(mover.Draw());
        Assert.False(mover.Take());
        test.RunUntil(() => other.Room.MayMove, limit: 1);
        Assert.InRange(test.RunUntil(() => mover.Room.MayMove), 15, 15.3);
    }

    [Fact]
    public void A_stall_of_the_server_leaves_the_mover_a_whole_turn()
    {
        var (mover, other) = test.StartMatch();
        // The clock jumps a whole turn in one step. The turn still runs for about another 15
        // seconds afterwards, so the time lost in the jump is not charged to the mover.
        test.Time.Advance(TimeSpan.FromSeconds(15));
        Assert.InRange(test.RunUntil(() => other.Room.MayMove), 14.5, 15);
        Assert.Equal("draw 0", other.Stack[^1]);
    }

    [Fact]
    public void A_take_that_crosses_the_turns_end_in_flight_still_counts()
    {
        var (mover, other) = test.StartMatch();
        mover.Link.Delay = TimeSpan.FromSeconds(1);
        // At 15.4 seconds the turn's time is up, but with a second's delay on the link the mover
        // has not heard so yet and can still take. The server has to accept that take before it
        // hands the turn on.
        test.Run(15.4);
        Assert.True(mover.Take());
        test.RunUntil(() => other.Room.MayMove);
        Assert.False(mover.Take());
        Assert.Equal(["draw 0", "card 0"], other.Stack);
    }

    [Fact]
    public void The_counters_are_published_before_the_result_and_a_claimed_last_card_ends_nothing()
    {
        using var desk = new TestServer(cards: 3, pile: [0, 2]);
        var (mover, other) = desk.StartMatch(1000, 3000);
        // On the Ace go the Two for 10 and the Three for 11; the draw then turns up a Three and
        // ends the turn. The other takes the Four for 10, which clears the desk, so the mover wins
        // by 21 to 10.
        mover.Take();
        mover.Take();
        mover.Draw();
        desk.Run(0.5);
        // The flag denies that this is the last card, yet the match ends; further down a first
        // take claims to be the last and the match goes on. The server goes by its own desk.
        other.Take(isLast: false);
        desk.Run(0.5);
        Assert.Equal([TessaMessage.ON_MOVE, "score 10", TessaMessage.ON_FINISHED], mover.Log[^3..]);
        var result = other.Result!;
        // The winner gets twice the lower bet of 1000 and the loser is down 1000; the 3000 offered
        // does not enter into it.
        Assert.Equal((mover.Id, 0, 2000, 1000), (result.winner, result.draw, result.win_coin, result.lose_coin));

        var (cheat, honest) = desk.StartMatch();
        cheat.Take(isLast: true);
        desk.Run(0.5);
        Assert.Null(honest.Result);
    }

    [Fact]
    public void An_idle_match_ends_in_a_draw()
    {
        var (mover, other) = test.StartMatch();
        // Neither side makes a move after the opening draw, so both stand at 0 when the match is
        // ended.
        test.RunUntil(() => mover.Result is not null && other.Result is not null);
        Assert.Equal(1, mover.Result!.draw);
    }

    [Fact]
    public void The_room_plays_its_bot_and_a_player_who_never_moves_loses_to_it()
    {
        var ada = test.Join("ada");
        test.RunUntil(() => ada.Result is not null, limit: 300);
        var bot = ada.Opponent!;
        // The bot made the opening draw and took all three cards, which the player saw as an opponent's moves.
        Assert.Equal((bot.id, 0), (ada.Result!.winner, ada.Own.score_in_game));
        // Three takes in one run give 10 + 11 + 12 = 33. Each break in the run starts the count
        // again at 10, so three separate takes give 30.
        Assert.InRange(bot.score_in_game, 30, 33);
        Assert.Equal("draw 0", ada.Stack[0]);
        Assert.True(ada.Desk.IsCleared);
    }

    [Theory]
    [InlineData(TessaMessage.ON_MOVE)]
    [InlineData(TessaMessage.ON_CARD_TAKEN)]
    public void A_move_sent_under_the_bots_id_costs_the_sender_the_match(string kind)
    {
        var ada = test.Join("ada");
        // Once the bot has made the opening draw, a take of the Two would fit and a draw would take the pile's Two.
        test.RunUntil(() => ada.Room.HasOpenCard && ada.Room.State.currentTurn is { } turn && turn != ada.Id);
        var bot = ada.Opponent!.id;
        // Both moves would be good ones if the bot made them, so the id in the body is what gets
        // them refused. The server holds it against the player whose connection brought it.
        object move = kind == TessaMessage.ON_MOVE
            ? new CollectedCardData(0, 0, 3, 10) with { id = bot }
            : new DrawCardInfo { id = bot, value = 1, suit = (int)CardSuit.CLUB };
        ada.Connection.Send(Wire.Write(Frame.Of(FrameKind.Message, kind, move)));
        test.Run(0.5);
        Assert.Contains($"left {CloseCodes.Refused}", ada.Log);
        Assert.Equal(0, ada.Opponent!.score_in_game);
    }

    /// <summary>
    /// Neighbours differ by one rank, and the King and the Ace are neighbours too. An equal rank
    /// does not fit (SIX on a Six), nor does a step of two (KING and the Two). FOUR would fit the
    /// Five, but the Six covers it.
    /// </summary>
    [Theory]
    [InlineData(CardValue.SEVEN, 1, true)]
    [InlineData(CardValue.FIVE, 1, true)]
    [InlineData(CardValue.EIGHT, 1, false)]
    [InlineData(CardValue.SIX, 1, false)]
    [InlineData(CardValue.FOUR, 0, false)]
    [InlineData(CardValue.ACE, 2, true)]
    [InlineData(CardValue.QUEEN, 2, true)]
    [InlineData(CardValue.ACE, 3, true)]
    [InlineData(CardValue.KING, 3, false)]
    public void A_take_counts_only_for_a_free_card_next_to_the_open_one(CardValue open, int card, bool counts)
    {
        // A Six lies on a Five; a King and a Two lie free.
        using var desk = new TestServer(pile: [(int)open, 0], layout: TestServer.Layout(
            TestServer.Card(4), TestServer.Card(5, below: 0), TestServer.Card(12), TestServer.Card(1)));
        var (mover, other) = desk.StartMatch();
        // The client sends the take in every row, fitting or not. A refused one leaves the opening
        // draw on top of the other's stack and closes the sender's room.
        Assert.True(mover.Take(card));
        desk.Run(0.5);
        Assert.Equal(counts ? $"card {card}" : $"draw {(int)open}", other.Stack[^1]);
        Assert.Equal(counts ? RoomStatus.Open : RoomStatus.Closed, mover.Room.Status);
        // After a refusal the sender may be gone from the other's room, hence the fallback to 0.
        Assert.Equal(counts ? 10 : 0, other.Opponent?.score_in_game ?? 0);
    }

    [Fact]
    public void A_claimed_score_counts_for_nothing_and_the_desks_figures_decide()
    {
        var (cheat, honest) = test.StartMatch();
        // The claim goes out with the cheat's takes. The server counts 10 for the Two all the
        // same, then 10 + 11 for the honest player's Three and Four, who so wins by 21 to 10.
        cheat.Claim = 100_000_000;
        cheat.Take();
        test.Run(0.5);
        Assert.Equal(10, honest.Opponent!.score_in_game);
        Assert.Equal("card 0", honest.Stack[^1]);
        cheat.Draw();
        test.RunUntil(() => honest.Room.MayMove, limit: 1);
        honest.Take();
        honest.Take();
        test.Run(0.5);
        Assert.Equal((honest.Id, 2000, 1000), (cheat.Result!.winner, cheat.Result.win_coin, cheat.Result.lose_coin));
        Assert.Equal((10, 21), (cheat.Own.score_in_game, honest.Own.score_in_game));
    }

    [Fact]
    public void A_take_is_worth_one_more_for_each_before_it_since_the_last_draw_or_turn()
    {
        using var desk = new TestServer(cards: 6, pile: [0, 2]);
        var (mover, other) = desk.StartMatch();
        // Six cards run from Two to Seven. The mover takes Two and Three (10 + 11) and draws a
        // Three; the other takes Four, Five and Six (10 + 11 + 12) and lets the turn run out. The
        // mover's Seven is worth 10 again, as the turn came between.
        mover.Take();
        mover.Take();
        mover.Draw();
        desk.RunUntil(() => other.Room.MayMove, limit: 1);
        other.Take();
        other.Take();
        other.Take();
        desk.RunUntil(() => mover.Room.MayMove);
        mover.Take();
        desk.Run(0.5);
        Assert.Equal((10 + 11 + 10, 10 + 11 + 12), (mover.Own.score_in_game, other.Own.score_in_game));
    }

    [Fact]
    public void A_rematch_needs_both_and_costs_the_lower_bet()
    {
        var (winner, loser) = PlayOut(test.StartMatch(1000, 3000));
        winner.Room.SendRematch(winner.Id);
        // The second request from the same player must neither count as the other's consent nor be
        // passed on: the loser's log ends with a single ON_REMATCH.
        winner.Room.SendRematch(winner.Id);
        test.Run(10);
        Assert.Equal([TessaMessage.ON_FINISHED, TessaMessage.ON_REMATCH], loser.Log[^2..]);
        loser.Room.SendRematch(loser.Id);
        test.Run(0.5);
        // The 3000 has come down to 1000 and both scores are back at 0 before the second match,
        // whose winner gets 2000.
        Assert.All(winner.Room.State.players.Values, player => Assert.Equal((1000, 0), (player.bet_coin, player.score_in_game)));
        Assert.Equal(2000, PlayOut(test.Open(winner, loser)).Winner.Result!.win_coin);
    }

    [Fact]
    public void An_unanswered_rematch_request_times_out_with_each_seeing_the_other_leave()
    {
        var (winner, loser) = PlayOut(test.StartMatch());
        // The names are noted while both are seated, because the seats are gone by the time the
        // logs are searched for them.
        string[] names = [winner.Own.name, loser.Own.name];
        winner.Room.SendRematch(winner.Id);
        Assert.InRange(test.RunUntil(() => winner.Opponent is null), 20, 21);
        Assert.Contains($"removed {names[1]}", winner.Log);
        Assert.Contains($"removed {names[0]}", loser.Log);
        Assert.Equal(("left 1000", "left 1000", 0), (winner.Log[^1], loser.Log[^1], test.Server.Rooms.SeatCount));
    }

    /// <summary>
    /// In each row one thing is wrong: the id, the turn, a card already taken (0) or not on the
    /// desk (3), the streak, the drawn value or suit, a message that is the server's to send, or
    /// the JSON itself. Card 1, the Three, would fit after the take of the Two, so the on_move rows
    /// do not fail for the card's rank.
    /// </summary>
    [Theory]
    [InlineData(true, "on_move", """{"id":"THEM","cardId":1,"streak":3}""")]
    [InlineData(false, "on_move", """{"id":"ME","cardId":1,"streak":3}""")]
    [InlineData(true, "on_move", """{"id":"ME","cardId":0,"streak":3}""")]
    [InlineData(true, "on_move", """{"id":"ME","cardId":3,"streak":3}""")]
    [InlineData(true, "on_move", """{"id":"ME","cardId":1,"streak":999}""")]
    [InlineData(false, "on_card_taken", """{"id":"ME","value":1}""")]
    [InlineData(true, "on_card_taken", """{"id":"ME","value":13}""")]
    [InlineData(true, "on_card_taken", """{"id":"ME","value":5,"suit":2}""")]
    [InlineData(true, "on_card_taken", """{"id":"ME","value":1,"suit":0}""")]
    [InlineData(true, "chat", """{"id":"THEM","key":"UpdateDesk"}""")]
    [InlineData(true, "chat", """{"id":"ME","key":"Chatting","content":"SWELLS"}""")]
    [InlineData(true, "on_rematch", """{"id":"THEM"}""")]
    [InlineData(true, "on_finished", """{"winner":"ME"}""")]
    [InlineData(true, "on_move", "{{{")]
    public void A_bad_message_costs_only_its_senders_seat(bool onTurn, string name, string body)
    {
        var (mover, other) = test.StartMatch();
        mover.Take();
        test.Run(0.2);
        var (sender, bystander) = onTurn ? (mover, other) : (other, mover);
        // The quote before ME keeps the replacement to the start of a string, so letters inside an
        // id already put in for THEM stay as they are. The character \x7f may stand bare in JSON,
        // but a writer that escapes it spends six characters on each, which makes 120,000 of the
        // 20,000.
        body = body.Replace("THEM", bystander.Id).Replace("\"ME", '"' + sender.Id).Replace("SWELLS", new string('\x7f', 20_000));
        // Entries from before the bad message are left out of the comparison below.
        var heard = bystander.Log.Count;
        sender.Connection.Send($$"""{"kind":"Message","name":"{{name}}","body":{{body}}}""");
        test.Run(0.5);
        Assert.Equal("left 1008", sender.Log[^1]);
        Assert.Equal([$"removed {sender.Own.name}", TessaMessage.ON_FINISHED], bystander.Log[heard..]);
        Assert.Equal(bystander.Id, bystander.Result!.winner);
        Assert.Equal(RoomStatus.Open, bystander.Room.Status);
    }

    [Fact]
    public void Only_the_mover_is_told_the_top_of_the_servers_pile_and_a_draw_past_its_end_is_refused()
    {
        var (mover, other) = test.StartMatch();
        Assert.True(mover.Draw());
        test.RunUntil(() => other.Room.MayMove, limit: 1);
        // The mover has been told a card's value twice, and the other not at all while the pile
        // still held cards.
        Assert.Equal((2, 0), (Named(mover), Named(other)));
        Assert.False(other.Draw());
        // The client turned the draw down because the pile is empty, so a made-up one is sent past
        // it. It costs the seat, and the mover wins.
        other.Connection.Send(Wire.Write(Frame.Of(FrameKind.Message, TessaMessage.ON_CARD_TAKEN,
            new DrawCardInfo { id = other.Id, value = (int)CardValue.THREE, suit = (int)CardSuit.CLUB })));
        test.Run(0.5);
        Assert.Equal(("left 1008", mover.Id), (other.Log[^1], mover.Result!.winner));
        Assert.Equal(["draw 0", "draw 1"], mover.Stack);

        // With the pile drawn out, a match ends as soon as nothing fits the open card.
        using var desk = new TestServer(cards: 3, pile: [0, 6]);
        var (taker, idler) = desk.StartMatch();
        // The Two goes on the Ace, then the pile's last card, a Seven, is turned up. Neither the
        // Three nor the Four fits it, so the match ends at 10 to 0 with cards still on the desk.
        Assert.True(taker.Take() && taker.Draw());
        desk.Run(0.5);
        Assert.Equal((taker.Id, 0), (idler.Result!.winner, idler.Result.draw));

        static int Named(TestClient client) => client.Log.Count(TessaMessage.ON_CARD_VALUE.Equals);
    }

    [Fact]
    public void A_flood_of_moves_in_one_turn_counts_up_to_the_first_that_does_not_and_costs_the_seat()
    {
        var (cheat, honest) = test.StartMatch();
        // A take of the free Two, and a draw of the Two of clubs on top of the pile.
        var take = new CollectedCardData(0, 0, 3, 10) with { id = cheat.Id };
        var draw = new DrawCardInfo { id = cheat.Id, value = 1, suit = (int)CardSuit.CLUB };
        // The first take and the first draw count, and that draw ends the turn. The third message,
        // a take again, is therefore refused and closes the seat, so nothing from the rest reaches
        // the desk. The honest player wins with a score of 0.
        for (var i = 0; i < 100; i++)
        {
            cheat.Connection.Send(Wire.Write(Frame.Of(FrameKind.Message, TessaMessage.ON_MOVE, take)));
            cheat.Connection.Send(Wire.Write(Frame.Of(FrameKind.Message, TessaMessage.ON_CARD_TAKEN, draw)));
        }
        test.Run(0.5);
        Assert.Equal(["draw 0", "card 0", "draw 1"], honest.Stack);
        Assert.Equal((RoomStatus.Closed, honest.Id, 2000), (cheat.Room.Status, honest.Result!.winner, honest.Result.win_coin));
        Assert.Equal(0, honest.Own.score_in_game);
    }

    [Fact]
    public void A_snapshot_passes_only_while_the_desks_are_compared_and_only_as_the_desk_is()
    {
        var (mover, other) = test.StartMatch();
        mover.Take();
        test.Run(0.5);
        // The stack runs from the bottom up. Desk cards have the ids 0 to 2, so the pile's first
        // card has id 3.
        MapInfo.CollectedCardInfo[] truth =
        [
            new(3, CardTag.DRAWING, CardType.NORMAL, CardValue.ACE, CardSuit.CLUB),
            new(0, CardTag.COLLECTING, CardType.NORMAL, CardValue.TWO, CardSuit.HEART),
        ];
        MapInfo.CollectedCardInfo[] everything =
        [
            .. truth, new(1, CardTag.COLLECTING, CardType.NORMAL, CardValue.THREE, CardSuit.HEART),
            new(2, CardTag.COLLECTING, CardType.NORMAL, CardValue.FOUR, CardSuit.HEART),
        ];
        MapInfo.CollectedCardInfo[] forged = [truth[0], new(1, CardTag.COLLECTING, CardType.NORMAL, CardValue.TWO, CardSuit.HEART)];
        MapInfo.CollectedCardInfo[] disguised = [truth[0], new(1, CardTag.DRAWING, CardType.NORMAL, CardValue.THREE, CardSuit.HEART)];
        // No one has reconnected yet, so even the true snapshot is held back.
        Snapshot(everything);
        Snapshot(truth);
        test.Run(0.5);
        Assert.Empty(other.Chats);

        // The link is cut but not set offline, so the other comes straight back. The mover's word
        // of that return marks the time in which snapshots may pass.
        other.Link.Cut();
        test.RunUntil(() => mover.Return is not null);
        // The lies show cards that were not taken, another card under the Two's value, and a desk
        // card marked as drawn. They are dropped without costing the seat, unlike a false move.
        foreach (var lie in new[] { everything, forged, disguised })
            Snapshot(lie);
        // The lower part of the true stack passes as well as the whole of it, so the counts that
        // arrive are 1 and 2.
        Snapshot(truth[..1]);
        Snapshot(truth);
        mover.Room.SendChat(WapperMessage.KEY_UPDATE_DESK_SUCCESSED, null);
        test.Run(0.5);
        var passed = other.Chats.ConvertAll(chat => Wire.Read<MapInfo>(chat.content));
        Assert.Equal([1, 2], passed.Take(2).Select(map => map!.listCollectedCards.Count));
        // The sender wrote 90,000 for both; what arrives carries the 10 that the server counted.
        Assert.Equal((10, 10), (passed[1]!.score, passed[1]!.coin));
        Assert.Equal(WapperMessage.KEY_UPDATE_DESK_SUCCESSED, other.Chats[^1].key);
        Assert.Equal(RoomStatus.Open, mover.Room.Status);

        // By now the comparing is over, so the same true snapshot no longer gets through and the
        // count stays at 3.
        test.Run(20);
        Snapshot(truth);
        test.Run(0.5);
        Assert.Equal(3, other.Chats.Count);

        void Snapshot(MapInfo.CollectedCardInfo[] stack) => mover.Room.SendChat(WapperMessage.KEY_UPDATE_DESK, Wire.Write(
            new MapInfo { combo = 0, streak = 3, score = 90_000, coin = 90_000, listCollectedCards = [.. stack] }));
    }

    [Fact]
    public void A_flood_costs_its_sender_the_seat_and_hardly_reaches_the_opponent()
    {
        var (mover, other) = test.StartMatch();
        for (var i = 0; i < 600; i++)
            mover.Room.SendChat(WapperMessage.KEY_CHATTING, "spam");
        test.Run(0.5);
        Assert.Equal((RoomStatus.Closed, RoomStatus.Open), (mover.Room.Status, other.Room.Status));
        // Some of the 600 messages may pass before the sender is cut off, so the bound is loose:
        // at least one, at most 25.
        Assert.InRange(other.Chats.Count, 1, 25);
    }

    [Fact]
    public void A_client_that_never_yields_its_turn_loses_its_seat()
    {
        var (mover, other) = test.StartMatch();
        // The client keeps back its word that the turn has ended, for which the server waits so
        // that takes in flight still count. The wait is bounded: the seat goes about a minute
        // after the fifteen seconds of the turn.
        mover.Withholds = nameof(FrameKind.TurnYielded);
        Assert.InRange(test.RunUntil(() => other.Opponent is null), 74, 76);
        Assert.Equal((RoomStatus.Closed, RoomStatus.Open), (mover.Room.Status, other.Room.Status));
    }

    (TestClient Winner, TestClient Loser) PlayOut((TestClient Mover, TestClient Other) players)
    {
        // The mover has to be able to clear the desk in one turn with takes alone, as Two, Three
        // and Four on the Ace allow. The tuple is returned as it came, so the mover is the Winner.
        while (players.Mover.Take())
            test.Run(0.2);
        return players;
    }
}
