/*
 * Shows the home scene at several stages of progress, along with its map, reward panel, flight and
 * notices. An entry arranges the saved data first, brings the game home, acts on it if needed and
 * finally runs the clock through After. The arranging has to come first, because the scene is
 * brought up from that data. Entries that need more than one action have their own method.
 */
using Kestrel;
using Tessaroo.Foundation;
using Tessaroo.Home;
using Tessaroo.Popups;

namespace Tessaroo.Workbench;

sealed class HomeGallery : IGallery
{
    /// <summary>
    /// Stage for the entries that show a well-advanced player; Prosper supplies the matching
    /// wealth.
    /// </summary>
    const int LateStage = 14;

    static DataManager Data => DataManager.Instance;

    public IEnumerable<Screen> Screens() =>
    [
        new("home-welcome", setup => After(6, GameDriver.Started("Home", setup))),
        new("home-first-play", FirstPlay),
        new("home-early", setup => setup.AtHome(stage: 0)),
        new("home-late", setup => After(3, setup.AtHome(LateStage, Prosper))),
        new("home-fly-in", setup => After(1.1f, setup.ComingHome(stage: 3, WinLevel))),
        new("home-flight", Flight),
        new("home-map", setup => After(1, setup.AtHome(LateStage, Prosper).Opening(PopupKey.POPUP_BACKGROUND))),
        new("home-map-help", MapHelp),
        new("home-map-unlock", setup => After(1.1f, setup.ComingHome(stage: 1, () => Data.Star = Data.StarsToReach(2)))),
        new("home-reward-gift", setup => Rewards(setup, panel => panel.onShow(RewardKey.COIN, 2500, null, false))),
        new("home-reward-nine", setup => Rewards(setup, NineSlots)),
        new("home-notice", setup => setup.AtHome().Opening(PopupKey.POPUP_NOTICE)),
        new("home-notify", Notify),
        new("home-busy", Busy),
    ];

    /// <summary>
    /// The game is built and driven while the arguments are evaluated, so the seconds are added on
    /// top of whatever time that already took.
    /// </summary>
    static GameDriver After(float seconds, GameDriver game)
    {
        game.Run(seconds);
        return game;
    }

    /// <summary>
    /// Stars are raised by 15 from what the stage needs, whereas coins, tickets and fuel are set
    /// outright.
    /// </summary>
    static void Prosper()
    {
        (Data.Star, Data.Coin, Data.Golden_ticket, Data.Fuel) = (Data.Star + 15, 1284500, 12, 5);
        Data.SetPiggyCoin(24300);
    }

    /// <summary>
    /// Puts 9 more stars in the total but caches a reward of 3, so the two figures are independent
    /// of each other.
    /// </summary>
    static void WinLevel() => (Data.Star, CacheReward.Instance.Star) = (Data.Star + 9, 3);

    static PanelShowRewards NineSlots(PanelShowRewards panel)
    {
        // Takes the first eight keys in order of enum value. Coins get 120000, to try a long
        // amount, and the rest get 3.
        var rewards = Enum.GetValues<RewardKey>().Take(8)
            .Select(key => new SimpleReward(key, key == RewardKey.COIN ? 120000 : 3));
        return panel.onShow(null, rewards).onAdditiveRandom().SetTitle("text_completed".GetLocalizeText());
    }

    static GameDriver FirstPlay(GameSetup setup)
    {
        var game = After(6, GameDriver.Started("Home", setup));
        game.Tap("Transparent");
        return After(6, game);
    }

    static GameDriver Flight(GameSetup setup)
    {
        // A next-flight time of yesterday has already passed, so the flight is due when the button
        // is tapped.
        var game = setup.AtHome(stage: 3, () => KePrefs.SetDate(PreferencesKey.TIME_NEXT_FLIGHT, Time.Now.AddDays(-1)));
        game.Tap("btnFlight");
        return After(3.6f, game);
    }

    static GameDriver MapHelp(GameSetup setup)
    {
        var game = setup.AtHome().Opening(PopupKey.POPUP_BACKGROUND);
        game.Tap("btnKnowledge");
        return After(1, game);
    }

    /// <summary>
    /// fill puts the rewards in while the panel has yet to be activated here, and returns the panel
    /// that is then shown, so it must not return null.
    /// </summary>
    static GameDriver Rewards(GameSetup setup, Func<PanelShowRewards, PanelShowRewards> fill)
    {
        var game = setup.AtHome(stage: 2);
        var panel = fill(game.Home().panelShowRewards);
        panel.SetActive();
        panel.CustomBlack();
        return After(3, game);
    }

    static GameDriver Notify(GameSetup setup)
    {
        var game = setup.AtHome();
        game.Home().OpenPopup<Popups.PopupNotify>(PopupKey.POPUP_NOTIFY)
            .SetDetail("text_login_failed", "text_login_failed_detail");
        return After(1, game);
    }

    /// <summary>
    /// Switches the indicator on directly, without any work behind it, so nothing here turns it off
    /// before the half second is over.
    /// </summary>
    static GameDriver Busy(GameSetup setup)
    {
        var game = setup.AtHome();
        game.Home().LoadingIndicator.SetActive(true);
        return After(0.5f, game);
    }
}
