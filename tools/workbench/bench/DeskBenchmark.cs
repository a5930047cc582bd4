using System.Diagnostics;
using SkiaSharp;

namespace Tessaroo.Workbench;

/// <summary>
/// What a level costs: its speed without drawing, its slowest steps, and the garbage of a frame, painting included, at
/// rest and in play.
/// </summary>
sealed class DeskBenchmark : IBenchmark
{
    const int Rounds = 5;
    const int IdleFrames = 600;

    readonly List<LevelConfig> levels = [.. Autoplay.Layouts("Levels/Samples/").Select(GameManager.LoadLevel)];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        // Once unmeasured and painted, for the just-in-time compiler and the caches of sounds and of pictures, which are
        // read when first drawn.
        PlayingBytes();
        yield return ("headless_speedup", Speedup());
        var steps = StepMilliseconds();
        yield return ("step_p99_ms", steps.Order().ElementAt(steps.Count * 99 / 100));
        yield return ("level_rest_alloc_bytes", levels.Max(RestingBytes));
        yield return ("level_play_alloc_bytes", PlayingBytes());
    }

    double Speedup()
    {
        var gameSeconds = 0.0;
        var wall = Stopwatch.StartNew();
        PlayAll(game =>
        {
            new SensiblePlayer(game).PlayLevel();
            gameSeconds += Time.Game;
        });
        return gameSeconds / wall.Elapsed.TotalSeconds;
    }

    List<double> StepMilliseconds()
    {
        var steps = new List<double>();
        PlayAll(game =>
        {
            game.Stepped += step => steps.Add(step.TotalMilliseconds);
            new SensiblePlayer(game).PlayLevel();
        });
        return steps;
    }

    /// <summary>Of the frames alone, not of the player who decides between them.</summary>
    double PlayingBytes()
    {
        var (bytes, frames) = (0L, 0);
        PlayAll(game =>
        {
            using var screen = new Screen(game);
            var before = 0L;
            game.Stepping += () => before = GC.GetAllocatedBytesForCurrentThread();
            game.Stepped += _ =>
            {
                screen.Paint();
                (bytes, frames) = (bytes + GC.GetAllocatedBytesForCurrentThread() - before, frames + 1);
            };
            new SensiblePlayer(game).PlayLevel();
        });
        return (double)bytes / frames;
    }

    void PlayAll(Action<GameDriver> play)
    {
        for (var seed = 1; seed <= Rounds; seed++)
            foreach (var level in levels)
            {
                using var game = GameDriver.Dealing(level, new GameSetup { Seed = seed });
                play(game);
            }
    }

    static double RestingBytes(LevelConfig level)
    {
        using var game = GameDriver.OnLevel(level);
        using var screen = new Screen(game);
        game.Stepped += _ => screen.Paint();
        game.Step(IdleFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    /// <summary>A window's worth of pixels in memory, painted as the window on the CPU does: what changed.</summary>
    sealed class Screen(GameDriver game) : IDisposable
    {
        static readonly SKImageInfo Size = new(1280, 720);

        readonly SKSurface surface = SKSurface.Create(Size);
        Retained left = Retained.Nothing;

        public void Paint()
        {
            game.Engine.Draw(surface, Size.Rect, left);
            left = Retained.OnSurface;
        }

        public void Dispose() => surface.Dispose();
    }
}
