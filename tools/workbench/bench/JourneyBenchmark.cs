using System.Diagnostics;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>
/// Home, ten levels and Home again in the real window: the longest load behind a fade, and the most memory held.
/// </summary>
sealed class JourneyBenchmark : IBenchmark
{
    const int Levels = 10;

    /// <summary>A load is the frame that builds the scene and those that start it and first draw it.</summary>
    const int LoadFrames = 3;

    /// <summary>Between loads not every frame is drawn, so that the run takes seconds.</summary>
    const int FramesPerPicture = 15;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var window = FrameBenchmark.OpenWindow();
        using var game = new GameDriver(new GameSetup
        {
            RasteriseInBackground = true,
            Prepare = _ =>
            HomeDriving.FinishTutorials()
        });
        var loads = new List<double> { 0 };
        var framesSinceLoad = 0;
        game.Engine.Scenes.Unloaded += () =>
        {
            framesSinceLoad = 0;
            loads.Add(0);
        };
        game.Stepped += step =>
        {
            if (framesSinceLoad++ < LoadFrames)
                loads[^1] += (step + Draw(game, window)).TotalMilliseconds;
            else if (framesSinceLoad % FramesPerPicture == 0)
                Draw(game, window);
        };

        game.AwaitScene("Home");
        for (var level = 0; level < Levels; level++)
        {
            Visit(game, PlayScene.StageScene);
            new SensiblePlayer(game).PlayLevel();
            game.Run(8);
            Visit(game, "Home");
        }

        // The first scene's load has no fade; it is part of the first frame.
        return [("scene_load_max_ms", loads.Skip(2).Max()),
            ("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20))];
    }

    static void Visit(GameDriver game, string scene)
    {
        MySceneManager.Instance.LoadScene(scene);
        game.AwaitScene(scene);
    }

    static TimeSpan Draw(GameDriver game, GameWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        window.IgnoreEvents();
        var (surface, view) = window.BeginFrame();
        game.Engine.Draw(surface, view);
        window.EndFrame();
        window.WaitForDrawing();
        return Stopwatch.GetElapsedTime(start);
    }
}
