using System.Diagnostics;

namespace Tessaroo.Workbench;

/// <summary>What a level costs: its speed without drawing, its slowest frames, and the garbage of a resting desk.</summary>
sealed class DeskBenchmark : IBenchmark
{
    const int Rounds = 5;
    const int IdleFrames = 600;

    readonly List<LevelConfig> levels = [.. Autoplay.Layouts("Levels/Samples/").Select(GameManager.LoadLevel)];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        // Once unmeasured, for the just-in-time compiler and the caches of pictures and sounds.
        FrameMilliseconds();
        yield return ("headless_speedup", Speedup());
        var frames = FrameMilliseconds();
        yield return ("frame_cpu_p99_ms", frames.Order().ElementAt(frames.Count * 99 / 100));
        yield return ("idle_alloc_bytes", levels.Max(IdleBytes));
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

    List<double> FrameMilliseconds()
    {
        var frames = new List<double>();
        PlayAll(game =>
        {
            game.Stepped += step =>
            {
                var start = Stopwatch.GetTimestamp();
                game.Engine.DrawList.Rebuild(game.Engine.Scenes);
                frames.Add((step + Stopwatch.GetElapsedTime(start)).TotalMilliseconds);
            };
            new SensiblePlayer(game).PlayLevel();
        });
        return frames;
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

    static double IdleBytes(LevelConfig level)
    {
        using var game = GameDriver.OnLevel(level);
        game.Stepped += _ => game.Engine.DrawList.Rebuild(game.Engine.Scenes);
        game.Step(IdleFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }
}
