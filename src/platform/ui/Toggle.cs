namespace Tessaroo.Platform;

/// <summary>A button that is on or off, and shows one of two nodes accordingly.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? Changed;

    public Node? WhenOn { get; init; }

    public Node? WhenOff { get; init; }

    public bool IsOn { get; private set; }

    public void Set(bool on, bool notify = true)
    {
        var changes = on != IsOn;
        IsOn = on;
        WhenOn?.SetActive(on);
        WhenOff?.SetActive(!on);
        if (changes && notify)
            Changed?.Invoke(on);
    }

    protected internal override void OnCreated() => Set(IsOn);

    protected internal override void OnClick()
    {
        Set(!IsOn);
        base.OnClick();
    }
}
