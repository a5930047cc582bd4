/*
 * Runs the slot machine, from the press of a key to the return from the reward panel. SpinForChips
 * and WatchVideo both call Hold, which blocks the popup, and lead to SpinSlotMachine, which
 * settles chips and winnings before Show plays the reels. When the last spin has been shown, the
 * reward panel takes over, and its claim leads through ComeBack to Release. An ad that gives no
 * reward goes to Release directly. Each Hold must be matched by a Release, or the popup stays
 * frozen.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Three reels, spun for chips or for a rewarded ad. A run of spins is paid as one, when it is over.</summary>
[HomePopup(PopupKey.POPUP_SLOT_MACHINE)]
public sealed class PopupSlotMachine : BasePanel, IAdCallback
{
    const string DATE_TIME_FREE_SPIN = "pref_datetime_free_spin";
    const string FREE_SPIN_COUNT = "pref_free_spin_count";

    /// <summary>
    /// The chosen value multiplies both the price of a spin and its winnings.
    /// </summary>
    static readonly int[] XValues = [1, 3, 5, 10];

    readonly RewardMachine rewardMachine = RewardMachine.Load();
    readonly SlotReels reels;
    readonly Button btnX;
    readonly Button btnAds;
    int xIndex;
    /// <summary>
    /// Tells OnAdClosed whether a spin has begun; WatchVideo clears it before each ad.
    /// </summary>
    bool isRewarded;

    public PopupSlotMachine(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        reels = new(homeMng, Panel);
        BtnSpin = Panel.FindDeepChilds<HoldButton>("btnSpin");
        BtnSpin.SetUpAction(() => SpinForChips(1, "Press Spin"));
        // Spends all the chips that make whole spins: 17 chips at a cost of 5 give 3 spins and
        // leave 2.
        BtnSpin.SetHoldAction(() => SpinForChips(Data.Chip / Cost, "Auto Spin"));
        btnX = Wire("btnChangeX", ChangeXValue);
        btnAds = Wire("btnAds", WatchVideo);

        var helpPopup = Panel.FindDeepChilds("HelpPopup");
        Wire("btnHelp", helpPopup.onActive);
        Wire("btnBack", helpPopup.onDeactive);
        Wire("btnClose", onClose);

        // The daily refill: the date is stored along with the full count, so a popup built later
        // the same day keeps what is left.
        if (!StoredTime.IsBeforeToday(DATE_TIME_FREE_SPIN))
            return;
        KePrefs.SetDate(DATE_TIME_FREE_SPIN, Time.Now.Date);
        FreeCount = GameConfig.FreeSpinPerDay;
    }

    public HoldButton BtnSpin { get; }

    /// <summary>Runs once, when chips are next spent.</summary>
    public Action? onNextSpin { get; set; }

    protected override Node Body => Panel.FindDeepChilds("SlotMachine");

    static int FreeCount
    {
        // With nothing stored, the day's full allowance counts; a negative number reads as 0.
        get => Math.Max(0, KePrefs.GetInt(FREE_SPIN_COUNT, GameConfig.FreeSpinPerDay));
        set => KePrefs.SetInt(FREE_SPIN_COUNT, value);
    }

    int Cost => GameConfig.ChipPerSpin * XValues[xIndex];

    /// <summary>
    /// The multiplier goes back to x1 first, because CheckRemaingChip works out the cost from it.
    /// </summary>
    public override void SetActive()
    {
        xIndex = 0;
        ResetPanelAnchored();
        onVisible();
        if (!TutorialHome.Instance.onSlotMachineTutorial(this))
            OfferBanner(AdPosition.BottomRight);
        CheckRemaingChip();
    }

    public void OnUserEarnedReward(BaseAdHelper sender)
    {
        // Set before the spin starts, so that closing the ad does not release the popup while the
        // reels turn.
        isRewarded = true;
        FreeCount--;
        SpinSlotMachine(btnAds, cost: 0, multiplier: 1, spins: 1);
        AnalyticsEventHelper.onSlotMachineSpin("Watch Video");
    }

    public void OnAdClosed(BaseAdHelper sender, bool UserEarnedReward)
    {
        if (!isRewarded)
            Release();
    }

    void CheckRemaingChip()
    {
        // Also undoes the block that Hold puts on the spin button, provided that the chips cover
        // the cost.
        BtnSpin.IsClickable = BtnSpin.Interactable = Data.Chip >= Cost;
        btnX.Interactable = Data.Chip >= GameConfig.ChipPerSpin;
        ShowStock();
    }

    void ShowStock()
    {
        Panel.FindDeepChilds<Label>("txtChip").SetString("{0}/{1}", Data.ShownChips.Value, Cost);
        Panel.FindDeepChilds<Label>("txtX").SetString("x{0}", XValues[xIndex]);
        Panel.FindDeepChilds<Label>("txtFreeCount").SetString("({0}/{1})", FreeCount, GameConfig.FreeSpinPerDay);
        btnAds.Interactable = FreeCount > 0;
    }

    void ChangeXValue()
    {
        xIndex = (xIndex + 1) % XValues.Length;
        CheckRemaingChip();
        btnX.Node.Get<SlotKey>().Push();
    }

    void SpinForChips(int spins, string how)
    {
        if (Data.Chip < Cost)
            return;
        // An ad spin does not come through here, so it leaves the action waiting.
        onNextSpin?.Invoke();
        onNextSpin = null;
        Hold();
        SpinSlotMachine(BtnSpin, Cost, XValues[xIndex], spins);
        AnalyticsEventHelper.onSlotMachineSpin(how);
    }

    void WatchVideo()
    {
        isRewarded = false;
        Hold();
        if (!AdsManager.Instance.ShowRewardedAd(this))
            Release();
    }

    /// <summary>A whole run is drawn, paid for and credited at once; the reels then only show it, spin by spin.</summary>
    void SpinSlotMachine(Button key, int cost, int multiplier, int spins)
    {
        var winnings = new SlotWinnings(rewardMachine, multiplier);
        // ToArray scores the whole run now. Left lazy, the query would not have filled winnings
        // when its rewards are settled below.
        var draws = Enumerable.Range(0, spins).Select(_ => reels.Draw()).Select(symbols => (symbols, winnings.Score(symbols)))
            .ToArray();
        // The chips of the spins still to come show as each starts.
        var unshown = Data.ShownChips.Hold(homeMng, -cost * spins);
        // The shown balance is held before the chips are taken, so the counter does not drop by
        // the whole run at once.
        Data.Chip -= cost * spins;
        homeMng.Run(Show(key, cost, draws, unshown, Credited.Settle(winnings.Rewards)));
    }

    IEnumerator<Wait> Show(Button key, int cost, (int[] Symbols, int[] Matching)[] draws, ShownBalance.Holding unshown,
        Credited[] won)
    {
        foreach (var (spin, (symbols, matching)) in draws.Index())
        {
            // For 4 spins at a cost of 5 the held amount starts at -20 and becomes -15, -10, -5
            // and 0 as the spins start.
            unshown.Amount = -cost * (draws.Length - 1 - spin);
            ShowStock();
            key.Node.Get<SlotKey>().Push();
            Panel.FindDeepChilds<Animator>("Lever").Play(SlotMachineTemplate.Pull);
            AudioUtilities.PlaySound("UI/Reel Spin");
            yield return Wait.For(reels.Spin(symbols));
            yield return Wait.For(reels.RunItemAnim(matching));
        }
        onInvisible(homeMng.panelShowRewards.onShowSettled(ComeBack, won).onAdditiveRandom().SetActive);
    }

    void ComeBack()
    {
        onVisible();
        Release();
        OfferBanner(AdPosition.BottomRight);
    }

    void Hold()
    {
        BtnSpin.IsClickable = false;
        Freeze();
    }

    void Release()
    {
        Thaw();
        CheckRemaingChip();
    }
}
