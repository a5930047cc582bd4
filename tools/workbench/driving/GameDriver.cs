using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Tessaroo.Workbench;

/// <summary>Thrown when a driven game makes a mistake, or does not do what the driver waits for.</summary>
public sealed class GameFailure(string message) : Exception(message);

/// <summary>A game without a window, on a manual clock, played through its real input routing.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly GameSetup setup;
    readonly List<string> mistakes = [];
    readonly DeviceClock deviceClock;

    public GameDriver(GameSetup? setup = null)
    {
        this.setup = setup ?? new GameSetup();
        Clock = new FakeTimeProvider(this.setup.Start);
        deviceClock = new(Clock);
        Save = this.setup.OpenSave?.Invoke() ?? Preferences.InMemory();
        this.setup.Save?.Invoke(Save);
        Engine = Launch();
    }

    /// <summary>Raised before each frame, whose writes to the save are committed with the frame's own.</summary>
    public event Action? Stepping;

    /// <summary>Raised after each frame, with the real time it took.</summary>
    public event Action<TimeSpan>? Stepped;

    public Engine Engine { get; private set; }

    /// <summary>The passing of time, which the game's clock follows unless it is turned.</summary>
    public FakeTimeProvider Clock { get; }

    public Preferences Save { get; }

    public HeadlessHost Host { get; } = new();

    /// <summary>What the game has logged as trouble from outside.</summary>
    public List<string> Errors { get; } = [];

    public string Scene => Engine.Scenes.Name;

    /// <summary>An engine with an empty scene, for trying one piece on its own.</summary>
    public static GameDriver Bare(GameSetup? setup = null) => new((setup ?? new GameSetup()) with { Begin = _ => { } });

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stall(FrameSeconds);
    }

    /// <summary>One frame that lasts <paramref name="seconds"/>, as after the window's loop has stood still.</summary>
    public void Stall(float seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Stepping?.Invoke();
        var start = Stopwatch.GetTimestamp();
        Engine.Step(seconds);
        Stepped?.Invoke(Stopwatch.GetElapsedTime(start));
        ThrowOnMistakes();
    }

    /// <summary>Sets the device's clock forward or back, as a player may, without time passing.</summary>
    public void TurnClock(TimeSpan by) => deviceClock.Turned += by;

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void RunUntil(Func<bool> condition, float withinSeconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        Engine.Enter();
        for (var frames = withinSeconds / FrameSeconds; !condition(); frames--)
        {
            if (frames <= 0)
                throw new GameFailure($"Waited {withinSeconds} s in \"{Scene}\" for: {awaited}");
            Step();
        }
    }

    /// <summary>Ends the game, by a quit or as if killed, and starts it again on the same save and clock.</summary>
    public void Restart(bool killed = false)
    {
        if (!killed)
            Engine.Quit();
        Engine.Dispose();
        Engine = Launch();
    }

    /// <param name="width">In pixels; the picture is 16:9.</param>
    public SKImage Render(int width = 1280)
    {
        var size = new SKImageInfo(width, (int)MathF.Round(width / Camera.Aspect));
        using var surface = SKSurface.Create(size);
        Engine.Draw(surface, size.Rect);
        ThrowOnMistakes();
        return surface.Snapshot();
    }

    public void Screenshot(string file, int width = 1280)
    {
        using var picture = Render(width);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        Engine.Dispose();
        ThrowOnMistakes();
    }

    Engine Launch()
    {
        var engine = new Engine(new EngineOptions
        {
            Templates = setup.Templates,
            Clock = deviceClock,
            Seed = setup.Seed,
            Preferences = Save,
            Settings = new Settings(setup.Settings),
            Host = Host,
            DataFolder = setup.DataFolder,
            Audio = setup.Audio,
            RasteriseInBackground = setup.RasteriseInBackground,
            ReturnFreedMemory = setup.ReturnFreedMemory,
            Log = (level, message) =>
                (level switch { LogLevel.Mistake => mistakes, LogLevel.Error => Errors, _ => null })?.Add(message),
        });
        setup.Prepare?.Invoke(engine);
        setup.Begin(engine);
        return engine;
    }

    void ThrowOnMistakes()
    {
        if (mistakes.Count == 0)
            return;
        var report = string.Join("\n", mistakes.Distinct());
        mistakes.Clear();
        throw new GameFailure($"Seed {setup.Seed}, frame {Time.Frame}, in \"{Scene}\": {report}");
    }
}
