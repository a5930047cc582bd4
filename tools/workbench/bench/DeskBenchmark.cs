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
        var (gameSeconds, wallSeconds) = (0.0, 0.0);
        PlayAll((game, _) =>
        {
            var (began, wall) = (Time.Game, Stopwatch.StartNew());
            new SensiblePlayer(game).PlayLevel();
            (gameSeconds, wallSeconds) = (gameSeconds + Time.Game - began, wallSeconds + wall.Elapsed.TotalSeconds);
        });
        return gameSeconds / wallSeconds;
    }

    List<double> StepMilliseconds()
    {
        var (steps, isPlaying) = (new List<double>(), false);
        PlayAll((game, _) =>
        {
            isPlaying = true;
            new SensiblePlayer(game).PlayLevel();
            isPlaying = false;
        }, watch: game => game.Stepped += step =>
        {
            if (isPlaying)
                steps.Add(step.TotalMilliseconds);
        });
        return steps;
    }

    /// <summary>Of the frames alone, not of the player who decides between them.</summary>
    double PlayingBytes()
    {
        var (bytes, frames) = (0L, 0);
        PlayAll((game, screen) =>
        {
            new SensiblePlayer(game).PlayLevel();
            (bytes, frames) = (bytes + screen!.SinceBuilt.Bytes, frames + screen.SinceBuilt.Frames);
        }, painted: true);
        return (double)bytes / frames;
    }

    /// <summary>
    /// Each round is a sitting: one game, begun at Home, that goes on to each desk in turn as a player goes on to the
    /// next level, through the scene change. Its first desk is played once unmeasured before, as it pays for the game's
    /// start, which a player meets once a sitting rather than at every level.
    /// </summary>
    /// <param name="play">Plays the desk just reached, with the screen if it is painted.</param>
    /// <param name="painted">Each frame is painted, as in the window, and the screen counts the garbage since the desk's scene was built.</param>
    /// <param name="watch">Sees each sitting's game from its start.</param>
    void PlayAll(Action<GameDriver, Screen?> play, bool painted = false, Action<GameDriver>? watch = null)
    {
        for (var seed = 1; seed <= Rounds; seed++)
        {
            using var game = GameDriver.Started("Home", new GameSetup { Seed = seed }, () => GameDriver.ReadyToPlay());
            using var screen = painted ? new Screen(game) : null;
            watch?.Invoke(game);
            game.GoTo(levels[0]);
            new SensiblePlayer(game).PlayLevel();
            foreach (var level in levels)
            {
                game.GoTo(level);
                play(game, screen);
            }
        }
    }

    static double RestingBytes(LevelConfig level)
    {
        using var game = GameDriver.OnLevel(level);
        using var screen = new Screen(game);
        game.Step(IdleFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    /// <summary>
    /// A window's worth of pixels in memory, painted after every frame as the window on the CPU does: what changed. It
    /// counts the garbage of the frames since the scene was built, from the painting of the frame that built it on, as
    /// the building is the load's.
    /// </summary>
    sealed class Screen : IDisposable
    {
        static readonly SKImageInfo Size = new(1280, 720);

        readonly SKSurface surface = SKSurface.Create(Size);
        readonly GameDriver game;
        Retained left = Retained.Nothing;
        Node? scene;
        long before;

        public Screen(GameDriver game)
        {
            this.game = game;
            game.Stepping += () => (before, scene) = (GC.GetAllocatedBytesForCurrentThread(), game.Engine.Scenes.Root);
            game.Stepped += _ => Paint();
        }

        public (long Bytes, int Frames) SinceBuilt { get; private set; }

        public void Dispose() => surface.Dispose();

        void Paint()
        {
            if (game.Engine.Scenes.Root != scene)
                (SinceBuilt, before) = ((0, 0), GC.GetAllocatedBytesForCurrentThread());
            game.Engine.Draw(surface, Size.Rect, left);
            left = Retained.OnSurface;
            SinceBuilt = (SinceBuilt.Bytes + GC.GetAllocatedBytesForCurrentThread() - before, SinceBuilt.Frames + 1);
        }
    }
}
