namespace Tessaroo.Foundation;

// Where the record comes from: the preference store, or a fresh deal of the layouts.
public sealed partial class DataChallenge
{
    const int LayoutCount = StageCount * LevelsPerStage;
    const int FirstRequireStar = 33;
    const int LongestPattern = 5;

    /// <summary>The stored season, or a new one when none is stored or it cannot be played.</summary>
    public static DataChallenge Load()
    {
        var json = KePrefs.GetString(PreferencesKey.DATA_CHALLENGE);
        if (Json.TryRead<DataChallenge>(json, out var stored)
            && stored.StageChallenges is { Length: StageCount } && stored.StageChallenges.All(IsPlayable))
        {
            stored.IndexStage = stored.IndexStage.Claim(0, StageCount - 1);
            stored.IndexLevel = stored.IndexLevel.Claim(0, LevelsPerStage - 1);
            return stored;
        }
        if (json != "")
            Log.Error("The stored challenge season is damaged; a new one is started.");
        return NewSeason();
    }

    /// <summary>Makes and saves a season without stars, in which every layout comes up once.</summary>
    public static DataChallenge NewSeason()
    {
        var layouts = Enumerable.Range(0, LayoutCount).ToList();
        var season = new DataChallenge { StageChallenges = [.. Enumerable.Range(0, StageCount).Select(NewStage)] };
        season.Save();
        return season;

        StageChallenge NewStage(int stage) =>
            new(FirstRequireStar + stage / 2, [.. Enumerable.Range(0, LevelsPerStage).Select(level => NewLevel(stage, level))]);

        LevelChallenge NewLevel(int stage, int level)
        {
            var layout = layouts[KeUtil.Random(layouts.Count)];
            layouts.Remove(layout);
            return new(CompletedStar: 0, layout, IsPassed: false, ChallengeUtils.GetComboStreak(stage, level));
        }
    }

    static bool IsPlayable(StageChallenge stage) =>
        stage is { RequireStar: >= 0 and <= LevelsPerStage * GameConfig.StarNumbers, Levels.Length: LevelsPerStage }
        && stage.Levels.All(IsPlayable);

    static bool IsPlayable(LevelChallenge level) =>
        level is { CompletedStar: >= 0 and <= GameConfig.StarNumbers, ResourceLevelId: >= 0 and < LayoutCount }
        && level.Streaks is { difficultLevel: >= 0 and <= ChallengeUtils.COLOR_LOBBY, cards.Length: > 0 and <= LongestPattern }
        && level.Streaks.cards.All(card => Enum.IsDefined(card.Value) && Enum.IsDefined(card.Suit));
}
