namespace Tessaroo.Foundation;

/// <summary>How the popups of every scene come and go: they squash as they open, spring up from below and drop away.</summary>
public static class PopupMotion
{
    public const float SquashSeconds = 0.6f;
    const float SlideSeconds = 0.35f;
    const float Drop = 600;
    const float Speck = 0.00001f;

    public static void Squash(Node node, float seconds = SquashSeconds) =>
        node.DOScale(PresetCurves.SquashKeys).SetDuration(seconds).Play();

    /// <returns>The rise, to be played; it ends with the popup in place.</returns>
    public static SimpleAnchoredMove SpringUp(Node node)
    {
        node.DOKill();
        node.DOScale(Speck, 1).SetCurve(PresetCurves.InBounce).SetDuration(SlideSeconds).Play();
        return node.DOAnchoredMove(new(0, -Drop), Vector2.Zero).SetCurve(PresetCurves.OutBounce).SetDuration(SlideSeconds);
    }

    /// <returns>The fall, to be played; it ends with the popup out of sight.</returns>
    public static SimpleAnchoredMove DropAway(Node node, float drop = Drop)
    {
        node.DOKill();
        node.DOScale(1, 0).SetCurve(PresetCurves.InMiddleBounce).SetDuration(SlideSeconds).Play();
        return node.DOAnchoredMove(Vector2.Zero, new(0, -drop)).SetCurve(PresetCurves.InMiddleBounce).SetDuration(SlideSeconds);
    }
}
