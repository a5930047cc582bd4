namespace Tessaroo.Play;

/// <summary>The victory of stages and challenges: stars that pay, an ad that doubles the coins, the way home.</summary>
/// <remarks>Everything the win earns is paid in the frame it opens; the sequence and the buttons only show it.</remarks>
public abstract class PopupEndgame : BasePopupGameplay, IAdCallback
{
    protected const string FORMAT_TEXT_TICKET = "+{0}";

    const float CountDuration = 1;
    const int LevelsBeforeInterstitials = 3;

    static readonly IReadOnlyList<KeyNode> PopKeys = [new(0, Vector3.Zero), new(0.6f, new Vector3(1.2f)), new(1, Vector3.One)];

    readonly Node targetPointStar;
    readonly CountingLabel tmpCoin;
    readonly Label tmpDoubleCoin;

    /// <summary>The coins that the badge has counted up to so far.</summary>
    int shownCoins;
    bool isDoubled;

    protected PopupEndgame(PopupManager popupMng, Node root) : base(popupMng, root)
    {
        Board = Panel.FindDeepChilds("Board");
        targetPointStar = Board.FindDeepChilds("imgCoin");
        tmpCoin = new CountingLabel(playingMng, targetPointStar.FindDeepChilds<Label>("tmpCoin"), CountingLabel.Grouped);
        listStarImages = [.. Enumerable.Range(0, GameConfig.StarNumbers).Select(i => Board.FindDeepChilds<Image>($"Star ({i})"))];
        btnNextLevel = Board.FindDeepChilds<Button>("btnNextLevel");
        btnWatchVideo = Bind("btnWatchVideo", onWatchVideo);
        tmpDoubleCoin = btnWatchVideo.FindDeepChilds<Label>("tmpX2Coin");
        isShowInterstital = Data.Stage != 0 || KeUtil.Random(100) <= RemoteConfigHelper.GetPercentShowAdsStage1();
    }

    protected Node Board { get; }

    protected IReadOnlyList<Image> listStarImages { get; }

    protected Button btnNextLevel { get; }

    protected Button btnWatchVideo { get; }

    /// <summary>Whether leaving may show an interstitial.</summary>
    protected bool isShowInterstital { get; private set; }

    /// <summary>Pays what the win earns and counts it for the quests, in the frame in which the desk is won.</summary>
    /// <remarks>Once only, and never after the level has been given up.</remarks>
    public void SettleWin()
    {
        if (popupMng.IsLeaving || playingMng.IsSettled)
            return;
        shownCoins = Math.Max(0, playingMng.Coin);
        playingMng.Coin += SettleStars() * GameConfig.CoinPerStar;
        playingMng.GetSummaryRewards();
        OnSettleWin();
        QuestNotification.Instance.RequestDaily(DailyQuestKey.WIN_ANY_LEVEL, 1);
        playingMng.QuestUltils.DailyWinLevelWithoutHelp();
        playingMng.QuestUltils.WeeklyConsecutiveLevelWithoutHelp(isWin: true);
        playingMng.QuestUltils.WeeklyWinLosingLess(isWin: true);
    }

    public override void SetActive()
    {
        SettleWin();
        Panel.onActive();
        PopupMotion.Squash(Board);
        SetButtonsInteractable(false);
        SetItemsInfo();
        OnBeginFillStar();
        tmpCoin.CountTo(shownCoins, CountDuration);
        AudioUtilities.PlaySound("Gameplay/Level Complete");
        LogEventWin();
        if (RemoteConfigHelper.GetVisibleBanner() == 0)
            AdsManager.Instance.ShowBannerAd(AdPosition.BottomRight);
    }

    public void OnUserEarnedReward(BaseAdHelper sender)
    {
        if (btnWatchVideo.Interactable && !isDoubled)
            onDoubleRewarded();
        isShowInterstital = false;
    }

    protected static void PopUp(Button button, float delay = 0)
    {
        button.Node.Scaled(0).onActive();
        button.DOScale(PopKeys).SetDuration(0.3f).SetDelay(delay).Play();
    }

    /// <summary>Records the stars won.</summary>
    /// <returns>The stars whose coins this win pays.</returns>
    protected virtual int SettleStars() => playingMng.GetStarNumber();

    /// <summary>What else the win pays or records, after the level's gains.</summary>
    protected virtual void OnSettleWin() { }

    protected abstract void SetItemsInfo();

    protected abstract void LogEventWin();

    protected virtual void OnBeginFillStar() => FillStar(0, playingMng.GetStarNumber());

