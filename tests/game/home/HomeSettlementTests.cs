/*
 * Proves for each way of earning on the home screen that a stop at any moment leaves either the
 * whole payment or none of it. Sequences holds, by name, how to bring the game to the point before
 * the tap, how to play the sequence to its end, and which stored dates belong to it. The test
 * hands these to Settlement, which does the proving, and says which stored keys to watch.
 * Purchases also get a resume step, as the store may deliver them only after the restart. The
 * helpers below are the steps that the sequences share.
 */
using Tessaroo.Home;
using Tessaroo.Popups;
using static Tessaroo.Foundation.PreferencesKey;

namespace Tessaroo.Game.Tests;

/// <summary>Each way the home screen pays, stopped by a kill or a close at its frames, from the tap to the end of its show.</summary>
public sealed class HomeSettlementTests
{
    static DataManager Data => DataManager.Instance;

    public static TheoryData<string> Names => [.. Sequences.Keys];

    /// <summary>
    /// These names must match keys of Sequences exactly: a purchase missing here would be judged
    /// without its late delivery.
    /// </summary>
    static readonly HashSet<string> Purchases = ["piggy bank", "shop", "first recharge", "journey pack", "hot offer"];

    /// <summary>How each begins, just before its tap; how it is played; and the dates it settles beside the balances.</summary>
    static readonly Dictionary<string, (Func<GameSetup, GameDriver> Begin, Action<GameDriver> Play, string[] Dates)> Sequences =
        new()
        {
            ["wheel"] = (
                setup => Open(setup, "btnLuckyWheel", () => Data.Golden_ticket = 5),
                game =>
                {
                    game.Tap("btnSpin");
                    ClaimAndReturn(game, "PopupLuckyWheel");
                }, []),
            ["run of spins"] = (
                setup => Open(setup, "btnSlotMachine", () => Data.Chip = 100),
                game =>
                {
                    // The button is held for 0.6 seconds and then let go, which starts a run of
                    // spins where a tap would give one.
                    game.PressAt(GameDriver.MiddleOf(game.Find("btnSpin")));
                    game.Run(0.6f);
                    game.Release();
                    ClaimAndReturn(game, "PopupSlotMachine");
                }, []),
            ["free spin"] = (
                setup => Open(setup, "btnSlotMachine", () => Data.Chip = 0),
                game =>
                {
                    game.Tap("btnAds");
                    WatchAd(game);
                    ClaimAndReturn(game, "PopupSlotMachine");
                }, ["pref_free_spin_count"]),
            ["flight"] = (
                setup => setup.AtHome(stage: 1, () => KePrefs.SetDate(TIME_NEXT_FLIGHT, Time.Now.AddHours(-4))),
                game =>
                {
                    game.Tap("btnFlight");
                    CollectDrops(game);
                }, [TIME_NEXT_FLIGHT]),
            ["helper flight"] = (
                setup => setup.AtHome(stage: 1, () => Data.Coin = 0),
                game =>
                {
                    // With no coins the flight button offers the helper flight, which is paid for
                    // by watching an ad.
                    game.Tap("btnFlight");
                    game.TapWhenReady("btnWatchAds");
                    WatchAd(game);
                    CollectDrops(game);
                }, [PREF_DATE_TIME_FLIGHT_HELPER]),
            ["free coins"] = (
                setup => setup.AtHome(stage: 1),
                game =>
                {
                    game.Tap("btnFreeCoin");
                    WatchAd(game);
                    game.ClaimRewards();
                }, [PanelMain.PREF_COUNT_WATCH_FREE]),
            ["daily gift"] = (
                setup => setup.AtHome(stage: 1, () => KePrefs.SetDate(DATETIME_GIFT, Time.Now.AddDays(-1))),
                game =>
                {
                    game.Tap("btnGift");
                    game.TapWhenReady("PopupDailyGift", "btnClaim");
                    game.ClaimRewards();
                    // Waits until the popup has closed by itself, so that the whole show lies
                    // within the frames tested.
                    game.RunUntil(() => !game.Home().HasPopup);
                }, [DATETIME_GIFT, DAYCOUNT_GIFT]),
            ["daily deal"] = (
                setup =>
                {
                    // Without a stored date the deal is due and opens by itself on coming home, so
                    // this waits for its gift and taps no opener.
                    var game = setup.ComingHome(stage: 1, () => KePrefs.DeleteKey(TIME_DAILY_DEAL));
                    game.RunUntil(() => game.CanTap("btnGift (1)"));
                    return game;
                },
                game =>
                {
                    game.Tap("btnGift (1)");
                    game.TapWhenReady("btnContinue");
                    game.Run(2);
                }, [TIME_DAILY_DEAL]),
            ["quest claim"] = (
                setup => Open(setup, "btnQuest", () =>
                {
                    // Any reset that is due has to run first, or it would wipe the progress set
                    // below when the quests are next looked at.
                    QuestCalendar.ResetIfDue(Data.DataQuest);
                    var quest = Data.DataQuest[DailyQuestKey.USE_WILD_CARD];
                    // Progress equal to what is required makes the quest ready to claim.
                    quest.current = quest.Require;
                }),
                game =>
                {
                    game.TapWhenReady("btnGet");
                    ClaimAndReturn(game, "PopupQuest");
                }, []),
            ["trip"] = (
                setup => Open(setup, "btnTransportation", () => Data.Fuel = PanelMain.FuelPerTrip),
                game =>
                {
                    game.TapWhenReady("btnClaim");
                    ClaimAndReturn(game, "PopupTransportation");
                }, [INDEX_TRANSPORTATION]),
            ["piggy bank"] = (
                setup => Open(setup, "btnPiggyBank", () => Data.SetPiggyCoin(60000)),
                game => BuyAndClaim(game, "PopupPiggyBank"), [TIME_PIGGY_BANK]),
            ["shop"] = (setup => Open(setup, "btnShop"), game => BuyAndClaim(game, "CoinPack (1)"), []),
            ["first recharge"] = (
                setup => Open(setup, "btnFirstRecharge"), game => BuyAndClaim(game, "PopupFirstRecharge"), []),
            ["journey pack"] = (
                setup => setup.AtHome(stage: 6).Opening(PopupKey.POPUP_JOURNEY_PACK),
                game => BuyAndClaim(game, "PopupJourneyPack"), []),
            ["hot offer"] = (
                setup => setup.AtHome(stage: 6, HotOfferController.ResetOffer).Opening(PopupKey.POPUP_HOT_OFFER_1),
                game => BuyAndClaim(game, "Option1"), []),
        };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_home_sequence_stopped_at_any_frame_leaves_all_that_it_pays_or_nothing(string name)
    {
        var (begin, play, dates) = Sequences[name];
        // Watches the balances together with the sequence's own dates and counts, so that a reward
        // paid without being marked as taken, or marked without being paid, shows up.
        var report = new Settlement(begin, play)
        {
            Watched = key => Balances.IsBalance(key) || dates.Contains(key),
            Resume = Purchases.Contains(name) ? AwaitLatePurchases : null,
        }.Prove();
        // The report is only for the reader of the test run; a failure has to come from Prove.
        TestContext.Current.SendDiagnosticMessage($"{name}: {report}");
    }

