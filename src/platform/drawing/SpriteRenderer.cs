namespace Tessaroo.Platform;

/// <summary>A picture in the world, centred on its node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Drawable, IShowsSprite
{
    Vector2? size;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>In world units, before the node's scale; the sprite's own size unless set.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.WorldSize ?? default;
        set => size = value;
    }

    /// <summary>Covers exactly what the camera sees, wherever the node is.</summary>
    public bool FillsView { get; init; }

    internal override void Draw(Brush brush)
    {
        if (Sprite is null)
            return;
        if (FillsView)
            brush.UseViewSpace();
        else
            brush.Scale(1 / Sprite.UnitsPerWorldUnit);
        brush.DrawSprite(Sprite, Rect.Centred(FillsView ? Canvas.Size : Size * Sprite.UnitsPerWorldUnit).ToSkia());
    }
}
