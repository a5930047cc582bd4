/*
 * Opens the selling popups over a home scene at stage 3, with saved data arranged beforehand where
 * the popup depends on it. Most entries come from Popup, which HotOffer extends by saving the
 * current offer.
 */
using Tessaroo.Home;
using Tessaroo.Popups;

namespace Tessaroo.Workbench;

/// <summary>Everything that sells: the shop, the bundles, the piggy bank and the hot offers.</summary>
sealed class ShopGallery : IGallery
{
    /// <summary>
    /// The hot offers are numbered from 1 and their keys found by adding i to the first, so those
    /// enum values must stay consecutive: i = 2 gives the third.
    /// </summary>
    public IEnumerable<Screen> Screens() =>
    [
        Popup("shop-home", PopupKey.POPUP_SHOP),
        Popup("shop-first-recharge", PopupKey.POPUP_FIRST_RECHARGE),
        Popup("shop-remove-ads", PopupKey.POPUP_REMOVE_ADS),
        Popup("shop-journey-pack", PopupKey.POPUP_JOURNEY_PACK),
        Popup("shop-piggy-filling", PopupKey.POPUP_PIGGY_BANK, () => DataManager.Instance.SetPiggyCoin(12000)),
        Popup("shop-piggy-for-sale", PopupKey.POPUP_PIGGY_BANK, () => DataManager.Instance.SetPiggyCoin(58000)),
        new("shop-piggy-tutorial", PiggyTutorial),
        .. Enumerable.Range(0, Products.HotOffers)
            .Select(i => HotOffer($"shop-hot-offer-{i + 1}", PopupKey.POPUP_HOT_OFFER_1 + i)),
    ];

    static Screen Popup(string name, PopupKey key, Action? arrange = null) =>
        new(name, setup => setup.AtHome(stage: 3, arrange).Opening(key));

    static Screen HotOffer(string name, PopupKey key) => Popup(name, key, () =>
    {
        var offer = PackSaved.Live();
        offer.currentOffer = key;
        offer.Save();
    });

    static GameDriver PiggyTutorial(GameSetup setup)
    {
        // Leaves only the piggy bank lesson untaught, then allows it 10 seconds after the popup
        // opens.
        var game = setup.AtHome(stage: 3,
            () => TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([TutorialKey.PIGGY_BANK])));
        game.Opening(PopupKey.POPUP_PIGGY_BANK).Run(10);
        return game;
    }
}
