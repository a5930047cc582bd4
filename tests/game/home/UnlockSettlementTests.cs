/*
 * Plays a stage unlock through Settlement, which takes one callback that arranges the game and one
 * that plays it to the end, and returns a report for the test's diagnostics. The stars are
 * arranged to end one past stage 6.
 */
using Tessaroo.Home;
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class UnlockSettlementTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unlock_stopped_at_any_frame_keeps_the_stage_and_its_reward_together(bool isFirstUnlock)
    {
        var report = new Settlement(
            // Back from the win that filled the stage, whose stars the map counts up before the unlock.
            setup => setup.ComingHome(stage: 5, () =>
            {
                (Data.Star, CacheReward.Instance.Star) = (Data.StarsToReach(6) + 1, 3);
                QuestCalendar.ResetIfDue(Data.DataQuest);
                if (isFirstUnlock)
                    TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([TutorialKey.NEXT_STAGE]));
            }),
            game =>
            {
                // A first unlock puts the tutorial's Transparent layer up before the rewards can
                // be claimed, other unlocks go straight to the claim button, so either one ends
                // the wait.
                game.RunUntil(() => game.Shows("ShowRewards", "btnClaim") || game.Shows("Transparent"));
                if (game.Shows("Transparent"))
                {
                    game.Run(5);
                    game.Tap("Transparent");
                }
                game.ClaimRewards();
                game.Run(2);
            }).Prove();
        TestContext.Current.SendDiagnosticMessage(report);
    }
}
