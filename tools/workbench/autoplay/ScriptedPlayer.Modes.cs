using Tessaroo.Foundation;
using Tessaroo.Play;

namespace Tessaroo.Workbench;

// The challenge season and the two-player matches, entered from home.
public sealed partial class ScriptedPlayer
{
    const string Name = "Ida Pfeiffer";

    const int DaysOfSeason = 7;

    /// <summary>Long enough for a page of challenge levels to slide in and celebrate.</summary>
    const float PageSeconds = 1.5f;

    /// <summary>Opens the challenge, signing in by name if asked, and waits until its levels can be chosen.</summary>
    public void EnterChallenge()
    {
        GoHome();
        game.TapWhenReady("btnChallenge");
        GoOnUntil(() => game.CanTap("InputFieldName") || game.CanTap("Container-Challenge", "btnHelp"), ChallengeWaysOn);
        if (game.CanTap("InputFieldName"))
            SignIn();
        GoOnUntil(() => game.CanTap("Container-Challenge", "btnHelp"), ChallengeWaysOn);
    }

    /// <summary>In the challenge, plays the first open level not yet won, and comes back to the levels.</summary>
    /// <returns>False when no level is left open in the season.</returns>
    public bool PlayChallengeLevel()
    {
        GoOnUntil(() => game.CanTap("Container-Challenge", "btnHelp"), ChallengeWaysOn);
        if (NextChallengeLevel() is not { } level)
            return false;
        if (IsFrugal && Data.Coin < Data.DataChallenge.GetPriceToPlay())
        {
            ReadyForLevel(() => Data.DataChallenge.GetPriceToPlay(), takesTickets: false);
            EnterChallenge();
            return true;
        }
        // Short of coins, the player shops and comes back to the level.
        do
        {
            game.Tap(level);
            game.TapWhenReady("PopupPowerUpChallenge", "btnNext");
            GoOnUntil(() => game.Scene == ChallengePlayingManager.Scene || IsBackAt(level), ChallengeWaysOn);
        }
        while (game.Scene != ChallengePlayingManager.Scene);
        game.AwaitScene(ChallengePlayingManager.Scene);
        Doing = "playing";
        game.PlayLevelWithTutorial(IsFrugal ? TakeMoreCardsOrGiveUp : BuyMoreCards);
        challengeLevels++;
        var (won, stars) = AfterLevel();
        GoOnUntil(() => game.Scene == "Home" && game.CanTap("Container-Challenge", "btnHelp"), ChallengeWaysOn);
        WriteWallet("challenge", won, stars);
        return true;
    }

    /// <summary>Stays away until the season has ended, and comes back to the challenge for its prize.</summary>
    public void AwaitNextSeason()
    {
        game.Clock.Advance(TimeSpan.FromDays(7));
        game.Restart();
        EnterChallenge();
    }

    /// <summary>From home, plays a match in the lobby to its end, and goes home again.</summary>
    public void PlayMatch()
    {
        GoHome();
        game.TapWhenReady("btnPVP");
        GoOnUntil(() => game.CanTap("btnFind"), ["PanelPresent"], ["btnClaim"], ["btnClose"]);
        game.Tap("btnFind");
        game.RunUntil(() => game.Match is not null, awaited: "a match");
        game.RunUntil(() =>
        {
            game.PlayOrWait();
            return game.Match is { Result: not null };
        }, withinSeconds: 600, awaited: "the match to end");
        matches++;
        GoOnUntil(() => game.Scene == "Home" && !MySceneManager.Instance.IsSwitching, ["btnOK"], ["btnClaim"]);
    }

    static readonly string[][] ChallengeWaysOn =
    [
        ["btnClaim"], ["btnNextLevel"], ["Final"], ["btnGotoShop"], ["PopupHowToPlayChallenge", "btnClose"],
        ["PopupNotify", "btnClose"],
    ];

    /// <summary>Replays of each level, by stage, so that one that will not give its stars does not hold up the others.</summary>
    readonly Dictionary<(int Stage, string Level), int> replays = [];

    /// <summary>
    /// The first open level not yet won, or else the one replayed least, and then with the fewest stars, while the stage
    /// wants more. The treasure of a stage won leads on to the next stage.
    /// </summary>
    Node? NextChallengeLevel()
    {
        while (true)
        {
            var open = Enumerable.Range(0, DataChallenge.LevelsPerStage).Select(index => $"Level ({index})")
                .Where(level => game.CanTap(level)).ToList();
            if (open.Find(level => !game.Shows(level, "objChecked")) is { } unplayed)
                return game.Find(unplayed);
            if (!game.CanTap("Final"))
                return open.Where(level => Stars(level) < GameConfig.StarNumbers).MinBy(Replays) is { } poor
                    ? Replay(poor)
                    : null;
            game.Tap("Final");
            game.Run(PageSeconds);
            GoOnUntil(() => !game.Shows("ShowRewards") && game.CanTap("Container-Challenge", "btnHelp"), ChallengeWaysOn);
            game.Run(PageSeconds);
        }

        int Stars(string level) => Enumerable.Range(0, GameConfig.StarNumbers).Count(star => game.Shows(level, $"Star ({star})"));

        int Replays(string level) =>
            replays.GetValueOrDefault((Data.DataChallenge.IndexStage, level)) * GameConfig.StarNumbers + Stars(level);

        Node Replay(string level)
        {
            var key = (Data.DataChallenge.IndexStage, level);
            replays[key] = replays.GetValueOrDefault(key) + 1;
            return game.Find(level);
        }
    }

    bool IsBackAt(Node level) => game.Scene == "Home" && !game.Home().HasPopup && game.CanTap(level);

    void SignIn()
    {
        game.Tap("InputFieldName");
        game.Engine.Input.Type(Name);
        game.Step();
        game.TapWhenReady("btnOK");
    }

    /// <summary>To the main panel of home, with nothing over it.</summary>
    public void GoHome()
    {
        string[][] ways =
            [.. WaysOn.Where(way => way is not (["btnPlay"] or ["btnNextLevel"] or [_, "btnNext"])), ["btnOK"], ["btnSetting"]];
        GoOnUntil(() => game.Scene == "Home" && !MySceneManager.Instance.IsSwitching && game.CanTap("btnPlay"), ways);
        game.Run(1);
        GoOnUntil(() => game.Scene != "Home" || !game.Home().HasPopup && game.CanTap("btnPlay"), ways);
    }
}
