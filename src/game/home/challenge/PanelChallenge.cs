/*
 * Wires the challenge panel up once, then redraws it from the stored season when it opens or turns
 * a page. On opening, onScreenOpened reloads the levels, holds back the cached rewards and fades
 * in; OnFadedIn then collects dropped coins and starts Celebrate. TurnPage slides the levels out,
 * reloads them and slides them in before Celebrate runs. Season.IndexStage picks the stage drawn,
 * so code that changes it has to call ReloadLevels for the panel to follow.
 */
using Tessaroo.Popups;

namespace Tessaroo.Home;

/// <summary>The home of the challenge mode: one stage of the season at a time, its levels stacked up to the treasure.</summary>
public sealed partial class PanelChallenge : HandleSeason
{
    const float SlideSeconds = 0.2f;

    readonly LevelUIChallenge[] levelUIs;
    readonly Node containLevels;
    readonly Node milestonesBonus;
    readonly Animator treasure;
    readonly Button btnFinal;
    readonly Button btnPrevious;
    readonly Button btnNext;
    readonly Label TMPCoin;
    readonly Label TMPTotalStars;

    public PanelChallenge(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Panel.SiblingIndex = 1;
        containLevels = Panel.FindDeepChilds("ContainLevels");
        milestonesBonus = containLevels.FindDeepChilds("Milestones-Bonus");
        treasure = containLevels.FindDeepChilds<Animator>("Treasure");
        TMPCoin = Panel.FindDeepChilds<Label>("tmpCoin");
        TMPTotalStars = Panel.FindDeepChilds<Label>("TMPTotalStars");
        Data.ShownCoins.Show(TMPCoin, TMPCoin.ShowCoins);
        levelUIs = [.. Enumerable.Range(0, DataChallenge.LevelsPerStage).Select(Slot)];

        btnFinal = Wire("Final", CollectTreasure);
        btnPrevious = Wire("btnPrevious", () => TurnPage(-1));
        btnNext = Wire("btnNext", () => TurnPage(1));
        Wire("btnSetting", SetDeactive);
        Wire("btnLeaderboard", () => homeMng.OpenPopup(PopupKey.POPUP_LEADERBOARD));
        Wire("icGoToShop", () => homeMng.OpenPopup(PopupKey.POPUP_SHOP));
        Wire("btnHelp", () => homeMng.OpenPopup(PopupKey.POPUP_HOW_TO_PLAY_CHALLENGE));
        Localize("Milestones-Bonus", "text_challenge_bonus");
        Localize("TMPLevelUp", "text_level_up");
        Localize("tmpLeaderboard", "text_leaderboard");

        Season.ReachLastStage();
        // While the mode is locked, building the panel does not load the remaining time.
        if (IsUnlocked)
            onLoadRemainingTime();

        LevelUIChallenge Slot(int index) => new(Wire($"Level ({index})", () => LevelOnClicked(index)));
    }

    /// <summary>
    /// Stage counts from zero: if the mode opened at 10, a Stage of 9 would pass and 8 would not.
    /// </summary>
    public static bool IsUnlocked => Data.Stage + 1 >= GameConfig.StageOpenChallenge;

    static DataChallenge Season => Data.DataChallenge;

    /// <summary>Levels are numbered through the whole season.</summary>
    public static string LevelName(int indexLevel) =>
        $"{"text_level".GetLocalizeText()} {Season.IndexStage * DataChallenge.LevelsPerStage + indexLevel + 1}";

    public override string GetPrefabName() => PanelChallengeTemplate.Path;

    public override void SetDeactive()
    {
        Season.ReachLastStage();
        base.SetDeactive();
    }

    protected override void onScreenOpened()
    {
        // The order matters: ReloadLevels draws all the stars earned, and TakeCachedRewards then
        // takes back those still to fly in. The other way round, they would show before their
        // flight.
        ReloadLevels();
        TakeCachedRewards();
        Panel.FindDeepChilds("btnHelp").SetBouncing(true, delay: 0.5f);
        FadeIn();
    }

