using Kestrel;
using Tessaroo.Foundation;

namespace Tessaroo.Workbench;

// The quick way into a running game.
public sealed partial class GameDriver
{
    const int MostFramesForServices = 30;

    /// <summary>A game that has started up without intro, bar or fade. A restart takes the same short way.</summary>
    /// <param name="scene">Null for an empty one.</param>
    /// <param name="prepare">Runs once, before the scene loads, with the player's data, texts and services ready.</param>
    public static GameDriver Started(string? scene = null, GameSetup? setup = null, Action? prepare = null)
    {
        var isUp = false;
        setup ??= new GameSetup();
        var game = new GameDriver(setup with { Begin = _ => MyApplication.AttachApplication(() => Boot().StartTask()) });
        game.RunUntil(() => isUp);
        return game;

        IEnumerator<Wait> Boot()
        {
            LoadingSteps.SetUpFoundation();
            for (var i = 0; i < MostFramesForServices && !LoadingSteps.AreServicesReady; i++)
                yield return Wait.Frame;
            yield return Wait.For(LoadingSteps.onFinallyLoading());
            if (!isUp)
                prepare?.Invoke();
            if (scene is not null)
                yield return Wait.For(Engine.Current.Scenes.LoadAsync(scene));
            isUp = true;
        }
    }

    /// <summary>Puts a widget on a canvas of its own, to try it by itself.</summary>
    public Node Show(Node widget) => Engine.Scenes.Root.AddChild(Canvas.Screen("Canvas", 0)).AddChild(widget);

    /// <summary>Waits until the scene is on and its cover has gone.</summary>
    public void AwaitScene(string name) =>
        RunUntil(() => Scene == name && !MySceneManager.Instance.IsSwitching, awaited: $"the scene \"{name}\"");

    /// <summary>Waits until no scene is being switched and no tween is on its way to an end.</summary>
    public void Settle()
    {
        Step();
        RunUntil(() => !AnimationBehaviour.Instance.IsBusy && !MySceneManager.Instance.IsSwitching, awaited: "things to settle");
    }
}
