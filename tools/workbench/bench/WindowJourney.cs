using System.Diagnostics;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>A player who goes from Home to a level and back, again and again, in the real window.</summary>
sealed class WindowJourney : IDisposable
{
    /// <summary>
    /// Between scene changes not every frame is drawn, so that a run takes seconds, not hours; until the first, all are,
    /// so that what the painter does in the first frames is done by then, as in the window.
    /// </summary>
    const int FramesPerPicture = 15;

    /// <summary>After the new scene has come, for its fade.</summary>
    const float FadeSeconds = 1;

    readonly GameWindow window;
    readonly GameDriver game;
    bool isChanging;
    int frames;

    public WindowJourney(DrawingPath path)
    {
        window = path.OpenWindow();
        game = new GameDriver(new GameSetup
        {
            RasteriseInBackground = true,
            ReturnFreedMemory = NativeHeap.ReturnFreePages,
            Prepare = _ => HomeDriving.FinishTutorials(),
        });
        game.Host.IsAccelerated = window.IsAccelerated;
        game.Stepped += step =>
        {
            if (isChanging)
                WorstChangeFrames[^1] = Math.Max(WorstChangeFrames[^1], (step + Draw(game, window)).TotalMilliseconds);
            else if (++frames % FramesPerPicture == 0 || WorstChangeFrames.Count == 0)
                Draw(game, window);
        };
        // As the window does after its first picture.
        Precompiler.Start(TessarooGame.Assembly, typeof(Engine).Assembly);
        game.AwaitScene("Home");
    }

    /// <summary>The slowest frame of each scene change, from its fade out to its fade in, in milliseconds.</summary>
    public List<double> WorstChangeFrames { get; } = [];

    /// <summary>The most memory held in a level, in megabytes, once garbage is collected.</summary>
    public double MostResidentInLevel { get; private set; }

    /// <summary>Plays the current level and goes home again.</summary>
    public void PlayLevel()
    {
        Visit(PlayScene.StageScene);
        new SensiblePlayer(game).PlayLevel();
        MostResidentInLevel = Math.Max(MostResidentInLevel, ResidentMegabytes());
        game.Run(8);
        Visit("Home");
    }

    public void Dispose()
    {
        game.Dispose();
        window.Dispose();
    }

    /// <summary>
    /// Garbage that has not been collected yet is not held, nor is room the collector has freed and hands back to the
    /// system in its own time, which otherwise counts 5 to 30 MB by when the last collection fell.
    /// </summary>
    public static double ResidentMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (double)(1 << 20);
    }

    /// <summary>One whole frame in the window, until the picture is on the screen.</summary>
    public static TimeSpan Draw(GameDriver game, GameWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        FrameCost.Show(window, game.Engine.Draw);
        return Stopwatch.GetElapsedTime(start);
    }

    void Visit(string scene)
    {
        (isChanging, frames) = (true, 0);
        WorstChangeFrames.Add(0);
        MySceneManager.Instance.LoadScene(scene);
        game.AwaitScene(scene);
        game.Run(FadeSeconds);
        isChanging = false;
    }
}
