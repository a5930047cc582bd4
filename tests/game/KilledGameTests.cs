namespace Tessaroo.Game.Tests;

public sealed class KilledGameTests
{
    [Fact]
    public void A_game_killed_while_it_plays_buys_and_collects_reopens_with_each_credit_once()
    {
        const int kills = 12;
        var folder = Directory.CreateTempSubdirectory("tessaroo-kills-");
        try
        {
            var report = KilledGames.Run(kills, seed: 7, folder.FullName);
            TestContext.Current.SendDiagnosticMessage(report.ToString());
            // A run fails on the first save that differs from its ledger; this asks that the ledger did get checked.
            Assert.True(report.Ahead < report.Kills, report.ToString());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
