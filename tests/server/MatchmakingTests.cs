/*
 * Checks how joins become matches: who is paired with whom, when a bot steps in, which joins are
 * refused, and that floods of connections leave other players' waiting time alone. Clients join
 * through the TestServer and simulated time is run until they see an opponent and a start message.
 * The flood tests work on SimulatedLinks with addresses of their own, and SecondsToMeet measures
 * what a fresh pair then experiences. Seats are counted on the server, so a refused or dropped
 * join that still held one would show.
 */
using System.Net;

namespace Tessaroo.Server.Tests;

public sealed class MatchmakingTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so no waiting player or spent allowance
    /// carries over.
    /// </summary>
    readonly TestServer test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Players_meet_within_their_tier_by_equal_bets_first_and_the_last_gets_a_bot()
    {
        var (ada, bo, stranger) = (test.Join("ada", 1000), test.Join("bo", 3000), test.Join("cy", 1000, "tier2"));
        test.Run(1);
        var (di, ed) = (test.Join("di", 2000), test.Join("ed", 1000));
        test.Run(3);
        // Ada and ed both bet 1000 and are paired, although bo had waited just as long as ada.
        // That leaves bo and di, who play for the lower of 3000 and 2000, so the pot is 4000.
        Assert.Equal(["ed", "di", "bo", "ada"], new[] { ada, bo, di, ed }.Select(client => client.Opponent?.name));
        Assert.Equal((2000, 2000, 4000), (bo.Own.bet_coin, di.Own.bet_coin, di.Room.State.pot));
        Assert.Equal(bo.Room.RoomId, di.Room.RoomId);
        Assert.Null(stranger.Opponent);
        // The one in tier2 is still alone after four seconds and has a bot by five and a half.
        test.Run(1.5);
        Assert.True(stranger.Opponent!.bot);
    }

    [Fact]
    public void Both_get_the_same_dealt_layout_and_time_to_lay_it_out()
    {
        // Invisible formatting, such as a reversal of the writing direction, does not reach the other screen.
        var (ada, bo) = (test.Join("\u202Ea\u200Bd\u2066a\u0007"), test.Join("bo"));
        test.RunUntil(() => bo.Start is not null);
        // Own seat and opponent are both announced before the start message, and the name arrives
        // as plain "ada". The "score 0" entries are left out because they say nothing about that
        // order.
        Assert.Equal(["added bo", "added ada", TessaMessage.START_GAME_INFO], bo.Log.Where(entry => entry != "score 0"));
        Assert.Null(ada.Start!.FindFault());
        Assert.Equal(Wire.Write(ada.Start), Wire.Write(bo.Start));
        var wait = test.RunUntil(() => ada.Room.State.currentTurn is not null);
        // Besides a third of startAfter, the wait grows by 0.05 seconds a card, so 20 cards add
        // one second. What remains has to lie between two and three seconds.
        Assert.InRange(wait - ada.Start.startAfter / 3 - 0.05 * ada.Start.cMapInfo.AllCards().Count, 2, 3);
    }

    [Fact]
    public void A_flood_from_one_address_never_keeps_another_out_nor_slows_its_matches()
    {
        var quiet = SecondsToMeet();
        var flood = new SimulatedLink(test.Server.Rooms, test.Time) { Address = IPAddress.Parse("127.0.0.2") };
        // Tier, token and bet are all proper, so the flood's joins cannot be turned away for their
        // contents.
        var options = new JoinOptions { tier = "tier1", access_token = test.Options.AccessToken, name = "x", coin = 1000 };
        var join = Wire.Write(Frame.Of(FrameKind.Join, RoomConfig.ROOM_NAME, options.ToMap()));
        var (idle, joined) = (new List<IConnection>(), new List<IConnection>());
        void Flood()
        {
            // Upgrades that never ask for anything, and joins that are dropped as soon as they are seated.
            idle.AddRange(Enumerable.Range(0, 400).Select(_ => flood.Connect()));
            // The joins of the round before are closed first and taken off the list, so that none
            // is closed twice. The idle connections stay open and pile up.
            joined.ForEach(connection => connection.Close(CloseCodes.Abnormal));
            joined.Clear();
            for (var i = 0; i < 100; i++)
            {
                var connection = flood.Connect();
                connection.Send(join);
                joined.Add(connection);
            }
        }

        // From here on the flood is repeated as simulated time runs, including while the second
        // pair is being measured.
        test.Every = Flood;
        test.Run(12);
        var flooded = SecondsToMeet();
        Assert.InRange(flooded, 0, quiet + 0.1);
        // Dropped joins have to give their seats back, or repeated rounds of 100 would add up well
        // past this bound.
        Assert.True(test.Server.Rooms.SeatCount < 100, $"{test.Server.Rooms.SeatCount} seats are held.");
    }

    [Fact]
    public void Idle_callers_from_many_addresses_never_keep_a_newcomer_out()
    {
        // Each address holds all the connections that it may, and together they hold more than the door.
        Enumerable.Range(1, 150)
            .Select(host => new SimulatedLink(test.Server.Rooms, test.Time) { Address = IPAddress.Parse($"198.51.100.{host}") })
            .SelectMany(link => Enumerable.Range(0, 32).Select(_ => link.Connect())).ToList();
        Assert.InRange(SecondsToMeet(), 0, 0.5);
    }

    double SecondsToMeet()
    {
        var (ada, bo) = (test.Join("ada"), test.Join("bo"));
        // Both must see each other by name, so a bot or one of the flood's joins does not count as
        // meeting. The result is in simulated seconds.
        return test.RunUntil(() => ada.Opponent?.name == "bo" && bo.Opponent?.name == "ada" && ada.Start is not null);
    }

    /// <summary>
    /// The rows spoil one thing each: the token, the tier, the bet and the secret.
    /// </summary>
    [Theory]
    [InlineData("tier1", 1000, "a-wrong-token")]
    [InlineData("tier9", 1000, null)]
    [InlineData("tier1", -1, null)]
    [InlineData("tier1", 1000, null, "short")]
    public void An_improper_join_fails_and_takes_no_seat(string tier, int bet, string? token, string secret = TestServer.Secret)
    {
        var client = test.Join("ada", bet, tier, token, secret: secret);
        test.Run(1);
        Assert.Equal([$"join failed {CloseCodes.Refused}"], client.Log);
        Assert.Equal(0, test.Server.Rooms.SeatCount);
    }

    [Fact]
    public void Neither_a_cancelled_join_nor_a_dropped_player_is_anyones_opponent()
    {
        var (cancelled, dropped) = (test.Join("ghost"), test.Join("away"));
        // No time has passed since the join, so it is called off while still under way. The empty
        // log at the end shows that the caller hears nothing of it afterwards, not even a failure.
        cancelled.Room.Leave();
        test.Run(0.5);
        // Going offline comes before the cut; otherwise the client could reconnect at once and be
        // a fit opponent again.
        dropped.Link.IsOffline = true;
        dropped.Link.Cut();
        var ada = test.Join("ada");
        test.RunUntil(() => ada.Opponent is not null);
        Assert.True(ada.Opponent!.bot);
        Assert.Empty(cancelled.Log);
    }

    [Fact]
    public void An_opponent_who_leaves_during_the_countdown_loses_the_match_to_the_one_who_stays()
    {
        var (ada, bo) = (test.Join("ada"), test.Join("bo"));
        test.RunUntil(() => bo.Start is not null);
        bo.Room.Leave();
        var newcomer = test.Join("cy");
        test.Run(30);
        Assert.Equal(["removed bo", TessaMessage.ON_FINISHED], ada.Log[^2..]);
        // No turn has begun even after 30 seconds, yet the match is decided: ada gets both bets,
        // and the board holds a win for her and a loss for bo. The free seat is not filled again,
        // as cy meets a bot.
        Assert.Equal((ada.Id, 2000, null), (ada.Result!.winner, ada.Result.win_coin, ada.Room.State.currentTurn));
        Assert.Equal([("ada", 30, 1, 0), ("bo", 0, 0, 1)], test.Pvp("ada").list.Select(row => (row.uid, row.pvp_score, row.pvp_win, row.pvp_lose)));
        Assert.True(newcomer.Opponent!.bot);
    }
}
