namespace Tessaroo.Foundation;

/// <summary>The player's record of the running challenge season.</summary>
public sealed partial class DataChallenge
{
    public const int StageCount = 20;
    public const int LevelsPerStage = 14;
    const int FirstPrice = 2000;
    const int PricePerStage = 250;

    /// <summary>The stage being played or shown.</summary>
    public int IndexStage;
    public int IndexLevel;
    public StageChallenge[] StageChallenges = [];

    public StageChallenge CurrentState => StageChallenges[IndexStage];
    public LevelChallenge CurrentLevel => CurrentState.Levels[IndexLevel];

    public int GetTotalStars() => StageChallenges.Sum(stage => stage.GetCurrentStar());

    public int GetPriceToPlay() => FirstPrice + PricePerStage * IndexStage;

    public bool IsPassedPreviousSate() => IndexStage == 0 || StageChallenges[IndexStage - 1].IsPassed();

    /// <summary>Comes back from a stage that the player has only looked ahead to.</summary>
    public void ReachLastStage()
    {
        if (!IsPassedPreviousSate())
            GetStageReached();
    }

    /// <summary>Moves to the first stage that is not passed, or to the last when all are.</summary>
    public (int stage, int stars, int requireStar) GetStageReached()
    {
        var firstOpen = Array.FindIndex(StageChallenges, stage => !stage.IsPassed());
        IndexStage = firstOpen >= 0 ? firstOpen : StageCount - 1;
        return (IndexStage, CurrentState.GetCurrentStar(), CurrentState.RequireStar);
    }

    public void SetCollectBonus(bool value)
    {
        StageChallenges[IndexStage].IsCollectedBonus = value;
        Save();
    }

    public void SetCollectTreasure(bool value)
    {
        StageChallenges[IndexStage].IsCollectedTreasure = value;
        Save();
    }

    /// <summary>Records a won level, keeping its best stars, and tells the leaderboard.</summary>
    public void SetLevelStar(int stars, int streaks)
    {
        var level = CurrentLevel;
        if (stars > level.CompletedStar)
            CacheReward.Instance.StarChallenge = stars - level.CompletedStar;
        CurrentState.Levels[IndexLevel] = level with { CompletedStar = Math.Max(stars, level.CompletedStar), IsPassed = true };
        Save();
        UnpostedStars.Instance.Keep(GetTotalStars(), streaks);
    }

    public void Save() => KePrefs.SetString(PreferencesKey.DATA_CHALLENGE, Json.Write(this));
}
