namespace Tessaroo.Platform;

/// <summary>Back to front. Within a layer, higher orders draw over lower ones, then later nodes over earlier ones.</summary>
public enum SortingLayer { Background, Default, UI, Overlay }

/// <summary>
/// Something that is drawn at its node. Under a canvas it is drawn in tree order with the canvas, unless it is given a
/// layer or order of its own.
/// </summary>
public abstract class Drawable : Component
{
    SortingLayer? layer;
    int? order;

    public SortingLayer SortingLayer
    {
        get => layer ?? SortingLayer.Default;
        set => layer = value;
    }

    public int SortingOrder
    {
        get => order ?? 0;
        set => order = value;
    }

    /// <summary>Multiplies the picture's own colours.</summary>
    public Colour Colour { get; set; } = Colour.White;

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    public Material? Material { get; set; }

    internal (SortingLayer Layer, int Order) SortingWithin(Canvas? canvas) =>
        (layer ?? canvas?.SortingLayer ?? SortingLayer.Default, order ?? canvas?.SortingOrder ?? 0);

    internal abstract void Draw(Brush brush);
}
