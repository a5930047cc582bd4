namespace Tessaroo.Foundation;

/// <summary>The kinds of reward.</summary>
public enum RewardKey
{
    COIN,

    /// <summary>Pays for spins of the lucky wheel.</summary>
    GOLDEN_TICKET,
    SKILL_UNDO,
    SKILL_ADDITIONAL_CARD,
    SKILL_WILD_CARD,
    FUEL,

    /// <summary>The stars of a level, which pay the way to the next stage.</summary>
    TRAVEL_TICKET,

    /// <summary>Starts a level without its price.</summary>
    FREE_TICKET,

    /// <summary>An extra card for the draw pile, won by a streak.</summary>
    MORE_CARD,

    /// <summary>Pays for spins of the slot machine.</summary>
    CHIP,
    POWER_UP_BLOWN_AWAY,
    POWER_UP_HUGE_STORM,
    POWER_UP_BURNING_FLAME,
    PVP_TROPHY,
}

/// <summary>One reward.</summary>
public record struct SimpleReward(RewardKey reward, int amount)
{
    public RewardKey reward = reward;
    public int amount = amount;
}

/// <summary>The contents of a pack, offer, gift or prize, in the order in which they are shown.</summary>
public record struct PackReward(SimpleReward[] rewards)
{
    public SimpleReward[] rewards = rewards;
}
