namespace Tessaroo.Foundation;

/// <summary>The short builders that templates are written with. Each returns a centred node, to be sized and placed.</summary>
public static partial class Kit
{
    /// <summary>The name of the label inside a button, a pill or a badge.</summary>
    public const string Caption = "TMP";

    const float RibbonHeight = 150;
    const float RibbonTail = 100;

    /// <summary>Stitched paper, its top 80 under a ribbon whose label is named <paramref name="title"/>.</summary>
    public static Node Dialog((float Width, float Height) size, string title, params IEnumerable<Node> content) =>
        Paper("Dialog", size.Width, size.Height).Holding(content)
            .Holding(Ribbon(title, Math.Clamp(size.Width * 0.66f, 560, 900)).Anchored(Anchor.Top, 0, -8));

    /// <summary>Puts a close button on a dialog's top right corner.</summary>
    public static Node WithClose(this Node dialog, string name = "btnClose") =>
        dialog.Holding(CloseButton(name).Anchored(Anchor.TopRight, -24, -16));

    /// <summary>A sheet that keeps taps from whatever lies beneath it.</summary>
    public static Node Paper(string name, float width, float height) =>
        Picture(name, "UI/Kit/Paper", width, height).With(new Widget());

    public static Node Ribbon(string label, float width = 780, Hue hue = Hue.Coral) =>
        Picture("Ribbon", $"UI/Kit/Ribbon{hue}", width, RibbonHeight)
            .Holding(Text(label, TextStyles.On(hue, 70)).Stretched(RibbonTail, 10, RibbonTail, 46));

    public static Node Tile(string name, float width, float height, bool highlighted = false) =>
        Picture(name, TileSprite(highlighted), width, height);

    public static Sprite TileSprite(bool highlighted) => highlighted ? "UI/Kit/TileHighlighted" : "UI/Kit/Tile";

    /// <summary>A pale tile that stands out from the paper: a row of a list, or an offer.</summary>
    public static Node RaisedTile(string name, float width, float height) => Picture(name, "UI/Kit/TileRaised", width, height);

    /// <summary>Dark glass, for white text over a backdrop.</summary>
    public static Node Panel(string name, float width, float height) => Picture(name, "UI/Kit/Panel", width, height);

    /// <summary>A speech bubble. Its tail sits in the middle of the side given as an <see cref="Anchor"/>, else below.</summary>
    public static Node Bubble(string name, float width, float height, string label = Caption, Vector2? tail = null)
    {
        var side = tail ?? Anchor.Bottom;
        var outwards = (side - Anchor.Centre) * 2;
        var degrees = float.RadiansToDegrees(MathF.Atan2(outwards.X, -outwards.Y));
        // The tail starts inside the border, which is thicker at the bottom.
        var place = outwards * (side == Anchor.Bottom ? 10 : 16);
        return Picture(name, "UI/Kit/Bubble", width, height).Holding(
            Image.Of("Tail", "UI/Kit/BubbleTail").Anchored(side, place.X, place.Y).Turned(degrees),
            Text(label, TextStyles.Body(42)).Stretched(28, 16, 28, 22));
    }

    /// <summary>Darkens its whole parent and keeps taps from whatever lies beneath.</summary>
    public static Node Dim(string name = "Dim") =>
        new Node(name).Stretched().With(new Image { Colour = Palette.Dim }, new Widget());

    /// <summary>An invisible rectangle that holds other nodes.</summary>
    public static Node Group(string name, float width, float height, params IEnumerable<Node> children) =>
        new Node(name).Sized(width, height).Holding(children);

    /// <summary>Spreads nodes from left to right round its middle, <paramref name="step"/> from centre to centre.</summary>
    public static Node Row(string name, float step, params IEnumerable<Node> children) => Line(name, new(step, 0), [.. children]);

    /// <summary>A row whose order is read, such as steps or stars: it starts on the right in a right-to-left language.
    /// </summary>
    public static Node ReadingRow(string name, float step, params IEnumerable<Node> children) =>
        Row(name, step, children.Select(child => child.Mirrored()));

    /// <summary>Holds the columns of a table's row or head, which run from the right in a right-to-left language.</summary>
    public static Node HoldingColumns(this Node node, params IEnumerable<Node> columns) =>
        node.Holding(columns.Select(column => column.Mirrored()));

    /// <summary>Puts the node on the other side of its parent, and its text against the other edge, while the chosen
    /// language reads from right to left; <paramref name="turned"/> also turns its picture round.</summary>
    public static Node Mirrored(this Node node, bool turned = false) => node.With(new ReadingSide { Turns = turned });

    /// <summary>Spreads nodes from top to bottom round its middle, <paramref name="step"/> from centre to centre.</summary>
    public static Node Column(string name, float step, params IEnumerable<Node> children) =>
        Line(name, new(0, -step), [.. children]);

    /// <summary>Leaves <paramref name="margin"/> between the node, at its present size, and its parent's top.</summary>
    public static Node AtTop(this Node node, float margin, float x = 0) =>
        node.Anchored(Anchor.Top, x, -margin - node.Size.Y * (1 - node.Pivot.Y));

    /// <summary>Leaves <paramref name="margin"/> between the node, at its present size, and its parent's bottom.</summary>
    public static Node AtBottom(this Node node, float margin, float x = 0) =>
        node.Anchored(Anchor.Bottom, x, margin + node.Size.Y * node.Pivot.Y);

    static Node Line(string name, Vector2 step, Node[] children)
    {
        foreach (var (index, child) in children.Index())
            child.AnchoredPosition += step * (index - (children.Length - 1) / 2f);
        return new Node(name, children);
    }
}
