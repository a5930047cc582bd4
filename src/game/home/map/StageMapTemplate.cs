/*
 * Builds the nodes for the stage map popup: a dialog with the scrolling cards and three buttons,
 * and the lesson sheet above it. MyScrollView takes Card as its item template, StageCard then
 * fills each card by node name, and StageKnowledge does the same with the sheet. Names and
 * numbering must therefore agree with those two classes.
 */
namespace Tessaroo.Home;

/// <summary>The stage map: postcards along a route over a chart of the world, and the sheet that explains it.</summary>
static class StageMapTemplate
{
    /// <summary>
    /// 20 more than the postcard's 520, which leaves a gap between neighbouring pictures.
    /// </summary>
    const float CardWidth = 540;

    [Template("Home/Popups/PopupBackground")]
    static Node Build() => new Node("PopupBackground",
        Kit.Dialog(size: (1720, 860), title: "tmpMapTitle",
            Kit.Picture("Chart", "Home/WorldChart", 1620, 740),
            MyScrollView.Build("MyScrollView", 1620, 640, new()
            {
                templateItem = Card,
                Horizontal = true,
                IsSnap = true,
                // The map is built again with the home whenever the language changes.
                fillOrigin = AppLang.IsRightToLeft ? 1 : -1,
            }),
            Kit.RoundButton("btnPrevious", "UI/Icons/Back", size: 116).AtBottom(-34, -170).Mirrored(turned: true),
            Kit.RoundButton("btnKnowledge", "UI/Icons/Question", Hue.Gold, 96).AtBottom(-24),
            Kit.RoundButton("btnNext", "UI/Icons/Next", size: 116).AtBottom(-34, 170).Mirrored(turned: true)).At(0, -14),
        Knowledge()).Stretched();

    /// <summary>
    /// The inner Card node has its own FadeGroup because StageCard.FadeIn fades that node, apart
    /// from the group on the whole item. The Lock shade has the size and place of imgPreviewBG, 480
    /// by 270 at height 72, so the two must change together. The button does not answer the
    /// pointer, so a tap on a card opens nothing.
    /// </summary>
    static Node Card() => Kit.Group("Stage", CardWidth, 600,
            new Node("Card",
                Kit.Glow("imgSelected", 760).At(0, 30),
                Kit.Picture("Postcard", "Home/Postcard", 520, 390).At(0, 30),
                Kit.Picture("imgPreviewBG", null, 480, 270).At(0, 72),
                Kit.Box("Lock", Palette.Ink.WithAlpha(0.45f), 480, 270, radius: 0).At(0, 72)
                    .Holding(Kit.Icon("Padlock", "UI/Icons/Lock", 140)),
                Kit.Heading("tmpPlace", 440, 52).At(0, -108),
                Kit.Icon("Visited", "UI/Icons/Tick", 100).At(218, -56),
                Kit.Ribbon("tmpTitle", 560, Hue.Blue).Scaled(0.62f).At(0, 232),
                Progress().At(16, -226),
                new Node("Confetti").At(0, 70).With(new ParticleEmitter(Confetti()) { PlaysWhenShown = false }))
                .With(new FadeGroup()))
        .With(new Button { AnswersPointer = false, DimsWhenOff = false }, new FadeGroup(), new BackgroundItemScroll());

    /// <summary>
    /// Hidden until StageCard.ShowProgress activates it, so cards never given progress show no bar.
    /// The FadeGroup serves the cross-fades in Leave and Arrive.
    /// </summary>
    static Node Progress() => Kit.ProgressBar("sldProgressStar", 420, 62).With(new FadeGroup()).Hidden().Holding(
        Kit.Amount("txtProgress", 260, 40),
        Kit.Icon("Ticket", "Rewards/TRAVEL_TICKET", 116).Anchored(Anchor.Left, -8));

    /// <summary>
    /// The button covers the whole canvas, which is what makes a tap anywhere close the sheet. It
    /// must not dim when off, because StageKnowledge switches it off during each animation.
    /// </summary>
    static Node Knowledge() => Kit.Picture("pnlKnowledge", null, Canvas.Width, Canvas.Height).Hidden()
        .With(new Button { DimsWhenOff = false }, new FadeGroup())
        .Holding(
            Kit.Box("Dim", Palette.Dim, Canvas.Width, Canvas.Height, radius: 0),
            Kit.Picture("Content", "UI/Kit/Paper", 1500, 760).Holding(
                Kit.Heading("tmpTitle", 1200, 68).Sized(1200, 160).AtTop(40),
                Kit.ReadingRow("Steps", 460,
                    Step(0, "Home/Icons/Cards"),
                    Step(1, "Rewards/TRAVEL_TICKET"),
                    Step(2, "Home/Globe")).At(0, -66)));

    /// <summary>
    /// The index goes into the label's name as it is, since StageKnowledge looks up tmpDetail (0)
    /// onwards, while the badge shows one more: index 0 reads 1.
    /// </summary>
    static Node Step(int index, Sprite picture) => Kit.Tile("Step", 424, 480).Holding(
        Kit.Icon("Picture", picture, 220).At(0, 104),
        Kit.Body($"tmpDetail ({index})", 370, 200, 40).At(0, -118),
        Kit.Badge("Number", size: 72).Anchored(Anchor.TopLeft, 22, -20).Saying($"{index + 1}").Mirrored());

    /// <summary>
    /// Released by StageCard.Arrive, as the emitter does not play when shown. Pairs are ranges from
    /// least to greatest, and Spin runs from -240 to 240 so that pieces turn either way.
    /// </summary>
    static ParticleStyle Confetti() => new()
    {
        Sprites = ["UI/Kit/Sparkle", "UI/Icons/Star"],
        Burst = 36,
        Lifetime = (0.9f, 1.5f),
        Speed = (350, 900),
        Size = (36, 72),
        Spin = (-240, 240),
        Drag = 2.4f,
        Gravity = 300,
    };
}
