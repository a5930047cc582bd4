using SkiaSharp;

namespace Tessaroo.Desktop;

/// <summary>The largest 16:9 view in the middle of a window, in pixels; bars fill the rest.</summary>
public readonly record struct Letterbox(SKRectI View)
{
    const float Aspect = 16f / 9;

    public static Letterbox In(SKSizeI window)
    {
        var width = Math.Max(1, Math.Min(window.Width, (int)MathF.Round(window.Height * Aspect)));
        var height = Math.Max(1, Math.Min(window.Height, (int)MathF.Round(window.Width / Aspect)));
        return new Letterbox(SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    /// <summary>Where a pixel of the window lies in the view: (0, 0) at its upper left, (1, 1) at its lower right.</summary>
    public Vector2 Locate(Vector2 pixel) => (pixel - new Vector2(View.Left, View.Top)) / new Vector2(View.Width, View.Height);
}
