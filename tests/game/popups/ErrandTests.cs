/*
 * Follows quests, the fuel trip and the helper flight from the home screen to their payouts. Most
 * tests arrange a balance or a quest's progress directly in DataManager, then tap through the
 * popups and compare the result with values read beforehand. Time-based resets are driven by
 * moving the simulated clock and loading the home scene again, and the sorting rule is checked on
 * bare quests without any screen.
 */
using Tessaroo.Home;
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class ErrandTests
{
    static DataManager Data => DataManager.Instance;

    static Quest BlackCards => Data.DataQuest[DailyQuestKey.COLLECT_BLACK_CARD];

    [Fact]
    public void A_claim_pays_once_keeps_the_excess_and_feeds_the_piggy_bank()
    {
        using var game = new GameSetup().AtHome();
        // Four more than needed: the claim takes the required number off, leaves 4 as progress and
        // raises the level to 1.
        BlackCards.current = BlackCards.Require + 4;
        var (coins, piggy, reward) = (Data.Coin, Data.PiggyCoin, BlackCards.Amount);
        game.Tap("btnQuest");
        game.RunUntil(() => game.CanTap("btnGet"));
        // The spot is remembered before the first tap, so the later taps land there whatever the
        // claim does to the button. Four quick taps must still pay once.
        var claim = GameDriver.MiddleOf(game.Find("btnGet"));
        for (var i = 0; i < 4; i++)
            game.TapAt(claim);
        game.ClaimRewards();

        Assert.Equal((coins + reward, piggy + 2000, 4, 1), (Data.Coin, Data.PiggyCoin, BlackCards.current, BlackCards.level));
        Assert.Equal(1, Data.DataQuest[WeeklyQuestKey.COMPLETE_DAILY_QUEST].current);
    }

    [Fact]
    public void Over_forty_days_daily_quests_start_afresh_each_day_and_weekly_ones_on_mondays()
    {
        using var game = new GameSetup().AtHome();
        var kings = Data.DataQuest[WeeklyQuestKey.COLLECT_KING_CARD];
        // Steps of half a day reach home twice on each date. The game starts in the first half of
        // a day, so odd steps stay on the same date and must keep the progress, while even ones
        // enter a new day.
        for (var halfDays = 1; halfDays <= 80; halfDays++)
        {
            (BlackCards.current, kings.current) = (1, 1);
            game.Clock.Advance(TimeSpan.FromHours(12));
            game.Engine.Scenes.Load("Home");
            game.Step(2);
            var isNewDay = halfDays % 2 == 0;
            // Progress was set to 1 before the clock moved, so a zero means that the quest was
            // reset. The weekly quest may be reset only where the new day is a Monday.
            Assert.Equal((isNewDay, isNewDay && Time.Now.DayOfWeek == DayOfWeek.Monday),
                (BlackCards.current == 0, kings.current == 0));
        }
    }

    [Fact]
    public void Claimable_quests_come_first_and_the_rest_by_progress()
    {
        using var game = GameDriver.Bare();
        // With 10 required, 12 and 10 can be claimed and lead; 8 and 5 follow by progress. Sort
        // works on the array in place.
        Quest[] quests = [.. new[] { 5, 10, 8, 12 }.Select(done => new Quest { key = $"{done}", require = 10, current = done })];
        QuestCalendar.Sort(quests);
        Assert.Equal([12, 10, 8, 5], quests.Select(quest => quest.current));
    }

    [Fact]
    public void The_first_quest_is_taught_at_the_third_level_and_pays_500_coins()
    {
        using var game = new GameSetup().ComingHome(stage: 0, () =>
        {
            Data.CurrentLevel = 3;
            // With the other lessons stored as done, the quest lesson is the one left to start.
            TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([TutorialKey.FIRST_QUEST]));
        });
        var coins = Data.Coin;
        game.ReadLesson();
        game.Tap("btnQuest");
        game.TapWhenReady("btnGet");
        game.ClaimRewards();
        game.TapWhenReady("btnWeekly");

        Assert.Equal((coins + 500, true, false), (Data.Coin, TutorialHome.Instance.IsQuestMarked, game.Shows("Dummy - Quest")));
    }

    [Fact]
    public void A_full_tank_opens_the_trip_which_can_only_be_left_by_claiming_it()
    {
        // Twelve fills the tank, and the trip uses 8 of it, which leaves the 4 checked at the end.
        using var game = new GameSetup().ComingHome(arrange: () => Data.Fuel = 12);
        var coins = Data.Coin;
        game.RunUntil(() => game.CanTap("PopupTransportation", "btnClaim"));
        // A tap far out to the side must not dismiss the popup; the claim button is still there a
        // second later.
        game.TapAt(new Vector2(8.5f, 0));
        game.Run(1);
        game.Tap("PopupTransportation", "btnClaim");
        game.ClaimRewards();
        game.TapWhenReady("btnClose");
        game.RunUntil(() => game.Home().CurrentPopup != PopupKey.POPUP_TRANSPORTATION);

        Assert.Equal((4, 1), (Data.Fuel, Data.DataQuest[WeeklyQuestKey.COMPLETE_TRIPS_TRANSPORTATION].current));
        Assert.True(Data.Coin > coins);
    }

    [Fact]
    public void A_player_short_of_coins_earns_a_helper_flight_with_an_ad()
    {
        // With no coins the flight cannot be paid for, so the ad is the way to get it.
        using var game = new GameSetup().AtHome(arrange: () => Data.Coin = 0);
        game.Tap(game.Home().panelMain.BtnFlight);
        game.TapWhenReady("btnWatchAds");
        game.Run(3.5f);
        game.Tap("btnCloseAd");
        game.Run(4);

        // A live coin drop in the scene is the sign that the flight has set off.
        Assert.Contains(game.Engine.Scenes.All<DynamicCoin>(), drop => drop.IsLive);
    }
}
