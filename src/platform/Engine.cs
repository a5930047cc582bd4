using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>One running game: its time, scene, input, storage and single instances.</summary>
public sealed class Engine : IDisposable
{
    public const float FixedStep = 0.02f;

    [ThreadStatic] static Engine? current;

    readonly EngineOptions options;
    readonly Random seeds;
    readonly Dictionary<Type, object> singles = [];
    float fixedStepDebt;
    int lastNodeId;

    public Engine(EngineOptions options)
    {
        this.options = options;
        seeds = new Random(options.Seed);
        Enter();
        Templates = new Templates(options.Templates);
        Painter = new Painter(options.RasteriseInBackground);
        Scenes = new Scenes(this);
        Input = new Input(this);
    }

    /// <summary>The game that this thread is running.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public TimeProvider Clock => options.Clock;
    public Preferences Preferences => options.Preferences;
    public Settings Settings => options.Settings;
    public IHost Host => options.Host;
    public IAudioOutput Audio => options.Audio;
    public string? DataFolder => options.DataFolder;

    public Scenes Scenes { get; }
    public Input Input { get; }
    public Camera Camera { get; } = new();
    public Dispatcher Dispatcher { get; } = new();

    /// <summary>What the next picture would be made of.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Whether pictures are still being made in the background, as a new scene's are.</summary>
    public bool IsRasterising => Painter.IsRasterising;

    /// <summary>Pictures made so far in a frame's own time rather than in the background: each one a frame waited for.</summary>
    public int PicturesMadeInFrame => Painter.PicturesMadeInFrame;

    /// <summary>Composites made into pictures in the last frame drawn.</summary>
    public int CompositesMadeInFrame => Painter.Composed;

    internal Action? ReturnFreedMemory => options.ReturnFreedMemory;

    internal Templates Templates { get; }
    internal Painter Painter { get; }
    internal FrameTime Time { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();

    /// <summary>Makes this the thread's current game. Stepping and drawing do so by themselves.</summary>
    public void Enter() => current = this;

    /// <summary>This game's one <typeparamref name="T"/>, made on first use.</summary>
    public T Single<T>() where T : class
    {
        if (!singles.TryGetValue(typeof(T), out var single))
            singles[typeof(T)] = single = Activator.CreateInstance(typeof(T), nonPublic: true)!;
        return (T)single;
    }

    /// <summary>Makes <paramref name="instance"/> this game's one <typeparamref name="T"/>, replacing any other.</summary>
    public void Publish<T>(T instance) where T : class => singles[typeof(T)] = instance;

    /// <summary>The published <typeparamref name="T"/>; a destroyed component counts as none.</summary>
    public T? Published<T>() where T : class =>
        singles.GetValueOrDefault(typeof(T)) is T found and not Component { IsDestroyed: true } ? found : null;

    /// <summary>Lets go of published components that have been destroyed, which would keep their whole scene.</summary>
    internal void ForgetDestroyed()
    {
        foreach (var (type, single) in singles)
            if (single is Component { IsDestroyed: true })
                singles.Remove(type);
    }

    public Random NewRandom() => new(seeds.Next());

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        Enter();
        Time.Advance(seconds);
        Dispatcher.Drain();
        Scenes.Advance();
        Input.Dispatch();
        for (fixedStepDebt += Time.Delta; fixedStepDebt >= FixedStep; fixedStepDebt -= FixedStep)
            Lifecycle.Run(Steps.Fixed);
        Lifecycle.Run(Steps.Frame);
        Scheduler.Resume(Time, endOfFrame: false);
        Lifecycle.Run(Steps.Late);
        Lifecycle.RemoveDestroyed();
        Scheduler.Resume(Time, endOfFrame: true);
        Preferences.Commit();
    }

    /// <summary>Draws the game into <paramref name="view"/>, a 16:9 rectangle of the surface in pixels.</summary>
    /// <param name="retained">What is left of the last picture drawn; with something left, an unchanged one is not drawn.</param>
    /// <returns>The pixels drawn, which are to be shown; none when the picture is the same as the last.</returns>
    public IReadOnlyList<SKRectI> Draw(SKSurface surface, SKRect view, Retained retained = Retained.Nothing)
    {
        Enter();
        DrawList.Rebuild(Scenes);
        return Painter.Paint(surface, view, DrawList, Camera, retained);
    }

    public void SetPaused(bool paused) => Announce(component => component.OnAppPaused(paused));

    public void Quit() => Announce(component => component.OnAppQuit());

    public void Dispose()
    {
        Enter();
        Scenes.Clear();
        foreach (var single in singles.Values.OfType<IDisposable>().ToList())
            single.Dispose();
        Painter.Dispose();
    }

    internal int NextNodeId() => ++lastNodeId;

    internal void Write(LogLevel level, string message) => options.Log?.Invoke(level, message);

    void Announce(Action<Component> step)
    {
        Enter();
        foreach (var component in Scenes.All<Component>().Where(component => component.Node.IsActiveInTree).ToList())
            Log.Guard(component, step);
        Preferences.Commit();
    }
}
