namespace Tessaroo.Foundation;

/// <summary>The look of every tutorial: a dimmed screen, a sheet of paper for the text, and an arrow that points down.</summary>
public static class TutorialOverlay
{
    /// <summary>Whatever is to show through the overlay is lifted one above this.</summary>
    public const int Order = 10;

    /// <param name="extras">Lie over the dimming, such as a tutorial's own tap button.</param>
    public static Node Build(params IEnumerable<Node> extras) => Canvas.Screen("TutorialCanvas", Order).Hidden()
        .With(new FadeGroup())
        .Holding(Kit.TapArea("Transparent").With(new Image { Colour = Palette.Dim }).Also(it => it.Get<Button>()
        .DimsWhenOff = false))
        .Holding(extras)
        // Above the lifted targets, which would otherwise hide the text and the arrow.
        .Holding(new Node("Guide", Panel(), Arrow()).Stretched()
        .With(new Canvas { SortingOrder = Order + 2, TakesInput = false }));

    static Node Panel() => Kit.Picture("Panel", "UI/Kit/Paper", 1000, 280).Holding(
        Kit.Body("tmpDetail", size: 46).Stretched(64, 44, 52, 50),
        Kit.Icon("Badge", "UI/Kit/RoundBlue", 112).Anchored(Anchor.TopLeft, 14, -12)
            .Holding(Kit.Icon("Plane", "UI/Plane", 104).At(2, 6).Turned(35)));

    static Node Arrow() => new Node("Arrow", Kit.Picture("imgArrow", "UI/Tutorial/Arrow", 112, 131)).Hidden();
}
