/*
 * Gives the rest of the game access to the scene's named parts, and holds the view's fit and the
 * board's shared sounds and effects. Parts are siblings of the manager's node, found by name
 * through Part at each use; only RewardEffect is kept after its first lookup. A tornado darkens
 * the background when chosen and lightens it when used, both through TintBackground.
 */
namespace Tessaroo.Play;

// What the cards, the HUD and the popups find of the scene through the playing manager.
public abstract partial class BasePlayingManager
{
    /// <summary>The layouts are designed for a view of 20:9 and 10 units high; a narrower one shows more height.</summary>
    const float DesignedHalfWidth = 5 / 0.45f;
    const float OutOfViewMargin = 1.5f;

    readonly AudioClip clipCollectCard = Assets.Clip("Gameplay/Collect Card 1");
    readonly AudioClip clipTornado = Assets.Clip("Gameplay/Tornado");
    readonly AudioClip clipIceBreak = Assets.Clip("Gameplay/IceBreak");

    public Curve OnlyUpCurve => CardCurves.OnlyUp;

    public Curve ConcanveDownCurve => CardCurves.ConcaveDown;

    public Curve LinearCurve => CardCurves.Linear;

    public Curve ScaleMiddleCurve => CardCurves.ScaleMiddle;

    public Curve ItemAnimCurve => CardCurves.ItemAnim;

    public SpriteRenderer m_Background => Part(PlayScene.Background).Get<SpriteRenderer>();

    /// <summary>The hint that there are more cards to the right.</summary>
    public Animator SlideSkeAnim => Part(PlayScene.SlideHint).Get<Animator>();

    public Node canvas => Part(PlayScene.HudCanvas);

    public Node canvasEffect => Part(PlayScene.EffectCanvas);

    public Node canvasPopup => Part(PlayScene.PopupCanvas);

    public RewardEffectController RewardEffect => field ??= Node.Parent!.FindInTree<RewardEffectController>()!;

    protected Node UIContainer => canvas.Descendant("UIContainer")!;

    Node DrawArea => Part(PlayScene.DrawArea);

    Node CollectArea => Part(PlayScene.CollectArea);

    public void TornadoOnClicked()
    {
        onDarkBackground();
        PresetAudios.PlayClicked();
    }

    public void TornadoOnUsed(Vector3 position)
    {
        onLightBackground();
        AudioUtilities.PlaySound(clipTornado, 1);
        Pool.Spawn(BoardEffects.TornadoFX, Node, position);
    }

    public void IceOnBreaked(Vector3 position)
    {
        AudioUtilities.PlaySound(clipIceBreak, 1);
        Pool.Spawn(BoardEffects.IceFX, Node, position);
    }

    public void onDarkBackground() => TintBackground(PlayScene.DarkBackdrop);

    public void onLightBackground() => TintBackground(PlayScene.DimBackdrop);

    void TintBackground(Colour tint)
    {
        // Ends a tint still under way, so two tweens never pull at the colour together; the new
        // one starts from the colour reached.
        m_Background.DOKill();
        m_Background.DOColorSprite(m_Background.Colour, tint).Play();
    }

    /// <summary>
    /// Keeps the width and lets the height vary: 20:9 gives a half height of 5, 16:9 gives 6.25.
    /// Run it again if the aspect changes.
    /// </summary>
    void FitView()
    {
        var halfHeight = Camera.Main.HalfHeight = DesignedHalfWidth / Camera.Aspect;
        // The bottom edge moves with the height, so the draw and collect areas are set at a fixed
        // margin above it.
        foreach (var area in new[] { DrawArea, CollectArea })
            area.Position = area.Position with { Y = Const.BotMargin - halfHeight };
        // Shared by the whole game: at 16:9 it is 7.75, beyond the top edge.
        Const.OutPositionY = halfHeight + OutOfViewMargin;
    }

    /// <summary>
    /// A missing name gives null here and fails only where the part is used, so names must match
    /// those in PlayScene.
    /// </summary>
    Node Part(string name) => Node.Parent!.Child(name)!;
}
