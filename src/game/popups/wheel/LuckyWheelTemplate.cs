namespace Tessaroo.Popups;

/// <summary>A fairground wheel on its stand, beside the ticket booth.</summary>
static class LuckyWheelTemplate
{
    const int Segments = 8;
    const float PrizeRadius = 252;

    /// <summary>The wheel never rests on a pin, so the face is turned by half a pin's reach to centre where it does.</summary>
    const float FaceTurn = -8;

    public static readonly Vector2 TitlePlace = new(550, -20);

    [Template("Home/Popups/PopupLuckyWheel")]
    static Node Build()
    {
        var face = Kit.Icon("Face", "Wheel/Disc", 760).Turned(FaceTurn).Holding(Enumerable.Range(0, Segments).Select(Prize));
        var wheel = new Node("Wheel", face);
        var arrow = Kit.Picture("Arrow", "Wheel/Pointer", 100, 150).Pivoted(new Vector2(0.5f, 0.68f)).At(0, 424);
        return new Node("PopupLuckyWheel",
            Kit.Group("Container", 880, 880,
                Kit.Glow(size: 1300),
                Kit.Picture("Stand", "Wheel/Stand", 640, 300).At(0, -385),
                wheel,
                Kit.Icon("Rim", "Wheel/Rim", 880),
                Marquee.Lights("Wheel/Lights", 880, 880),
                Kit.Icon("Hub", "Wheel/Hub", 190),
                arrow).With(new Widget()).At(-370, 20),
            Booth().At(TitlePlace.X, TitlePlace.Y)).With(new LuckyWheelController { Wheel = wheel, Arrow = arrow });
    }

    // The segments run clockwise from the top, so that turning the wheel by a segment's angle brings it under the pointer.
    static Node Prize(int index)
    {
        var degrees = (index + 0.5f) * LuckyWheelController.ANGLE_PER_ITEM;
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
        return WheelItem.Build(index).At(PrizeRadius * sine, PrizeRadius * cosine).Turned(-degrees);
    }

    static Node Booth() => Kit.Paper("Title", 740, 780).Holding(
        Kit.Ribbon("tmpTitle", 600, Hue.Purple).Anchored(Anchor.Top, 0, -8),
        Kit.Tile("icGoldenTicket", 540, 190).At(0, 186).Holding(
            Kit.Icon("Ticket", "Rewards/GOLDEN_TICKET", 170).At(-140, 0),
            Kit.Amount("txtTicket", 270, 80).At(106, 0)),
        Kit.PrimaryButton("btnSpin", 540, 160).At(0, -20),
        Kit.Heading("txtX2", 540, 46).At(0, -160),
        Kit.ToolButton("btnWatchAds", 440, 120).WithIcon("UI/Icons/VideoAd").AtBottom(66)).WithClose();
}
