/*
 * Builds the loading scene and hands its canvas to a LoadingManager, which looks up the bar, its
 * label and the update prompt by node name. The intro clip plays first, and its end calls the
 * manager, which shows the bar and starts the application. Loading therefore begins only once the
 * intro has run out, and a renamed node breaks the lookup.
 */
namespace Tessaroo.Foundation;

/// <summary>The first scene of every run: dawn over the world, the logo, and a plane that pulls the bar along.</summary>
static class LoadingScene
{
    const float IntroSeconds = 1.6f;
    const float LogoLands = 0.75f;

    [Template("Scenes/Loading")]
    static Node Build()
    {
        var canvas = Canvas.Screen("Canvas", 0).Holding(Intro(), Bar(), UpdatePrompt.Build());
        return new Node("Loading", new Node("Sky").With(new SpriteRenderer("Loading/Sky") { FillsView = true }), canvas)
            .With(new LoadingManager { m_Canvas = canvas }, new SocialInitialize());
    }

    static Node Intro() => new Node("Intro").Stretched()
        .Holding(
            Kit.Box("Night", Colour.Black, 0, 0, radius: 0).Stretched(),
            new Node("Sparkles").At(0, 220).With(new ParticleEmitter(Sparkles()) { PlaysWhenShown = false }),
            Kit.Picture("Logo", "UI/Logo", 1120, 531).At(0, 235))
        .With(new Animator(IntroClip(), new AnimationClip("Float", 4, loop: true).MoveY("Logo", (0, 0), (2, 12), (4, 0)))
        {
            DefaultClip = "Intro",
        });

    /// <summary>
    /// The logo overshoots to 1.1 at 0.75 seconds, just as the sparkles burst, and is at rest by
    /// 1.15. The end event needs a LoadingManager on a node above, or start-up stops here.
    /// </summary>
    static AnimationClip IntroClip() => new AnimationClip("Intro", IntroSeconds) { Next = "Float" }
        .Fade("Night", (0.1f, 1), (0.7f, 0))
        .Fade("Logo", (0.35f, 0), (0.55f, 1))
        .Scale("Logo", (0.35f, 0.3f), (LogoLands, 1.1f), (0.95f, 0.96f), (1.15f, 1))
        .Turn("Logo", (0.35f, 9), (LogoLands, -2.5f), (1.15f, 0))
        .At(0.35f, _ => AudioUtilities.PlaySound("UI/Intro"))
        .At(LogoLands, intro => intro.FindDeepChilds<ParticleEmitter>("Sparkles").Play())
        .AtEnd(intro => intro.FindAbove<LoadingManager>()!.OnAnimationDone());

    static ParticleStyle Sparkles() => new()
    {
        Sprites = ["UI/Kit/Sparkle"],
        Colours = [Palette.Gold, Palette.White],
        Burst = 36,
        Rate = 5,
        Area = new(1000, 360),
        Speed = (80, 420),
        Drag = 1.5f,
        Size = (30, 70),
        Lifetime = (0.9f, 1.7f),
        SizeOverLife = PresetCurves.InOutElastic,
    };

    /// <summary>
    /// The plane is anchored to the right edge of the fill, so it moves along as the value grows.
    /// </summary>
    static Node Bar()
    {
        var bar = Kit.ProgressBar("LoadingProgress", 900, 60, onPaper: false).AtBottom(70).Hidden();
        bar.FindDeepChilds("Fill").AddChild(Kit.Icon("Plane", "UI/Plane", 120).Anchored(Anchor.Right));
        return bar.Holding(Kit.Amount("tmpPercentLoad", size: 44).Anchored(Anchor.Top, 0, 52));
    }
}
