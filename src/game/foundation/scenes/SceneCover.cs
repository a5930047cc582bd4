/*
 * Builds the cover that MySceneManager shows while scenes change. Its first clip darkens the view
 * as the plane flies in to the centre, and the second clears it as the plane flies on. The node
 * starts hidden, and the manager finds its animator by the name FadingImage.
 */
namespace Tessaroo.Foundation;

/// <summary>What hides a change of scene: dusk falls, and a little plane crosses it. Its clips are one unit long.</summary>
static class SceneCover
{
    public const string FadeIn = "FadeInTransition";
    public const string FadeOut = "FadeOutTransition";
    const int Order = 100;
    const float Reach = 1100;
    const int TrailDots = 14;

    public static Node Build() => Canvas.Screen("Cover", Order, SortingLayer.Overlay).Holding(
        new Node("FadingImage").Stretched().Hidden()
            .With(new Image { Colour = Palette.Ink }, new Widget(), new FadeGroup { IsCover = true }, Clips())
            .Holding(new Node("Flight").Holding([
                new Node("Glow").Sized(760, 760).With(new Image("UI/Kit/Glow") { Colour = Colour.Hex("#6a4bb4") }),
                .. Enumerable.Range(0, TrailDots).Select(Dot),
                Image.Of("Plane", "UI/Plane")])));

    /// <summary>
    /// The cast keeps the division from rounding to zero: alpha falls from 0.8 at index 0 to about
    /// 0.06 at index 13.
    /// </summary>
    static Node Dot(int index) => new Node("Dot").Sized(30, 10).At(-130 - 52 * index, 0)
        .With(new Image { CornerRadius = 5, Alpha = 0.8f * (1 - (float)index / TrailDots) });

    static Animator Clips() => new(
        new AnimationClip(FadeIn, 1).Fade("", (0, 0), (0.85f, 1))
            .MoveX("Flight", new CurveKey(0, -Reach, OutTangent: 2 * Reach), (1, 0)),
        new AnimationClip(FadeOut, 1).Fade("", (0.15f, 1), (1, 0))
            .MoveX("Flight", (0, 0), new CurveKey(1, Reach, InTangent: 2 * Reach)))
    {
        // MySceneManager steps the clips by Time.Delta / 0.75, so one unit lasts 0.75 seconds.
        IsManual = true,
    };
}
