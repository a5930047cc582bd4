/*
 * Turns the symbols of each spin into rewards and adds them up over a run. Score finds the largest
 * group of equal reels and pays by its size and symbol, and Add applies the multiplier. One
 * instance serves one run, since its rewards are never cleared.
 */
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Popups;

/// <summary>Scores the spins of one run, and gathers what they pay by kind.</summary>
public sealed class SlotWinnings(RewardMachine table, int multiplier)
{
    const int CoinStep = 10;

    readonly List<SimpleReward> rewards = [];

    /// <summary>The reward of each symbol. The symbol after the last is the king's crown.</summary>
    public static IReadOnlyList<RewardKey> Symbols { get; } =
        [COIN, SKILL_UNDO, SKILL_ADDITIONAL_CARD, FREE_TICKET, SKILL_WILD_CARD, GOLDEN_TICKET, FUEL];

    public IReadOnlyList<SimpleReward> Rewards => rewards;

    /// <returns>The reels that match; none when all differ.</returns>
    public int[] Score(IReadOnlyList<int> reels)
    {
        // Reels 4, 0, 4 give a group with key 4 that holds the reels 0 and 2, which are returned
        // for the hop.
        var group = Enumerable.Range(0, reels.Count).GroupBy(reel => reels[reel]).MaxBy(equals => equals.Count())!;
        if (group.Count() == 1)
        {
            // With no match each reel pays by itself: symbols 0, 5 and 7 add DefaultCoin, ItemCoin
            // and KingCoin.
            Add(COIN, reels.Sum(CoinsOf));
            return [];
        }

        if (group.Count() == 2)
            AddMatch(group.Key, 2, table.DoubleReward, table.DoubleKing);
        else
            AddMatch(group.Key, 3, table.TripleReward, table.TripleKing);
        return [.. group];
    }

    static RewardKey? KindOf(int symbol) => symbol < Symbols.Count ? Symbols[symbol] : null;

    int CoinsOf(int symbol) => KindOf(symbol) switch
    {
        null => table.DefaultReward.KingCoin,
        GOLDEN_TICKET or FUEL => table.DefaultReward.ItemCoin,
        _ => table.DefaultReward.DefaultCoin,
    };

    void AddMatch(int symbol, int size, RewardMachine.Match match, RewardMachine.Kings kings)
    {
        switch (KindOf(symbol))
        {
            case COIN:
                // Keeps the coins to multiples of ten. The upper bound is exclusive, hence the +
                // 1: 100 to 300 draws from 10 to 30, then times ten.
                Add(COIN, CoinStep * CommonUtils.Random(match.MinCoin / CoinStep, match.MaxCoin / CoinStep + 1));
                break;
            case { } kind:
                Add(kind, match.AmountItem);
                AnalyticsEventHelper.onSlotMachineSpecialReward($"{size} {kind}");
                AnalyticsEventHelper.onSlotMachineCount(DataManager.Instance.Stage + 1);
                break;
            default:
                Add(COIN, kings.Coin);
                foreach (var item in new[] { SKILL_WILD_CARD, GOLDEN_TICKET, FUEL })
                    Add(item, kings.AmountItem);
                AnalyticsEventHelper.onSlotMachineSpecialReward($"{size} King");
                break;
        }
    }

    void Add(RewardKey kind, int amount)
    {
        // Keeps one entry for each kind: at a multiplier of 5, two wins of 2 make 10 and then 20.
        if (rewards.FindIndex(held => held.reward == kind) is >= 0 and var index)
            rewards[index] = new(kind, rewards[index].amount + multiplier * amount);
        else
            rewards.Add(new(kind, multiplier * amount));
    }
}
