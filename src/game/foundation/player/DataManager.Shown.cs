namespace Tessaroo.Foundation;

// The balances as the counters show them. Every counter follows one of these, so no popup refreshes a counter.
public sealed partial class DataManager
{
    public ShownBalance ShownCoins => field ??= Shown(coin);
    public ShownBalance ShownGoldenTickets => field ??= Shown(goldenTicket);
    public ShownBalance ShownFuel => field ??= Shown(fuel);
    public ShownBalance ShownChips => field ??= Shown(chip);
    public ShownBalance ShownPiggyCoins => field ??= Shown(piggyCoin);

    /// <summary>The shown balance of a kind that has a counter, if it has one.</summary>
    public ShownBalance? ShownOf(RewardKey key) => key switch
    {
        RewardKey.COIN => ShownCoins,
        RewardKey.GOLDEN_TICKET => ShownGoldenTickets,
        RewardKey.FUEL => ShownFuel,
        _ => null,
    };

    public void ReleaseShownHeldBy(Component owner)
    {
        foreach (var balance in (ShownBalance[])[ShownCoins, ShownGoldenTickets, ShownFuel, ShownChips, ShownPiggyCoins])
            balance.ReleaseHeldBy(owner);
    }

    static ShownBalance Shown(StoredCount count) => new(() => count.Value, changed => count.Changed += changed);
}
