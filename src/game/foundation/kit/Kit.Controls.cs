namespace Tessaroo.Foundation;

public static partial class Kit
{
    const float ControlHeight = 96;

    /// <summary>A balance: white figures on a dark pill, with a picture over its left end.</summary>
    public static Node Counter(string name, Sprite icon, string label = Caption, float width = 300, string iconName = "Icon") =>
        Picture(name, "UI/Kit/Pill", width, 76).Holding(
            Text(label, TextStyles.Light()).Stretched(84, 8, 24, 8),
            Icon(iconName, icon).Anchored(Anchor.Left, 30));

    /// <summary>Puts a green plus button on a counter's right end.</summary>
    public static Node WithPlus(this Node counter, string name)
    {
        LabelOf(counter).Node.Stretched(84, 8, 76, 8);
        return counter.Holding(RoundButton(name, "UI/Icons/Plus", Hue.Green, 72).Anchored(Anchor.Right, -36, -1));
    }

    /// <summary>White text on a dark pill, such as a countdown.</summary>
    public static Node Pill(string name, string label = Caption, float width = 220, float height = 60) =>
        Picture(name, "UI/Kit/Pill", width, height)
            .Holding(Text(label, TextStyles.Light(height * 0.6f)).Stretched(height * 0.3f, 4, height * 0.3f, 4));

    /// <summary>A count on a coral dot, which sits on its parent's top right corner.</summary>
    public static Node Badge(string name, string label = Caption, float size = 56) =>
        Icon(name, "UI/Kit/Badge", size).Anchored(Anchor.TopRight, -10, -8)
            .Holding(Text(label, TextStyles.Light(size * 0.56f)).Stretched(size * 0.16f, 0, size * 0.16f, size * 0.04f));

    /// <summary>A <see cref="Platform.Slider"/> whose bar is "Fill Area"/"Fill". The dark track suits backdrops.</summary>
    public static Node ProgressBar(string name, float width, float height = 52, Hue hue = Hue.Gold, bool onPaper = true) =>
        Bar(name, width, height, hue, onPaper, handle: null);

    /// <summary>A progress bar with "Handle Slide Area"/"Handle" riding on its end: a knob, or the picture given.</summary>
    public static Node Slider(string name, float width, float height = 52, Hue hue = Hue.Gold, Sprite? handle = null) =>
        Bar(name, width, height, hue, onPaper: true, Icon("Handle", handle ?? "UI/Kit/Knob", height * 1.45f));

    public static Node Toggle(string name, string on = "iconOn", string off = "iconOff")
    {
        var (whenOn, whenOff) = (Image.Of(on, "UI/Kit/ToggleOn").Hidden(), Image.Of(off, "UI/Kit/ToggleOff"));
        return Group(name, whenOn.Size.X, whenOn.Size.Y, whenOn, whenOff).With(new Toggle { WhenOn = whenOn, WhenOff = whenOff });
    }

    /// <summary>A field with the labels "Text" and "Placeholder".</summary>
    public static Node InputField(string name, float width = 640)
    {
        Node Line(string label) => Text(label, TextStyles.Body() with { Wrap = false }).Stretched(28, 12, 28, 6);

        var text = Line("Text");
        var placeholder = Line("Placeholder").Tinted(Palette.FadedBrown);
        var caret = Box("Caret", Palette.Blue, 4, 52, radius: 2).Hidden();
        return Picture(name, "UI/Kit/Field", width, ControlHeight).Holding(text, placeholder, caret)
            .With(new InputField { Label = text.Get<Label>(), Placeholder = placeholder, Caret = caret });
    }

    public static Node DropDown(string name, float width = 480)
    {
        var caption = Text("Label", TextStyles.Heading(42)).Stretched(24, 8, 88, 16);
        var dropDown = new DropDown
        {
            Caption = caption.Get<Label>(),
            BuildSheet = () => Picture("Sheet", "UI/Kit/Bubble", 0, 0),
            BuildOption = (text, chosen) => Tile("Option", 340, ControlHeight, chosen)
                .Holding(Text(Caption, TextStyles.Heading(40)).Stretched(20, 8, 20, 8).Saying(text)),
            Listeners = { PresetAudios.PlayClicked },
        };
        dropDown.Picked += PresetAudios.PlayClicked;
        return Picture(name, "UI/Kit/DropDown", width, ControlHeight).Holding(caption).With(dropDown);
    }

    static Node Bar(string name, float width, float height, Hue hue, bool onPaper, Node? handle)
    {
        var rim = height * 0.15f;
        var sink = onPaper ? height * 0.04f : 0;
        var fill = Picture("Fill", $"UI/Kit/Fill{hue}", 0, 0).Stretched();
        var bar = Picture(name, onPaper ? "UI/Kit/SliderTrack" : "UI/Kit/BarTrack", width, height)
            .Holding(new Node("Fill Area", fill).Stretched(rim, rim + sink, rim, rim - sink));
        if (handle is not null)
            bar.AddChild(new Node("Handle Slide Area", handle).Stretched(rim, 0, rim, 0));
        return bar.With(new Slider { Fill = fill, Handle = handle });
    }
}