    /// <summary>Fills and pays the stars from <paramref name="index"/> on, if there are any, then ends the sequence.</summary>
    protected void FillStar(int index, int maxStar)
    {
        if (index >= maxStar)
        {
            playingMng.Run(routineDelay());
            return;
        }
        ShowCoins(shownCoins + GameConfig.CoinPerStar);
        var star = listStarImages[index];
        star.DOFloat(0, 1).SetUpdateCallback(share => star.FillAmount = share).OnComplete(() =>
        {
            AudioUtilities.PlaySound("UI/Star", pitch: MathF.Pow(1.12f, index));
            Highlight(targetPointStar);
            Highlight(star.Node);
            FillStar(index + 1, maxStar);
        }).Play();
    }

    /// <summary>What follows the last star.</summary>
    protected virtual IEnumerator<Wait> routineDelay()
    {
        yield return Wait.Seconds(0.5f);
        // The last card's coins may still be flying in.
        yield return Wait.While(() => playingMng.RewardEffect.HasEffect);
        ShowCoins(playingMng.Coin);
        playingMng.Run(ActiveEffect());
        tmpDoubleCoin.SetString("x2 {0}\n<size=50><sprite=0></size><color=#FFD500>{1:N0}</color>",
            "text_coin".GetLocalizeText(), 2 * playingMng.Coin);
        SetButtonsInteractable(true);
    }

    protected virtual void SetButtonsInteractable(bool enable)
    {
        ButtonHomeAnimation(enable);
        OfferDouble(enable);
    }

    /// <summary>The offer stands alone for a moment, then makes room for the way on.</summary>
    protected virtual void ButtonHomeAnimation(bool enable)
    {
        var alone = new Vector2(0, VictoryTemplate.ButtonRow);
        if (enable)
            btnWatchVideo.DOAnchoredMove(alone, alone with { X = -VictoryTemplate.ButtonOffset }).SetDuration(0.5f).SetDelay(3)
                .OnComplete(() => PopUp(btnNextLevel)).Play();
        else
        {
            btnNextLevel.onDeactive();
            btnWatchVideo.Node.AnchoredPosition = alone;
        }
    }

    /// <summary>Pays the level's gains and leaves.</summary>
    /// <param name="trackingInterstitial">The place under which an interstitial is reported.</param>
    /// <returns>False if the level had been left already.</returns>
    protected virtual bool ReturnHome(string trackingInterstitial)
    {
        if (!popupMng.TryLeave())
            return false;
        MySceneManager.Instance.LoadScene("Home");
        AdsManager.Instance.HideBannerAd();
        if (isShowInterstital && TutorialGameplay.Instance.IsPassed2ndPlay && Data.LocalLevel >= LevelsBeforeInterstitials)
            ArmInterstitial(trackingInterstitial);
        return true;
    }

    protected void OfferDouble(bool isOffered)
    {
        btnWatchVideo.Interactable = isOffered;
        tmpDoubleCoin.Node.SetActive(isOffered);
        btnWatchVideo.FindDeepChilds("Idle").SetActive(!isOffered);
    }

    /// <summary>The doubling is used up: the button stays in the row, grey and ticked, with nothing left to offer.</summary>
    void ShowSpent()
    {
        var button = btnWatchVideo.Node;
        button.Get<Image>().Sprite = Assets.Sprite("UI/Kit/ButtonGrey");
        foreach (var part in new[] { "Idle", "Icon", "tmpAds" })
            button.FindDeepChilds(part).SetActive(false);
        button.FindDeepChilds("Spent").SetActive(true);
    }

    static void Highlight(Node node)
    {
        node.DOScale(1, 1.15f).SetCurve(PresetCurves.InOutElastic).Play();
        node.FindDeepChilds("LightUp").DOColorImage(Colour.White.WithAlpha(0), Colour.White.WithAlpha(0.6f))
            .SetCurve(PresetCurves.InOutElastic).Play();
        node.FindDeepChilds<ParticleEmitter>("Sparks").Play();
    }

    IEnumerator<Wait> ActiveEffect()
    {
        var holder = Panel.FindDeepChilds("HolderParticleEndGame");
        holder.onActive();
        foreach (var effect in new[] { "ConfettiFountainMagic", "ParticleEndGame" })
        {
            yield return Wait.Seconds(0.2f);
            holder.FindDeepChilds($"{effect}Right").onActive();
            holder.FindDeepChilds($"{effect}Left").onActive();
        }
    }

    void onWatchVideo() => AdsManager.Instance.ShowRewardedAd(this);

    void onDoubleRewarded()
    {
        isDoubled = true;
        OfferDouble(false);
        ShowSpent();
        playingMng.PayCoinsAgain();
        ShowCoins(playingMng.Coin);
        Highlight(targetPointStar);
        AnalyticsEventHelper.onAdsEarnedReward("DOUBLE_COIN");
    }

    void ShowCoins(int coins)
    {
        shownCoins = coins;
        tmpCoin.CountTo(coins, CountDuration);
    }
}
