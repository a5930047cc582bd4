using Tessaroo.Home;

namespace Tessaroo.Game.Tests;

public sealed class HomeRecordsTests
{
    // In the window this runs on a spare core while Home is built; a record it cannot describe would end the game.
    [Fact]
    public async Task Home_is_built_while_its_records_are_prepared_on_another_thread()
    {
        var preparing = Task.Run(HomeRecords.Prepare, TestContext.Current.CancellationToken);
        using var game = new GameSetup().AtHome(stage: 0);
        // The season is dealt and saved as Home is built, while its shape may still be in the making. Read before the wait:
        // the test may go on on a thread that has no game.
        var (dealt, saved) = (Json.Write(DataManager.Instance.DataChallenge), KePrefs.GetString(PreferencesKey.DATA_CHALLENGE));
        await preparing;
        Assert.Equal(dealt, saved);
    }
}
