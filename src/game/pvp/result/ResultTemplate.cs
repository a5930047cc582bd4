/*
 * Builds the node tree that PopupEndgamePVP asks for through Path. The popup and UserComponents
 * find their labels, images and buttons in it by name, so a node and its lookup must be renamed
 * together. Both cards come from Card and repeat the same names inside, which is why each lookup
 * of a card's part has to start from that card's own container.
 */
namespace Tessaroo.Pvp;

/// <summary>The result popup: the two players' cards face to face, a line for the rematch, and the buttons.</summary>
static class ResultTemplate
{
    public const string Path = "Gameplay/Popups/PopupEndgamePVP";

    /// <summary>
    /// Cards 500 wide, centred 340 to each side, leave 180 between them for the Versus icon of 170.
    /// </summary>
    const float CardX = 340;
    const float ButtonRow = -322;
    const float ButtonStep = 390;

    [Template(Path)]
    static Node Build() => new Node("PopupEndgamePVP", Kit.Dialog(size: (1320, 880), title: "tmpTitle",
            Kit.Row("Actions", ButtonStep,
                VictoryTemplate.WatchButton().Sized(360, VictoryTemplate.ButtonHeight),
                Kit.Button("btnOK", Hue.Coral, 360).Localised("text_quit"),
                Kit.PrimaryButton("btnRematch", 360).Localised("pvp_rematch")).At(0, ButtonRow),
            Kit.Text("TMPDelay", TextStyles.Amount(52), 1100).At(0, -196),
            Kit.Icon("Versus", "PVP/Versus", 170).At(0, 110),
            Card("MyContainer").At(-CardX, 100),
            Card("OpponentContainer").At(CardX, 100).Holding(Request().At(0, -372))).At(0, -36))
        .Also(popup => popup.FindDeepChilds<Label>("tmpTitle").SetLocalizeText("pvp_text_match_over"));

    /// <summary>
    /// The ribbon is only a starting picture, which UserComponents.Fill replaces. Fill also decides
    /// whether the crown and the rays show, and the chat bubble stays hidden until Open.
    /// </summary>
    static Node Card(string name) => Kit.Tile(name, 500, 460).Holding(
        Kit.Sunburst("Rays", 330).At(0, 72),
        Kit.Picture("imgWinLose", "UI/Kit/RibbonBlue", 440, 92).At(0, 206).Holding(Kit.Amount("tmpResult", 280, 48).At(0, 8)),
        Kit.Box("Frame", Palette.White, 164, 164, 36).At(0, 72),
        MatchHudTemplate.Avatar(148).At(0, 72),
        Kit.Icon("imgCrown", "PVP/Match/Crown", 116).At(-92, 138).Turned(28),
        Kit.Heading("tmpName", 440, 46).At(0, -46),
        Kit.Text("tmpScore", TextStyles.Body(38) with { Wrap = false }, 440).At(0, -100),
        Kit.Counter("Purse", "Rewards/COIN", "tmpCoin", 236).At(-96, -172),
        Kit.Counter("Trophies", "Rewards/PVP_TROPHY", "tmpPoint", 180).At(138, -172),
        Kit.Bubble("DialogChat", 480, 112, "TMPContent", Anchor.Top).At(0, -298).Hidden());

    static Node Request()
    {
        var bubble = Kit.Bubble("DialogRematch", 500, 256, "TMPContent", Anchor.Top).With(new Widget()).Hidden();
        // The lower margin keeps the text off the buttons: in a bubble 256 high the text ends 6
        // above the middle, and the buttons begin 6 below it.
        bubble.FindDeepChilds("TMPContent").Stretched(28, 18, 28, 134);
        return bubble.Holding(
            Kit.Button("btnDecline", Hue.Coral, 216, 96).Localised("pvp_decline").At(-116, -54),
            Kit.PrimaryButton("btnAccept", 216, 96).Localised("pvp_accept").At(116, -54));
    }
}
