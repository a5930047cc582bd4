namespace Tessaroo.Server.Tests;

public sealed class MatchTests : IDisposable
{
    readonly TestServer test = new(cards: 3);

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_turn_passes_on_a_draw_other_than_the_opening_one_and_after_fifteen_seconds()
    {
        var (mover, other) = test.StartMatch();
        Assert.False(other.Draw());
        Assert.True(mover.Draw());
        Assert.False(mover.Take());
        test.RunUntil(() => other.Room.MayMove, limit: 1);
        Assert.InRange(test.RunUntil(() => mover.Room.MayMove), 15, 15.3);
    }

    [Fact]
    public void A_take_that_crosses_the_turns_end_in_flight_still_counts()
    {
        var (mover, other) = test.StartMatch();
        mover.Link.Delay = TimeSpan.FromSeconds(1);
        test.Run(15.4);
        Assert.True(mover.Take());
        test.RunUntil(() => other.Room.MayMove);
        Assert.False(mover.Take());
        Assert.Equal(["draw 0", "card 0"], other.Stack);
    }

    [Fact]
    public void The_counters_are_published_before_the_result_and_a_claimed_last_card_ends_nothing()
    {
        var (mover, other) = test.StartMatch(1000, 3000);
        mover.Take();
        mover.Take();
        mover.Draw();
        test.Run(0.5);
        other.Take(isLast: false);
        test.Run(0.5);
        Assert.Equal([TessaMessage.ON_MOVE, "score 10", TessaMessage.ON_FINISHED], mover.Log[^3..]);
        var result = other.Result!;
        Assert.Equal((mover.Id, 0, 4000, other.Own.coin), (result.winner, result.draw, result.win_coin, result.lose_coin));

        var (cheat, honest) = test.StartMatch();
        cheat.Take(isLast: true);
        test.Run(0.5);
        Assert.Null(honest.Result);
    }

    [Fact]
    public void An_idle_match_ends_in_a_draw()
    {
        var (mover, other) = test.StartMatch();
        test.RunUntil(() => mover.Result is not null && other.Result is not null);
        Assert.Equal(1, mover.Result!.draw);
    }

    [Fact]
    public void A_bots_draws_come_from_its_opponent_whose_last_take_ends_the_match()
    {
        var ada = test.Join("ada");
        test.RunUntil(() => ada.Room.MayMove || ada.Room.BotMayMove);
        ada.Draw();
        if (ada.Room.MayMove)
            ada.Draw();
        test.RunUntil(() => ada.Room.BotMayMove, limit: 1);
        ada.Opponent!.score_in_game = 42;
        Assert.False(ada.Take());
        Assert.True(ada.Draw());
        test.RunUntil(() => ada.Room.MayMove, limit: 1);
        ada.Take(isLast: true);
        test.RunUntil(() => ada.Result is not null, limit: 1);
        Assert.Equal(42, ada.Opponent.score_in_game);
    }

    [Fact]
    public void A_rematch_needs_both_and_costs_the_lower_bet()
    {
        var (winner, loser) = PlayOut(test.StartMatch(1000, 3000));
        winner.Room.SendRematch(winner.Id);
        winner.Room.SendRematch(winner.Id);
        test.Run(10);
        Assert.Equal([TessaMessage.ON_FINISHED, TessaMessage.ON_REMATCH], loser.Log[^2..]);
        loser.Room.SendRematch(loser.Id);
        test.Run(0.5);
        Assert.All(winner.Room.State.players.Values, player => Assert.Equal((1000, 0), (player.bet_coin, player.score_in_game)));
        Assert.Equal(2000, PlayOut(test.Open(winner, loser)).Winner.Result!.win_coin);
    }

    [Fact]
    public void An_unanswered_rematch_request_times_out_with_each_seeing_the_other_leave()
    {
        var (winner, loser) = PlayOut(test.StartMatch());
        string[] names = [winner.Own.name, loser.Own.name];
        winner.Room.SendRematch(winner.Id);
        Assert.InRange(test.RunUntil(() => winner.Opponent is null), 20, 21);
        Assert.Contains($"removed {names[1]}", winner.Log);
        Assert.Contains($"removed {names[0]}", loser.Log);
        Assert.Equal(("left 1000", "left 1000", 0), (winner.Log[^1], loser.Log[^1], test.Server.Rooms.SeatCount));
    }

    [Theory]
    [InlineData(true, "on_move", """{"id":"THEM","cardId":1,"streak":3}""")]
    [InlineData(false, "on_move", """{"id":"ME","cardId":1,"streak":3}""")]
    [InlineData(true, "on_move", """{"id":"ME","cardId":0,"streak":3}""")]
    [InlineData(true, "on_move", """{"id":"ME","cardId":3,"streak":3}""")]
    [InlineData(true, "on_move", """{"id":"ME","cardId":1,"streak":999}""")]
    [InlineData(false, "on_card_taken", """{"id":"ME","value":1}""")]
    [InlineData(true, "on_card_taken", """{"id":"ME","value":13}""")]
    [InlineData(true, "chat", """{"id":"THEM","key":"UpdateDesk"}""")]
    [InlineData(true, "chat", """{"id":"ME","key":"UpdateDesk","content":"SWELLS"}""")]
    [InlineData(true, "on_rematch", """{"id":"THEM"}""")]
    [InlineData(true, "on_finished", """{"winner":"ME"}""")]
    [InlineData(true, "on_move", "{{{")]
    public void A_bad_message_costs_only_its_senders_seat(bool onTurn, string name, string body)
    {
        var (mover, other) = test.StartMatch();
        mover.Take();
        test.Run(0.2);
        var (sender, bystander) = onTurn ? (mover, other) : (other, mover);
        body = body.Replace("THEM", bystander.Id).Replace("\"ME", '"' + sender.Id).Replace("SWELLS", new string('\x7f', 20_000));
        var heard = bystander.Log.Count;
        sender.Connection.Send($$"""{"kind":"Message","name":"{{name}}","body":{{body}}}""");
        test.Run(0.5);
        Assert.Equal("left 1008", sender.Log[^1]);
        Assert.Equal([$"removed {sender.Own.name}"], bystander.Log[heard..]);
        Assert.Equal(RoomStatus.Open, bystander.Room.Status);
    }

    [Fact]
    public void A_flood_costs_its_sender_the_seat_and_hardly_reaches_the_opponent()
    {
        var (mover, other) = test.StartMatch();
        for (var i = 0; i < 600; i++)
            mover.Room.SendChat(WapperMessage.KEY_CHATTING, "spam");
        test.Run(0.5);
        Assert.Equal((RoomStatus.Closed, RoomStatus.Open), (mover.Room.Status, other.Room.Status));
        Assert.InRange(other.Chats.Count, 1, 25);
    }

    [Fact]
    public void A_client_that_never_yields_its_turn_loses_its_seat()
    {
        var (mover, other) = test.StartMatch();
        mover.Withholds = nameof(FrameKind.TurnYielded);
        Assert.InRange(test.RunUntil(() => other.Opponent is null), 74, 76);
        Assert.Equal((RoomStatus.Closed, RoomStatus.Open), (mover.Room.Status, other.Room.Status));
    }

    (TestClient Winner, TestClient Loser) PlayOut((TestClient Mover, TestClient Other) players)
    {
        while (players.Mover.Take())
            test.Run(0.2);
        return players;
    }
}
