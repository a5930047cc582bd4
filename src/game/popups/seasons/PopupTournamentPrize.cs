/*
 * Keeps the prize table of a challenge season, shows it as a popup and answers what a given rank
 * earns. Build makes a row from each entry, while GetPresetReward takes the last entry whose place
 * has been reached: rank 9 is place 10 and earns 50000 coins, rank 10 is place 11 and earns 30000.
 * Entries must therefore stay sorted by place and begin at 1. UIUseItem shows the amount of an
 * entry's first reward, so the coins belong in front.
 */
using Tessaroo.Home;
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Popups;

/// <summary>What each final rank of a challenge season pays.</summary>
[HomePopup(PopupKey.POPUP_TOURNAMENT_PRIZE)]
public sealed class PopupTournamentPrize : BasePanel
{
    /// <summary>Each prize with the best place that earns it, counted from 1.</summary>
    static readonly (int Place, SimpleReward[] Rewards)[] PresetReward =
    [
        (1, [new(COIN, 300000), new(FUEL, 5), new(SKILL_WILD_CARD, 5)]),
        (2, [new(COIN, 120000), new(SKILL_WILD_CARD, 3)]),
        (3, [new(COIN, 80000)]),
        (4, [new(COIN, 50000)]),
        (11, [new(COIN, 30000)]),
        (51, [new(COIN, 10000)]),
    ];

    public PopupTournamentPrize(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Wire("btnClose", onClose);
        Localize("tmpTitle", "text_prizes");
    }

    /// <param name="rank">Counted from 0. A negative one is paid as the fourth place.</param>
    public static IReadOnlyList<SimpleReward> GetPresetReward(int rank) =>
        PresetReward.Last(prize => prize.Place <= (rank < 0 ? 4 : rank + 1)).Rewards;

    public override void SetActive() => onVisible();

    [Template("Home/Popups/PopupTournamentPrize")]
    static Node Build() => new("PopupTournamentPrize", Kit.Dialog(size: (1140, 880), title: "tmpTitle",
        Kit.Column("Prizes", 116, [.. PresetReward.Select((_, index) => Row(index))]).At(0, -18)).WithClose().At(0, -30));

    static Node Row(int index) => Kit.Tile("Prize", 1000, 108, highlighted: index == 0)
        .HoldingColumns(Kit.Amount("tmpPlaces", 200, 50).At(-380, 2).Saying(Places(index)))
        .HoldingColumns(PresetReward[index].Rewards.Select(Reward));

    /// <summary>
    /// A range ends one place before the next entry begins: 4 followed by 11 gives "4-10", while 1
    /// followed by 2 gives plain "1". The last entry has no successor to read, so it is handled
    /// first and gives "51+".
    /// </summary>
    static string Places(int index) =>
        index == PresetReward.Length - 1 ? $"{PresetReward[index].Place}+"
        : (PresetReward[index].Place, PresetReward[index + 1].Place - 1) is var (first, last) && first < last ? $"{first}-{last}"
        : $"{first}";

    /// <summary>
    /// Columns stand at -200, 140 and 320. The first is set apart, with a label 220 wide instead of
    /// 80, to fit the long coin amounts.
    /// </summary>
    static Node Reward(SimpleReward reward, int column) =>
        Kit.Icon("Reward", reward.reward.GetSmallSpriteReward(), 84).At(column == 0 ? -200 : -40 + 180 * column, 2).Holding(
            Kit.Heading("tmpAmount", column == 0 ? 220 : 80, 46).Aligned(TextAlign.Left).Pivoted(Anchor.Left).At(52, 0).Mirrored()
                .Also(label => label.Get<Label>().SetString("{0:N0}", reward.amount)));
}
