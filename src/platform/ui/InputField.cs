using System.Globalization;

namespace Tessaroo.Platform;

/// <summary>One line of text that the player types, after clicking it.</summary>
public sealed class InputField : Widget
{
    const float BlinkSeconds = 1;

    public event Action<string>? Changed;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty and not being typed in.</summary>
    public Node? Placeholder { get; init; }

    /// <summary>A thin picture, centred in the same parent as the label, that is moved to the end of the text.</summary>
    public Node? Caret { get; init; }

    public int CharacterLimit { get; set; } = 64;

    /// <summary>Which typed characters are kept.</summary>
    public Func<char, bool> Accepts { get; set; } = letter => !char.IsControl(letter);

    public string Text
    {
        get;
        set
        {
            var whole = new StringInfo(value);
            var text = whole.LengthInTextElements > CharacterLimit ? whole.SubstringByTextElements(0, CharacterLimit) : value;
            if (text == field)
                return;
            field = text;
            Label.Text = Markup.Literal(text);
            Changed?.Invoke(text);
        }
    } = "";

    bool HasFocus => Node.Engine.Input.Focused == this;

    protected internal override void OnPointerDown(Pointer pointer) => Node.Engine.Input.Focused = this;

    protected internal override void OnDisabled()
    {
        if (HasFocus)
            Node.Engine.Input.Focused = null;
    }

    protected internal override void OnLateFrame()
    {
        Placeholder?.SetActive(Text.Length == 0 && !HasFocus);
        Caret?.SetActive(HasFocus && Time.Real % BlinkSeconds < BlinkSeconds / 2);
        if (Caret is not { IsActive: true })
            return;
        var box = Label.Node.Rect;
        var width = Text.Length == 0 ? 0 : Label.Layout.Size.Width;
        var end = Label.Style.Align == TextAlign.Left ? box.Min.X + width : box.Centre.X + width / 2;
        Caret.Position = Label.Node.ToWorld(new Vector3(end + Caret.Size.X, box.Centre.Y, 0));
    }

    internal void Type(string typed) => Text += string.Concat(typed.Where(Accepts));

    internal void EraseLast() => Text = Text[..StringInfo.ParseCombiningCharacters(Text).LastOrDefault()];
}
