namespace Tessaroo.Services;

/// <summary>The screens of the stand-ins, which lie over everything that the game itself shows.</summary>
static class ServiceTemplates
{
    // A banner goes under the cover of a scene change. A sheet goes over it, and under toasts.
    const int BannerOrder = 90;
    const int SheetOrder = 150;

    /// <summary>
    /// The postcard's picture has a border of 30 at the top and sides, as 1260 - 1200 leaves 60 for
    /// two sides. Below it 810 - 30 - 675 = 105 remains for the slogan. The picture and slogan
    /// start empty, and the progress bar starts hidden.
    /// </summary>
    [Template(HouseCard.Template)]
    static Node Card() => Sheet("HouseCard",
        Kit.Box("Night", Palette.Ink, Canvas.Width, Canvas.Height, radius: 0),
        Kit.Sunburst(size: 2400).Tinted(Colour.White.WithAlpha(0.1f)),
        Kit.Box("Postcard", Palette.Cream, 1260, 810, radius: 28).At(0, 60).Turned(1.5f).Holding(
            Kit.Picture("imgPostcard", null, 1200, 675).With(new Clip { CornerRadius = 14 }).AtTop(30),
            Kit.Heading("tmpSlogan", 860, 56).Aligned(TextAlign.Left).AtBottom(18, x: -160),
            Kit.Picture("Logo", "UI/Logo", 400, 200).Anchored(Anchor.BottomRight, -190, 80).Turned(4)),
        Kit.Pill("Sample", width: 280, height: 72).Localised("ad_sample").Anchored(Anchor.TopLeft, 170, -70),
        Kit.ProgressBar("sldWatched", 720, 72, Hue.Green, onPaper: false).AtBottom(84).Hidden()
            .Holding(Kit.Amount("tmpWatched", 640, 40)),
        Kit.Text("tmpNote", TextStyles.Body(32) with { Colour = Palette.Sand }, 1500).Localised("ad_sample_note").AtBottom(26),
        Kit.CloseButton("btnCloseAd").Anchored(Anchor.TopRight, -90, -80));

    /// <summary>
    /// Has no dim layer, so the game around the strip stays in plain view. The slogan's margins
    /// clear its neighbours: the icon ends 98 from the left, inside 116, and the pill begins 190
    /// from the right, inside 200.
    /// </summary>
    [Template(HouseBanner.Template)]
    static Node Banner() => Canvas.Screen("HouseBanner", BannerOrder, SortingLayer.Overlay).Holding(
        Kit.Panel("Strip", 720, 104).Holding(
            Kit.Icon("Icon", "UI/AppIcon", 76).Anchored(Anchor.Left, 60),
            Kit.Text("tmpSlogan", TextStyles.Light(34)).Stretched(116, 8, 200, 8).Localised("ad_slogan_1"),
            Kit.Pill("Sample", width: 170, height: 44).Localised("ad_sample").Anchored(Anchor.Right, -105)));

    /// <summary>
    /// Both answers use the same kind of button, equally far from the middle, so neither stands
    /// out.
    /// </summary>
    [Template(ConsentForm.Template)]
    static Node Consent() => Sheet("ConsentForm",
        Kit.Dialog(size: (1160, 600), title: "tmpTitle",
            Kit.Icon("Icon", "UI/Icons/VideoAd", 200).At(-400, 50),
            Kit.Body("tmpDetail", 760, 260, size: 42).Aligned(TextAlign.Left).Localised("consent_detail").At(115, 50),
            Kit.ToolButton("btnConsentRefuse").Localised("consent_refuse").AtBottom(64, x: -240),
            Kit.ToolButton("btnConsentAllow").Localised("consent_allow").AtBottom(64, x: 240)).Titled("consent_title"));

    /// <summary>
    /// The product's picture, name and price are left blank here and have to be filled in for each
    /// purchase. The title, the note that nothing is charged and the buttons are the same for every
    /// product.
    /// </summary>
    [Template(PurchaseSheet.Template)]
    static Node Purchase() => Sheet("PurchaseSheet",
        Kit.Dialog(size: (1100, 720), title: "tmpTitle",
            Kit.RaisedTile("Product", 920, 250).At(0, 125).Holding(
                Kit.Sunburst(size: 240).At(-310, 0),
                Kit.Icon("imgProduct", null, 190).At(-310, 0),
                Kit.Heading("tmpProduct", 560, 56).Aligned(TextAlign.Left).At(130, 48),
                Kit.Heading("tmpPrice", 560, 72).Tinted(Palette.Green).Aligned(TextAlign.Left).At(130, -38)),
            Kit.Body("tmpNoCharge", 940, 120, size: 38).Localised("store_no_charge").At(0, -80),
            Kit.Button("btnStoreCancel", Hue.Coral).Localised("store_cancel").AtBottom(64, x: -240),
            Kit.PrimaryButton("btnStoreBuy").Localised("store_buy").AtBottom(64, x: 240)).Titled("store_title"));

    /// <summary>
    /// The dim layer is put first so that it lies behind the content instead of covering it.
    /// </summary>
    static Node Sheet(string name, params IEnumerable<Node> content) =>
        Canvas.Screen(name, SheetOrder, SortingLayer.Overlay).Holding(content.Prepend(Kit.Dim()));

    /// <summary>
    /// Kit.Dialog makes the title node itself, so its text is set afterwards. The dialog must have
    /// been built with the title name tmpTitle, as the lookup takes it for granted.
    /// </summary>
    static Node Titled(this Node dialog, string key) => dialog.Also(it => it.Descendant("tmpTitle")!.Localised(key));
}
