using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>
/// Draws in memory, which keeps the last picture, and shows what changed in the window: straight on the window's own
/// surface where Skia can draw on its pixels, else on one of its own, copied over.
/// </summary>
sealed unsafe class CpuScreen(SDL_Window* window) : IScreen
{
    /// <summary>
    /// Set on the window's surface once it shows a picture: one that SDL makes anew, as the window changes size, is blank.
    /// </summary>
    static ReadOnlySpan<byte> Shows => "tessaroo.shows-picture"u8;

    SKSurface? surface;
    SDL_Surface* drawn;
    bool isOwn;

    public Retained Left { get; private set; }

    public SKSurface Begin(SKSizeI pixels)
    {
        var shown = SDL_GetWindowSurface(window);
        var straight = Fits(shown, pixels)
            && shown->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        Left = Retained.OnSurface;
        // The window's new surface may lie where its last one did, so it is known by the mark.
        if (surface is not null && (straight ? drawn == shown : isOwn && Fits(drawn, pixels))
            && SDL_GetBooleanProperty(SDL_GetSurfaceProperties(shown), Shows, false))
            return surface;
        Dispose();
        Left = Retained.Nothing;
        isOwn = !straight;
        drawn = straight ? shown : SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        SDL_SetBooleanProperty(SDL_GetSurfaceProperties(shown), Shows, true);
        var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return surface = SKSurface.Create(format, drawn->pixels, drawn->pitch);
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        var shown = isOwn ? SDL_GetWindowSurface(window) : null;
        Span<SDL_Rect> rects = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < changed.Length; i++)
        {
            var rect = rects[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
            if (isOwn)
                SDL_BlitSurface(drawn, &rect, shown, &rect);
        }

        fixed (SDL_Rect* first = rects)
            SDL_UpdateWindowSurfaceRects(window, first, rects.Length);
    }

    static bool Fits(SDL_Surface* surface, SKSizeI pixels) =>
        surface is not null && surface->w == pixels.Width && surface->h == pixels.Height;

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        // The window's own goes with the window.
        if (isOwn)
            SDL_DestroySurface(drawn);
        drawn = null;
    }
}
