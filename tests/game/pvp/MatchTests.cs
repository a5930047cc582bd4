/*
 * Plays whole duels, against the bot or between two games on one server, and checks that desk,
 * result and coins agree on both sides. A Table takes its games from Searching through Begun, when
 * the bets are paid, to PlayedOut, when results are in. Books then reads a player's coins, wins
 * and losses. A loss is booked with the bet, and the result replaces it, so a match broken off is
 * already settled as lost. Static instances belong to the game entered last, hence the calls to
 * Engine.Enter before they are used.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tessaroo.Pvp;

namespace Tessaroo.Game.Tests;

public sealed class MatchTests : IDisposable
{
    const int Bet = 1000;
    /// <summary>
    /// A player starts with 10000 coins; expected sums build on what is left after one bet.
    /// </summary>
    const int CoinsAfterBet = 9000;

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_match_against_the_bot_is_played_to_its_result_and_booked_once(int seed)
    {
        using var table = Table.Searching(server, new GameSetup { Seed = seed }, "Robin").PlayedOut();
        var (game, match) = (table[0], table[0].Match!);
        // Worked out from the two scores, apart from the game's own verdict, so that the two can
        // be compared.
        var result = match.MyInfo.Score.CompareTo(match.OpponentInfo.Score) switch
        {
            > 0 => MatchResult.Win,
            < 0 => MatchResult.Loss,
            _ => MatchResult.Draw,
        };
        Assert.Equal((result, 0, 10), (match.Result, game.Desk.DeskCards.Count, game.Desk.DrawCardsCount));
        Assert.True(match.OpponentInfo.Score > 0);
        Assert.False(game.CanTap("btnRematch"));
        // Makes this game current, so that the client asked next is its own.
        game.Engine.Enter();
        Assert.Equal(TessarooClient.Instance.GetOpponent()!.score_in_game, match.OpponentInfo.Score);

        // The room scored both sides and booked both: the board holds the result that the game paid.
        var booked = server.Board().ToDictionary(row => row.isBot, row => (row.pvp_win, row.pvp_lose));
        // The board's rows are keyed by whether they are the bot's, and the bot holds the mirror
        // image: a win for the player is (1, 0) here and (0, 1) there.
        Assert.Equal(((result.Wins, result.Losses), (result.Opposite.Wins, result.Opposite.Losses)), (booked[0], booked[1]));
        // Read after a restart, the books show what was saved. A win with a score of 300 would
        // give 9000 + 300 + 2000 = 11300.
        game.Restart();
        Assert.Equal((CoinsAfterBet + match.MyInfo.Score + BetsPaid(result), result.Wins, result.Losses), Books(game));
    }

    [Fact]
    public void A_bot_match_ends_as_the_room_says_and_not_as_the_badges_do()
    {
        using var table = Table.Searching(server, new GameSetup { Seed = 1 }, "Robin");
        // A room that calls every match a draw: a game that shows one can only be following the room.
        server.LinkOf(table[0]).Rewrite = text =>
            text.Contains(TessaMessage.ON_FINISHED) ? text.Replace("\"draw\":0", "\"draw\":1") : text;
        var match = table.PlayedOut()[0].Match!;
        // Unequal scores make sure that this is no real draw; otherwise the test would pass
        // without the room being followed.
        Assert.NotEqual(match.MyInfo.Score, match.OpponentInfo.Score);
        Assert.Equal(MatchResult.Draw, match.Result);
        Assert.Equal((CoinsAfterBet + match.Coin + Bet, 0, 0), Books(table[0]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_match_pays_its_winner_the_pot_and_both_results_show_the_same_figures(int seed)
    {
        using var table = Table.Searching(server, new GameSetup { Seed = seed }, "Robin", "Kim").PlayedOut();
        // What one game shows as its own line, the other must show as its opponent's.
        Assert.Equal(Figures(table[0], "MyContainer"), Figures(table[1], "OpponentContainer"));
        Assert.Equal(Figures(table[1], "MyContainer"), Figures(table[0], "OpponentContainer"));
        foreach (var game in table.Games)
        {
            var match = game.Match!;
            Assert.Equal(TessarooClient.Instance.GetMine()!.score_in_game, match.MyInfo.Score);
            var result = match.Result!.Value;
            Assert.Equal((CoinsAfterBet + match.Coin + BetsPaid(result), result.Wins, result.Losses), Books(game));
            // The screen shows a loser the lost bet, while the books took it at the start. A loser
            // who gathered 300 sees -700 and holds 9300; a winner with 300 sees 2,300 and holds
            // 11300.
            var shown = match.Coin + (result == MatchResult.Loss ? -Bet : BetsPaid(result));
            Assert.Equal(shown.ToString("N0", CultureInfo.InvariantCulture), Figures(game, "MyContainer").Coins);
        }

        static (string Score, string Coins) Figures(GameDriver game, string line) =>
            (game.TextOf(line, "tmpScore"), game.TextOf(line, "tmpCoin"));
    }

    /// <summary>
    /// A seed that cut no line would say nothing about bad lines, so at least one cut is demanded.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_games_on_bad_lines_end_with_the_same_desk_and_result(int seed) => Assert.True(RoughMatch.Play(seed).Cuts > 0);

    [Fact]
    public void A_take_or_a_draw_that_the_room_refuses_is_not_played()
    {
        using var table = Table.Searching(server, new GameSetup { Seed = 1 }, "Robin", "Kim").Begun().Run(1);
        // The player without the turn is used, and the match is called directly, past any check
        // that the screen makes on a tap.
        var waiting = table.Games.First(game => game.Match is { MayPlay: false });
        var (desk, match) = (waiting.Desk, waiting.Match!);
        var card = desk.FaceUpCards[0];
        var before = (desk.DeskCards.Count, desk.DrawCardsCount, desk.CollectedCardsCount, match.MyInfo.Score, match.Coin);

        Assert.False(match.OpenDraw());
        match.TakeCard(card, isFinished: false);
        // Gives the room time to answer, so that a take played late would show up in the
        // comparison.
        table.Run(1);

        Assert.Equal(before, (desk.DeskCards.Count, desk.DrawCardsCount, desk.CollectedCardsCount, match.MyInfo.Score, match.Coin));
        Assert.Contains(card, desk.FaceUpCards);
    }

    [Fact]
    public void A_match_in_which_nobody_takes_a_card_is_a_draw()
    {
        using var table = Pair();
        // Nobody moves, so the turns simply run out. Each side gets its own bet back: 9000 + 1000,
        // with the booked loss removed.
        table.RunUntil(() => table.Games.All(game => game.Match is { Result: not null })).Run(1);
        Assert.All(table.Games, game =>
            Assert.Equal((MatchResult.Draw, (CoinsAfterBet + Bet, 0, 0)), (game.Match!.Result!.Value, Books(game))));
    }

    [Fact]
    public void A_rematch_is_paid_for_once_and_played_on_a_new_desk()
    {
        using var table = Pair().PlayedOut();
        // Coins are noted after the first match has paid out, so the difference after the new deal
        // is the second bet alone.
        var (first, before) = (table[0].Match, table.Games.Select(game => Books(game).Coins).ToArray());
        AgreeOnRematch(table);
        table.Begun();
        Assert.NotSame(first, table[0].Match);
        Assert.Equal(before.Select(coins => coins - Bet), table.Games.Select(game => Books(game).Coins));
        table.PlayedOut();
        Assert.Equal(table[0].Match!.Result!.Value.Opposite, table[1].Match!.Result);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2.4f)]
    [InlineData(3.5f)]
    public void An_opponent_who_leaves_during_the_rematchs_countdown_loses_it(float after)
    {
        using var table = Pair().PlayedOut();
        var (before, first) = (Books(table[0]), table[0].Match);
        AgreeOnRematch(table);
        // AgreeOnRematch has already run one second past the acceptance, so the opponent leaves
        // about 2, 3.4 or 4.5 seconds after it.
        table.Run(after);
        // Without this, LeaveRoom could act for the player who is meant to stay.
        table[1].Engine.Enter();
        TessarooClient.Instance.LeaveRoom();
        // The first match may have been a win as well, so the condition also asks for a different
        // match.
        table[0].RunUntil(() => table[0].Match is { Result: MatchResult.Win } rematch && rematch != first && table[0].CanTap("btnOK"));
        table[0].Tap("btnOK");
        table[0].AwaitScene("Home");
        // The second bet of 1000 goes out and the pot of 2000 comes in, a gain of 1000.
        Assert.Equal((before.Coins + Bet, before.Wins + 1, before.Losses), Books(table[0]));
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("unanswered")]
    [InlineData("unaffordable")]
    public void Both_players_can_quit_after_a_rematch_falls_through(string how)
    {
        using var table = Pair().PlayedOut();
        table[0].Tap("btnRematch");
        table.Run(1.5f);
        // While the question is open, the one who asked cannot leave the result screen.
        Assert.False(table[0].CanTap("btnOK"));
        // Both see how long the room waits for the answer.
        Assert.EndsWith(">19</color>", table[0].TextOf("TMPDelay"));
        Assert.EndsWith(">19</color>", table[1].TextOf("DialogRematch", "TMPContent"));
        table[1].Engine.Enter();
        // One coin short of the bet. It is set in all three cases, but matters to the one that
        // taps accept: the rematch falls through and nothing is charged.
        DataManager.Instance.Coin = Bet - 1;
        if (how != "unanswered")
            table[1].Tap(how == "declined" ? "btnDecline" : "btnAccept");
        // 22 seconds outlast the 19 that are still on show.
        table.Run(how == "unanswered" ? 22 : 1);
        Assert.All(table.Games, game => Assert.True(game.CanTap("btnOK") && !game.CanTap("btnRematch")));
        Assert.Equal(Bet - 1, Books(table[1]).Coins);
    }

    [Fact]
    public void An_ad_doubles_the_gains_once()
    {
        using var table = Table.Searching(server, new GameSetup(), "Robin").PlayedOut();
        var match = table[0].Match!;
        var popup = match.PopupManager.GetPopup<PopupEndgamePVP>();
        // The reward is reported twice on purpose; the second must add nothing.
        popup.OnUserEarnedReward(null!);
        popup.OnUserEarnedReward(null!);
        // With a score of zero, doubling could not be seen. The sum below has no pot in it, so it
        // relies on the default seed ending in a loss.
        Assert.NotEqual(0, match.MyInfo.Score);
        Assert.Equal(CoinsAfterBet + 2 * match.MyInfo.Score, Books(table[0]).Coins);
    }

    [Fact]
    public void Giving_up_is_one_loss_even_if_the_game_is_closed_on_the_way_home()
    {
        using var table = Pair().Begun();
        table[0].Tap("btnSetting");
        table.Run(1)[0].Tap("btnReplay");
        Assert.StartsWith("Leave this duel? It counts as a loss", table.Run(1)[0].TextOf("PopupConfirmQuit", "tmpDetail"));
        table[0].Tap("btnQuit");
        // Closed straight after the tap on quit, before home is reached: the loss must be counted
        // once and not again on the next start.
        table[0].Restart();
        table[1].Run(1);
        Assert.Equal([(CoinsAfterBet, 0, 1), (CoinsAfterBet + 2 * Bet, 1, 0)], table.Games.Select(Books));
    }

    [Fact]
    public void Closing_the_game_in_a_match_loses_it_and_the_opponent_wins_at_once()
    {
        using var table = Pair().Begun();
        // No quitting is involved here; the restart alone has to tell the room that Kim is gone,
        // within the second that follows.
        table[1].Restart();
        table[0].Run(1);
        Assert.Equal(MatchResult.Win, table[0].Match!.Result);
        Assert.Equal("Kim", table[0].TextOf("OpponentContainer", "tmpName"));
        Assert.Equal([(CoinsAfterBet + 2 * Bet, 1, 0), (CoinsAfterBet, 0, 1)], table.Games.Select(Books));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bot_match_waits_while_the_game_is_minimised(bool stepsWhileMinimised)
    {
        using var table = Table.Searching(server, new GameSetup(), "Robin").Begun().Run(2);
        var game = table[0];
        var (desk, rings) = (RoughMatch.Describe(game), Rings(game));
        // At least half of the turn is left, so time lost while away would be plain to see.
        Assert.InRange(rings, 0.5, 1);
        game.Engine.SetPaused(true);
        // Minimised, the window steps ten times a second and draws nothing; a system may also stop it altogether.
        var away = TimeSpan.FromMinutes(3);
        // Counts on the server's clock. In the second branch the game does not step at all, so the
        // test moves the server's time and its rooms by hand.
        for (var end = server.Clock.GetUtcNow() + away; server.Clock.GetUtcNow() < end;)
            if (stepsWhileMinimised)
                game.Stall(0.1f);
            else
            {
                server.Clock.Advance(TimeSpan.FromSeconds(0.1));
                server.Server.Rooms.Update();
            }
        // The game that was stopped meets the three minutes as a single jump of its own clock.
        if (!stepsWhileMinimised)
            game.Clock.Advance(away);
        game.Engine.SetPaused(false);
        game.Step();
        // The three minutes away may cost the ring no more than a hundredth.
        Assert.InRange(rings - Rings(game), 0, 0.01);
        // Three seconds later the desk is still as it was, so no moves saved up during the pause
        // are played in a burst.
        game.Run(3);
        Assert.Equal((desk, false), (RoughMatch.Describe(game), game.Match!.IsFinished));

        var match = table.PlayedOut()[0].Match!;
        var result = match.Result!.Value;
        Assert.Equal((CoinsAfterBet + match.Coin + BetsPaid(result), result.Wins, result.Losses), Books(game));
    }

    [Fact]
    public void A_bot_match_minimised_for_longer_than_the_room_holds_it_is_lost()
    {
        using var table = Table.Searching(server, new GameSetup(), "Robin").Begun();
        var game = table[0];
        game.Engine.SetPaused(true);
        for (var end = game.Clock.GetUtcNow() + Server.Timing.BotMatchHold; game.Clock.GetUtcNow() < end;)
            game.Stall(0.1f);
        // No result when the hold has just run out and a loss one second later: together they pin
        // down the limit.
        Assert.Null(game.Match!.Result);
        game.Run(1);
        Assert.Equal(MatchResult.Loss, game.Match!.Result);
    }

    /// <summary>How full the turn rings are, together: only the mover's shows.</summary>
    static float Rings(GameDriver game) =>
        new[] { "MyInfo", "OpponentInfo" }.Sum(badge => game.Find(badge, "Circle").Find<Image>()!.FillAmount);

    [Fact]
    public void A_bot_match_whose_line_stays_cut_is_lost()
    {
        using var table = Table.Searching(server, new GameSetup(), "Robin").Begun();
        var game = table[0];
        // Offline comes before the cut, so that reconnecting fails; the loss booked with the bet
        // then simply stands.
        server.LinkOf(game).IsOffline = true;
        server.LinkOf(game).Cut(silently: false);
        game.TapWhenReady("UIPopups", "btnClose");
        game.AwaitScene("Home");
        Assert.Equal((CoinsAfterBet, 0, 1), Books(game));
    }

    [Fact]
    public void The_player_who_waits_cannot_move_and_gets_the_turn_when_time_is_up()
    {
        using var table = Pair().Begun().Run(1);
        var waiting = table.Games.Single(game => !game.Match!.MayPlay);
        waiting.TapPile();
        // The tap on the pile out of turn must leave the collected count at one.
        Assert.Equal(1, waiting.Desk.CollectedCardsCount);
        // Long enough for the mover, who does nothing, to run out of time.
        table.Run(15);
        Assert.True(waiting.Match!.MayPlay);
    }

    [Fact]
    public void An_opponent_who_drops_and_returns_again_and_again_never_keeps_the_mover_from_moving()
    {
        using var table = Pair().Begun();
        var (mover, other) = table[0].Match!.MayPlay ? (table[0], table[1]) : (table[1], table[0]);
        var blocked = false;
        // Four drops of 2.5 seconds make 10, less than the 15 that use up a turn above. A longer
        // loop would let the turn pass by itself and be taken for blocking.
        for (var cut = 0; cut < 4; cut++)
        {
            server.LinkOf(other).Cut();
            var end = mover.Clock.GetUtcNow().AddSeconds(2.5);
            table.RunUntil(() =>
            {
                blocked |= !mover.Match!.MayPlay;
                return mover.Clock.GetUtcNow() >= end;
            });
            // Checks the other player's own connection, so that each drop is known to have healed
            // before the next.
            other.Engine.Enter();
            Assert.True(TessarooClient.Instance.isConnected);
        }
        Assert.False(blocked);
    }

    [Fact]
    public void A_desk_that_has_missed_moves_is_brought_up_to_date_by_a_snapshot_only_on_its_return()
    {
        using var table = Pair().Begun();
        // Stops in a combo, so that the streak as well as the cards has something to be restored.
        table.RunUntil(() => table[0].Match is { MayPlay: true, ComboInStreak: > 0 }, MatchDriving.PlayOrWait).Run(1);
        var behind = table[1].Match!;
        // Puts the second desk back to its first collected card, as if it had missed the moves
        // since.
        behind.DeskManager.ResetMap(behind.DeskManager.DescribeCollectedCards()[..1]);
        behind.ResetComboInStreak();
        var desk = behind.DeskManager;
        var everything = desk.DeskCards.OfType<NormalCardController>()
            .Select(card => new MapInfo.CollectedCardInfo(card.Id, CardTag.COLLECTING, CardType.NORMAL, card.Value, card.Suit));
        // A well-formed snapshot that would clear the desk; it must be turned down because nobody
        // asked for it, not because it is broken.
        var emptying = new MapInfo { streak = behind.CurStreak, listCollectedCards = [.. desk.DescribeCollectedCards(), .. everything] };
        var before = RoughMatch.Describe(table[1]);
        foreach (var unasked in new[] { "{", "null", """{"streak":99}""", Wire.Write(emptying) })
            behind.onUpdateDesk(unasked);
        Assert.Equal(before, RoughMatch.Describe(table[1]));
        // The desks must still differ here, or their being equal after the reconnection would
        // prove nothing.
        Assert.NotEqual(RoughMatch.Describe(table[0]), RoughMatch.Describe(table[1]));

        server.LinkOf(table[1]).Cut();
        table.Run(3);
        Assert.Equal(RoughMatch.Describe(table[0]), RoughMatch.Describe(table[1]));
        table.PlayedOut();
        Assert.Equal(RoughMatch.Describe(table[0]), RoughMatch.Describe(table[1]));
    }

    [Theory]
    [InlineData("cardId", 999)]
    [InlineData("movingType", 2)]
    [InlineData("streak", 99)]
    public void A_take_that_makes_no_sense_is_not_played_on_the_other_desk(string field, int value)
    {
        using var table = Pair().Begun();
        var taker = table.Games.Single(game => game.Match!.MayPlay);
        var other = table.Games.Single(game => game != taker);
        // Set after the deal, so both desks start alike and the messages that follow reach the
        // other game spoiled.
        server.LinkOf(other).Rewrite = text => Regex.Replace(text, $"\"{field}\":\\d+", $"\"{field}\":{value}");
        table.RunUntil(() => Cards(taker).Count < Cards(other).Count, MatchDriving.PlayOrWait).Run(1);
        // The one card that the taker has removed is still on the other desk, and no other card
        // differs.
        Assert.Single(Cards(other).Except(Cards(taker)));
        Assert.Empty(Cards(taker).Except(Cards(other)));

        static List<int> Cards(GameDriver game) => game.Desk.DeskCards.ConvertAll(card => card.Id);
    }

    /// <summary>
    /// Needs both games at their results. The first second carries the question to the other
    /// player, the second carries the answer back.
    /// </summary>
    static void AgreeOnRematch(Table table)
    {
        table[0].Tap("btnRematch");
        table.Run(1)[1].Tap("btnAccept");
        table.Run(1);
    }

    /// <summary>The pot of two equal bets to the winner, and the bet back on a draw.</summary>
    static int BetsPaid(MatchResult result) => result switch
    {
        MatchResult.Win => 2 * Bet,
        MatchResult.Draw => Bet,
        _ => 0,
    };

    /// <summary>
    /// The table is still searching: callers go on to Begun or PlayedOut and dispose of it.
    /// </summary>
    Table Pair() => Table.Searching(server, new GameSetup(), "Robin", "Kim");

    [Fact]
    public void The_turn_timer_is_explained_on_the_players_first_turn_and_never_again()
    {
        using var table = Table.Searching(server, new GameSetup(), "Robin");
        var game = table[0];
        table.RunUntil(() => game.Match is { MayPlay: true });
        Assert.True(game.Shows("TurnTimerHint"));
        Assert.Equal(1, game.Save.GetInt(PreferencesKey.PVP_TURN_TIMER_EXPLAINED));

        // Plays until the turn has passed, so that the next wait finds the player's second turn
        // and not the rest of the first.
        table.RunUntil(() => game.Match is { MayPlay: false }, MatchDriving.PlayOrWait).Run(1);
        Assert.False(game.Shows("TurnTimerHint"));
        table.RunUntil(() => game.Match is { MayPlay: true });
        Assert.False(game.Shows("TurnTimerHint"));
    }

    /// <summary>
    /// Enters the game before reading and leaves it current afterwards, so static instances used
    /// next are that game's.
    /// </summary>
    static (int Coins, int Wins, int Losses) Books(GameDriver game)
    {
        game.Engine.Enter();
        return (DataManager.Instance.Coin, DataManager.Instance.PVPWin, DataManager.Instance.PVPLose);
    }
}
