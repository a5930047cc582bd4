namespace Tessaroo.Foundation;

public static partial class Kit
{
    /// <summary>A label one line high. Text that is too long for it shrinks.</summary>
    public static Node Text(string name, TextStyle style, float width = 400) =>
        new Node(name).Sized(width, style.Size * 1.25f).With(new Label(style));

    /// <summary>Wrapped brown text on paper.</summary>
    public static Node Body(string name, float width = 860, float height = 220, float size = 44) =>
        Text(name, TextStyles.Body(size)).Sized(width, height);

    /// <summary>One strong brown line on paper.</summary>
    public static Node Heading(string name, float width = 600, float size = 48) => Text(name, TextStyles.Heading(size), width);

    /// <summary>One white line with an ink outline, for any ground.</summary>
    public static Node Amount(string name, float width = 240, float size = 54) => Text(name, TextStyles.Amount(size), width);

    /// <summary>Sets the text of the first label on or under the node.</summary>
    public static Node Saying(this Node node, string text) => node.Also(it => LabelOf(it).Text = text);

    /// <summary>Sets the text of the first label on or under the node to the localised text of a key.</summary>
    public static Node Localised(this Node node, string key) => node.Saying(key.GetLocalizeText());

    public static Node Aligned(this Node node, TextAlign align, TextVAlign vertical = TextVAlign.Middle) =>
        node.Restyled(style => style with { Align = align, VAlign = vertical });

    /// <summary>Changes the style of the first label on or under the node, keeping any tint it has been given.</summary>
    public static Node Restyled(this Node node, Func<TextStyle, TextStyle> change)
    {
        var label = LabelOf(node);
        label.Style = change(label.Style with { Colour = label.Colour });
        return node;
    }

    static Label LabelOf(Node node) => node.AllInTree<Label>().First();
}
