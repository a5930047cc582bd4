namespace Kestrel;

/// <summary>A tween that shows on its node. It ends, without completing, as soon as the node is hidden.</summary>
public abstract class TargetAnimation(Node target) : BaseAnimation(target)
{
    protected override bool HideInHierarchy() => !Owner.IsDestroyed && !Owner.IsActiveInTree;

    protected sealed override void OnUpdateAnimation(float evaluate)
    {
        if (!Owner.IsDestroyed)
            Apply(Owner, evaluate);
    }

    protected abstract void Apply(Node node, float evaluate);
}

/// <summary>Scales a node.</summary>
public sealed class SimpleScale(Node target, Vector3 start, Vector3 end) : TargetAnimation(target)
{
    protected override void Apply(Node node, float evaluate) => node.LocalScale = Vector3.Lerp(start, end, evaluate);
}

/// <summary>Moves a node through the world.</summary>
public sealed class SimpleMove(Node target, Vector3 start, Vector3 end) : TargetAnimation(target)
{
    protected override void Apply(Node node, float evaluate) => node.Position = Vector3.Lerp(start, end, evaluate);
}

/// <summary>Moves a widget about its anchors.</summary>
public sealed class SimpleAnchoredMove(Node target, Vector2 start, Vector2 end) : TargetAnimation(target)
{
    protected override void Apply(Node node, float evaluate) => node.AnchoredPosition = Vector2.Lerp(start, end, evaluate);
}

/// <summary>Turns a node between two sets of world angles, the long way if they say so.</summary>
public sealed class SimpleRotate(Node target, Vector3 start, Vector3 end) : TargetAnimation(target)
{
    protected override void Apply(Node node, float evaluate) => node.EulerAngles = Vector3.Lerp(start, end, evaluate);
}

/// <summary>Fades a group.</summary>
public sealed class SimpleFadeAlpha(FadeGroup grpCanvas, float start, float end) : TargetAnimation(grpCanvas.Node)
{
    protected override void Apply(Node node, float evaluate) => grpCanvas.Alpha = float.Lerp(start, end, evaluate);
}

/// <summary>Tints an image.</summary>
public sealed class SimpleImageColor(Image image, Colour start, Colour end) : TargetAnimation(image.Node)
{
    protected override void Apply(Node node, float evaluate) => image.Colour = Colour.Lerp(start, end, evaluate);
}

/// <summary>Tints a sprite.</summary>
public sealed class SimpleSpriteColor(SpriteRenderer render, Colour start, Colour end) : TargetAnimation(render.Node)
{
    protected override void Apply(Node node, float evaluate) => render.Colour = Colour.Lerp(start, end, evaluate);
}

/// <summary>Shows a sequence of sprites, each for an equal share of the way.</summary>
public sealed class SpriteSheetAnimation(SpriteRenderer render, IReadOnlyList<Sprite> sprites) : TargetAnimation(render.Node)
{
    protected override void Apply(Node node, float evaluate) =>
        render.Sprite = sprites[Math.Clamp((int)(evaluate * sprites.Count), 0, sprites.Count - 1)];
}
