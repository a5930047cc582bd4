namespace Tessaroo.Play;

/// <summary>What completing a streak may pay.</summary>
public enum StreakReward
{
    COIN,
    ADDITIONAL_CARD,
    WILD_CARD,
    GOLDEN_TICKET,
    FUEL,
    POWER_UP_BLOWN_AWAY,
    POWER_UP_HUGE_STORM,
    POWER_UP_BURNING_FLAME,
}

/// <summary>The arithmetic of combos and streaks, which the modes share.</summary>
public static class StreakRules
{
    /// <param name="combo">The cards taken since the last draw, before this one.</param>
    public static int CoinsOfTake(int combo) => GameConfig.CoinPerCard + GameConfig.CoinPerCombo * combo;

    /// <inheritdoc cref="CoinsOfTake"/>
    public static int PointsOfTake(int combo, bool completesStreak) =>
        GameConfig.PointPerCard + GameConfig.PointPerCombo * combo + (completesStreak ? GameConfig.PointPerStreak : 0);

    /// <summary>Three stars are worth the three longest streaks, each begun after a draw.</summary>
    public static int PointsPerStar(int maxStreak)
    {
        var points = Enumerable.Range(maxStreak - GameConfig.StarNumbers + 1, GameConfig.StarNumbers)
            .Sum(length => length * (length + 1) / 2 + GameConfig.PointPerStreak);
        return (points + GameConfig.StarNumbers - 1) / GameConfig.StarNumbers;
    }

    /// <summary>A streak of one suit pays three times, and one of one colour twice.</summary>
    public static int Multiplier(ReadOnlySpan<CardSuit> suits)
    {
        var (sameSuit, sameColour) = (true, true);
        foreach (var suit in suits)
        {
            sameSuit &= suit == suits[0];
            sameColour &= IsRed(suit) == IsRed(suits[0]);
        }
        return sameSuit ? GameConfig.SameSuitMultiReward : sameColour ? GameConfig.SameColorMultiReward : 1;
    }

    public static bool IsRed(CardSuit suit) => suit is CardSuit.HEART or CardSuit.DIAMOND;

    public static RewardKey ToRewardKey(this StreakReward reward) => reward switch
    {
        StreakReward.ADDITIONAL_CARD => RewardKey.MORE_CARD,
        StreakReward.WILD_CARD => RewardKey.SKILL_WILD_CARD,
        StreakReward.GOLDEN_TICKET => RewardKey.GOLDEN_TICKET,
        StreakReward.FUEL => RewardKey.FUEL,
        StreakReward.POWER_UP_BLOWN_AWAY => RewardKey.POWER_UP_BLOWN_AWAY,
        StreakReward.POWER_UP_HUGE_STORM => RewardKey.POWER_UP_HUGE_STORM,
        StreakReward.POWER_UP_BURNING_FLAME => RewardKey.POWER_UP_BURNING_FLAME,
        _ => RewardKey.COIN,
    };
}
