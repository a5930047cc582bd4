/*
 * Shows the coins in the piggy bank and sells them as one of two products once the first milestone
 * is reached. Each showing counts the gauge up by the newly added coins, then ShowSale sets the
 * animation, the product, the button and the countdown. The bank ends either in OnResult, after a
 * purchase, or in CooldownTime, when the deadline passes, and both go through Empty. The gauge and
 * the timer label each run their own routine, which is stopped before a new one starts.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>The coins that quests have put by. Enough of them can be bought, until a deadline empties the bank.</summary>
[HomePopup(PopupKey.POPUP_PIGGY_BANK)]
public sealed class PopupPiggyBank : SellingPopup
{
    const float CountSeconds = 2;

    readonly MySlider sldProgressBank;
    readonly Label tmpCoinBank;
    readonly Label tmpElapsedTime;
    readonly Button btnBuy;
    readonly PriceTag price;

    public PopupPiggyBank(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        sldProgressBank = Panel.FindDeepChilds<MySlider>("sldProgressBank");
        tmpCoinBank = Panel.FindDeepChilds<Label>("tmpCoinBank");
        tmpElapsedTime = Panel.FindDeepChilds<Label>("tmpElapsedTime");
        price = Panel.FindDeepChilds<PriceTag>("tmpPrice");
        // The product is read at the click, so the button buys whatever ShowSale chose last.
        btnBuy = Wire("btnBuy", () => BuyOnclicked(price.ProductId));
    }

    /// <summary>From these amounts on, the bank sells as its first and as its second product.</summary>
    public static IReadOnlyList<int> Milestones { get; } = [25000, 50000];

    public static bool GetPiggyAvailable() => Data.PiggyCoin >= Milestones[0];

    public override void SetActive()
    {
        base.SetActive();
        UpdateCacheCoinBank();
        TutorialHome.Instance.onPiggyBankTutorial(Panel);
    }

    public override void onVisible()
    {
        base.onVisible();
        UpdateCacheCoinBank();
    }

    /// <summary>
    /// Both products belong here whichever is on show, since the coins may pass a milestone between
    /// two showings.
    /// </summary>
    protected override bool Sells(string productId) => productId == Products.PiggyBank(1) || productId == Products.PiggyBank(2);

    protected override string FailureMessage(string productId) => "Error! Purchasing Piggy Bank Failed.";

    protected override void OnResult(string productId)
    {
        // The countdown is stopped first, so that it cannot empty the bank as well. Empty has to
        // follow Present, because the reward takes its amount from PiggyCoin.
        Cooldown.Reset(tmpElapsedTime);
        var panel = homeMng.panelShowRewards;
        Present(then => panel.onShow(RewardKey.COIN, Data.PiggyCoin, then, isShowInterstitial: false), onVisible);
        Empty();
    }

    static bool IsBeingBought() =>
        IAPController.Instance.IsPending(Products.PiggyBank(1)) || IAPController.Instance.IsPending(Products.PiggyBank(2));

    /// <summary>The deadline runs from the first time that the bank is seen for sale.</summary>
    static double SecondsLeft()
    {
        // ShowSale asks for this only when the bank is for sale, so a bank below the first
        // milestone does not start its deadline.
        TimerHelper.InitializeOnce(PreferencesKey.TIME_PIGGY_BANK, Time.Now);
        var length = TimeSpan.FromMinutes(RemoteConfigHelper.GetIntervalPiggy());
        return StoredTime.Left(PreferencesKey.TIME_PIGGY_BANK, length).TotalSeconds;
    }

    void UpdateCacheCoinBank()
    {
        // Starts from the amount before the new coins: with 26000 in the bank and 1500 of them
        // new, the count runs from 24500. The floor of 0 covers a cached amount larger than the
        // bank.
        ShowCoins(from: Math.Max(0, Data.PiggyCoin - CacheReward.Instance.Piggy_coin));
        // Cleared once used, so that the next showing does not count the same coins again.
        CacheReward.Instance.Piggy_coin = 0;
        ShowSale();
    }

    void ShowCoins(int from)
    {
        var spark = Panel.FindDeepChilds("psSpark");
        // An earlier count is stopped, or two of them would write to the same label and slider.
        sldProgressBank.StopRoutines();
        sldProgressBank.Run(Count());

        IEnumerator<Wait> Count()
        {
            Show(from);
            spark.onActive();
            // The target is the bank's present amount. After a missed deadline that is 0, and the
            // same routine runs the gauge down.
            yield return Wait.For(Data.AscendingTask(from, Data.PiggyCoin, Show, CountSeconds));
            spark.SetActive(GetPiggyAvailable());
        }

        void Show(int coins)
        {
            tmpCoinBank.SetString(coins);
            sldProgressBank.Value = coins;
        }
    }

    void ShowSale()
    {
        var isForSale = GetPiggyAvailable();
        Panel.FindDeepChilds<Animator>("PiggyAnimation").Play(isForSale ? "action" : "Idle");
        // From 50000 coins on it is the second product. Below that it is the first, even while the
        // button is still off.
        price.ProductId = Products.PiggyBank(Data.PiggyCoin >= Milestones[1] ? 2 : 1);
        btnBuy.Interactable = isForSale;
        Cooldown.Reset(tmpElapsedTime);
        tmpElapsedTime.Text = "--:--";
        if (isForSale)
            tmpElapsedTime.Run(CooldownTime(SecondsLeft()));
    }

    IEnumerator<Wait> CooldownTime(double totalSeconds)
    {
        yield return Wait.For(Cooldown.Count(tmpElapsedTime, totalSeconds, alwaysHours: false));
        // The button goes off before the wait, so no new purchase can begin after the deadline.
        btnBuy.Interactable = false;
        // A purchase begun in time gets the coins, and stops this routine.
        yield return Wait.While(IsBeingBought);
        yield return Cooldown.Pulse(tmpElapsedTime);
        // Kept before Empty sets the coins to 0, to give the gauge a place to run down from.
        var lost = Data.PiggyCoin;
        Empty();
        ShowCoins(from: lost);
        // Comes last, because ShowSale resets the label that this very routine runs on.
        ShowSale();
    }

    void Empty()
    {
        Data.SetPiggyCoin(0);
        CacheReward.Instance.Piggy_coin = 0;
        // Without the stored start, the next bank for sale gets a full deadline of its own.
        KePrefs.DeleteKey(PreferencesKey.TIME_PIGGY_BANK);
        homeMng.panelMain.CheckPiggyAvailable();
    }
}
