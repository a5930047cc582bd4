using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>The window: a 16:9 view at the screen's real pixel density, drawn through OpenGL or else on the CPU.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Tessaroo";
    const int Width = 1280, Height = 720, SmallestWidth = 480, SmallestHeight = 270, IconSize = 256;
    const float UsualRefreshRate = 60;

    readonly SDL_Window* window;
    readonly IScreen screen;
    SKRectI whole;
    bool isFresh = true;

    /// <param name="openGl">
    /// True draws through OpenGL where there is one, false on the CPU whatever the machine has; by default OpenGL is
    /// taken unless its driver too draws on the CPU, and does so at a higher cost.
    /// </param>
    /// <param name="followDisplay">False shows frames as fast as they come, for measuring.</param>
    /// <exception cref="StartException">There is no display.</exception>
    public GameWindow(bool? openGl = null, bool followDisplay = true)
    {
        // Before the first picture's pixels are allocated.
        NativeHeap.ReturnLargeBlocks();
        StartVideo();
        if (openGl != false)
        {
            OpenGlScreen.AskForContext();
            window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        }
        var accelerated = window is null ? null : OpenGlScreen.TryCreate(window, followDisplay, evenInSoftware: openGl == true);
        if (accelerated is null)
        {
            SDL_DestroyWindow(window);
            SDL_GL_ResetAttributes();
            window = Create(0);
        }
        if (window is null)
            throw new StartException($"Tessaroo cannot open its window: {SDL_GetError()}");
        screen = (IScreen?)accelerated ?? new CpuScreen(window);
        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
        SDL_ShowWindow(window);
    }

    public bool IsAccelerated => screen is OpenGlScreen;

    /// <summary>Of the display that the window is on, in frames a second.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>The surface to draw on, where the view lies on it in pixels, and what it holds of the last picture.</summary>
    public (SKSurface Surface, SKRect View, Retained Left) BeginFrame()
    {
        var pixels = Pixels;
        var view = Letterbox.In(pixels).View;
        var surface = screen.Begin(pixels);
        var left = isFresh ? Retained.Nothing : screen.Left;
        (whole, isFresh) = (SKRectI.Create(pixels), left == Retained.Nothing);
        // A frame that failed half way may have left its clip behind.
        surface.Canvas.RestoreToCount(1);
        if (view.Size != pixels && left != Retained.OnSurface)
            surface.Canvas.Clear(SKColors.Black);
        return (surface, view, left);
    }

    /// <summary>Shows the whole frame.</summary>
    public void EndFrame() => EndFrame([whole]);

    /// <summary>Shows the pixels of the frame that changed; nothing, if none did.</summary>
    public void EndFrame(IReadOnlyList<SKRectI> changed)
    {
        if (isFresh)
            screen.Present([whole]);
        else if (changed.Count > 0)
            screen.Present(changed is List<SKRectI> list ? CollectionsMarshal.AsSpan(list) : [.. changed]);
        isFresh = false;
    }

    /// <summary>Makes the next frame whole, for when the screen has lost what it showed.</summary>
    public void Invalidate() => isFresh = true;

    /// <summary>For measuring: returns once the graphics card has caught up.</summary>
    public void WaitForDrawing() => (screen as OpenGlScreen)?.Finish();

    /// <summary>For measuring: keeps a window without a game responsive.</summary>
    public void IgnoreEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
    }

    /// <summary>Hands every waiting event to the input, for a driver that runs no game loop.</summary>
    internal void PassEvents(InputEvents input)
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            input.Pass(happening);
    }

    /// <summary>A mouse position in canvas units.</summary>
    public Vector2 ToCanvas(float x, float y) =>
        Letterbox.In(Pixels).ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(window, !SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void TakeText(bool wanted) => _ = wanted ? SDL_StartTextInput(window) : SDL_StopTextInput(window);

    public void SetIcon(string svgFile)
    {
        using var svg = new SKSvg();
        if (svg.Load(svgFile) is not { } picture)
            return;
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var painter = new SKCanvas(bitmap))
        {
            painter.Clear();
            painter.Scale(IconSize / picture.CullRect.Width, IconSize / picture.CullRect.Height);
            painter.DrawPicture(picture);
        }
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        screen.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, null, null);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        // Through XInput2, a window manager's grab turns one click into two whole press-release pairs that look alike.
        // The game reads no touch, pen, relative or smooth-scroll input, so the core events serve. Recheck on an SDL upgrade.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);
        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartException("Tessaroo needs a display to open its window, and found none.");
        // X11 takes frames from memory as they are; left alone, SDL would pass them through OpenGL.
        if (SDL_GetCurrentVideoDriver() is "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    static SDL_Window* Create(SDL_WindowFlags extra)
    {
        // Where windows are measured in pixels, a scaled desktop needs a larger one.
        var scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            scale = Math.Min(scale, Math.Min((float)room.w / Width, (float)room.h / Height));
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | extra;
        return SDL_CreateWindow(Title, (int)(Width * scale), (int)(Height * scale), flags);
    }
}
