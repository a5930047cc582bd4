/*
 * Shows the fuel and the current vehicle, and pays out a trip when the tank is full. SetActive
 * calls onUpdateFuel, which sets the whole popup from the saved data; with a full tank it hides
 * the ways out and lets the gift appear, after which OfferClaim brings the button. ClaimOnClicked
 * takes the fuel and opens the reward panel, and ComeBack runs onUpdateFuel again for what is
 * left.
 */
using Tessaroo.Home;
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Popups;

/// <summary>The fuel gauge and the next vehicle. A full tank pays a trip, and must be claimed before the popup closes.</summary>
[HomePopup(PopupKey.POPUP_TRANSPORTATION)]
public sealed class PopupTransportation : BasePanel
{
    const float DriveSeconds = 2;

    readonly Node Gift;
    readonly Node blockRaycast;
    readonly Node btnClaim;

    public PopupTransportation(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        (Gift, blockRaycast) = (Panel.FindDeepChilds("Gift"), Panel.FindDeepChilds("BlockRaycast"));
        btnClaim = Wire("btnClaim", ClaimOnClicked).Node;
        Localize("btnClaim", "text_claim");
        Localize("tmpTitle", "text_trips");
        Localize("tmpHint", "text_trips_hint");
    }

    public override void SetActive()
    {
        ResetPanelAnchored();
        Panel.onActive();
        onUpdateFuel();
        if (!TutorialHome.Instance.onFirstTransportation(Panel.FindDeepChilds("Fuel")))
            OfferBanner(AdPosition.BottomRight);
    }

    public override void SetDeactive()
    {
        base.SetDeactive();
        // The close button belongs to the home screen, and a full tank hides it here, so it is
        // given back on closing.
        homeMng.BtnClose.onActive();
    }

    void onUpdateFuel()
    {
        var isFull = Data.Fuel >= PanelMain.FuelPerTrip;
        // With 3 fuel the segments 0, 1 and 2 are lit; fuel beyond a full tank lights no more than
        // all of them.
        foreach (var (index, segment) in Panel.FindDeepChilds("Percent").Children.Index())
            segment.SetActive(index < Data.Fuel);
        TransportAnimation(Vehicle.All[Data.IndexTransportation]);
        // Hidden until the gift has finished growing, so that a trip cannot be claimed earlier.
        btnClaim.onDeactive();
        Panel.FindDeepChilds("tmpHint").SetActive(!isFull);
        Gift.SetActive(isFull);
        blockRaycast.SetActive(isFull);
        homeMng.BtnClose.SetActive(!isFull);
        if (isFull)
            Gift.DOScale(0, 1).SetCurve(PresetCurves.OutBounce).SetDelay(1).OnComplete(OfferClaim).Play();
    }

    void OfferClaim()
    {
        btnClaim.onActive();
        Squash(btnClaim);
    }

    void TransportAnimation(Vehicle vehicle)
    {
        // Every vehicle has its node in the tree from the start, and just the current one is
        // shown.
        foreach (var other in Vehicle.All)
            Panel.FindDeepChilds(other.Name).SetActive(other == vehicle);
        AudioUtilities.PlaySound(vehicle.Sound);
        var icon = Panel.FindDeepChilds(vehicle.Name, "icTransport");
        // Stops a drive that is still under way, so that two moves do not pull at the same icon.
        icon.DOKill();
        icon.DOAnchoredMove(vehicle.Start, vehicle.End).SetDuration(DriveSeconds).Play();
    }

    void ClaimOnClicked()
    {
        Freeze();
        // Picks the vehicle for the next trip from the whole list, so the same one may come again.
        Data.IndexTransportation = CommonUtils.Random(0, Vehicle.All.Count);
        // Subtracts instead of emptying the tank, so surplus fuel counts towards the next trip.
        Data.Fuel -= PanelMain.FuelPerTrip;
        List<RewardKey> extras = [GOLDEN_TICKET, SKILL_UNDO, SKILL_ADDITIONAL_CARD, SKILL_WILD_CARD, FREE_TICKET];
        // Coins, then 1 or 2 of one extra and 0 or 1 of another.
        var rewards = homeMng.panelShowRewards.onShow(ComeBack,
            new SimpleReward(COIN, BalanceUtils.GetCoinOpenTransportation()), DrawExtra(least: 1), DrawExtra(least: 0));
        onInvisible(rewards.SetActive);
        QuestNotification.Instance.RequestWeekly(WeeklyQuestKey.COMPLETE_TRIPS_TRANSPORTATION, 1);
        AnalyticsEventHelper.onCollectTransportation();

        SimpleReward DrawExtra(int least)
        {
            var kind = extras[CommonUtils.Random(0, extras.Count)];
            // Taken off the list so that the second draw gives another kind.
            extras.Remove(kind);
            return new(kind, CommonUtils.Random(least, least + 2));
        }
    }

    void ComeBack()
    {
        onVisible();
        // If the surplus fills the tank again, this offers the next claim right away.
        onUpdateFuel();
        homeMng.panelMain.onUpdateCacheTransport();
    }

    /// <summary>
    /// The blocker comes before the dialog and so lies beneath it, which keeps the claim button
    /// within reach.
    /// </summary>
    [Template("Home/Popups/PopupTransportation")]
    static Node Build() => new("PopupTransportation",
        new Node("BlockRaycast").Sized(Canvas.Width, Canvas.Height).With(new Widget()),
        Kit.Dialog(size: (1380, 890), title: "tmpTitle",
            Kit.Box("Frame", Palette.White, 1260, 620, 36).At(0, 45).Holding(
                new Node("Maps").Sized(1240, 600).With(new Clip { CornerRadius = 28 })
                    .Holding(Vehicle.All.Select(it => it.Build())),
                new Node("Gift", Kit.Sunburst("Rays", 380), Kit.Icon("Box", "UI/Icons/Gift", 230)).At(440, -130)),
            Gauge().Anchored(Anchor.BottomLeft, 400, 112),
            Kit.Body("tmpHint", 540, 110, 36).Anchored(Anchor.BottomRight, -345, 112),
            Kit.PrimaryButton("btnClaim", 400, 116).Anchored(Anchor.BottomRight, -280, 112)).At(0, -30));

    static Node Gauge() => Kit.Group("Fuel", 660, 110,
        Kit.Box("Tank", Palette.Ink, 580, 76, 24).At(40, 0),
        Segments("Empty", Palette.White.WithAlpha(0.14f)),
        Segments("Percent", Palette.Gold),
        Kit.Icon("Can", "Rewards/FUEL", 124).At(-270, 4));

    /// <summary>
    /// Used for both the empty and the lit segments, so that they cover each other exactly; there
    /// is one for each unit of fuel in a trip.
    /// </summary>
    static Node Segments(string name, Colour colour) =>
        Kit.Row(name, 64, [.. Enumerable.Range(0, PanelMain.FuelPerTrip).Select(_ => Kit.Box("Segment", colour, 56, 54, 12))])
            .At(62, 0);
}
