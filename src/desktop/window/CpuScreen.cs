using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>Draws in memory and copies each frame to the window.</summary>
sealed unsafe class CpuScreen(SDL_Window* window) : IScreen
{
    SKSurface? surface;
    SDL_Surface* frame;

    public SKSurface Begin(SKSizeI pixels)
    {
        if (surface is not null && frame->w == pixels.Width && frame->h == pixels.Height)
            return surface;
        Dispose();
        frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return surface = SKSurface.Create(format, frame->pixels, frame->pitch);
    }

    public void Present()
    {
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(frame);
    }
}
