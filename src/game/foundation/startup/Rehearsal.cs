namespace Tessaroo.Foundation;

/// <summary>
/// The start of a stage level, played in a game of its own that nobody sees or hears, on a save in memory. Run on a spare
/// core while the loading screen shows, it has the compiler meet the level's code before the player's first level does:
/// generic code made for the game's own values, and code reached only through delegates, which no sweep over the
/// declared methods finds.
/// </summary>
public static class Rehearsal
{
    const float FrameSeconds = 1f / 60;

    /// <summary>Long enough for start-up, the load and the deal; a rehearsal that gets no further says so.</summary>
    const int MostFrames = 600;

    /// <param name="log">Where the rehearsal's game logs; a rehearsal that does not reach a dealt desk logs a mistake.</param>
    public static void Run(Action<LogLevel, string>? log = null)
    {
        using var engine = new Engine(new EngineOptions { Templates = TessarooGame.Assembly, Log = log });
        MyApplication.AttachApplication(() => Boot().StartTask());
        var frames = 0;
        for (; frames < MostFrames && !IsDealt(); frames++)
            engine.Step(FrameSeconds);
        if (!IsDealt())
            Log.Mistake($"The rehearsal found no dealt desk after {frames} frames, in \"{engine.Scenes.Name}\".");
    }

    static bool IsDealt() => Engine.Current.Published<BasePlayingManager>() is { DeskManager.IsDeskDrawDone: true };

    static IEnumerator<Wait> Boot()
    {
        LoadingSteps.SetUpFoundation();
        yield return Wait.Until(() => LoadingSteps.AreServicesReady);
        yield return Wait.For(LoadingSteps.onFinallyLoading());
        TutorialController.StoreCompleted(Enum.GetValues<TutorialKeyGameplay>());
        yield return Wait.For(Engine.Current.Scenes.LoadAsync(PlayScene.StageScene));
    }
}
