namespace Tessaroo.Home;

/// <summary>A reward that is in the balance already, with the value it was added to, for a counter to count up later.</summary>
public readonly record struct Credited(SimpleReward Reward, int OldValue)
{
    /// <summary>Credits the rewards that amount to something, in the frame in which they are won.</summary>
    public static Credited[] Settle(params IEnumerable<SimpleReward> rewards) =>
        [.. rewards.Where(reward => reward.amount > 0).Select(Settle)];

    public static Credited Settle(SimpleReward reward) =>
        new(reward, DataManager.Instance.ReceiveRewardedByKey(reward.reward, reward.amount).oldValue);

}
