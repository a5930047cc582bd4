using Tessaroo.Popups;

namespace Tessaroo.Home;

// The offers that come and go by the clock.
public sealed partial class HomeManager
{
    public HotOfferController OfferController { get; private set; } = null!;

    /// <summary>For whoever brings the main panel back.</summary>
    public void CheckJourneyPack() => GetPopup<PopupJourneyPack>(PopupKey.POPUP_JOURNEY_PACK).OnCheckJourneyPack();

    void BuildHotOffers()
    {
        OfferController = new(this);
        OfferController.InitializePopupOffers(ContainPopups);
    }

    void DeployOffers()
    {
        CheckJourneyPack();
        OfferController.DeployAutoOffer();
    }
}
