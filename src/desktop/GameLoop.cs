using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>Runs a game in the window until it quits: events, a step, a picture, a rest.</summary>
sealed unsafe class GameLoop(Engine engine, GameWindow window, DesktopHost host)
{
    /// <summary>Printed once the first picture is up, for scripts that wait for the game.</summary>
    public const string FirstFrameLine = "Tessaroo is running.";

    const int MostFramesPerSecond = 90;

    /// <summary>Minimised, the game draws nothing, but steps on: its connection and the turn's clock go on regardless.</summary>
    const int MinimisedStepMilliseconds = 100;

    readonly InputEvents input = new(engine.Input, window);
    readonly SaveNotice notice = new(engine.Preferences);
    readonly FramePacer pacer = new(engine.Clock);
    long lastFrame = engine.Clock.GetTimestamp();
    IReadOnlyList<SKRectI> changed = [];
    bool isMinimised;

    public void Run()
    {
        var self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&FrameInLiveResize, GCHandle.ToIntPtr(self));
        while (!host.WantsToQuit)
        {
            SDL_Event happening;
            if (isMinimised ? SDL_WaitEventTimeout(&happening, MinimisedStepMilliseconds) : SDL_PollEvent(&happening))
                Handle(happening);
            else if (isMinimised)
                Step();
            else
                Frame();
        }

        SDL_RemoveEventWatch(&FrameInLiveResize, GCHandle.ToIntPtr(self));
        self.Free();
        engine.Quit();
    }

    /// <summary>
    /// Where dragging the window's border runs the system's own loop (Windows, macOS), ours stands still until the drag
    /// ends; SDL calls this from within that loop instead, so the game goes on meanwhile.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool FrameInLiveResize(IntPtr loop, SDL_Event* happening)
    {
        if (happening->Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED && happening->window.data1 == 1)
            ((GameLoop)GCHandle.FromIntPtr(loop).Target!).Frame();
        return true;
    }

    void Step()
    {
        var now = engine.Clock.GetTimestamp();
        var seconds = (float)engine.Clock.GetElapsedTime(lastFrame, now).TotalSeconds;
        lastFrame = now;
        Log.Guard((engine, seconds), static it => it.engine.Step(it.seconds));
    }

    void Frame()
    {
        Step();
        changed = [];
        Log.Guard(this, static loop => loop.Draw());
        window.EndFrame(changed);
        if (Time.Frame == 1)
        {
            Console.WriteLine(FirstFrameLine);
            Precompiler.Start(TessarooGame.Assembly, typeof(Engine).Assembly);
        }
        SDL_DelayNS((ulong)pacer.Rest(window.RefreshRate, MostFramesPerSecond).TotalNanoseconds);
    }

    void Draw()
    {
        if (notice.Update())
            window.Invalidate();
        var (surface, view, left) = window.BeginFrame();
        changed = engine.Draw(surface, view, left);
        if (changed.Count > 0 && notice.Draw(surface.Canvas, view))
            changed = [SKRectI.Round(view)];
    }

    void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                host.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_F11 && !happening.key.repeat:
                window.ToggleFullScreen();
                break;
            default:
                input.Pass(happening);
                break;
        }
    }

    void SetMinimised(bool minimised)
    {
        if (minimised != isMinimised)
            engine.SetPaused(isMinimised = minimised);
    }
}
