/*
 * Builds tweens bound to a node and hands them back unstarted, so that a caller can chain the
 * setters and finish with Play. Only Play applies the start frame and lists the tween with
 * AnimationBehaviour, under the node it was built for. That node is also the key by which DOKill
 * finds it.
 */
namespace Kestrel;

/// <summary>The factories of tweens, for a node or any component on it. Angles are degrees; nothing is played yet.</summary>
public static class AnimationExtensions
{
    extension(Node root)
    {
        // A move already running on the node is not ended: both are stepped, and the one started
        // later writes its position last.
        public SimpleMove DOMove(Vector3 start, Vector3 end) => new(root, start, end);
        public AdvancedMove DOMove(IReadOnlyList<KeyNode> keyFrames) => new(root, keyFrames);
        // Takes three or four points. The count is checked only as a frame is applied, where any
        // other logs an error and puts the node at zero.
        public SimpleMoveBezier DOMoveBezier(params IReadOnlyList<Vector3> points) => new(root, points);
        public SimpleAnchoredMove DOAnchoredMove(Vector2 start, Vector2 end) => new(root, start, end);
        public SimpleScale DOScale(Vector3 start, Vector3 end) => new(root, start, end);
        public SimpleScale DOScale(float start, float end) => new(root, new(start), new(end));
        public AdvancedScale DOScale(IReadOnlyList<KeyNode> keyFrames) => new(root, keyFrames);
        // Angles are interpolated as plain numbers: from 0 to 270 the halfway value is 135, not
        // -45.
        public SimpleRotate DORotate(Vector3 start, Vector3 end) => new(root, start, end);
        public AdvancedRotate DORotate(IReadOnlyList<KeyNode> keyFrames) => new(root, keyFrames);
        public SimpleImageColor DOColorImage(Colour start, Colour end) => new(root.Get<Image>(), start, end);
        public SimpleSpriteColor DOColorSprite(Colour start, Colour end) => new(root.Get<SpriteRenderer>(), start, end);
        public SimpleFadeAlpha DOCrossAlpha(float start, float end) => new(root.Get<FadeGroup>(), start, end);
        // Needs at least one sprite. With four, a curve value of 0.5 shows index 2, and 1 gives 4,
        // clamped to 3.
        public SpriteSheetAnimation DOSpriteSheet(IReadOnlyList<Sprite> sprites) => new(root.Get<SpriteRenderer>(), sprites);
        // The node serves only as the key for killing; values go nowhere until SetUpdateCallback
        // is given a receiver.
        public ChangeFloat DOFloat(float start, float end) => new(root, start, end);
        public SimpleAnimation DOAnimation() => new(root);

        /// <summary>Leaves every tween of the node where it is, without completing it.</summary>
        public void DOKill() => AnimationBehaviour.Instance.KillAnimation(root);
    }

    /// <summary>
    /// Everything goes through the component's node, so tweens made from either are listed
    /// together.
    /// </summary>
    extension(Component root)
    {
        public SimpleMove DOMove(Vector3 start, Vector3 end) => root.Node.DOMove(start, end);
        public AdvancedMove DOMove(IReadOnlyList<KeyNode> keyFrames) => root.Node.DOMove(keyFrames);
        public SimpleMoveBezier DOMoveBezier(params IReadOnlyList<Vector3> points) => root.Node.DOMoveBezier(points);
        public SimpleAnchoredMove DOAnchoredMove(Vector2 start, Vector2 end) => root.Node.DOAnchoredMove(start, end);
        public SimpleScale DOScale(Vector3 start, Vector3 end) => root.Node.DOScale(start, end);
        public SimpleScale DOScale(float start, float end) => root.Node.DOScale(start, end);
        public AdvancedScale DOScale(IReadOnlyList<KeyNode> keyFrames) => root.Node.DOScale(keyFrames);
        public SimpleRotate DORotate(Vector3 start, Vector3 end) => root.Node.DORotate(start, end);
        public AdvancedRotate DORotate(IReadOnlyList<KeyNode> keyFrames) => root.Node.DORotate(keyFrames);
        // Tints the image found on the node, whichever component this is called on.
        public SimpleImageColor DOColorImage(Colour start, Colour end) => root.Node.DOColorImage(start, end);
        public SimpleSpriteColor DOColorSprite(Colour start, Colour end) => root.Node.DOColorSprite(start, end);
        public SimpleFadeAlpha DOCrossAlpha(float start, float end) => root.Node.DOCrossAlpha(start, end);
        public SpriteSheetAnimation DOSpriteSheet(IReadOnlyList<Sprite> sprites) => root.Node.DOSpriteSheet(sprites);
        public ChangeFloat DOFloat(float start, float end) => root.Node.DOFloat(start, end);
        public SimpleAnimation DOAnimation() => root.Node.DOAnimation();
        // Also kills tweens begun through the node or its other components.
        public void DOKill() => root.Node.DOKill();
    }
}
