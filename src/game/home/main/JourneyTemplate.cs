/*
 * Builds the journey strip as one button: two postcards, the star counter and a curved route with
 * a plane on it. PanelMain finds the parts by name, gives the postcards their pictures in
 * ShowJourney and moves the slider as stars come in.
 */
namespace Tessaroo.Home;

/// <summary>The top of the main panel: a plane on its way from this stage's postcard to the next one's.</summary>
static class JourneyTemplate
{
    const float Reach = 150;

    public static Node Build() => Kit.Group("ContainerStage", 720, 180,
            // The plane flies the way the language reads, from this stage to the next.
            Route().At(0, 34).Mirrored(turned: true),
            Kit.Counter("PanelStars", "Rewards/TRAVEL_TICKET", "tmpStarAmount", 240).At(6, -40),
            Postcard("PanelCurrentBackground", "imgCurrentBackground").At(-254, 4).Turned(5).Mirrored()
                .Holding(StageNumber().Anchored(Anchor.BottomLeft, 20, 10).Mirrored()),
            Postcard("PanelTargetBackground", "imgTargetBackground").At(254, 4).Turned(-5).Mirrored()
                .Holding(Kit.Icon("Pin", "Home/Pin", 64).Anchored(Anchor.BottomRight, -8, 18).Mirrored()))
        .With(new Button());

    /// <summary>
    /// The inner picture starts without a sprite, and the frame around it stays visible as a
    /// border.
    /// </summary>
    static Node Postcard(string name, string picture) =>
        Kit.Picture(name, "Home/Stamp", 212, 140).Holding(Kit.Picture(picture, null, 180, 102).At(0, 2));

    static Node StageNumber() =>
        Kit.Icon("Number", "UI/Kit/RoundBlue", 64).Holding(Kit.Text("tmpStage", TextStyles.On(Hue.Blue, 32), 52).At(0, 3));

    static Node Route()
    {
        var flown = Image.Of("Flown", "Home/RouteFlown");
        flown.Get<Image>().Fill = FillMethod.FromLeft;
        var plane = Kit.Icon("Plane", "UI/Plane", 76);
        // Three points make an arc from (-128, -6) over (0, 62) to (128, -6), inset by 22 from the
        // reach on both sides.
        Node[] path = [new Node("From").At(-Reach + 22, -6), new Node("Over").At(0, 62), new Node("To").At(Reach - 22, -6)];
        var handle = new SliderHandleBackground(plane, path);
        // The slider gets both the flown part of the route and the plane's handle, so that one
        // value drives the two. The plane comes last among the children to be drawn over the
        // route.
        return new Node("sldProgressStar", [Image.Of("Ahead", "Home/Route"), flown, .. path, plane])
            .With(handle, new MySlider { imgFill = flown.Get<Image>(), handle = handle });
    }
}
