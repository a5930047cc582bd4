/*
 * Drives CpuScreen through eight frames on an offscreen SDL window and checks after each that
 * partial repainting leaves the same pixels as painting everything. Each round applies its
 * happening, calls Begin, works out the changed areas from the previous frame's boxes, paints
 * within them only and hands the same areas to Present. Shown then reads the window's surface
 * back, and Whole paints the same boxes onto an empty bitmap for comparison. Both go through
 * Paint, so they can differ only in what was clipped, kept or copied.
 */
using SDL;
using SkiaSharp;
using Tessaroo.Platform;
using static SDL.SDL3;

namespace Tessaroo.Desktop.Tests;

/// <summary>The window's pixels after each frame, drawn only where it changed, equal the frame painted whole.</summary>
public sealed unsafe class CpuScreenTests
{
    /// <summary>
    /// A record, so boxes compare by area and colour; the search for changes relies on that.
    /// </summary>
    record Box(SKRectI Area, SKColor Colour);

    /// <summary>
    /// What befalls the window just before a frame. Resize and SurfaceLost both cost the screen its
    /// retained pixels.
    /// </summary>
    enum Happening { None, Resize, SurfaceLost }

    [Fact]
    public void The_window_shows_each_frame_whole_though_only_its_changes_are_painted_and_copied()
    {
        // The driver is chosen during SDL_Init, so the hint must come first; offscreen needs no
        // display.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen"u8);
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        var window = SDL_CreateWindow("", 160, 90, 0);
        try
        {
            // Declared inside the try, so the screen is disposed before the finally block destroys
            // its window.
            using var screen = new CpuScreen(window);
            Box Card(int x, int y, SKColor colour) => new(SKRectI.Create(x, y, 30, 40), colour);
            (Happening, Box[])[] frames =
            [
                (Happening.None, [Card(10, 10, SKColors.Teal), Card(100, 40, SKColors.Gold)]),
                // Apart, then overlapping each other, then one over where the other was.
                (Happening.None, [Card(14, 12, SKColors.Teal), Card(96, 44, SKColors.Gold)]),
                (Happening.None, [Card(40, 20, SKColors.Teal), Card(55, 30, SKColors.Gold)]),
                (Happening.None, [Card(40, 20, SKColors.Crimson), Card(60, 34, SKColors.Gold)]),
                (Happening.Resize, [Card(70, 30, SKColors.Crimson), Card(60, 34, SKColors.Gold)]),
                (Happening.None, [Card(120, 60, SKColors.Crimson), Card(61, 34, SKColors.Gold)]),
                (Happening.SurfaceLost, [Card(120, 60, SKColors.Crimson), Card(62, 36, SKColors.Gold)]),
                (Happening.None, [Card(2, 2, SKColors.Crimson), Card(62, 36, SKColors.Gold)]),
            ];

            var last = Array.Empty<Box>();
            foreach (var (frame, (happening, boxes)) in frames.Index())
            {
                if (happening == Happening.Resize)
                    SDL_SetWindowSize(window, 200, 120);
                else if (happening == Happening.SurfaceLost)
                    SDL_DestroyWindowSurface(window);
                // Read after the happening, so that a resized frame is begun, painted and compared
                // at its new size.
                int width, height;
                SDL_GetWindowSizeInPixels(window, &width, &height);
                var size = new SKSizeI(width, height);

                var surface = screen.Begin(size);
                var whole = frame == 0 || happening != Happening.None;
                Assert.Equal(whole ? Retained.Nothing : Retained.OnSurface, screen.Left);
                // A moved or recoloured box counts twice, as it was and as it is; an unchanged one
                // drops out. In the last frame the gold card stays put, so only the crimson card's
                // areas at (120, 60) and (2, 2) are repainted. With nothing retained, the whole
                // surface is due.
                SKRectI[] changed = screen.Left == Retained.OnSurface
                    ? [.. last.Except(boxes).Concat(boxes.Except(last)).Select(box => box.Area)]
                    : [SKRectI.Create(size)];
                using (var clip = new SKRegion())
                {
                    foreach (var area in changed)
                        clip.Op(area, SKRegionOperation.Union);
                    // ClipRegion only narrows the clip, so without Save and Restore this frame's
                    // areas would go on limiting the canvas.
                    surface.Canvas.Save();
                    surface.Canvas.ClipRegion(clip);
                    Paint(surface.Canvas, boxes);
                    surface.Canvas.Restore();
                }
                screen.Present(changed);
                last = boxes;

                Assert.True(Shown(window).SequenceEqual(Whole(size, boxes)), $"frame {frame}");
            }
        }
        finally
        {
            SDL_DestroyWindow(window);
            SDL_Quit();
        }
    }

    static void Paint(SKCanvas canvas, Box[] boxes)
    {
        // Clear obeys the clip, so it wipes a card's old place without touching pixels outside the
        // changed areas.
        canvas.Clear(SKColors.Black);
        using var paint = new SKPaint();
        foreach (var box in boxes)
        {
            paint.Color = box.Colour;
            canvas.DrawRect(box.Area, paint);
        }
    }

    static uint[] Whole(SKSizeI size, Box[] boxes)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            Paint(canvas, boxes);
        // An SKColor converts to 0xAARRGGBB, the layout that Shown reads; the top byte is forced
        // on both sides.
        return bitmap.Pixels.Select(pixel => (uint)pixel | 0xff000000).ToArray();
    }

    /// <summary>What the window's surface holds, its unused byte aside.</summary>
    static uint[] Shown(SDL_Window* window)
    {
        var shown = SDL_GetWindowSurface(window);
        Assert.True(shown->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var pixels = new uint[shown->w * shown->h];
        // Copied row by row, as the pitch may exceed four bytes per pixel.
        for (var y = 0; y < shown->h; y++)
            new ReadOnlySpan<uint>((byte*)shown->pixels + y * shown->pitch, shown->w).CopyTo(pixels.AsSpan(y * shown->w));
        return [.. pixels.Select(pixel => pixel | 0xff000000)];
    }
}
