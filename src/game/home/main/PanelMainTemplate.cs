/*
 * Builds the node tree that PanelMain works on, with a group for each corner or edge in use.
 * Feature makes the round picture buttons, with a Caption, Plate or Stock beneath, while Mode
 * makes the wide buttons for challenge and duel. The node names are the contract with PanelMain,
 * which finds its parts by them, so a rename must be made on both sides. Parts built Hidden stay
 * out of sight until code activates them.
 */
namespace Tessaroo.Home;

/// <summary>The main panel: groups of buttons round the edges, which leave the middle to the backdrop.</summary>
static class PanelMainTemplate
{
    // Buttons stand in columns counted inwards from either side, and in rows counted down from the top.
    const float Outer = 112;
    /// <summary>
    /// Columns stand 184 to 192 apart for features 164 wide. Groups on the right use the same
    /// values negated.
    /// </summary>
    const float Inner = 304;
    const float Innermost = 488;
    /// <summary>
    /// Rows stand 192 to 196 apart and a feature is 184 high, which leaves 8 to 12 between two of
    /// them.
    /// </summary>
    const float TopRow = -108;
    const float SecondRow = -304;
    const float ThirdRow = -496;
    const float FourthRow = -688;

    /// <summary>
    /// Each name serves as both the node's name and its picture under Home/Icons, so a new vehicle
    /// needs a picture of the same name.
    /// </summary>
    static readonly string[] Vehicles = ["Airport", "Bus", "MarineBay", "Subway", "Taxi"];

    /// <summary>
    /// The middle-left group hangs from the middle of the side, so it adds half the canvas height
    /// to reach the rows counted from the top. On a canvas 1080 high, SecondRow becomes 540 - 304 =
    /// 236 above the middle.
    /// </summary>
    [Template("Home/Container-MainButton")]
    static Node Build() => new Node("Container-MainButton",
        Corner("Panel-Top-Left", Anchor.TopLeft,
            Transport().At(Outer, TopRow),
            Feature("btnJourneyPack", "JourneyPack", Plate("tmpTimeJourney")).At(Innermost, TopRow).Hidden()
                .Holding(Kit.Icon("icSale", "Home/Sale", 76).At(62, 58)),
            Feature("btnRemoveAds", "RemoveAds", Caption("text_no_ads")).At(Inner, TopRow),
            Feature("btnHotOffer", "HotOffer", Plate("tmpTimeOffer")).At(Inner, SecondRow).Hidden()),
        Corner("Panel-Middle-Left", Anchor.Left,
            Feature("btnShop", "Shop", Caption("text_shop")).At(Outer, Canvas.Height / 2 + SecondRow),
            Feature("btnGift", "Gift", Caption("text_gift")).At(Outer, Canvas.Height / 2 + ThirdRow),
            Feature("btnQuest", "Quest", Caption("text_quest")).At(Outer, Canvas.Height / 2 + FourthRow).Holding(Badge())),
        Corner("Panel-Top-Right", Anchor.TopRight,
            Coins().At(-198, -92),
            Feature("btnFirstRecharge", "FirstRecharge", Caption("text_bonus_offer")).At(-Innermost, TopRow),
            Feature("btnFreeCoin", "FreeCoin", Stock("tmpCoin", RewardKey.COIN)).At(-Inner, SecondRow),
            Wheel().At(-Outer, SecondRow).Holding(Badge()),
            Feature("btnPiggyBank", "PiggyBank", Stock("tmpPiggyCoin", RewardKey.COIN)).At(-Outer, ThirdRow),
            Feature("btnSlotMachine", "SlotMachine", Stock("tmpChip", RewardKey.CHIP)).At(-Outer, FourthRow)),
        Corner("Panel-Top-Center", Anchor.Top, JourneyTemplate.Build().At(0, -112)),
        Corner("Panel-Bottom-Left", Anchor.BottomLeft, Kit.IconButton("btnSetting", "UI/Icons/Gear").At(Outer, 96)),
        Corner("Panel-Bottom-Center", Anchor.Bottom, Challenge().At(-412, 103), Duel().At(426, 103), Play().At(0, 128)),
        Corner("Panel-Bottom-Right", Anchor.BottomRight, FlightTemplates.Button().At(-176, 128)))
        .Stretched().With(new FadeGroup());

    static Node Corner(string name, Vector2 anchor, params Node[] buttons) => new Node(name).Anchored(anchor).Holding(buttons);

    /// <summary>
    /// For a feature with one picture. Transport and Wheel use the other overload, because their
    /// art is made of several nodes.
    /// </summary>
    static Node Feature(string name, string icon, Node caption) => Feature(name, Art("Icon", icon), caption);

    /// <summary>A picture over its caption, on a medallion that parts it from any backdrop.</summary>
    static Node Feature(string name, Node art, Node caption) => Kit.Group(name, 164, 184,
            Highlight(340, 340).At(0, 10),
            Kit.Icon("Medallion", "Home/Medallion", 172).At(0, 10),
            art.At(0, 16),
            caption.At(0, -68))
        .With(new Button());

