namespace Tessaroo.Foundation;

public static partial class Kit
{
    const float SunburstDegreesPerSecond = -18;

    /// <summary>A picture in a rectangle. Without a sprite it shows nothing until it is given one.</summary>
    public static Node Picture(string name, Sprite? sprite, float width, float height) =>
        new Node(name).Sized(width, height).With(new Image(sprite ?? "UI/Kit/Blank"));

    public static Node Icon(string name, Sprite? sprite, float size = 96) => Picture(name, sprite, size, size);

    /// <summary>A rounded box of one colour.</summary>
    public static Node Box(string name, Colour colour, float width, float height, float radius = 24) =>
        new Node(name).Sized(width, height).With(new Image { Colour = colour, CornerRadius = radius });

    /// <summary>Slowly turning rays, to lie behind a reward.</summary>
    public static Node Sunburst(string name = "Sunburst", float size = 480) =>
        Icon(name, "UI/Kit/Sunburst", size).Tinted(Palette.Gold).With(new Spinner(SunburstDegreesPerSecond));

    public static Node Glow(string name = "Glow", float size = 320) => Icon(name, "UI/Kit/Glow", size).Tinted(Palette.Gold);

    /// <summary>Sets the colour of the node's own picture or letters.</summary>
    public static Node Tinted(this Node node, Colour colour) => node.Also(it => it.Get<Drawable>().Colour = colour);
}
