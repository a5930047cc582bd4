using SkiaSharp;

namespace Tessaroo.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
interface IScreen : IDisposable
{
    /// <summary>The surface for the next frame; it is made anew when the size changes.</summary>
    SKSurface Begin(SKSizeI pixels);

    void Present();
}
