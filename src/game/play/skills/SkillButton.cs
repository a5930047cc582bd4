namespace Tessaroo.Play;

/// <summary>One skill's button: it shows the uses in stock or else the price, and takes the payment.</summary>
sealed class SkillButton(BaseUIManager uiMng, Node node, Func<int> stock, Action<int> addStock, string adType)
{
    const float CountDuration = 0.5f;

    readonly Node circle = node.FindDeepChilds("Circle");
    readonly Label txtNum = node.FindDeepChilds<Label>("Circle", "TxtNum");
    readonly Node priceTag = node.FindDeepChilds("PriceTag");
    readonly Label txtPrice = node.FindDeepChilds<Label>("TxtPrice");

    public Button Button { get; } = node.Get<Button>();

    public required int Price { get; set; }

    /// <summary>A replayed tutorial costs nothing.</summary>
    static bool IsFree => DataManager.Instance.reviewTutorial.IsTutorialRunning;

    bool IsAffordable => DataManager.Instance.Coin >= Price;

    public void Refresh()
    {
        circle.SetActive(!IsFree && stock() > 0);
        priceTag.SetActive(!IsFree && stock() <= 0);
        txtNum.SetString(stock());
        txtPrice.SetPrice(Price, IsAffordable);
    }

    /// <returns>What was taken for one use, or none if the player cannot pay.</returns>
    public Payment? Pay()
    {
        Payment? payment = IsFree ? new(0, 0) : stock() > 0 ? new(Uses: 1, 0) : IsAffordable ? new(0, Price) : null;
        if (payment is { } paid)
            Credit(-paid.Uses, -paid.Coins);
        return payment;
    }

    public void Refund(Payment payment) => Credit(payment.Uses, payment.Coins);

    /// <summary>Says that the coins are short, and offers one use for watching an ad.</summary>
    public void OfferAd() => uiMng.PlayingManager.PopupManager.OpenPopup<PopupNotice>().SetActionEarnReward(() =>
    {
        Credit(uses: 1, coins: 0);
        AnalyticsEventHelper.onAdsEarnedReward(adType);
    });

    void Credit(int uses, int coins)
    {
        if (uses != 0)
            addStock(uses);
        if (coins != 0)
            uiMng.AddCoin(coins, CountDuration);
        Refresh();
    }

    public readonly record struct Payment(int Uses, int Coins);
}
