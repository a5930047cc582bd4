namespace Tessaroo.Popups;

/// <summary>The slot machine's table of payouts.</summary>
public sealed class RewardMachine
{
    /// <summary>Keeps the sum of a long run within an integer.</summary>
    const int LargestAmount = 1_000_000;

    public Singles DefaultReward;
    public Match DoubleReward;
    public Match TripleReward;
    public Kings DoubleKing;
    public Kings TripleKing;

    /// <summary>The remote table if there is a sound one, or else the bundled one.</summary>
    public static RewardMachine Load()
    {
        if (RemoteConfigHelper.GetJsonRewardMachine() is { Length: > 0 } remote)
        {
            if (Json.TryRead<RewardMachine>(remote, out var table) && table.IsSound())
                return table;
            Log.Warning("The remote payout table of the slot machine is malformed; the bundled one is used.");
        }
        return Json.Read<RewardMachine>(Assets.Text("Json/RewardMachine"));
    }

    // A missing field reads as 0, which would take chips for nothing.
    bool IsSound()
    {
        int[] amounts =
        [
            DefaultReward.DefaultCoin, DefaultReward.ItemCoin, DefaultReward.KingCoin,
            DoubleReward.MinCoin, DoubleReward.MaxCoin, DoubleReward.AmountItem,
            TripleReward.MinCoin, TripleReward.MaxCoin, TripleReward.AmountItem,
            DoubleKing.Coin, DoubleKing.AmountItem, TripleKing.Coin, TripleKing.AmountItem,
        ];
        return amounts.All(amount => amount is > 0 and <= LargestAmount)
            && DoubleReward.MinCoin <= DoubleReward.MaxCoin && TripleReward.MinCoin <= TripleReward.MaxCoin;
    }

    /// <summary>The coins that each reel is worth when no two show the same.</summary>
    public struct Singles
    {
        public int DefaultCoin;
        public int ItemCoin;
        public int KingCoin;
    }

    /// <summary>What matching rewards pay.</summary>
    public struct Match
    {
        public int MinCoin;
        public int MaxCoin;
        public int AmountItem;
    }

    /// <summary>What matching crowns pay.</summary>
    public struct Kings
    {
        public int Coin;
        public int AmountItem;
    }
}
