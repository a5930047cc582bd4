namespace Tessaroo.Foundation;

public static partial class Kit
{
    /// <summary>The share of a button's height that its lip takes; what it shows is centred on the face above.</summary>
    const float Lip = 0.11f;

    const float GlyphShare = 0.58f;
    const float LargestCaption = 64;

    /// <summary>Green: the way on.</summary>
    public static Node PrimaryButton(string name, float width = 420, float height = 128, string label = Caption) =>
        Button(name, Hue.Green, width, height, label);

    /// <summary>Blue: a tool, or the lesser of two choices.</summary>
    public static Node ToolButton(string name, float width = 420, float height = 128, string label = Caption) =>
        Button(name, Hue.Blue, width, height, label);

    public static Node Button(string name, Hue hue, float width = 420, float height = 128, string label = Caption)
    {
        var style = TextStyles.On(hue, Math.Min(height * 0.45f, LargestCaption));
        var margin = Math.Min(height * 0.2f, 28);
        return BlankButton(name, hue, width, height).Holding(Text(label, style).Stretched(margin, 6, margin, 6 + height * Lip));
    }

    /// <summary>A wide button with nothing on it yet.</summary>
    public static Node BlankButton(string name, Hue hue, float width = 420, float height = 128) =>
        PictureButton(name, $"UI/Kit/Button{hue}", width, height);

    /// <summary>Puts a picture at the left of a wide button, and moves its label aside.</summary>
    public static Node WithIcon(this Node button, Sprite icon, string name = "Icon")
    {
        var height = button.Size.Y;
        var size = Math.Min(height * 0.62f, 96);
        var margin = Math.Min(height * 0.2f, 28);
        LabelOf(button).Node.Stretched(margin + size + 8, 6, margin, 6 + height * Lip);
        return button.Holding(Icon(name, icon, size).Anchored(Anchor.Left, margin + size / 2, height * Lip / 2));
    }

    /// <summary>A square button whose picture is its child "Icon".</summary>
    public static Node IconButton(string name, Sprite icon, Hue hue = Hue.Blue, float size = 116) =>
        GlyphButton(name, $"UI/Kit/Square{hue}", icon, size);

    /// <summary>A round button whose picture is its child "Icon".</summary>
    public static Node RoundButton(string name, Sprite icon, Hue hue = Hue.Blue, float size = 104) =>
        GlyphButton(name, $"UI/Kit/Round{hue}", icon, size);

    public static Node CloseButton(string name = "btnClose", float size = 104) => PictureButton(name, "UI/Kit/Close", size, size);

    /// <summary>Any picture as a button.</summary>
    public static Node PictureButton(string name, Sprite? sprite, float width, float height) =>
        Picture(name, sprite, width, height).With(new Button());

    /// <summary>An unseen button over its whole parent.</summary>
    public static Node TapArea(string name) => new Node(name).Stretched().With(new Button { AnswersPointer = false });

    static Node GlyphButton(string name, Sprite face, Sprite icon, float size) =>
        PictureButton(name, face, size, size).Holding(Icon("Icon", icon, size * GlyphShare).At(0, size * Lip * 0.4f));
}
