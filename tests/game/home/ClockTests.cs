using System.Text.RegularExpressions;
using Tessaroo.Home;
using Tessaroo.Popups;
using static Tessaroo.Foundation.PreferencesKey;

namespace Tessaroo.Game.Tests;

/// <summary>The clock of the device turned forth and back again around everything that is dated, as a player may.</summary>
public sealed partial class ClockTests
{
    static readonly TimeSpan Flight = TimeSpan.FromHours(3);
    static readonly TimeSpan Piggy = TimeSpan.FromHours(48);

    static DataManager Data => DataManager.Instance;

    /// <summary>From 10:00 on a Wednesday, by hours: a year, a week, a day and an hour, and on to midnight.</summary>
    [Theory]
    [InlineData(-365 * 24)]
    [InlineData(-7 * 24)]
    [InlineData(-24)]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(24)]
    [InlineData(7 * 24)]
    [InlineData(365 * 24)]
    public void Turning_the_clock_brings_no_daily_reward_twice_in_a_day_and_no_countdown_beyond_its_length(int hours)
    {
        using var game = new GameSetup().AtHome(stage: 6, () => (Data.Coin, Data.Chip) = (100_000, 0));
        var start = Time.Now;
        foreach (var key in new[] { TIME_NEXT_FLIGHT, PREF_DATE_TIME_FLIGHT_HELPER, TIME_PIGGY_BANK })
            KePrefs.SetDate(key, start);
        Data.SetPiggyCoin(30_000);
        UseToday(game);

        var turn = TimeSpan.FromHours(hours);
        game.TurnClock(turn);
        ComeHome(game);
        var there = Time.Now;
        var isNewDay = there.Date > start.Date;
        var isNewWeek = isNewDay && (there.Year != start.Year || there.DayOfYear - (int)there.DayOfWeek > start.DayOfYear);
        Assert.Equal((isNewDay, isNewDay, isNewDay, isNewDay, isNewDay), Due(game));
        Assert.Equal((isNewDay ? 0 : 1, isNewWeek ? 0 : 1), Quests());
        Assert.Equal(hours < 0 ? Flight : Within(Flight - turn, Flight), FlightLeft(game), Second);
        Assert.Equal(hours < 0 ? Piggy : Within(Piggy - turn, Piggy), PiggyLeft(game), Second);
        AssertOfferWithinItsLength();

        // What is due there is taken, and nothing once a day is due again on the way back.
        UseToday(game);
        game.TurnClock(-turn);
        ComeHome(game);
        Assert.Equal((false, false, false, false, false), Due(game));
        Assert.Equal((1, 1), Quests());
        Assert.InRange(FlightLeft(game), TimeSpan.Zero, Flight);
        if (Data.PiggyCoin > 0)
            Assert.InRange(PiggyLeft(game), TimeSpan.Zero, Piggy);
        AssertOfferWithinItsLength();
    }

    /// <summary>Equal but for the seconds that the driven game takes to come home and open a popup.</summary>
    static readonly IEqualityComparer<TimeSpan> Second = EqualityComparer<TimeSpan>.Create(
        (one, other) => Math.Abs((one - other).TotalSeconds) <= 10, span => 0);

    static TimeSpan Within(TimeSpan left, TimeSpan length) => StoredTime.Within(left, length);

    /// <summary>The gift, the deal, the helper flight, fresh free spins and a fresh day's free coins.</summary>
    static (bool, bool, bool, bool, bool) Due(GameDriver game) =>
        (PopupDailyGift.GetGiftAvailable, PanelMain.IsNewDay(TIME_DAILY_DEAL), PanelMain.IsNewDay(PREF_DATE_TIME_FLIGHT_HELPER),
            game.Opening(PopupKey.POPUP_SLOT_MACHINE).TextOf("txtFreeCount") == "(10/10)",
            KePrefs.GetInt(PanelMain.PREF_COUNT_WATCH_FREE) == RemoteConfigHelper.GetWatchFreeAmount());

    static (int Daily, int Weekly) Quests() => (Data.DataQuest.DailyQuest[0].current, Data.DataQuest.WeeklyQuest[0].current);

    /// <summary>Claims the gift and the deal if they are due, takes the helper flight, a free spin and the free coins, and makes progress.</summary>
    static void UseToday(GameDriver game)
    {
        game.ClosePopups();
        if (PopupDailyGift.GetGiftAvailable)
        {
            game.Opening(PopupKey.POPUP_DAILY_GIFT).TapWhenReady("PopupDailyGift", "btnClaim");
            game.ClaimRewards();
        }
        if (PanelMain.IsNewDay(TIME_DAILY_DEAL))
        {
            game.Opening(PopupKey.POPUP_DAILY_DEAL).TapWhenReady("btnGift (1)");
            game.TapWhenReady("btnContinue");
        }
        game.ClosePopups();
        if (PanelMain.IsNewDay(PREF_DATE_TIME_FLIGHT_HELPER))
            game.Home().BookHelperFlight();
        KePrefs.SetInt("pref_free_spin_count", 4);
        KePrefs.SetInt(PanelMain.PREF_COUNT_WATCH_FREE, 0);
        Data.DataQuest.DailyQuest[0].current = Data.DataQuest.WeeklyQuest[0].current = 1;
    }

    static void ComeHome(GameDriver game)
    {
        game.Engine.Scenes.Load("Home");
        game.Run(1);
        game.ClosePopups();
    }

    static TimeSpan FlightLeft(GameDriver game) => TimeLeft(game.TextOf("btnFlight"));

    static TimeSpan PiggyLeft(GameDriver game)
    {
        var left = TimeLeft(game.Opening(PopupKey.POPUP_PIGGY_BANK).TextOf("tmpElapsedTime"));
        game.ClosePopups();
        return left;
    }

    static void AssertOfferWithinItsLength()
    {
        var offer = PackSaved.Load();
        var length = offer.currentOffer == PopupKey.NONE
            ? RemoteConfigHelper.GetHotOfferHiddenTime()
            : RemoteConfigHelper.GetHotOfferAvailableTime();
        Assert.InRange((offer.End!.Value - Time.Now).TotalSeconds, -1, length);
    }

    /// <summary>The hours, minutes and seconds that a label counts down; none when it has stopped at zero or was never due.</summary>
    static TimeSpan TimeLeft(string label) => ClockFace().Match(label) is { Success: true } face
        ? new TimeSpan(face.Groups[1].Success ? int.Parse(face.Groups[1].Value) : 0, int.Parse(face.Groups[2].Value),
            int.Parse(face.Groups[3].Value))
        : TimeSpan.Zero;

    [GeneratedRegex(@"(?:(\d+):)?(\d{2}):(\d{2})")]
    private static partial Regex ClockFace();
}
