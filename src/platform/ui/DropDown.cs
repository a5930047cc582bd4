namespace Tessaroo.Platform;

/// <summary>A button that shows one of several options, and opens a grid of them all in the middle of the view.</summary>
public sealed class DropDown : Button
{
    const int SortingOrder = 1000;
    const int MostRows = 7;
    const float Gap = 10;
    const float Margin = 36;

    Node? list;

    public event Action<int>? Changed;

    /// <summary>Raised when an option is tapped, also the one already chosen.</summary>
    public event Action? Picked;

    public required Label Caption { get; init; }

    /// <summary>Builds the sheet that the options lie on; it is sized to hold them.</summary>
    public required Func<Node> BuildSheet { get; init; }

    /// <summary>Builds one option, of a fixed size, from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, Node> BuildOption { get; init; }

    public List<string> Options { get; } = [];

    public int Value { get; private set; }

    public void Select(int index, bool notify = true)
    {
        var changes = index != Value;
        Value = index;
        Caption.Text = Options[index];
        if (changes && notify)
            Changed?.Invoke(index);
    }

    protected internal override void OnClick()
    {
        base.OnClick();
        if (Options.Count == 0)
            return;
        var outside = new Node("Outside").Stretched()
            .With(new Image { Colour = Colour.Black.WithAlpha(0.35f) }, new Button { Listeners = { Close } });
        list = Node.Engine.Scenes.Root.AddChild(Canvas.Screen("DropDownList", SortingOrder).Holding(outside, BuildGrid()));
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    Node BuildGrid()
    {
        var options = Options.Select((text, index) => BuildOption(text, index == Value).Named(text)).ToList();
        var rows = Math.Min(options.Count, MostRows);
        var cells = new Vector2((options.Count + rows - 1) / rows, rows);
        var step = options[0].Size + new Vector2(Gap);
        foreach (var (index, option) in options.Index())
        {
            option.AnchoredPosition = (new Vector2(index / rows, rows - 1 - index % rows) - (cells - Vector2.One) / 2) * step;
            option.Add(new Button { Listeners = { Close, () => Select(index), () => Picked?.Invoke() } });
        }

        var size = cells * step + new Vector2(2 * Margin - Gap);
        return BuildSheet().Sized(size.X, size.Y).With(new Widget()).Holding(options);
    }

    void Close()
    {
        list?.Destroy();
        list = null;
    }
}
