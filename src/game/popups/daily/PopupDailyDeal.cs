/*
 * Offers three face-down cards and pays a random pack for the one that is clicked. SetActive deals
 * the cards and hides the way out; OnCollectGift locks them, draws and settles the pack, and turns
 * the chosen card, whose completion shows the continue button. What was settled waits in the
 * rewarded field until SetDeactive hands it to the rewards panel, so that field also tells whether
 * a card has been turned in this showing.
 */
using Tessaroo.Home;
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Popups;

/// <summary>Three cards, face down, once a day. The one that is turned is paid as it turns; the counters follow later.</summary>
[HomePopup(PopupKey.POPUP_DAILY_DEAL)]
public sealed class PopupDailyDeal : BasePanel
{
    const int Cards = 3;

    static readonly PackReward[] RewardsPreset =
    [
        new([new(COIN, 1000), new(FUEL, 1)]),
        new([new(COIN, 2000), new(SKILL_WILD_CARD, 1)]),
        new([new(COIN, 3000), new(GOLDEN_TICKET, 2)]),
        new([new(COIN, 2000), new(SKILL_UNDO, 1)]),
        new([new(COIN, 1500), new(SKILL_ADDITIONAL_CARD, 1)]),
    ];

    readonly GiftCard[] giftContainers;
    readonly Node btnContinue;
    readonly Node tmpTapToContinue;
    Credited[]? rewarded;

    public PopupDailyDeal(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Localize("tmpTitle", "text_daily_deal");
        Localize("tmpDetail", "text_daily_deal_detail");
        tmpTapToContinue = Localize("tmpTapToContinue", "text_tap_to_continue").Node;
        btnContinue = Wire("btnContinue", homeMng.onPopupFadeOut).Node;
        // The nodes are numbered from 1 and the array from 0, so "btnGift (1)" collects index 0.
        // Each lambda has its own i, so the buttons do not end up sharing the last one.
        giftContainers =
            [.. Enumerable.Range(0, Cards).Select(i => new GiftCard(Wire($"btnGift ({i + 1})", () => OnCollectGift(i))))];
    }

    public override void SetActive()
    {
        ResetPanelAnchored();
        // SetDeactive turns the close button on again; the two calls must stay paired, because the
        // button belongs to the home screen and not to this popup.
        homeMng.BtnClose.onDeactive();
        ShowWayOn(false);
        foreach (var card in giftContainers)
            card.Deal();
        Panel.onActive();
    }

    public override void onInvisible(Action? complete = null)
    {
        base.onInvisible(complete);
        ShowWayOn(false);
    }

    public override void SetDeactive()
    {
        homeMng.BtnClose.onActive();
        base.SetDeactive();

        // With no card turned, the deal stays on offer.
        foreach (var (reward, held) in rewarded ?? [])
            homeMng.panelShowRewards.ReceiveReward(reward.reward, held);
        rewarded = null;
    }

    /// <summary>The deal is drawn, dated and credited in one go, so that it can be neither lost nor drawn again.</summary>
    void OnCollectGift(int index)
    {
        // Locking comes first, and covers the other cards too, so that a second click cannot draw
        // and settle another pack while the first card is turning.
        foreach (var card in giftContainers)
            card.Lock();
        // The draw ignores which card was clicked: index only decides where the pack is shown.
        // Each of the five presets can come up behind any card.
        var pack = RewardsPreset[CommonUtils.Random(0, RewardsPreset.Length)];
        KePrefs.SetDate(PreferencesKey.TIME_DAILY_DEAL, Time.Now);
        rewarded = Credited.Settle(pack.rewards);
        giftContainers[index].Turn(pack, () => ShowWayOn(true));
    }

    void ShowWayOn(bool shown)
    {
        btnContinue.SetActive(shown);
        tmpTapToContinue.SetPulsing(shown, swell: 1.15f, seconds: 2);
        // The hint follows rewarded and not the parameter. It therefore stays hidden between the
        // click and the end of the turn, when the continue button is not there yet either.
        Panel.FindDeepChilds("tmpDetail").SetActive(rewarded is null);
    }

    [Template("Home/Popups/PopupDailyDeal")]
    static Node Build() => new Node("PopupDailyDeal",
        new Node("BlockRaycast").Stretched().With(new Widget()),
        Kit.Picture("Table", "Daily/Table", 1560, 760).At(0, -10),
        Kit.Ribbon("tmpTitle", 900).At(0, 376),
        Kit.Row("Cards", 450, Enumerable.Range(1, Cards).Select(GiftCard.Build)).At(0, -16),
        Kit.Amount("tmpDetail", 1400, 56).At(0, -452),
        Kit.TapArea("btnContinue").Holding(Kit.Amount("tmpTapToContinue", 1200, 56).At(0, -452))).Stretched();
}
