/*
 * Runs a bare game for a fixed number of frames and writes coins and golden tickets to the save at
 * chosen frames, then has the settlement prove that both landed together. Writes in the same frame
 * must pass; writes three frames apart must raise a GameFailure.
 */
using Tessaroo.Foundation;

namespace Tessaroo.Workbench.Kills.Tests;

/// <summary>The proof of all or nothing finds a payment that is written in two parts, wherever the parts fall.</summary>
public class SettlementTests
{
    const int Frames = 300;

    [Theory]
    [InlineData(101, 101, true)]
    [InlineData(101, 104, false)]
    public void A_payment_split_over_frames_is_found(int coinsAt, int ticketsAt, bool whole)
    {
        var settlement = new Settlement(GameDriver.Bare, game =>
        {
            // The count belongs to one run of the scenario, so the writes fall on the same frames
            // each time it is played.
            var frame = 0;
            game.Stepping += () =>
            {
                frame++;
                if (frame == coinsAt)
                    game.Save.SetInt(PreferencesKey.COIN, 500);
                if (frame == ticketsAt)
                    game.Save.SetInt(PreferencesKey.GOLDEN_TICKET, 2);
            };
            game.Step(Frames);
        });

        if (whole)
            Assert.Contains($"in {Frames} frames, 1 of which wrote", settlement.Prove());
        else
            Assert.Contains("neither the balances of before nor those of the end", Assert.Throws<GameFailure>(settlement.Prove).Message);
    }
}
