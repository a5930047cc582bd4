namespace Tessaroo.Home;

/// <summary>Credits rewards at once, shows them, and moves the counters when they are confirmed.</summary>
public sealed class PanelShowRewards : BasePanel, IAdCallback
{
    static readonly RewardKey[] GiftKinds =
    [
        RewardKey.GOLDEN_TICKET, RewardKey.SKILL_UNDO, RewardKey.SKILL_ADDITIONAL_CARD, RewardKey.SKILL_WILD_CARD,
        RewardKey.FUEL, RewardKey.FREE_TICKET,
    ];

    readonly RewardDisplay display;
    Action? callback;
    Action? confirmRewarded;
    ItemShowed? gift;
    bool isShowInterstitial;

    public PanelShowRewards(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Panel.SiblingIndex = 1;
        display = new(Panel, SetDeactive);
    }

    public override string GetPrefabName() => RewardPanelTemplate.Path;

    /// <summary>Credits one reward, and offers a gift beside it. <see cref="SetActive"/> shows them.</summary>
    public PanelShowRewards onShow(RewardKey reward, int amount, Action? callback, bool isShowInterstitial)
    {
        onShowSettled(callback, Credited.Settle(new SimpleReward(reward, amount)));
        this.isShowInterstitial = isShowInterstitial;
        return onAdditiveRandom();
    }

    /// <summary>Credits the rewards that amount to something. <see cref="SetActive"/> shows them.</summary>
    /// <param name="callback">Runs once, when the panel has gone.</param>
    public PanelShowRewards onShow(Action? callback, params IEnumerable<SimpleReward> rewards) =>
        onShowSettled(callback, Credited.Settle(rewards));

    /// <summary>Shows rewards that were credited when they were won. <see cref="SetActive"/> shows them.</summary>
    /// <param name="callback">Runs once, when the panel has gone.</param>
    public PanelShowRewards onShowSettled(Action? callback, params IEnumerable<Credited> credited)
    {
        (this.callback, gift, isShowInterstitial) = (callback, null, false);
        onConfirmRewarded();
        display.Clear();
        foreach (var (reward, held) in credited)
        {
            display.AddSlot().SetProperties(reward.reward, reward.amount);
            confirmRewarded += () => ReceiveReward(reward.reward, held);
        }
        return this;
    }

    /// <summary>Adds a gift, which a rewarded ad opens.</summary>
    public PanelShowRewards onAdditiveRandom()
    {
        gift = display.AddSlot();
        gift.RandomItem(RandomReward);
        return this;
    }

    public PanelShowRewards SetTitle(string title)
    {
        display.SetTitle(title);
        return this;
    }

    /// <summary>A darker backdrop, for when no popup lies beneath. Call it after <see cref="SetActive"/>.</summary>
    public void CustomBlack() => display.SetDarkness(0.8f);

    public override void SetActive()
    {
        TutorialHome.Instance.DisableSuggest();
        ResetPanelAnchored();
        display.SetDarkness(0.5f);
        display.Show();
        OfferBanner(AdPosition.Bottom);
    }

    public override void SetDeactive()
    {
        gift = null;
        display.Hide(() => RunOnce(ref callback));
        if (isShowInterstitial && Data.Stage != 0 && AdsManager.Instance.ShowInterstitialAd())
            AnalyticsEventHelper.onShowInterstitial("ShowReward");
        AdsManager.Instance.HideBannerAd();
    }

    /// <summary>Lets the counters catch up with what has been credited.</summary>
    public void onConfirmRewarded() => RunOnce(ref confirmRewarded);

    public void OnUserEarnedReward(BaseAdHelper sender)
    {
        if (gift is null)
            return;
        var content = DrawGift();
        Credit(content);
        display.BtnClaim.Interactable = false;
        gift.Unwrap(content, () => display.BtnClaim.Interactable = true);
        (gift, isShowInterstitial) = (null, false);
        AnalyticsEventHelper.onAdsEarnedReward("BONUS_REWARD");
    }

    static void RunOnce(ref Action? action)
    {
        (var pending, action) = (action, null);
        pending?.Invoke();
    }

    static SimpleReward DrawGift()
    {
        var fifth = Data.PriceToPlay / 5;
        return KeUtil.Random(100) < 100 - RemoteConfigHelper.GetBalancePercentBonusItem()
            ? new(RewardKey.COIN, CommonUtils.Random(fifth, 3 * fifth))
            : new(GiftKinds[CommonUtils.Random(0, GiftKinds.Length)], 1);
    }

    void Credit(SimpleReward reward)
    {
        var (_, held) = Credited.Settle(reward);
        confirmRewarded += () => ReceiveReward(reward.reward, held);
    }

    void RandomReward() => AdsManager.Instance.ShowRewardedAd(this);

    /// <summary>Counts in something that was credited and held back until now.</summary>
    public void ReceiveReward(RewardKey key, ShownBalance.Holding? held)
    {
        var main = homeMng.panelMain;
        switch (key)
        {
            case RewardKey.COIN:
                main.CountIn(held!, main.IconPanelCoin);
                main.SetPrice2Play();
                break;
            case RewardKey.FREE_TICKET:
                main.SetPrice2Play();
                break;
            case RewardKey.GOLDEN_TICKET:
                main.CountIn(held!, main.BtnLuckyWheel);
                break;
            case RewardKey.FUEL:
                main.onUpdateCacheTransport();
                main.CountIn(held!, main.BtnTransportation);
                main.DeployIfIdle();
                break;
        }
    }
}
