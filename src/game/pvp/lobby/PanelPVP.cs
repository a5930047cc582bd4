/*
 * Shows the player's season standing and coins, and lets them choose a bet and search for a match.
 * The constructor finds the nodes and wires the buttons; opening the screen then fills in coins,
 * name, avatar and score, fades in, and asks the leaderboard for the player's own entry. Winnings
 * still waiting in CacheReward are kept out of the first figures and added when their effects
 * land. The bet is the base price times the multiplier at xIdx, and a change in the shown coins
 * repaints it.
 */
using Tessaroo.Home;

namespace Tessaroo.Pvp;

/// <summary>The home of the two-player mode: the player's standing in the season, the bet, and the search for a match.</summary>
public sealed partial class PanelPVP : HandleSeason
{
    readonly Node MainView;
    readonly Button btnFind;
    readonly Button btnCancelFind;
    readonly Label tmpScore;
    readonly Label tmpCoin;
    readonly Image avatar;
    readonly RankLadder ladder;
    readonly FindingView finding;
    int xIdx;
    /// <summary>
    /// Set by the first check, made by the constructor if the mode is unlocked and otherwise by
    /// SetActive, so later openings do not load the remaining time again.
    /// </summary>
    bool isSeasonChecked;

    public PanelPVP(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        MainView = Panel.FindDeepChilds("MainView");
        tmpScore = MainView.FindDeepChilds<Label>("tmpScore");
        tmpCoin = MainView.FindDeepChilds<Label>("tmpCoin");
        avatar = MainView.FindDeepChilds<Image>("icon");
        ladder = MainView.FindDeepChilds<RankLadder>("Ladder");
        finding = new(Panel.FindDeepChilds("FindingView"));

        btnFind = Wire("btnFind", FindOnClick);
        btnCancelFind = Wire("btnCancel", CancelOnClicked);
        Wire("btnX", ChangePrice);
        Wire("btnRankPVP", OpenPopupRankPVP);
        Wire("btnSetting", SetDeactive);
        MainView.FindDeepChilds<Button>("icGoToShop").SetAction(homeMng.OpenPopup, PopupKey.POPUP_SHOP);
        MainView.FindDeepChilds<Button>("btnHelp").SetAction(homeMng.OpenPopup, PopupKey.POPUP_SEASON_PRIZE);
        // The callback also writes to the price label inside btnFind, so that button and MainView
        // have to be found before this.
        Data.ShownCoins.Show(tmpCoin, coins =>
        {
            tmpCoin.ShowCoins(coins);
            SetTextPrice();
        });
        if (Data.IsPVPUnlocked)
            CheckSeasonOnce();
    }

    int Price => GameConfig.PVPPrice * GameConfig.PVPListX[xIdx];

    PopupLeaderboardPVP Leaderboard => homeMng.GetPopup<PopupLeaderboardPVP>(PopupKey.POPUP_LEADERBOARD_PVP);

    public override string GetPrefabName() => LobbyTemplate.Path;

    public override void OnResumed()
    {
        // A resume while the main view is hidden stops here and does not reach the base class.
        if (MainView.IsActiveInTree)
            base.OnResumed();
    }

    /// <summary>A lobby that was still locked when the scene was built has yet to ask for its season.</summary>
    public override void SetActive()
    {
        CheckSeasonOnce();
        base.SetActive();
    }

    /// <summary>
    /// With 1200 trophies stored and 30 still in the cache, the score opens at 1170; a negative
    /// cache counts as 0. The cached trophies are only read here: DeployTrophyFX empties them once
    /// UpdateUIMyInfo runs.
    /// </summary>
    protected override void onScreenOpened()
    {
        Panel.onActive();
        UpdateCacheReward();
        MainView.FindDeepChilds<Label>("tmpName").Text = Markup.Literal(GamesServices.Instance.UserName);
        LoadPlayerAvatar(GamesServices.Instance.AvatarUrl);

        // Until the server answers, and without the trophies that have yet to fly in.
        ShowScore(Math.Max(0, Data.PVPScore - Math.Max(0, Cache.PVPTrophy)));
        FadeIn();
        Leaderboard.GetMyInfo();
    }

    protected override void onDeployTutorial()
    {
        // The step counter lives in the new object, so a tour broken off before the mark is set
        // begins again at its first step.
        if (!TutorialHome.Instance.IsPVPMarked)
            new TutorialPVP(Panel).Deploy();
    }

    protected override void OnFadedIn() => homeMng.CollectCoinsDropped(tmpCoin.GetPosition());

    protected override void OnLeft() => homeMng.CheckJourneyPack();

    void CheckSeasonOnce()
    {
        if (!isSeasonChecked)
            onLoadRemainingTime();
        isSeasonChecked = true;
    }

    void OpenPopupRankPVP() => FadeOut(() => homeMng.OpenPopup(PopupKey.POPUP_LEADERBOARD_PVP));

    /// <summary>The next multiplier, or the first again once the player cannot pay.</summary>
    void ChangePrice()
    {
        // With 500 coins, a base price of 100 and multipliers 1, 2 and 10, taps go from 100 to 200
        // and back to 100, as 1000 is too much. Index 0 is kept even when that price is out of
        // reach too.
        xIdx = (xIdx + 1) % GameConfig.PVPListX.Count;
        if (Data.Coin < Price)
            xIdx = 0;
        SetTextPrice();
    }

    void SetTextPrice()
    {
        MainView.FindDeepChilds<Label>("tmpX").SetString("x{0}", GameConfig.PVPListX[xIdx]);
        // The colour goes by the real balance, not by the count in tmpCoin, which lags behind
        // while coins fly in.
        btnFind.FindDeepChilds<Label>("tmpPrice").SetString(
            Data.Coin < Price ? "{0} <sprite=0> <color=#FF4000>{1:N0}</color>" : "{0} <sprite=0> {1:N0}",
            "pvp_text_cost".GetLocalizeText(), Price);
    }
}
