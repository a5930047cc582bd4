using Tessaroo.Foundation;

namespace Tessaroo.Workbench;

/// <summary>
/// Plays on from wherever the save stands, by taps alone, as somebody who only wants to go on: follows each lesson, claims
/// what is offered, closes the rest, and buys coins in the shop when they run short.
/// </summary>
public sealed partial class ScriptedPlayer(GameDriver game)
{
    const int FramesBetweenTaps = 20;

    /// <summary>What somebody who only wants to play taps, best first.</summary>
    static readonly string[][] WaysOn =
    [
        ["btnClaim"], ["btnGet"], ["btnNextLevel"], ["PopupPowerUp", "btnNext"], ["btnGift (1)"],
        ["PopupDailyDeal", "btnContinue"], ["PopupDailyGift", "btnClaim"], ["btnGotoShop"], ["btnClose"], ["btnPlay"],
    ];

    static DataManager Data => DataManager.Instance;

    readonly DateTimeOffset started = game.Clock.GetUtcNow();
    int levels, challengeLevels, purchases, matches;

    /// <summary>What has been played so far.</summary>
    public (int StageLevels, int ChallengeLevels, int Purchases, int Matches) Played =>
        (levels, challengeLevels, purchases, matches);

    /// <summary>What the player was last about: "playing", "buying", "collecting" or "moving".</summary>
    public string Doing { get; private set; } = "moving";

    /// <summary>Whether the last stage's levels have all been played through.</summary>
    public static bool HasFinishedTheJourney => KePrefs.GetInt(PreferencesKey.END_STAGE_REACHED) == Const.MAX_STAGE;

    /// <summary>
    /// Plays through that many stages (all of them: until the last level of the last), then the challenge levels one by one
    /// until the season is won or that many have been played, waits for the next season's prize, and plays the matches.
    /// </summary>
    /// <returns>What was done, in figures.</returns>
    public string Journey(int stages, int challenges, int matchCount)
    {
        PlayUntilStage(stages);
        var (journeyDays, journeyHardship) = ((game.Clock.GetUtcNow() - started).TotalDays, Hardship);
        EnterChallenge();
        var seasonEnds = game.Clock.GetUtcNow().AddDays(DaysOfSeason);
        while (challengeLevels < challenges && game.Clock.GetUtcNow() < seasonEnds && PlayChallengeLevel())
        {
        }
        var won = Data.DataChallenge.StageChallenges.Count(stage => stage.IsPassed());
        var reached = Data.DataChallenge.GetStageReached().stage + 1;
        AwaitNextSeason();
        for (var i = 0; i < matchCount; i++)
            PlayMatch();
        GoHome();
        var days = (game.Clock.GetUtcNow() - started).TotalDays;
        var frugality = !IsFrugal ? "" : $"; the journey took {journeyDays:0.0} days, {journeyHardship.LevelsGivenUp} levels "
            + $"given up and {journeyHardship.DaysWaited} days waited, the season {Hardship.LevelsGivenUp - journeyHardship.LevelsGivenUp}"
            + $" and {Hardship.DaysWaited - journeyHardship.DaysWaited}";
        return $"{levels} stage levels to stage {Data.Stage + 1}, {challengeLevels} challenge levels, "
            + $"{won} challenge stages won (on stage {reached}), {purchases} purchases, {matches} matches; "
            + $"{days:0.0} days of game time{frugality}";
    }

    /// <summary>Plays stage levels until the player stands on the stage with that index, or has finished the journey.</summary>
    public void PlayUntilStage(int stage)
    {
        while (Data.Stage < stage && !HasFinishedTheJourney)
            PlayLevel();
    }

