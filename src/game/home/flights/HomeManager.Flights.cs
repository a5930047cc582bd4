namespace Tessaroo.Home;

// The big plane that crosses the sky, and what it drops.
public sealed partial class HomeManager
{
    const float Altitude = 320;
    const float OffScreen = 1450;
    const float CrossingSeconds = 2.5f;
    const int DropStrip = 1000;
    const int HelperCoinDrops = 2;

    readonly Stack<int> stackCoinDrop = [];
    readonly Stack<int> stackFreeTicketDrop = [];
    Node icPlane = null!;
    Node containDrops = null!;
    Routine? dropping;
    SimpleReward[] booked = [];

    /// <summary>Coins credited by a flight that have not yet reached the counter, which holds them back until then.</summary>
    ShownBalance.Holding CoinsAboard => field ??= Data.ShownCoins.Hold(this);

    /// <summary>Free tickets credited by a flight whose drops have not yet been touched.</summary>
    public int TicketsAboard => stackFreeTicketDrop.Sum();

    /// <summary>Books a regular flight as its button is tapped: the wait for the next starts, and its coins are credited.</summary>
    public void BookFlight()
    {
        var count = CommonUtils.Random(3, 6);
        KePrefs.SetDate(PreferencesKey.TIME_NEXT_FLIGHT, Time.Now);
        Board([.. Enumerable.Range(0, count).Select(_ => CoinDrop(Data.PriceToPlay / count))]);
    }

    /// <summary>Books the day's helper flight as its ad pays: coins and free tickets in turn, then perhaps one more ticket.</summary>
    public void BookHelperFlight()
    {
        var count = HelperCoinDrops + CommonUtils.Random(2, 4);
        KePrefs.SetDate(PreferencesKey.PREF_DATE_TIME_FLIGHT_HELPER, Time.Now);
        Board([.. Enumerable.Range(0, count)
            .Select(i => i % 2 == 0 && i / 2 < HelperCoinDrops ? CoinDrop(Data.PriceToPlay) : new(RewardKey.FREE_TICKET, 1))]);
    }

    /// <summary>The big plane crosses with what was booked, and drops it.</summary>
    public void onFlight()
    {
        (var cargo, booked) = (booked, []);
        icPlane.AnchoredPosition = new(OffScreen, Altitude);
        icPlane.onActive();
        icPlane.DOAnchoredMove(icPlane.AnchoredPosition, new(-OffScreen, Altitude)).SetDuration(CrossingSeconds)
            .OnComplete(panelMain.onReturnPlane).Play();
        dropping = Run(Drop(cargo));
    }

    /// <summary>Shows every drop as collected, also those that are still aboard the plane.</summary>
    public void CollectCoinsDropped(Vector3 tmpCoinPos)
    {
        dropping.StopRoutine();
        foreach (var drop in containDrops.AllInTree<DynamicCoin>().Where(drop => drop.Node.IsActive).ToList())
            drop.onCollect(tmpCoinPos);
        if (stackCoinDrop.Count + stackFreeTicketDrop.Count == 0)
            return;

        ShowCoinsAboard(stackCoinDrop.Sum());
        stackCoinDrop.Clear();
        stackFreeTicketDrop.Clear();
        panelMain.SetPrice2Play();
    }

    /// <returns>What one touched drop of this kind was worth; it was credited when the flight was booked.</returns>
    internal int UnloadDrop(RewardKey key)
    {
        StackOf(key).TryPop(out var amount);
        return amount;
    }

    /// <summary>A touched drop has reached its counter, which counts it.</summary>
    internal void Arrived(RewardKey key, int amount)
    {
        if (key == RewardKey.COIN)
            ShowCoinsAboard(amount);
        panelMain.SetPrice2Play();
    }

    void ShowCoinsAboard(int amount)
    {
        var counted = TakeOver(Data.ShownCoins, amount);
        CoinsAboard.Amount -= amount;
        panelMain.CountIn(counted, panelMain.IconPanelCoin);
    }

    static SimpleReward CoinDrop(int least) => new(RewardKey.COIN, CommonUtils.Random(least, least * 3 / 2));

    Stack<int> StackOf(RewardKey key) => key == RewardKey.COIN ? stackCoinDrop : stackFreeTicketDrop;

    void SetUpPlane()
    {
        containDrops = CanvasMain.FindDeepChilds("ContainCoinDropped");
        icPlane = CanvasMain.FindDeepChilds("icPlaneFlight");
        icPlane.FindDeepChilds<ParticleEmitter>("psTrailRight").Stopped += icPlane.onDeactive;
    }

    void Board(SimpleReward[] cargo)
    {
        foreach (var drop in cargo)
        {
            if (drop.reward == RewardKey.COIN)
                CoinsAboard.Amount += drop.amount;
            Data.ReceiveRewardedByKey(drop.reward, drop.amount);
            StackOf(drop.reward).Push(drop.amount);
        }
        booked = [.. booked, .. cargo];
    }

    /// <summary>Each drop has a slice of the strip, from right to left, and falls as the plane passes over.</summary>
    IEnumerator<Wait> Drop(SimpleReward[] cargo)
    {
        var slice = DropStrip / cargo.Length;
        foreach (var (index, drop) in cargo.Index())
        {
            var x = DropStrip / 2 - slice * index - CommonUtils.Random(0, slice + 1);
            do
                yield return Wait.Frame;
            while (icPlane.AnchoredPosition.X >= x);
            Pool.Spawn(FlightTemplates.PathOf(drop.reward), containDrops, default).At(x, Altitude)
                .Get<DynamicCoin>().onStart(this);
        }
    }
}
