using Kestrel;
using Tessaroo.Foundation;
using Tessaroo.Home;

namespace Tessaroo.Workbench;

/// <summary>Ways onto the home screen and about it.</summary>
public static class HomeDriving
{
    /// <summary>The home of a player who has seen every tutorial and today's popups, with nothing moving any more.</summary>
    /// <param name="arrange">Changes the player's data further before the scene loads.</param>
    public static GameDriver AtHome(this GameSetup setup, int stage = 1, Action? arrange = null)
    {
        var game = setup.ComingHome(stage, arrange);
        game.Run(1);
        game.ClosePopups();
        return game;
    }

    /// <summary>The same player in the first frames of the scene, before anything has flown in or opened.</summary>
    public static GameDriver ComingHome(this GameSetup setup, int stage = 1, Action? arrange = null) =>
        GameDriver.Started("Home", setup, () =>
        {
            var data = DataManager.Instance;
            (data.Stage, data.IndexBackground, data.Star) = (stage, stage, data.StarsToReach(stage));
            FinishTutorials();
            KePrefs.SetDate(PreferencesKey.TIME_DAILY_DEAL, Time.Now);
            KePrefs.SetDate(PreferencesKey.DATETIME_GIFT, Time.Now);
            KePrefs.SetInt(PreferencesKey.DAYCOUNT_GIFT, 0);
            arrange?.Invoke();
        });

    public static void FinishTutorials()
    {
        TutorialController.StoreCompleted(Enum.GetValues<TutorialKeyGameplay>());
        TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>());
    }

    public static HomeManager Home(this GameDriver game)
    {
        game.Engine.Enter();
        return HomeManager.Instance;
    }

    /// <summary>Opens a popup as its button would, and waits until it takes input.</summary>
    public static GameDriver Opening(this GameDriver game, PopupKey key)
    {
        game.Home().OpenPopup(key);
        game.Run(1);
        return game;
    }

    /// <summary>Closes the current popup and those queued behind it.</summary>
    public static void ClosePopups(this GameDriver game)
    {
        while (game.Home().HasPopup)
        {
            game.Home().onPopupFadeOut();
            game.Run(1.2f);
        }
    }

    /// <summary>Claims what the reward panel shows, and waits until the panel has gone.</summary>
    public static void ClaimRewards(this GameDriver game)
    {
        game.TapWhenReady("ShowRewards", "btnClaim");
        game.RunUntil(() => !game.Shows("ShowRewards"));
    }
}
