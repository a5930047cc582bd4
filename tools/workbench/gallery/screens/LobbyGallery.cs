/*
 * Shows the online lobby against a test server made afresh for each game that goes online. Ranked
 * fills the server with rivals and gives the player a record; the search and leaderboard entries
 * continue from there by tapping. The locked entry stays at home at stage 3, without a server.
 */
using Tessaroo.Foundation;

namespace Tessaroo.Workbench;

sealed class LobbyGallery : IGallery
{
    /// <summary>
    /// The score is part of each rival's id, so scores must differ. The player's 1035 falls between
    /// Amara and Tomás, fourth from the top.
    /// </summary>
    static readonly (string Name, int Score)[] Rivals =
        [("Marguerite", 9420), ("Kenji", 4710), ("Amara", 2265), ("Tomás", 610), ("Ingrid", 455), ("Noor", 180), ("Bo", 40)];

    public IEnumerable<Screen> Screens() =>
    [
        new("lobby-locked", setup => Tapping("btnPVP", 0.8f, setup.AtHome(stage: 3))),
        new("lobby", Ranked),
        new("lobby-searching", setup => Tapping("btnFind", 2, Ranked(setup))),
        new("lobby-found", setup => Tapping("btnFind", 6.2f, Ranked(setup))),
        new("lobby-leaderboard", setup => Tapping("btnRankPVP", 3, Ranked(setup))),
        new("lobby-season-prize", AfterSeason),
        .. Enumerable.Range(1, 5).Select(step => new Screen($"lobby-presenter-{step}", setup => Presenting(setup, step))),
    ];

    static GameDriver Tapping(string button, float seconds, GameDriver game)
    {
        game.Tap(button);
        game.Run(seconds);
        return game;
    }

    static GameDriver Ranked(GameSetup setup)
    {
        var server = new TestServer();
        var game = setup.Online(server).InLobby(arrange: () => Kestrel.KePrefs.SetInt(PreferencesKey.PVP_OLD_POSITION, 6));
        foreach (var (name, score) in Rivals)
            server.Book($"rival{score}", name, score);
        return game.WithRecord(server, 1035, wins: 42, losses: 9);
    }

    /// <summary>
    /// The record is booked before the season turns, so that the ended season has a score to
    /// reward.
    /// </summary>
    static GameDriver AfterSeason(GameSetup setup)
    {
        var server = new TestServer();
        return setup.Online(server).InLobby().WithRecord(server, 9100).NextSeason();
    }

    static GameDriver Presenting(GameSetup setup, int step)
    {
        var game = setup.Online(new TestServer()).InLobby(arrange: LobbyDriving.LeaveUnpresented);
        // Step 1 needs no tap and step 3 needs two, each followed by 2.5 seconds for the next
        // panel.
        for (var shown = 1; shown < step; shown++)
            Tapping("PanelPresent", 2.5f, game);
        return game;
    }
}
