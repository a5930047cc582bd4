using SkiaSharp;

namespace Tessaroo.Desktop;

/// <summary>The largest 16:9 view in the middle of a window, in pixels; bars fill the rest.</summary>
readonly record struct Letterbox(SKRectI View)
{
    public static Letterbox In(SKSizeI window)
    {
        var width = Math.Max(1, Math.Min(window.Width, (int)MathF.Round(window.Height * Camera.Aspect)));
        var height = Math.Max(1, Math.Min(window.Height, (int)MathF.Round(window.Width / Camera.Aspect)));
        return new Letterbox(SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    /// <summary>A pixel of the window in canvas units from the middle of the view, Y up.</summary>
    public Vector2 ToCanvas(Vector2 pixel) =>
        ((pixel - new Vector2(View.Left, View.Top)) / new Vector2(View.Width, View.Height) - new Vector2(0.5f))
        * new Vector2(Canvas.Width, -Canvas.Height);
}
