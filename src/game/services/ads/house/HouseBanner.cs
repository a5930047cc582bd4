/*
 * Builds the banner's screen at the first Show, keeps it for repeated calls, and drops it in Hide.
 */
namespace Tessaroo.Services;

/// <summary>A sample banner. It takes no taps.</summary>
sealed class HouseBanner(AdSize size)
{
    public const string Template = "Services/HouseBanner";

    Node? screen;

    /// <summary>
    /// Read only in Show, so a change to a visible banner takes effect at the next Show.
    /// </summary>
    public AdPosition Position { get; set; }

    public void Show()
    {
        screen ??= ServiceHost.Show(Template);
        var strip = screen.Children[0];
        if (size == AdSize.FullWidth)
            strip.Sized(Canvas.Width, strip.Size.Y);
        var anchor = Position switch
        {
            AdPosition.Top => Anchor.Top,
            AdPosition.TopLeft => Anchor.TopLeft,
            AdPosition.TopRight => Anchor.TopRight,
            AdPosition.BottomLeft => Anchor.BottomLeft,
            AdPosition.BottomRight => Anchor.BottomRight,
            _ => Anchor.Bottom,
        };
        strip.Pivoted(anchor).Anchored(anchor);
    }

    public void Hide()
    {
        screen?.Destroy();
        // Forgetting the destroyed node makes the next Show build a new one.
        screen = null;
    }
}
