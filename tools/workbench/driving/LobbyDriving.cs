using Tessaroo.Foundation;
using Tessaroo.Home;
using Tessaroo.Services;

namespace Tessaroo.Workbench;

/// <summary>Ways into the lobby of the two-player mode.</summary>
public static class LobbyDriving
{
    public const int UnlockedStage = 4;

    /// <summary>A logged-in player with 10,000 coins in a lobby that takes input. The setup should be online.</summary>
    public static GameDriver InLobby(this GameSetup setup, string name = "Robin", Action? arrange = null)
    {
        var game = setup.ComingHome(UnlockedStage, () =>
        {
            GamesServices.Instance.LogIn(name);
            (DataManager.Instance.GameMode, DataManager.Instance.Coin) = (GameMode.PVP, 10000);
            arrange?.Invoke();
        });
        game.Run(4);
        return game;
    }

    public static void LeaveUnpresented() =>
        TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([TutorialKey.PRESENT_PVP]));

    /// <summary>Gives the player a season's record, here and on the server, as if from that many matches.</summary>
    public static GameDriver WithRecord(this GameDriver game, TestServer server, int score, int wins = 0, int losses = 0)
    {
        var home = game.Home();
        DataManager.Instance.UpdatePVPDatas(score, wins, losses);
        server.Book(GamesServices.Instance.UserId, GamesServices.Instance.UserName, score, wins, losses);
        home.GetPopup<Pvp.PopupLeaderboardPVP>(PopupKey.POPUP_LEADERBOARD_PVP).GetMyInfo();
        game.Run(1.5f);
        return game;
    }

    /// <summary>Goes away for a week, and comes back to the lobby of the next season.</summary>
    public static GameDriver NextSeason(this GameDriver game)
    {
        game.Clock.Advance(TimeSpan.FromDays(7));
        return game.ReturnToLobby();
    }

    /// <summary>Loads the home scene as the end of a match does.</summary>
    public static GameDriver ReturnToLobby(this GameDriver game)
    {
        game.Engine.Enter();
        DataManager.Instance.GameMode = GameMode.PVP;
        MySceneManager.Instance.LoadScene("Home");
        game.Run(7);
        return game;
    }
}
