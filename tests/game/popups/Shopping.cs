/*
 * Drives a purchase through the store's popups and measures it by the change in balances: take
 * Balances() first, call Buy, then hand that snapshot to GainSince.
 */
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Game.Tests;

/// <summary>Buying through the store's sheet, and seeing what came of it.</summary>
static class Shopping
{
    public static readonly RewardKey[] Kinds =
        [COIN, FREE_TICKET, GOLDEN_TICKET, SKILL_WILD_CARD, SKILL_UNDO, SKILL_ADDITIONAL_CARD];

    /// <summary>
    /// Grants zero of each kind to read what is held; the order of Kinds must match between
    /// snapshots.
    /// </summary>
    public static int[] Balances() => [.. Kinds.Select(kind => DataManager.Instance.ReceiveRewardedByKey(kind, 0).newValue)];

    public static int[] GainSince(int[] before) => [.. Balances().Zip(before, (now, then) => now - then)];

    public static void Buy(this GameDriver game, string shelf, string answer = "btnStoreBuy")
    {
        game.TapWhenReady(shelf, "btnBuy");
        game.Answer(answer);
    }

    public static void Answer(this GameDriver game, string answer)
    {
        game.TapWhenReady(answer);
        game.Run(2);
    }
}
