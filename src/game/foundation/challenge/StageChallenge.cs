namespace Tessaroo.Foundation;

/// <summary>One stage of a challenge season. A copy shares its levels with the original.</summary>
public struct StageChallenge(int requireStar, LevelChallenge[] levels)
{
    public const int LevelsToBonus = 9;

    public int RequireStar = requireStar;
    public bool IsCollectedTreasure;
    public bool IsCollectedBonus;
    public LevelChallenge[] Levels = levels;

    public readonly int GetCurrentStar() => Levels.Sum(level => level.CompletedStar);

    public readonly bool IsPassed() => Levels.All(level => level.IsPassed) && GetCurrentStar() >= RequireStar;

    public readonly bool IsReachBonus() => Levels.Take(LevelsToBonus).All(level => level.IsPassed);
}

/// <summary>One challenge level as it stood when it was read: best stars, layout and streak pattern.</summary>
public record struct LevelChallenge(int CompletedStar, int ResourceLevelId, bool IsPassed, ComboStreak Streaks)
{
    public int CompletedStar = CompletedStar;
    public int ResourceLevelId = ResourceLevelId;
    public bool IsPassed = IsPassed;
    public ComboStreak Streaks = Streaks;
}

/// <summary>A streak pattern: one of the difficulties of <see cref="ChallengeUtils"/>, and what each card must be.</summary>
public record struct ComboStreak(int difficultLevel, Streak[] cards)
{
    public int difficultLevel = difficultLevel;
    public Streak[] cards = cards;
}

/// <summary>What one card of a pattern must be.</summary>
public record struct Streak(ChallengeValue Value, ChallengeSuit Suit)
{
    public ChallengeValue Value = Value;
    public ChallengeSuit Suit = Suit;

    public readonly Sprite Picture() => PreloadAssets.Instance.ComboStreakSprites[(Suit, Value)];
}