    /// <summary>
    /// Comes home and frees the popup layer, so that the store can deliver what was paid for before the stop. Only for
    /// purchases: coming home could start a sequence of its own.
    /// </summary>
    static void AwaitLatePurchases(GameDriver game)
    {
        game.Engine.Scenes.Load("Home");
        game.Run(1);
        game.ClosePopups();
        game.Run(2);
    }

    static GameDriver Open(GameSetup setup, string opener, Action? arrange = null)
    {
        var game = setup.AtHome(stage: 6, arrange);
        game.TapWhenReady(opener);
        // Lets the popup finish opening, so that the played part begins with the tap itself.
        game.Run(1.5f);
        return game;
    }

    static void ClaimAndReturn(GameDriver game, string popup)
    {
        game.ClaimRewards();
        // The popup is shown again once the reward panel has gone; waiting for the loading
        // indicator too keeps the end from being taken too early.
        game.RunUntil(() => game.Shows(popup) && !game.Home().LoadingIndicator.IsActive);
        game.Run(1);
    }

    /// <summary>
    /// The shelf names the node whose buy button is used, either a whole popup or one pack within
    /// it.
    /// </summary>
    static void BuyAndClaim(GameDriver game, string shelf)
    {
        game.Buy(shelf);
        game.ClaimRewards();
        game.Run(1);
    }

    static void WatchAd(GameDriver game)
    {
        // The close button is tapped only after 3.5 seconds, when the ad can be closed.
        game.Run(3.5f);
        game.Tap("btnCloseAd");
    }

    /// <summary>Touches each drop once it has landed, and waits for them to reach their counters.</summary>
    static void CollectDrops(GameDriver game)
    {
        // The drops need this long to fall and land before they can be touched.
        game.Run(9);
        // The list is a copy, as collected drops may leave the container during the loop.
        foreach (var drop in game.Find("ContainCoinDropped").Children.ToList())
        {
            game.PointAt(GameDriver.MiddleOf(drop));
            game.Step(3);
        }
        game.Run(4);
    }
}
