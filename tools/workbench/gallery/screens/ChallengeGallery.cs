/*
 * Stages the challenge mode, from its tutorial to a won level. Most screens start from Panel,
 * which brings a player with some progress into the challenge on a test server full of rivals;
 * Tapping then opens what lies behind a button. Tutorial and Waiting prepare their own games,
 * since one needs an untaught player and the other a backend that stops answering.
 */
using Tessaroo.Foundation;
using Tessaroo.Home;
using static Tessaroo.Foundation.ChallengeSuit;
using static Tessaroo.Workbench.ChallengeDriving;

namespace Tessaroo.Workbench;

sealed class ChallengeGallery : IGallery
{
    static readonly string[] Rivals = ["Amelia", "Ibn Battuta", "Nellie B.", "Zheng He", "Freya", "Roald", "Isabella"];
    static readonly ChallengeSuit[] Colours = [ANY, RED, BLACK, RED, ANY];

    public IEnumerable<Screen> Screens() =>
    [
        new("challenge-tutorial", Tutorial),
        new("challenge-waiting", Waiting),
        new("challenge-panel", setup => Panel(setup)),
        new("challenge-treasure", setup => Tapping(Panel(setup, PassStage), "btnPrevious")),
        new("challenge-level-popup", setup => Tapping(Panel(setup), "Level (0)")),
        new("challenge-help", setup => Tapping(Panel(setup), "btnHelp")),
        new("challenge-leaderboard", setup => Tapping(Panel(setup), "btnLeaderboard")),
        new("challenge-prizes", setup => Tapping(Tapping(Panel(setup), "btnLeaderboard"), "btnPrize")),
        new("challenge-league-prizes", setup => setup.AtHome().Opening(PopupKey.POPUP_SEASON_PRIZE)),
        new("challenge-level", Level),
        new("challenge-victory", Victory),
    ];

    static GameDriver Panel(GameSetup setup, Action? arrange = null)
    {
        var server = new TestServer();
        // The rivals come out ranked in list order: the first has 96 stars and a streak of 9, the
        // seventh 18 stars and a streak of 3.
        foreach (var (index, name) in Rivals.Index())
            server.AddRival(name, stars: 96 - 13 * index, streak: 9 - index);
        return setup.Online(server).Challenger(arrange: () =>
        {
            DataManager.Instance.Coin = 48250;
            PassLevels(2, 3, 3, 1, 2);
            SetPattern(ChallengeUtils.COLOR_ANY, [.. Colours.Select(suit => new Streak(ChallengeValue.ANY, suit))]);
            // Runs last, so that a screen such as the treasure one can put its own progress on top
            // of these defaults.
            arrange?.Invoke();
        }).EnteringChallenge();
    }

    static void PassStage()
    {
        PassLevels(3, 3, 2, 3, 3, 2, 3, 3, 3, 1, 3, 2, 3, 3);
        DataManager.Instance.DataChallenge.SetCollectBonus(true);
    }

    static GameDriver Tapping(GameDriver game, string button)
    {
        // Returns the game so that calls nest, the innermost tap coming first. The two seconds let
        // one popup open before the next button is sought.
        game.TapWhenReady(button);
        game.Run(2);
        return game;
    }

    static GameDriver Tutorial(GameSetup setup)
    {
        // Everything but the challenge's opening step is stored as seen, so that no other home
        // tutorial gets in its way.
        var seen = Enum.GetValues<TutorialKey>().Except([TutorialKey.OPEN_CHALLENGE]);
        var game = setup.AtHome(UnlockStage, () => TutorialHome.StoreCompleted(seen));
        game.Run(6);
        return game;
    }

    static GameDriver Waiting(GameSetup setup)
    {
        var server = new TestServer();
        var game = setup.Online(server).Challenger(arrange: () => DataManager.Instance.IsPostCreator = true);
        game.Run(2);
        // This task never completes, so requests from here on stay pending. It is set after the
        // game has started against the real backend, as the lobby itself needs answers.
        server.Impostor = _ => new TaskCompletionSource<HttpResponseMessage>().Task;
        game.Home().panelChallenge.onLoadRemainingTime();
        return Tapping(game, "btnChallenge");
    }

    static GameDriver Level(GameSetup setup)
    {
        var game = Panel(setup).StartingChallenge();
        var player = new SensiblePlayer(game);
        // Plays until a streak has begun, or until there is no move left to make.
        while (game.Playing.ComboInStreak == 0 && player.MakeMove())
            game.SettleDesk();
        game.Run(1);
        return game;
    }

    static GameDriver Victory(GameSetup setup)
    {
        var game = Panel(setup).StartingChallenge();
        // Points and coins are put in place before the end is shown, so that no level has to be
        // played through.
        game.Playing.AddPoint(game.Playing.TotalPoint);
        game.Playing.Coin = 1840;
        game.Playing.ShowEndGame();
        game.Run(4);
        return game;
    }
}
