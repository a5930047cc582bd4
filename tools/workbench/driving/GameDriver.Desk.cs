using Tessaroo.Foundation;

namespace Tessaroo.Workbench;

// Starting a level, and the desk as a player sees and taps it.
public sealed partial class GameDriver
{
    /// <summary>Long enough for the flips and slides that do not keep the desk busy.</summary>
    const float CardRestSeconds = 0.55f;

    public BasePlayingManager Playing
    {
        get
        {
            Engine.Enter();
            return Engine.Published<BasePlayingManager>() ?? throw new GameFailure($"\"{Scene}\" has no desk.");
        }
    }

    public DeskManager Desk => Playing.DeskManager;

    public bool HasBombExploded => Playing.onBombExplosion is null;

    public bool IsLevelOver => Desk.IsCleared || HasBombExploded;

    /// <summary>A player who has had every lesson, on a level whose deal has begun.</summary>
    /// <param name="prepare">Changes the player's data before the level starts.</param>
    public static GameDriver Dealing(LevelConfig level, GameSetup? setup = null, int stage = 0, Action? prepare = null,
        string scene = PlayScene.StageScene) =>
        Started(scene, setup, () =>
        {
            ReadyToPlay(stage);
            Engine.Current.Publish(level);
            prepare?.Invoke();
        });

    /// <summary>Makes the player one who has had every lesson, at the start of <paramref name="stage"/>.</summary>
    public static void ReadyToPlay(int stage = 0)
    {
        HomeDriving.FinishTutorials();
        (DataManager.Instance.Stage, DataManager.Instance.Star) = (stage, DataManager.Instance.StarsToReach(stage));
    }

    /// <summary>As <see cref="Dealing"/>, and waits until the first move can be made.</summary>
    public static GameDriver OnLevel(LevelConfig level, GameSetup? setup = null, int stage = 0, Action? prepare = null)
    {
        var game = Dealing(level, setup, stage, prepare);
        game.SettleDesk();
        return game;
    }

    /// <summary>
    /// Goes on to <paramref name="level"/> as a player goes on from Home or from the level before: its layout is played in
    /// place of the stage's own, and the scene changes behind its cover. Returns after the frame that built the scene.
    /// </summary>
    public void GoTo(LevelConfig level)
    {
        Engine.Enter();
        Engine.Publish(level);
        MySceneManager.Instance.LoadScene(PlayScene.StageScene);
        var left = Engine.Scenes.Root;
        RunUntil(() => Engine.Scenes.Root != left, awaited: "the level's scene");
    }

    /// <summary>Waits until every card lies still, or the level is over. A jackpot found on the way is collected.</summary>
    public void SettleDesk()
    {
        const int framesBetweenLooks = 10;
        RunUntil(() => Desk.IsDeskDrawDone);
        do
        {
            RunUntil(() =>
            {
                if (Desk.IsBusy && Time.Frame % framesBetweenLooks == 0)
                    CollectJackpot();
                return !Desk.IsBusy || IsLevelOver;
            }, awaited: "the desk to come to rest");
            Run(CardRestSeconds);
        }
        while (!IsLevelOver && (Desk.IsBusy || Engine.Scenes.All<CardController>().Any(card => card.IsMoving)));
    }

    /// <returns>Whether there was one.</returns>
    public bool CollectJackpot()
    {
        if (Playing.canvasEffect.Descendant("btnClose") is not { IsActiveInTree: true } close)
            return false;
        TapAt(MiddleOf(close));
        return true;
    }

    public void Tap(CardController card) => TapAt(card.Node.Position.XY());

    public void TapPile() => TapAt(Desk.DrawAreaPosition.XY());

    /// <summary>Gives the level up through its settings, as a player who has had enough, and waits for Home.</summary>
    public void QuitThroughSettings()
    {
        TapWhenReady("btnSetting");
        TapWhenReady("btnReplay");
        TapWhenReady("btnQuit");
        AwaitScene("Home");
    }
}