    protected override void OnFadedIn()
    {
        homeMng.CollectCoinsDropped(TMPCoin.GetPosition());
        homeMng.Run(Celebrate());
    }

    /// <summary>
    /// The streaks are read after SetLevel has run, so if that call changes the current level, the
    /// preview is of the new one.
    /// </summary>
    void LevelOnClicked(int indexLevel) =>
        homeMng.OpenPopup<PopupPowerUpChallenge>(PopupKey.POPUP_POWER_UP_CHALLENGE)
            .SetLevel(indexLevel).PreviewComboStreak(Season.CurrentLevel.Streaks);

    void ReloadLevels()
    {
        var stage = Season.CurrentState;
        Panel.FindDeepChilds<Label>("TMPTitle").SetString("{0} {1}", "text_challenge".GetLocalizeText(), Season.IndexStage + 1);
        Panel.FindDeepChilds<Label>("TMPStars").SetString("{0}/{1}", stage.GetCurrentStar(), stage.RequireStar);

        // Nothing opens until the previous stage is passed. Then the first LevelsToBonus levels
        // open, and the rest once the bonus is reached: with 5 of 8 before the bonus, indexes 0 to
        // 4 open first.
        var open = !Season.IsPassedPreviousSate() ? 0 : stage.IsReachBonus() ? levelUIs.Length : StageChallenge.LevelsToBonus;
        foreach (var (index, slot) in levelUIs.Index())
            slot.Show(LevelName(index), stage.Levels[index], isOpen: index < open);
        milestonesBonus.SetActive(!stage.IsCollectedBonus);

        btnPrevious.Node.SetActive(Season.IndexStage > 0);
        btnNext.Node.SetActive(Season.IndexStage < DataChallenge.StageCount - 1);
        // Until the stage is passed the button stays in view, but grey and off; only the last
        // stage hides it.
        btnNext.Interactable = stage.IsPassed();
        btnNext.Node.Get<Image>().Sprite = stage.IsPassed() ? "UI/Kit/RoundGreen" : "UI/Kit/RoundGrey";

        btnFinal.Interactable = stage.IsPassed() && !stage.IsCollectedTreasure;
        treasure.Node.SetActive(!stage.IsCollectedTreasure);
        treasure.Play(stage.IsPassed() ? "TreasureEnable" : "TreasureDisable");
    }

    void TurnPage(int step)
    {
        Season.IndexStage = (Season.IndexStage + step).Claim(0, DataChallenge.StageCount - 1);
        // Celebrate is what lifts this block, so the second slide has to end by running it, or the
        // panel would stay shut to input.
        IsInputBlocked = true;
        // With a canvas height of 1000, a step forward slides from 0 to -1000 and enters from 500;
        // a step back slides from 0 to 500 and enters from -500.
        var (exit, entry) = step > 0 ? (-Canvas.Height, Canvas.Height / 2) : (Canvas.Height / 2, -Canvas.Height / 2);
        Slide(0, exit, toAlpha: 0, () =>
        {
            ReloadLevels();
            Slide(entry, 0, toAlpha: 1, () => homeMng.Run(Celebrate()));
        });
    }

    /// <summary>
    /// Expects a toAlpha of 0 or 1, as the fade starts from its complement: 0 fades out from 1.
    /// Fade and move share one duration, so the callback, which hangs on the move alone, comes as
    /// the fade ends too.
    /// </summary>
    void Slide(float fromY, float toY, float toAlpha, Action done)
    {
        containLevels.DOCrossAlpha(1 - toAlpha, toAlpha).SetDuration(SlideSeconds).Play();
        containLevels.DOAnchoredMove(new(0, fromY), new(0, toY)).SetDuration(SlideSeconds).OnComplete(done).Play();
    }
}
