namespace Tessaroo.Platform;

/// <summary>Sorts the UI under its node as one, and switches its input. One inside another lifts its part out of it.</summary>
public sealed class Canvas : Component
{
    public const float Width = 1920;
    public const float Height = 1080;

    public static Vector2 Size => new(Width, Height);

    public SortingLayer SortingLayer { get; set; } = SortingLayer.UI;

    public int SortingOrder { get; set; }

    public bool TakesInput { get; set; } = true;

    /// <summary>The node is kept sized and scaled to what the camera sees.</summary>
    public bool FillsView { get; init; }

    /// <summary>A node of 1920×1080 canvas units that fills the view.</summary>
    public static Node Screen(string name, int order, SortingLayer layer = SortingLayer.UI)
    {
        var canvas = new Canvas { FillsView = true, SortingLayer = layer, SortingOrder = order };
        var node = new Node(name).Sized(Width, Height).With(canvas);
        canvas.Fit();
        return node;
    }

    protected internal override void OnCreated()
    {
        if (!FillsView)
            return;
        Camera.Main.Resized += Fit;
        Fit();
    }

    protected internal override void OnDestroyed() => Camera.Main.Resized -= Fit;

    void Fit() => Node.LocalScale = new Vector3(Camera.Main.CanvasScale / (Node.Parent?.WorldScale.X ?? 1));
}
