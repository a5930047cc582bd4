/*
 * Checks that screens are laid out in the reading direction of the chosen language. Each entry of
 * Rows pairs a stage, which drives a game to a screen, with a pick, which finds two nodes there;
 * the main test saves a language, runs the stage and compares the horizontal middles of the two
 * nodes. Small functions such as AtHome, Tapping, Paths and Ends build these pairs, so that
 * nothing runs until a test calls them. Two further tests cover mirrored arrows and tilts, and a
 * popup that outlives a change of language. Stages that need the network use the test's own
 * server.
 */
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class ReadingOrderTests : IDisposable
{
    readonly TestServer server = new();

    // Each screen whose order is read, and in it what is read first and what after it.
    static readonly Dictionary<string, (Func<GameSetup, TestServer, GameDriver> Stage, Func<GameDriver, (Node, Node)> Pick)> Rows =
        new()
        {
            ["rating stars"] = (AtHome(PopupKey.POPUP_RATE_US), Paths(["btnStar1"], ["btnStar5"])),
            ["quest tabs"] = (AtHome(PopupKey.POPUP_QUEST), Paths(["btnDaily"], ["btnWeekly"])),
            ["slot machine help"] = (Tapping(AtHome(PopupKey.POPUP_SLOT_MACHINE), "btnHelp"), Paths(["imgPlay"], ["imgReward"])),
            ["stage map"] = (AtHome(PopupKey.POPUP_BACKGROUND), Paths(["Stage (0)"], ["Stage (1)"])),
            ["stage map buttons"] = (AtHome(PopupKey.POPUP_BACKGROUND), Paths(["btnPrevious"], ["btnNext"])),
            ["stage map help"] = (MapHelp, Paths(["tmpDetail (0)"], ["tmpDetail (2)"])),
            ["map help badge"] = (MapHelp, Paths(["Step", "Number"], ["Step", "Picture"])),
            ["challenge leaderboard"] = (AtHome(PopupKey.POPUP_LEADERBOARD), Paths(["tmpRank"], ["tmpAward"])),
            ["challenge prizes"] = (AtHome(PopupKey.POPUP_TOURNAMENT_PRIZE), Paths(["Prize", "tmpPlaces"], ["Prize", "Reward"])),
            ["challenge prize amount"] = (AtHome(PopupKey.POPUP_TOURNAMENT_PRIZE), Paths(["Reward"], ["Reward", "tmpAmount"])),
            ["duel leaderboard"] = (DuelLeaderboard, Paths(["PanelMyInfo"], ["PanelLeaderboard"])),
            ["duel leaderboard heads"] = (DuelLeaderboard, Paths(["PanelLeaderboard", "tmpTextRank"], ["tmpTextScore"])),
            ["duel leaderboard rows"] = (DuelLeaderboard, Paths(["ScrollView", "tmpRank"], ["ScrollView", "tmpScore"])),
            ["duel record"] = (DuelLeaderboard, Paths(["PanelMyInfo", "tmpTextWin"], ["PanelMyInfo", "tmpWin"])),
            ["league prizes"] = (AtHome(PopupKey.POPUP_SEASON_PRIZE), Ends("Leagues")),
            ["league prize rows"] = (AtHome(PopupKey.POPUP_SEASON_PRIZE), Paths(["tmpDivision"], ["TMPReward (0)"])),
            ["remove ads plans"] = (AtHome(PopupKey.POPUP_REMOVE_ADS), Paths(["Lifetime", "Hole"], ["Lifetime", "Label"])),
            ["remove ads choice"] = (AtHome(PopupKey.POPUP_REMOVE_ADS), Paths(["Lifetime", "Tick"], ["Lifetime", "Label"])),
            ["daily gift days"] = (AtHome(PopupKey.POPUP_DAILY_GIFT), Paths(["Day1"], ["Day7"])),
            ["duel leagues"] = (Lobby, Paths(["AmateurRank"], ["MasterRank"])),
            ["duel divisions"] = (Lobby, Paths(["Level.1"], ["Level.12"])),
            ["duel ladder fill"] = (Lobby, Paths(["Ladder", "sldRank", "Fill"], ["Ladder", "sldRank"])),
            ["duel results"] = (Presenting, Ends("Results")),
            ["challenge path"] = (Challenge, Paths(["Level (0)"], ["Level (1)"])),
            ["challenge bonus"] = (Challenge, Paths(["Milestones-Bonus"], ["Level (0)"])),
            ["challenge stars"] = (Challenge, Ends("Level (0)", "Stars")),
            ["challenge level stars"] = (Tapping(Challenge, "Level (0)"), Ends("PopupPowerUpChallenge", "Stars")),
            ["victory stars"] = (Won, Paths(["Star (0)"], ["Star (2)"])),
            ["log-in"] = (AtHome(PopupKey.POPUP_LOGIN), Paths(["Passport"], ["InputFieldName"])),
            ["journey"] = (Home, Paths(["PanelCurrentBackground"], ["PanelTargetBackground"])),
            ["journey route"] = (Home, Paths(["sldProgressStar", "From"], ["sldProgressStar", "To"])),
        };

    /// <summary>
    /// Crosses each row with three languages; the flag says whether reading starts at the right.
    /// Only the row's name is passed on, and the test looks up its functions in Rows.
    /// </summary>
    public static TheoryData<string, string, bool> Cases => new(
        from row in Rows.Keys
        from language in new[] { ("English", false), ("Arabic", true), ("German", false) }
        select (row, language.Item1, language.Item2));

    public void Dispose() => server.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_is_read_first_lies_where_the_chosen_language_starts(string row, string language, bool fromTheRight)
    {
        var (stage, pick) = Rows[row];
        // The language is saved in the setup before the stage builds the game, so the screen is
        // made in that language from the start.
        using var game = stage(new GameSetup().Saving(save => save.SetString(AppLang.PREF_LANGUAGE, language)), server);
        var (first, then) = pick(game);
        // Equal middles count as left to right, so it is the Arabic case that proves that the two
        // nodes lie apart at all.
        Assert.Equal(fromTheRight, X(first) > X(then));
    }

    [Theory]
    [InlineData("English", false)]
    [InlineData("Arabic", true)]
    public void Arrows_point_and_tilts_lean_the_way_the_steps_are_read(string language, bool backwards)
    {
        // One setup serves three games in turn; each using block disposes its game before the next
        // is built.
        var setup = new GameSetup().Saving(save => save.SetString(AppLang.PREF_LANGUAGE, language));
        // A negative horizontal scale mirrors the picture, so its sign tells which way an arrow
        // points; for the tilted panel below the sign of the rotation about Z does the same.
        using (var game = Tapping(AtHome(PopupKey.POPUP_SLOT_MACHINE), "btnHelp")(setup, server))
            Assert.Equal(backwards, game.Find("HelpPopup", "Arrows", "Icon").LocalScale.X < 0);
        using (var game = AtHome(PopupKey.POPUP_BACKGROUND)(setup, server))
            Assert.Equal(backwards, game.Find("btnNext").LocalScale.X < 0);
        using (var game = Home(setup, server))
            Assert.Equal(backwards, game.Find("PanelCurrentBackground").LocalRotation.Z < 0);
    }

    // Home popups are built once with the scene, and the settings lead to the rating before the scene is built again.
    [Theory]
    [InlineData("English", "Arabic", true)]
    [InlineData("Arabic", "English", false)]
    public void A_popup_shown_again_after_the_language_changed_follows_it(string before, string after, bool fromTheRight)
    {
        using var game = new GameSetup().Saving(save => save.SetString(AppLang.PREF_LANGUAGE, before)).AtHome();
        // Showing and closing the popup in the first language makes the later showing a second
        // one, which must not keep its old layout.
        game.Opening(PopupKey.POPUP_RATE_US).ClosePopups();
        game.Opening(PopupKey.POPUP_SETTING).Tap("DropdownLanguage");
        game.TapWhenReady(after);
        game.Run(1);
        // Reached from the settings, without loading Home again, so the popup itself has to take
        // up the new language.
        game.TapWhenReady("btnRateUs");
        game.Run(5);

        Assert.Equal(fromTheRight, X(game.Find("btnStar1")) > X(game.Find("btnStar5")));
        // The expected text is looked up now, in the language just chosen, so text left over from
        // the first showing would fail.
        Assert.Equal("text_rating_detail".GetLocalizeText(), game.TextOf("PopupRateUs", "tmpDetail"));
    }

    /// <summary>
    /// The nodes are looked up only when the returned function is called, since the game does not
    /// exist while the table is filled.
    /// </summary>
    static Func<GameDriver, (Node, Node)> Paths(string[] first, string[] then) => game => (game.Find(first), game.Find(then));

    /// <summary>
    /// Takes the first and last child of one node, so the row needs at least two children: with
    /// one, both picks would be the same node and the Arabic case would fail.
    /// </summary>
    static Func<GameDriver, (Node, Node)> Ends(params string[] row) =>
        game => (game.Find(row).Children[0], game.Find(row).Children[^1]);

    static GameDriver MapHelp(GameSetup setup, TestServer server) =>
        Tapping(AtHome(PopupKey.POPUP_BACKGROUND), "btnKnowledge")(setup, server);

    static GameDriver Home(GameSetup setup, TestServer server) => setup.AtHome();

    /// <summary>
    /// Builds Home without the server, which is accepted only so that all stages have the same
    /// shape.
    /// </summary>
    static Func<GameSetup, TestServer, GameDriver> AtHome(PopupKey popup) => (setup, _) => setup.AtHome().Opening(popup);

    /// <summary>
    /// Extends a stage by one tap and a second for what the tap opens. The result is a stage again,
    /// so it can be used in Rows or wrapped once more.
    /// </summary>
    static Func<GameSetup, TestServer, GameDriver> Tapping(Func<GameSetup, TestServer, GameDriver> stage, string button) =>
        (setup, server) =>
        {
            var game = stage(setup, server);
            game.Tap(button);
            game.Run(1);
            return game;
        };

    static GameDriver Won(GameSetup setup, TestServer server)
    {
        // The eight is the only card on the desk and can go on the open seven, so a single tap
        // wins the game.
        var game = TestGame.OnDesk(open: "7H", desk: ["8S"], setup: setup);
        game.Tap(game.Card("8S"));
        // Waits for the popup itself and not for a fixed time, as the end of the game plays out
        // first.
        game.RunUntil(() => game.Shows("PopupVictory"));
        return game;
    }

    static GameDriver Challenge(GameSetup setup, TestServer server) => setup.Online(server).Challenger().EnteringChallenge();

    static GameDriver Lobby(GameSetup setup, TestServer server) => setup.Online(server).InLobby().WithRecord(server, 640);

    // The second step of the lobby's first presentation: what a duel's result gives.
    static GameDriver Presenting(GameSetup setup, TestServer server)
    {
        // The lobby is arranged with its presentation still to come; the tap moves it on to its
        // second step, and the wait lets the results appear.
        var game = setup.Online(server).InLobby(arrange: LobbyDriving.LeaveUnpresented);
        game.Tap("PanelPresent");
        game.Run(2.5f);
        return game;
    }

    static GameDriver DuelLeaderboard(GameSetup setup, TestServer server)
    {
        var game = setup.Online(server).InLobby().WithRecord(server, 640, wins: 22, losses: 1);
        // The leaderboard opens from the lobby's rank button, and its rows are read only after
        // three seconds.
        game.Tap("btnRankPVP");
        game.Run(3);
        return game;
    }

    /// <summary>
    /// Compares middles, so that nodes of different widths or anchors are measured alike.
    /// </summary>
    static float X(Node node) => GameDriver.MiddleOf(node).X;
}
