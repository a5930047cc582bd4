namespace Tessaroo.Services;

/// <summary>The sandbox store's question: buy or cancel, with no money charged either way.</summary>
sealed class PurchaseSheet : ServiceSheet
{
    public const string Template = "Services/PurchaseSheet";

    public static void Show(Listing listing, Action<bool> answer)
    {
        var sheet = ServiceHost.Show(Template).Add<PurchaseSheet>();
        sheet.Part<Image>("imgProduct").Sprite = listing.Picture;
        sheet.Part<Label>("tmpProduct").SetLocalizeText(listing.Title);
        sheet.Part<Label>("tmpPrice").Text = listing.PriceText;
        sheet.CloseOn("btnStoreBuy", () => answer(true));
        sheet.CloseOn("btnStoreCancel", () => answer(false));
    }
}