    /// <summary>
    /// The default of 138 leaves 17 of the 172-wide medallion showing on either side.
    /// </summary>
    static Node Art(string name, string icon, float size = 138) => Kit.Icon(name, $"Home/Icons/{icon}", size);

    /// <summary>
    /// Gives up the picture's proportions so that one image fits both the square feature, at 340 by
    /// 340, and the long coin counter, at 520 by 200.
    /// </summary>
    internal static Node Highlight(float width, float height) =>
        new Node("icHighlight").Sized(width, height).With(new Image("Home/Highlight") { KeepsAspect = false }).Hidden();

    static Node Caption(string key) => Plate("tmpName").Localised(key);

    /// <summary>
    /// The indent is the text's first inset. Stock raises it from 12 to 46 to keep the text clear
    /// of its currency icon.
    /// </summary>
    static Node Plate(string label, float indent = 12) =>
        Image.Of("Plate", "Home/Plate").Holding(Kit.Text(label, TextStyles.Light(28)).Stretched(indent, 4, 12, 6));

    /// <summary>
    /// The enum member's name becomes part of the picture's path, as in Rewards/COIN, so renaming a
    /// RewardKey also means renaming its picture. The label needs its own name, and tmpCoin occurs
    /// in the coin counter as well, so PanelMain looks it up through btnFreeCoin.
    /// </summary>
    static Node Stock(string label, RewardKey kind) =>
        Plate(label, indent: 46).Holding(Kit.Icon("Kind", $"Rewards/{kind}", 52).Anchored(Anchor.Left, 20, 2));

    /// <summary>
    /// The quest button and the wheel each hold a badge with the same node names, so a badge has to
    /// be looked up through its button, not from the panel.
    /// </summary>
    static Node Badge() => Kit.Badge("icNotify", "tmpNotify").Anchored(Anchor.TopRight, -22, -24).Hidden();

    /// <summary>
    /// The vehicles are given no positions of their own and lie on top of each other, so showing
    /// more than one would overlap them.
    /// </summary>
    static Node Transport() => Feature("btnTransportation",
        new Node("ContainTransport").Holding(Vehicles.Select(vehicle => Art(vehicle, vehicle))),
        Stock("tmpProgressTransport", RewardKey.FUEL));

    /// <summary>
    /// Only the disc carries the Spinner, so the rim stands still around it.
    /// </summary>
    static Node Wheel() => Feature("btnLuckyWheel",
        new Node("Icon", Art("Disc", "WheelDisc").With(new Spinner(-24)), Art("Rim", "WheelRim")),
        Stock("tmpTicket", RewardKey.GOLDEN_TICKET));

    /// <summary>
    /// The plus is named icGoToShop, which PanelMain's Openers ties to the shop.
    /// </summary>
    static Node Coins() =>
        Kit.Counter("PanelCoin", "Rewards/COIN", "tmpCoin", 340).WithPlus("icGoToShop").Holding(Highlight(520, 200));

    /// <summary>
    /// SetPrice2Play writes tmpPriceToPlay and swaps the sprite of icCoin for a ticket when free
    /// tickets are left, so the price row has to suit both.
    /// </summary>
    static Node Play() => Kit.BlankButton("btnPlay", Hue.Green, 430, 190).Holding(
        Kit.Text("tmpPlay", TextStyles.On(Hue.Green, 80), 370).At(0, 44).Localised("text_play"),
        Kit.Box("Price", Palette.Cream, 330, 54, 27).At(0, -40).Holding(
            Kit.Heading("TMPCost", 104, 30).At(-96, 0).Localised("pvp_text_cost"),
            Kit.Icon("icCoin", "Rewards/COIN", 60).At(-8, 0),
            Kit.Heading("tmpPriceToPlay", 126, 38).At(88, 0)));

    static Node Challenge() => Mode("btnChallenge", Hue.Purple, "Challenge", "tmpChallenge", "text_challenge").Holding(
        Kit.Pill("Stars", "tmpChallengeStar", 128, 44).At(68, -18).Holding(Kit.Icon("Star", "UI/Icons/Star", 52).At(-66, 2)));

    /// <summary>
    /// Lock and bubble start hidden: SetButtonPVP turns the lock on, and PVPOnClicked brings up the
    /// bubble.
    /// </summary>
    static Node Duel() => Mode("btnPVP", Hue.Coral, "Duel", "tmpPVP", "text_duel").Holding(
        Kit.Pill("Players", "tmpPlayers", 160, 44).At(46, -18).Localised("text_one_on_one"),
        Kit.Icon("Lock", "UI/Icons/Lock", 68).At(132, 66).Hidden(),
        Kit.Bubble("DialogRequire", 420, 128, "TMPContent").At(0, 176).Hidden());

    /// <summary>
    /// Hidden goes on the finished button, so a mode stays off the home until a check, such as
    /// SetButtonPVP, activates it.
    /// </summary>
    static Node Mode(string name, Hue hue, string icon, string label, string key) => Kit.BlankButton(name, hue, 310, 140).Holding(
        Art("Icon", icon, 136).At(-110, 20),
        Kit.Text(label, TextStyles.On(hue, 38), 184).At(46, 32).Localised(key)).Hidden();
}
