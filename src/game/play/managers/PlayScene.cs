namespace Tessaroo.Play;

/// <summary>The scene that stage levels, challenges and matches share; each mode brings its manager and its HUD.</summary>
public static class PlayScene
{
    public const string StageScene = "PlayingScene";

    internal const string Background = "Background";
    internal const string Light = "Light";
    internal const string Desk = "Desk";
    internal const string DrawArea = "DrawArea";
    internal const string CollectArea = "CollectArea";
    internal const string SlideHint = "SlideHint";
    internal const string HudCanvas = "Canvas";
    internal const string EffectCanvas = "CanvasEffect";
    internal const string PopupCanvas = "CanvasPopup";

    // The backdrop steps back behind the cards, and further while a tornado or a power-up has the stage.
    internal static readonly Colour DimBackdrop = new(0.7f, 0.69f, 0.77f);
    internal static readonly Colour DarkBackdrop = new(0.4f, 0.39f, 0.48f);

    /// <param name="hud">The mode's "UIContainer".</param>
    /// <param name="level">The layout to play, if it is not for the level chooser to load.</param>
    public static Node Build(BasePlayingManager manager, Node hud, LevelConfig? level) => new("Play",
        new Node(Background)
            .With(new SpriteRenderer { FillsView = true, SortingLayer = SortingLayer.Background, Colour = DimBackdrop }),
        new Node(Light).At(-6, 10),
        new Node(Desk, TaxiTemplate.Build()),
        new Node(DrawArea).At(-1.5f, 0),
        new Node(CollectArea).At(1.2f, 0),
        BuildSlideHint(),
        Canvas.Screen(HudCanvas, order: 0).Holding(hud),
        Canvas.Screen(EffectCanvas, order: 5).Holding(
            JackpotTemplate.Backdrop(),
            new Node("RewardEffect").Stretched().With(new RewardEffectController())),
        Canvas.Screen(PopupCanvas, order: 20).Holding(PopupLayerTemplate.Build()),
        TutorialGameplayTemplate.Build(),
        new Node("Managers").With(new GameManager(level), manager));

    /// <summary>Whoever hosts the game may publish a layout, to have it played in place of the stage's own.</summary>
    [Template($"Scenes/{StageScene}")]
    static Node BuildStageScene() =>
        Build(new PlayingManager(), StageHudTemplate.Build(), Engine.Current.Published<LevelConfig>());

    static Node BuildSlideHint()
    {
        var nudge = new AnimationClip("animation", 1.4f, loop: true).MoveX("Arrow", (0, 0), (0.7f, 0.3f), (1.4f, 0));
        var arrow = new SpriteRenderer("Gameplay/SlideHint") { SortingLayer = SortingLayer.UI, SortingOrder = -1 };
        return new Node(SlideHint, new Node("Arrow").With(arrow)).At(9.9f, -2.5f).With(Animator.Playing(nudge)).Hidden();
    }
}
