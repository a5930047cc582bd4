/*
 * Checks that a level left part-way settles its gains whole or not at all. Each test gives
 * Settlement two delegates, one that builds a game up to the brink of the exit and one that
 * carries the exit out, and sends the report that Prove returns to the diagnostic output. Both
 * set-ups start the quests in the prepare callback and then fix the gains with WithGains.
 */
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class LeavingSettlementTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_stopped_at_any_frame_pays_half_of_the_level_s_coins_or_nothing(bool tapsJackpotFirst)
    {
        var report = new Settlement(
            setup => WithGains(tapsJackpotFirst
                ? JackpotShown(setup)
                : TestGame.OnDesk(open: "7H", desk: ["8S", "3C"], setup: setup, prepare: StartQuests)),
            game =>
            {
                if (tapsJackpotFirst)
                    game.CollectJackpot();
                game.QuitThroughSettings();
            }).Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    [Fact]
    public void A_bomb_stopped_at_any_frame_pays_half_of_the_level_s_coins_or_nothing()
    {
        var report = new Settlement(
            setup =>
            {
                // The pile has to hold more cards than the countdown needs, or the loop below
                // would run out of draws before it reads 1.
                var game = WithGains(TestGame.OnDesk(open: "7H", desk: ["2S:BOMB"], pile: [.. Enumerable.Repeat("?", 14)],
                    setup: setup, prepare: StartQuests));
                // Up to the draw that sets the bomb off.
                while (game.TextOf("TxtCountdown") != "1")
                    game.Draw();
                return game;
            },
            game =>
            {
                game.TapPile();
                game.AwaitScene("Home");
            }).Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }

    /// <summary>A jackpot turned over, waiting for its tap; the top layer hides none.</summary>
    static GameDriver JackpotShown(GameSetup setup)
    {
        var game = TestGame.OnDesk(open: "7H", desk: ["8S/9S/TORNADO"], setup: setup, prepare: () =>
        {
            StartQuests();
            Data.Coin = 19999;
        });
        game.Play("8S");
        game.Tap(game.Card("9S"));
        game.Run(10);
        return game;
    }

    static void StartQuests() => QuestCalendar.ResetIfDue(Data.DataQuest);

    /// <summary>
    /// Overwrites what the set-up moves earned, so the stake is known; a jackpot collected later
    /// adds to it. The coins are odd to bring the rounding into play: half of 101 is paid as 50.
    /// </summary>
    static GameDriver WithGains(GameDriver game)
    {
        (game.Playing.Coin, game.Playing.StarTicket, game.Playing.Fuel) = (101, 1, 3);
        return game;
    }
}
