namespace Tessaroo.Home;

/// <summary>A reward that is in the balance already, held back from its counter until it is shown.</summary>
public readonly record struct Credited(SimpleReward Reward, ShownBalance.Holding? Held)
{
    /// <summary>Credits the rewards that amount to something, in the frame in which they are won.</summary>
    public static Credited[] Settle(params IEnumerable<SimpleReward> rewards) =>
        [.. rewards.Where(reward => reward.amount > 0).Select(Settle)];

    public static Credited Settle(SimpleReward reward)
    {
        var data = DataManager.Instance;
        var held = data.ShownOf(reward.reward)?.Hold(HomeManager.Instance, reward.amount);
        data.ReceiveRewardedByKey(reward.reward, reward.amount);
        return new(reward, held);
    }
}
