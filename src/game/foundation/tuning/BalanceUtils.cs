using static Tessaroo.Foundation.RemoteConfigHelper;

namespace Tessaroo.Foundation;

/// <summary>The coins that the game pays out, as shares of the price to play, so that they keep up with it.</summary>
public static class BalanceUtils
{
    public static int OverallMaxPercent => GetBalanceOverallMaxPercent();
    public static int OverallMinPercent => GetBalanceOverallMinPercent();
    public static int OverallReduceEachStage => GetBalanceOverallPercentReduceEachStage();

    static int Price => DataManager.Instance.PriceToPlay;
    static int Stage => DataManager.Instance.Stage;

    /// <summary>Scales an amount by the overall percentage, which may shrink from stage to stage.</summary>
    public static int GetOverall(long input) =>
        Share(input, (OverallMaxPercent - Stage * OverallReduceEachStage).Claim(OverallMinPercent, OverallMaxPercent));

    public static int GetCoinOpenChest() => KeUtil.Random(Price / 3, 2 * Price / 3 + 1);

    public static int GetCoinOpenTransportation() => RandomShareOfPrice(GetBalancePercentCoinTransportation());

    public static int GetCoinNextStage() => RandomShareOfPrice(GetBalancePercentCoinNextStage());

    /// <summary>Each card left pays a coin more than the last; the first five make up the remote share.</summary>
    public static int GetCoinRemainCardClassical(int indexCard) =>
        Math.Max(0, indexCard + (GetOverall((long)Price * GetBalancePercentCoinRemainingCard()) / 100 - 10) / 5);

    public static int GetCoinRemainCardChallenge() => Price / 450 * 10;

    public static int GetCoinStreakBonus() => KeUtil.Random(GameConfig.MinStreakRewardCoin, GameConfig.MaxStreakRewardCoins + 1);

    public static int GetCoinPerItem(int coin) => GetOverall(Share(coin, GetBalancePercentCoinPerItem()));

    public static int GetCoinPerStar() => GetOverall(Share(Price, Stage switch
    {
        < 5 => GetBalancePercentCoinPerStar5(),
        < 10 => GetBalancePercentCoinPerStar10(),
        < 15 => GetBalancePercentCoinPerStar15(),
        _ => GetBalancePercentCoinPerStar20(),
    }));

    static int RandomShareOfPrice(IReadOnlyList<int> range) => GetOverall(Share(Price, KeUtil.Random(range[0], range[1] + 1)));

    static int Share(long amount, int percent) => (int)Math.Min(amount * percent / 100, StoredCount.Limit);
}
