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

    /// <summary>A regular flight, whose coins come to a level's price or a little more.</summary>
    public void onFlight()
    {
        var count = CommonUtils.Random(3, 6);
        KePrefs.SetDate(PreferencesKey.TIME_NEXT_FLIGHT, Time.Now);
        Fly([.. Enumerable.Range(0, count).Select(_ => CoinDrop(Data.PriceToPlay / count))]);
    }

    /// <summary>A helper flight: coins and free tickets in turn, then perhaps one more ticket.</summary>
    public void onFlightHelper()
    {
        var count = HelperCoinDrops + CommonUtils.Random(2, 4);
        KePrefs.SetDate(PreferencesKey.PREF_DATE_TIME_FLIGHT_HELPER, Time.Now);
        Fly([.. Enumerable.Range(0, count)
            .Select(i => i % 2 == 0 && i / 2 < HelperCoinDrops ? CoinDrop(Data.PriceToPlay) : new(RewardKey.FREE_TICKET, 1))]);
    }

    /// <summary>Gathers every drop, also those that are still aboard the plane.</summary>
    public void CollectCoinsDropped(Vector3 tmpCoinPos)
    {
        dropping.StopRoutine();
        foreach (var drop in containDrops.AllInTree<DynamicCoin>().Where(drop => drop.Node.IsActive).ToList())
            drop.onCollect(tmpCoinPos);
        if (stackCoinDrop.Count + stackFreeTicketDrop.Count == 0)
            return;

        var old = Data.Coin;
        foreach (var key in new[] { RewardKey.COIN, RewardKey.FREE_TICKET })
            while (StackOf(key).Count > 0)
                CreditDrop(key);
        panelMain.CountCoinsFrom(old);
        panelMain.SetPrice2Play();
    }

    /// <returns>What one drop of this kind was worth.</returns>
    internal int CreditDrop(RewardKey key)
    {
        StackOf(key).TryPop(out var amount);
        Data.ReceiveRewardedByKey(key, amount);
        return amount;
    }

    static SimpleReward CoinDrop(int least) => new(RewardKey.COIN, CommonUtils.Random(least, least * 3 / 2));

    Stack<int> StackOf(RewardKey key) => key == RewardKey.COIN ? stackCoinDrop : stackFreeTicketDrop;

    void SetUpPlane()
    {
        containDrops = CanvasMain.FindDeepChilds("ContainCoinDropped");
        icPlane = CanvasMain.FindDeepChilds("icPlaneFlight");
        icPlane.FindDeepChilds<ParticleEmitter>("psTrailRight").Stopped += icPlane.onDeactive;
    }

    void Fly(SimpleReward[] cargo)
    {
        foreach (var drop in cargo)
            StackOf(drop.reward).Push(drop.amount);
        icPlane.AnchoredPosition = new(OffScreen, Altitude);
        icPlane.onActive();
        icPlane.DOAnchoredMove(icPlane.AnchoredPosition, new(-OffScreen, Altitude)).SetDuration(CrossingSeconds)
            .OnComplete(panelMain.onReturnPlane).Play();
        dropping = Run(Drop(cargo));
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
