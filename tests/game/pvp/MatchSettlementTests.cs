/*
 * Gives Settlement a way to deal a fresh bot match and a way to play it through to Home; Prove()
 * does the checking and its report goes to the test's diagnostics.
 */
using Tessaroo.Foundation;

namespace Tessaroo.Game.Tests;

public sealed class MatchSettlementTests
{
    [Fact]
    public void A_match_stopped_at_any_frame_from_its_deal_to_home_holds_its_loss_or_its_whole_result()
    {
        // Each deal gets its own server, so runs share no room.
        var report = new Settlement(
            setup => Table.Searching(new TestServer(), setup, "Robin").Begun()[0],
            game =>
            {
                while (game.Match is not { Result: not null })
                    game.PlayOrWait();
                game.TapWhenReady("btnOK");
                game.AwaitScene("Home");
            })
        {
            // The takes count for the quests as they are made.
            Watched = key => Ledger.Credited.Contains(key) || key is PreferencesKey.PVP_WIN or PreferencesKey.PVP_LOSE,
        }.Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }
}
