using System.Diagnostics;
using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>A player who goes from Home to a level and back, again and again, in the real window.</summary>
sealed class WindowJourney : IDisposable
{
    /// <summary>Between loads not every frame is drawn, so that a run takes seconds, not hours.</summary>
    const int FramesPerPicture = 15;

    /// <summary>A load is the frame that builds the scene and those that start it and first draw it.</summary>
    const int LoadFrames = 3;

    readonly GameWindow window = FrameBenchmark.OpenWindow();
    readonly GameDriver game;
    int framesSinceLoad;

    public WindowJourney()
    {
        game = new GameDriver(new GameSetup { RasteriseInBackground = true, Prepare = _ => HomeDriving.FinishTutorials() });
        game.Engine.Scenes.Unloaded += () =>
        {
            framesSinceLoad = 0;
            Loads.Add(0);
        };
        game.Stepped += step =>
        {
            if (framesSinceLoad++ < LoadFrames)
                Loads[^1] += (step + Draw(game, window)).TotalMilliseconds;
            else if (framesSinceLoad % FramesPerPicture == 0)
                Draw(game, window);
        };
        // As the window does after its first picture.
        Precompiler.Start(TessarooGame.Assembly, typeof(Engine).Assembly);
        game.AwaitScene("Home");
    }

    /// <summary>How long each scene took to load, in milliseconds, the first scene's before the game began included.</summary>
    public List<double> Loads { get; } = [0];

    /// <summary>Plays the current level and goes home again.</summary>
    public void PlayLevel()
    {
        Visit(PlayScene.StageScene);
        new SensiblePlayer(game).PlayLevel();
        game.Run(8);
        Visit("Home");
    }

    public void Dispose()
    {
        game.Dispose();
        window.Dispose();
    }

    /// <summary>One whole frame in the window, until the picture is on the screen.</summary>
    public static TimeSpan Draw(GameDriver game, GameWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        window.IgnoreEvents();
        var (surface, view, _) = window.BeginFrame();
        game.Engine.Draw(surface, view);
        window.EndFrame();
        window.WaitForDrawing();
        return Stopwatch.GetElapsedTime(start);
    }

    void Visit(string scene)
    {
        MySceneManager.Instance.LoadScene(scene);
        game.AwaitScene(scene);
    }
}
