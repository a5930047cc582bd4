/*
 * Checks that stored preferences and the service host's countdowns keep their promises. The
 * preference tests write through one typed setter or as raw text, then read the same key back as
 * several types. The countdown tests register two callbacks with ServiceHost and drive time by
 * hand, recording each value shown and whether completion has come. All share one bare game per
 * test, which must exist before preferences or services are touched.
 */
using System.Globalization;

namespace Tessaroo.Game.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Dates_and_doubles_survive_a_change_of_regional_format()
    {
        var date = new DateTime(2031, 3, 4, 5, 6, 7, 890);
        // German writes a decimal comma and day-first dates, American English a decimal point and
        // month-first dates, so text that followed the current culture would not read back equal.
        CultureInfo.CurrentCulture = new("de-DE");
        KePrefs.SetDate("date", date);
        MyPreferences.SetDouble("double", 1234.5);
        CultureInfo.CurrentCulture = new("en-US");
        Assert.Equal(date, KePrefs.GetDate("date"));
        Assert.Equal(1234.5, MyPreferences.GetDouble("double"));
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("NaN")]
    [InlineData("1,5")]
    [InlineData("9999-12-31T23:59:59")]
    [InlineData("{\"Array\":7}")]
    public void Unreadable_text_counts_as_absent(string text)
    {
        KePrefs.SetString("key", text);
        Assert.Null(KePrefs.GetDate("key"));
        Assert.Equal(5, MyPreferences.GetDouble("key", 5));
        Assert.Equal(GameMode.PVP, KePrefs.GetEnum("key", GameMode.PVP));
        Assert.Equal([3, 5], KePrefs.GetArray("key", [3, 5]));
        // Reading the array has replaced the unreadable text with the default, so this read must
        // come last.
        Assert.Equal("""{"Array":[3,5]}""", KePrefs.GetString("key"));
    }

    [Fact]
    public void A_countdown_shows_every_second_down_to_zero_and_completes_a_second_later()
    {
        List<double> shown = [];
        var isComplete = false;
        ServiceHost.Instance.OnCountDown(3, left => shown.Add(left.TotalSeconds), () => isComplete = true);
        game.Run(3.9f);
        // Values fall at 0, 1, 2 and 3 seconds, and completion at 4, between the 3.9 and 4.1
        // seconds run.
        Assert.Equal([3, 2, 1, 0], shown);
        Assert.False(isComplete);
        game.Run(0.2f);
        Assert.True(isComplete);
    }

    [Fact]
    public void A_countdown_after_a_stall_shows_the_true_time_left_at_once_and_completes_on_time()
    {
        List<double> shown = [];
        var isComplete = false;
        ServiceHost.Instance.OnCountDown(60, left => shown.Add(left.TotalSeconds), () => isComplete = true);
        game.Run(2.5f);
        // A minimised half minute is one long frame.
        game.Clock.Advance(TimeSpan.FromSeconds(30));
        // Clock and engine move by the same 30 seconds: 32.5 have passed, so 60 - 32 = 28 is
        // shown, without the skipped values.
        game.Engine.Step(30);
        game.Step();
        Assert.Equal([60, 59, 58, 28], shown);

        // This makes 60.5 seconds, still short of the 61 at which a countdown of 60 completes.
        game.Run(28);
        Assert.False(isComplete);
        game.Run(1);
        Assert.True(isComplete);
        Assert.Equal(Enumerable.Range(0, 29).Reverse().Select(left => (double)left), shown[3..]);
    }
}
