using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>Draws through OpenGL 3.3, straight into the window's frame buffer.</summary>
sealed unsafe class OpenGlScreen(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext skia)
    : IScreen
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const uint RendererName = 0x1F01;

    /// <summary>
    /// The raster cache's budget, a backdrop at 4K and room for glyphs and blurs: what the game draws from, so that little
    /// is uploaded twice. A software driver keeps textures in ordinary memory.
    /// </summary>
    const long TextureBytes = 128 << 20;

    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <summary>Must come before the window is made.</summary>
    public static void AskForContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <param name="evenInSoftware">False declines a driver that draws on the processor.</param>
    /// <returns>Null when the machine has no such OpenGL.</returns>
    public static OpenGlScreen? TryCreate(SDL_Window* window, bool followDisplay, bool evenInSoftware)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        if (!evenInSoftware && Renderer.IsSoftware(RendererOf()))
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        // Under X11 the loader answers for EGL names too, and Skia crashes when it calls them.
        var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }
        skia.SetResourceCacheLimit(TextureBytes);
        SDL_GL_SetSwapInterval(followDisplay ? 1 : 0);
        return new OpenGlScreen(window, context, functions, skia);
    }

    static string RendererOf()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
    }

    /// <summary>The screen keeps the last picture shown; the buffer to draw in does not.</summary>
    public Retained Left { get; private set; }

    public SKSurface Begin(SKSizeI pixels)
    {
        Left = Retained.OnScreen;
        if (surface is not null && target?.Size == pixels)
            return surface;
        DropSurface();
        Left = Retained.Nothing;
        target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Finish() => skia.Submit(synchronous: true);

    public void Dispose()
    {
        DropSurface();
        // Images that outlive the window must not call into a context that is gone.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
