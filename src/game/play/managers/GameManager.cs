namespace Tessaroo.Play;

/// <summary>Chooses the level of a play scene, and hands out the cards and their pictures.</summary>
/// <param name="levelTest">A layout that replaces the chosen stage level; in a match, the one that the room sent.</param>
public sealed partial class GameManager(LevelConfig? levelTest) : Component
{
    public const int TutorialMarker = -2;
    public const int ChallengeMarker = -1;

    public static GameManager Instance => Engine.Current.Published<GameManager>()!;

    public LevelConfig CurrentLevel { get; set; } = new();

    /// <summary>The stage's index, or one of the markers.</summary>
    public int Stage { get; private set; } = TutorialMarker;

    /// <summary>The level's index within its stage, or one of the markers.</summary>
    public int Level { get; private set; } = TutorialMarker;

    public bool Is1stLevelTutorial => (Stage, Level) == (TutorialMarker, TutorialMarker);

    public bool Is2ndLevelTutorial => (Stage, Level) == (TutorialMarker, 0);

    static DataManager Data => DataManager.Instance;

    public static LevelConfig LoadLevel(string path) => LayoutJson.Read(Assets.Text(path), $"\"{path}\"");

    protected override void OnCreated() => Engine.Current.Publish(this);

    protected override void OnStarted()
    {
        CurrentLevel = Data.GameMode switch
        {
            GameMode.PVP => levelTest ?? throw new InvalidOperationException("A match needs the room's layout."),
            GameMode.CHALLENGE => ChooseChallengeLevel(),
            _ when !TutorialGameplay.Instance.IsPassed1stPlay => LoadLevel("Levels/Tutorial"),
            _ when !TutorialGameplay.Instance.IsPassed2ndPlay => ChooseSecondTutorialLevel(),
            _ => ChooseStageLevel(),
        };
        if (!Data.reviewTutorial.IsTutorialRunning)
            AnalyticsEventHelper.onLevelPlay(Stage, Level);
    }

    LevelConfig ChooseChallengeLevel()
    {
        var id = Data.DataChallenge.CurrentLevel.ResourceLevelId;
        Log.Info($"Tessaroo - Level Challenge: {id}");
        Stage = Level = ChallengeMarker;
        return levelTest ?? LoadLevel($"Levels/Challenge/Level{id:D3}");
    }

    LevelConfig ChooseSecondTutorialLevel()
    {
        Level = 0;
        // It doubles as the first level of the first stage, however often it is started; a replay counts for nothing.
        if (!Data.reviewTutorial.IsTutorialRunning && Data is { Stage: 0, CurrentLevel: 0 })
            Data.CurrentLevel = 1;
        return LoadLevel("Levels/Stage000/Level000");
    }

    LevelConfig ChooseStageLevel()
    {
        Stage = Data.Stage;
        var levels = Assets.List($"Levels/Stage{Stage:D3}");
        Level = Data.CurrentLevel < levels.Length ? Data.CurrentLevel++ : CommonUtils.Random(0, levels.Length);
        Data.LocalLevel++;
        return levelTest ?? LoadLevel(levels[Level]);
    }
}
