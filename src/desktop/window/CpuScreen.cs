using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>Draws in memory, which keeps the last picture, and copies what changed to the window.</summary>
sealed unsafe class CpuScreen(SDL_Window* window) : IScreen
{
    SKSurface? surface;
    SDL_Surface* frame;

    public Retained Left { get; private set; }

    public SKSurface Begin(SKSizeI pixels)
    {
        Left = Retained.OnSurface;
        if (surface is not null && frame->w == pixels.Width && frame->h == pixels.Height)
            return surface;
        Dispose();
        Left = Retained.Nothing;
        frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return surface = SKSurface.Create(format, frame->pixels, frame->pitch);
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        var shown = SDL_GetWindowSurface(window);
        Span<SDL_Rect> rects = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < changed.Length; i++)
        {
            var rect = rects[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
            SDL_BlitSurface(frame, &rect, shown, &rect);
        }

        fixed (SDL_Rect* first = rects)
            SDL_UpdateWindowSurfaceRects(window, first, rects.Length);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(frame);
    }
}
