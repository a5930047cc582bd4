/*
 * Builds the stage's victory popup as a tree of nodes. BuildClassical, registered under the
 * Classical key, passes its button and middle content to Frame, which surrounds them with the
 * confetti, laurels, dialog, coin badge and stars. Nodes are found again by name, as the title
 * label and the chest's parts are here, so a renamed node must be renamed wherever it is looked up
 * or animated. Several parts start hidden, clear or unfilled, and the tree shows them only once
 * something else switches them on.
 */
namespace Tessaroo.Play;

/// <summary>The victory popups: a frame that all of them share, and the stage's content for it.</summary>
public static class VictoryTemplate
{
    public const string Classical = "Gameplay/Popups/PopupVictoryClassical";

    /// <summary>Where the buttons stand within their holder, "Actions".</summary>
    public const float ButtonRow = -266;
    /// <summary>
    /// A button 300 wide and centred at 160 spans 10 to 310, so a partner centred at -160 leaves a
    /// gap of 20 between the two.
    /// </summary>
    public const float ButtonOffset = 160;

    /// <summary>
    /// Both button builders use this size. Frame scales the "Actions" holder by 1.18, so 300 by 128
    /// appears as about 354 by 151, and positions within the holder grow by the same factor.
    /// </summary>
    public const float ButtonWidth = 300;
    public const float ButtonHeight = 128;

    /// <summary>Stars, title, coins and confetti. The paper is free from 155 down to -130, measured from its middle.</summary>
    /// <param name="buttons">They join "btnWatchVideo" in the bottom row.</param>
    public static Node Frame(IEnumerable<Node> buttons, params IEnumerable<Node> content) => new Node("PopupVictory",
        Celebration(),
        Kit.Sunburst(size: 900).Tinted(Palette.Gold.WithAlpha(0.55f)).At(0, 330),
        new Node("Board",
            Laurel(-1),
            Laurel(1),
            Kit.Dialog(size: (940, 750), title: "tmpWon", [CoinBadge().At(0, 222), .. content]).At(0, -135)
                .Holding(new Node("Actions", WatchButton().At(0, ButtonRow)).Holding(buttons).At(0, 80).Scaled(1.18f)),
            Star(0, 190).At(-205, 378).Turned(14).Mirrored(),
            Star(2, 190).At(205, 378).Turned(-14).Mirrored(),
            Star(1, 236).At(0, 410)))
        .Also(popup => popup.FindDeepChilds<Label>("tmpWon").SetLocalizeText("text_won"));

    /// <summary>
    /// The caller places the button, since its position depends on what else stands in the row.
    /// </summary>
    public static Node NextButton(string textKey) =>
        Kit.PrimaryButton("btnNextLevel", ButtonWidth, ButtonHeight).Localised(textKey);

    /// <summary>
    /// The chest tile is 800 wide, from -400 to 400. The progress bar covers -364 to 196 of it,
    /// which leaves the right end for the chest at 300. "NextChest", a faint shut chest, shares
    /// that spot with the animated one. "icItem" is a child of the hidden "txtAmount" and so
    /// appears only together with it, and it has no sprite yet.
    /// </summary>
    [Template(Classical)]
    static Node BuildClassical() => Frame(
        [NextButton("text_next_level").At(ButtonOffset, ButtonRow)],
        new Node("LayoutItems",
            Kit.Heading("txtAmount", 110, 52).Aligned(TextAlign.Left).Pivoted(Anchor.Left).Hidden()
                .Holding(Kit.Icon("icItem", null, 92).Anchored(Anchor.Left, -52))).At(6, 110),
        Kit.Tile("ChestTile", 800, 164).At(0, -36),
        Kit.ProgressBar("Slider", 560, 54, Hue.Green).At(-84, -8).Holding(
            Kit.Amount("tmpProgress", 300, 36),
            Kit.Text("tmpRequire", TextStyles.Body(32) with { Wrap = false }, 580).At(0, -62)),
        Kit.Icon("NextChest", "UI/Icons/ChestShut", 140).Tinted(Palette.Brown.WithAlpha(0.3f)).At(300, -34),
        Chest().At(300, -34));

    /// <summary>
    /// One picture serves both sides: side -1 gives x -345 and a horizontal scale of 0.85, side 1
    /// gives x 345 and -0.85, which mirrors it.
    /// </summary>
    static Node Laurel(int side) => Image.Of("Laurel", "Gameplay/Popups/Laurel").At(side * 345, 382)
        .Also(it => it.LocalScale = new(-side * 0.85f, 0.85f, 1));

    /// <summary>
    /// The star starts with a fill of 0, so only its socket can be seen, and raising FillAmount to
    /// 1 uncovers it from the bottom up. The index goes into the node's name and runs left, middle,
    /// right, although Frame lists the middle star last.
    /// </summary>
    static Node Star(int index, float size)
    {
        var star = Kit.Icon($"Star ({index})", "Gameplay/Popups/Star", size).Holding(
            Kit.Icon("LightUp", "Gameplay/Popups/StarFlash", size).Tinted(Colour.Clear),
            Sparks.Burst("Sparks", count: 18, size: 56, speed: 760));
        (star.Get<Image>().Fill, star.Get<Image>().FillAmount) = (FillMethod.FromBottom, 0);
        // The socket is the outer node, so the position, turn and mirroring that Frame applies
        // move the socket and its star together.
        return Kit.Icon("Socket", "Gameplay/Popups/StarSocket", size).Holding(star);
    }