    /// <summary>From home, or from the end of a level, to the next stage level, played to its end, and home again.</summary>
    public void PlayLevel()
    {
        // The lessons lead from one level to the next without home.
        if (IsFrugal && game.Scene == "Home")
            ReadyForLevel(() => Data.PriceToPlay, takesTickets: true);
        GoOnUntil(() => game.Scene == PlayScene.StageScene);
        game.AwaitScene(PlayScene.StageScene);
        Doing = "playing";
        game.PlayLevelWithTutorial(IsFrugal ? TakeMoreCardsOrGiveUp : BuyMoreCards);
        levels++;
        var (won, stars) = AfterLevel();
        GoOnUntil(() => game.Scene == "Home" && !MySceneManager.Instance.IsSwitching);
        WriteWallet("journey", won, stars);
    }

    /// <summary>Taps the best way on every few frames, following any lesson first, until the player has got there.</summary>
    /// <param name="ways">What may be tapped, best first; by default whatever leads on to play.</param>
    public void GoOnUntil(Func<bool> hasArrived, params string[][] ways) => game.RunUntil(() =>
    {
        if (hasArrived() || Time.Frame % FramesBetweenTaps != 0)
            return hasArrived();
        if (AdsManager.Instance.HasNoAdShownCurrently() && game.FollowTutorial().Count > 0)
            return hasArrived();
        if (game.CanTap("btnCloseAd"))
        {
            if (!IsAdPaying)
                game.Tap("btnCloseAd");
        }
        else if (game.Engine.Published<BasePlayingManager>() is not { DeskManager: not null } || !game.CollectJackpot())
            TapOn((ways.Length > 0 ? ways : WaysOn).Where(Takes).FirstOrDefault(game.CanTap));
        return false;
    }, withinSeconds: 120, awaited: "a way on");

    void TapOn(string[]? button)
    {
        if (button is null)
            return;
        Doing = button[^1] is "btnClaim" or "btnGet" or "btnGift (1)" or "Final" ? "collecting" : "moving";
        if (IsFrugal && button is [var popup, "btnNext"])
            ChoosePowerUps(popup);
        game.Tap(button);
        if (button is ["btnGotoShop"])
            BuyCoins();
    }

    /// <summary>From home, buys the smallest pack of coins in the shop.</summary>
    public void BuyCoinsAtHome()
    {
        // A popup of its own may still come up over the shop.
        do
        {
            GoHome();
            game.TapWhenReady("btnShop");
            game.Run(1);
        }
        while (!game.CanTap("CoinPack (1)", "btnBuy"));
        BuyCoins();
    }

    /// <summary>Asks for more cards; short of coins, buys some first.</summary>
    /// <returns>True: the level goes on.</returns>
    bool BuyMoreCards()
    {
        game.TapWhenReady("BtnBuyDrawCards");
        game.Run(1);
        if (!game.CanTap("btnGotoShop"))
            return true;
        game.Tap("btnGotoShop");
        BuyCoins();
        return true;
    }

    /// <summary>Whether the level just played was won, and its stars; a frugal player watches the victory's ad.</summary>
    (bool Won, int Stars) AfterLevel()
    {
        if (game.Scene == "Home" || !game.Desk.IsCleared)
            return (false, 0);
        var stars = game.Playing.GetStarNumber();
        if (IsFrugal)
            WatchVictoryAd();
        return (true, stars);
    }

    /// <summary>In the shop that has just been asked for, buys the smallest pack of coins and closes the shop.</summary>
    void BuyCoins()
    {
        Doing = "buying";
        game.TapWhenReady("CoinPack (1)", "btnBuy");
        game.TapWhenReady("btnStoreBuy");
        game.RunUntil(() => !IAPController.Instance.IsPending(Products.CoinPack(1)), awaited: "the coins to be granted");
        purchases++;
        game.RunUntil(() =>
        {
            if (game.CanTap("btnClaim"))
                game.Tap("btnClaim");
            // At home the shop has a close button of its own; in a level the popups share one.
            else if (game.Shows("PopupShop") && game.CanTap("btnClose"))
                game.Tap(game.CanTap("PopupShop", "btnClose") ? ["PopupShop", "btnClose"] : ["btnClose"]);
            game.Run(0.5f);
            return !game.Shows("PopupShop") && !game.Shows("btnClaim");
        }, awaited: "the coins to be claimed and the shop closed");
    }
}
