namespace Tessaroo.Game.Tests;

public sealed class KilledGameTests
{
    [Fact]
    public void A_game_killed_while_it_plays_buys_and_collects_reopens_with_each_credit_once()
    {
        var kills = Environment.GetEnvironmentVariable("TESSAROO_LONG_RUNS") is "1" ? 200 : 12;
        var folder = Directory.CreateTempSubdirectory("tessaroo-kills-");
        try
        {
            var report = KilledGames.Run(kills, seed: 7, folder.FullName);
            TestContext.Current.SendDiagnosticMessage(report.ToString());
            Assert.Equal(kills, report.Kills);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