    /// <summary>
    /// "LightUp" is a clear overlay that shows only when it is given a colour. The heading's left
    /// inset of 110 keeps the amount off the coin icon.
    /// </summary>
    static Node CoinBadge() => Kit.Tile("imgCoin", 460, 112, highlighted: true).Holding(
        Kit.Picture("LightUp", "UI/Kit/Box", 0, 0).Stretched(8, 8, 8, 12).Tinted(Colour.Clear),
        Kit.Heading("tmpCoin", size: 72).Stretched(110, 8, 40, 12),
        Kit.Icon("Icon", "Rewards/COIN", 124).Anchored(Anchor.Left, 44, 2),
        Sparks.Burst("Sparks", count: 12, size: 40, speed: 420, area: new(400, 60)));

    /// <summary>
    /// "Idle" and "Spent" are two faces of one button and overlap, so showing one means hiding the
    /// other. "Icon" and "tmpAds" belong to neither and stay visible through that switch unless
    /// they are hidden themselves. "Idle" stands 40 to the right to make room for them.
    /// </summary>
    public static Node WatchButton() => Kit.BlankButton("btnWatchVideo", Hue.Purple, ButtonWidth, ButtonHeight).Holding(
        Kit.Text("tmpX2Coin", TextStyles.On(Hue.Purple, 38)).Stretched(98, 8, 18, 22),
        new Node("Idle", Kit.Text("Times", TextStyles.On(Hue.Purple, 52), 80).Saying("x2").At(-42, 0),
            Kit.Icon("Coins", "UI/Icons/Coins1", 84).At(42, 2)).At(40, 7),
        new Node("Spent", Kit.Text("Times", TextStyles.On(Hue.Grey, 52), 80).Saying("x2").At(-42, 0),
            Kit.Icon("Check", "UI/Icons/Check", 72).At(42, 2)).At(0, 7).Hidden(),
        Kit.Icon("Icon", "UI/Icons/VideoAd", 66).Anchored(Anchor.Left, 56, 20),
        Kit.Text("tmpAds", TextStyles.On(Hue.Purple, 23), 80).Localised("text_ads")
            .Anchored(Anchor.Left, 56, -26));

    static Node Chest()
    {
        // The keys end at 0.52 of 2.6 seconds, so the chest shakes briefly and then rests for
        // about two seconds before the loop repeats.
        var idle = new AnimationClip("Idle", 2.6f, loop: true)
            .Turn("Shut", (0, 0), (0.12f, 4), (0.26f, -4), (0.4f, 2), (0.52f, 0));
        // The shut chest shakes ever harder for one second while the whole chest swells to 1.3 and
        // dips to 1.15. At second 1, with the shake back at 0, the open chest replaces it, and the
        // jump to 1.75 that follows makes it seem to burst open.
        var open = new AnimationClip("Open", 2)
            .Turn("Shut", (0, 0), (0.15f, 7), (0.3f, -8), (0.45f, 9), (0.6f, -11), (0.75f, 12), (0.9f, -8), (1, 0))
            .Scale("", (0, 1), (0.85f, 1.3f), (1, 1.15f), (1.15f, 1.75f), (1.35f, 1.55f))
            .At(1, static chest =>
            {
                // The clip is made before the nodes it drives, so the chest arrives as an argument
                // and its parts are found by name.
                chest.FindDeepChilds("Shut").onDeactive();
                chest.FindDeepChilds("Opened").onActive();
                chest.FindDeepChilds<ParticleEmitter>("Sparks").Play();
            });
        return new Node("ChestAnimation",
            Kit.Icon("Shut", "UI/Icons/ChestShut", 150),
            new Node("Opened", Kit.Sunburst(size: 380), Kit.Icon("Chest", "UI/Icons/ChestOpen", 150)).Hidden(),
            Sparks.Burst("Sparks", count: 26, size: 36, speed: 520)).With(new Animator(idle, open) { DefaultClip = idle.Name });
    }

    /// <summary>
    /// The holder and its four children are each hidden, so activating the holder alone shows
    /// nothing. The right side mirrors the left: 106 is 180 - 74, and both fountains lean inwards.
    /// </summary>
    static Node Celebration() => new Node("HolderParticleEndGame",
        ParticleEndGame.Build("ParticleEndGameLeft", toTheRight: true).At(-1000, 160).Hidden(),
        ParticleEndGame.Build("ParticleEndGameRight", toTheRight: false).At(1000, 160).Hidden(),
        Fountain("ConfettiFountainMagicLeft", direction: 74).At(-880, -560),
        Fountain("ConfettiFountainMagicRight", direction: 106).At(880, -560)).Hidden();

    /// <summary>
    /// The spread of 15 either way gives 59 to 89 degrees on the left and 91 to 121 on the right,
    /// so neither fountain sprays past the vertical.
    /// </summary>
    static Node Fountain(string name, float direction) => new Node(name).Hidden().With(new ParticleEmitter(new ParticleStyle
    {
        Sprites = ["Gameplay/Effects/Confetti"],
        Colours = [Palette.Gold, Palette.Coral, Palette.White, Palette.Green, Palette.Blue, Colour.Hex("#b47bff")],
        Burst = 60,
        Rate = 22,
        Lifetime = (2.4f, 3.6f),
        Speed = (1100, 2700),
        Direction = (direction - 15, direction + 15),
        Size = (16, 27),
        Angle = (0, 360),
        Spin = (-220, 220),
        Flutter = (0.6f, 2),
        Gravity = 520,
        Drag = 1.9f,
    }));
}
