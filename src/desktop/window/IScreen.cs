using SkiaSharp;

namespace Tessaroo.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
interface IScreen : IDisposable
{
    /// <summary>What the surface that <see cref="Begin"/> returned holds of the last picture.</summary>
    Retained Left { get; }

    /// <summary>The surface for the next frame; it is made anew when the size changes.</summary>
    SKSurface Begin(SKSizeI pixels);

    /// <summary>Shows what was drawn in the given pixels, or, where the screen cannot show parts, all of it.</summary>
    void Present(ReadOnlySpan<SKRectI> changed);
}
