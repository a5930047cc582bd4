/*
 * Describes the power-ups as entries of one list, from which the popups build their tiles, rows
 * and prices without a case for each. The order of All fixes the index used in node names and tile
 * positions. Stock and percentage are functions, so they give the value at the time of asking.
 */
namespace Tessaroo.Popups;

/// <summary>One of the three power-ups: its look, its texts, its price and where the player's data keeps it.</summary>
sealed record PowerUpKind(
    RewardKey Reward, string Group, string NameKey, Func<int> PricePercent, Func<int> Stock, Action SpendOne, Action<bool> Choose)
{
    public static IReadOnlyList<PowerUpKind> All { get; } =
    [
        new(RewardKey.POWER_UP_BLOWN_AWAY, "BlownAway", "power_up_blowing_wind", RemoteConfigHelper.GetPowerUpPriceSkill_1,
            () => Data.PowerBlownAway, () => Data.PowerBlownAway--, chosen => Data.UsedPowerBlownAway = chosen),
        new(RewardKey.POWER_UP_HUGE_STORM, "BonusTornado", "power_up_huge_storm", RemoteConfigHelper.GetPowerUpPriceSkill_2,
            () => Data.PowerBonusTornado, () => Data.PowerBonusTornado--, chosen => Data.UsedPowerBonusTornado = chosen),
        new(RewardKey.POWER_UP_BURNING_FLAME, "BurnCards", "power_up_burning_flame", RemoteConfigHelper.GetPowerUpPriceSkill_3,
            () => Data.PowerBurnCards, () => Data.PowerBurnCards--, chosen => Data.UsedPowerBurnCards = chosen),
    ];

    public Sprite Icon => Reward.GetMediumSpriteReward();

    /// <summary>
    /// A percentage of the entry price, rounded down: 15 percent of 1250 gives 187. The product is
    /// worked out as a long and capped, so a high price cannot wrap around to a negative one.
    /// </summary>
    public int Price => (int)Math.Min((long)Data.PriceToPlay * PricePercent() / 100, int.MaxValue);

    static DataManager Data => DataManager.Instance;
}
