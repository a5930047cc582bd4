namespace Tessaroo.Home;

// The counters. What a level paid is in the balances already; here it flies in, and they count up to it.
public sealed partial class PanelMain
{
    public const int FuelPerTrip = 8;
    const int Scatter = 100;
    const int PiggyScatter = 30;

    static readonly Vector2 Up = Vector2.UnitY;
    static readonly Vector2 Down = -Up;
    static readonly Vector2 Right = Vector2.UnitX;
    static readonly Vector2 Left = -Right;

    readonly ChangeFloat sliderAnimation;

    /// <summary>Piggy coins that quests have added and the counter has yet to show.</summary>
    public int PiggyJustReceived { get; set; }

    public Label TmpCoin => Text("PanelCoin", "tmpCoin");

    /// <summary>The coins as the counter is to show them, without those that a flight's drops are still bringing.</summary>
    public int ShownCoins => Data.Coin - homeMng.CoinsAboard;

    static CacheReward Cache => CacheReward.Instance;
    MySlider StarBar => Part("sldProgressStar").Get<MySlider>();
    RewardEffectController Effects => homeMng.RewardEffect;

    public void UpdateUICoin(int value) => TmpCoin.ShowCoins(value);

    public void UpdateUIGoldenTicket(int value) => ShowShare("tmpTicket", value, RemoteConfigHelper.GetTicketPerSpin());

    public void UpdateUIChip(int value) => ShowShare("tmpChip", value, GameConfig.ChipPerSpin);

    public void SetProgressTransport(int value) => ShowShare("tmpProgressTransport", value, FuelPerTrip);

    public void UpdateUIPiggy(int value) => Text("tmpPiggyCoin").SetString(value);

    public void CountCoinsFrom(int old) => CountUp(IconPanelCoin, old, () => ShownCoins, homeMng.UpdateUICoin);

    public void CountGoldenTicketsFrom(int old) => CountUp(BtnLuckyWheel, old, () => Data.Golden_ticket, UpdateUIGoldenTicket);

    public void CountFuelFrom(int old) => CountUp(BtnTransportation, old, () => Data.Fuel, SetProgressTransport);

    /// <summary>Shows the two postcards between which the plane is on its way.</summary>
    public void ShowJourney(Sprite current, Sprite next)
    {
        Part("imgCurrentBackground").Get<Image>().Sprite = current;
        Part("imgTargetBackground").Get<Image>().Sprite = next;
        Text("tmpStage").SetString(Data.Stage + 1);
    }

    public void OnUpdateCacheStar()
    {
        var (current, required) = Data.GetProgressStar();
        StarBar.maxValue = required;
        enqueueStage(current >= required);
        if (!Cache.OnStarExist())
        {
            ShowStars(seconds: 3);
            return;
        }

        var old = Math.Max(0, current - Cache.Star);
        StarBar.Value = old;
        ShowShare("tmpStarAmount", old, required);
        Effects.RunEffectTravelTicket(Cache.Star, [At(BtnPlay), At(BtnPlay) + 5 * Left + Up, At(Part("tmpStarAmount"))], () =>
        {
            Squash(Part("PanelStars"), seconds: 1);
            ShowStars(seconds: 2);
            Cache.Star = 0;
        }, Scatter);
    }

    public void onUpdateCacheTransport()
    {
        foreach (var (index, vehicle) in Part("ContainTransport").Children.Index())
            vehicle.SetActive(index == Data.IndexTransportation);
        enqueueTranport(Data.Fuel >= FuelPerTrip);

        var gained = Cache.Fuel;
        var old = Math.Max(0, Data.Fuel - gained);
        SetProgressTransport(old);
        if (gained <= 0)
            return;
        Cache.Fuel = 0;
        var label = At(Part("tmpProgressTransport"));
        Effects.RunEffectFuel([At(BtnPlay), At(BtnPlay) + 5 * Up, label], () =>
        {
            CountFuelFrom(old);
            Effects.ShowRewardAmount((label + Right).WithZ(), gained, RewardKey.FUEL);
        }, Scatter);
    }

    public void OnUpdatePiggyCoin() => Effects.RunEffectCoin(
        [At(BtnQuest), At(BtnQuest) + 5 * (Down + Right), At(BtnPiggyBank)], onUpdatePiggyDone, PiggyScatter);

    static Vector2 At(Node node) => node.Position.XY();

    void OnUpdateCacheCoin()
    {
        var old = Math.Max(0, Data.Coin - Cache.Coin);
        var gained = Data.Coin - old;
        UpdateUICoin(old);
        if (!Cache.OnCoinExist())
            return;
        Cache.Coin = 0;
        var label = At(TmpCoin.Node);
        Effects.RunEffectCoin(ArcFromPlayTo(label), () =>
        {
            CountCoinsFrom(old);
            Effects.ShowRewardAmount((label + 0.8f * Down).WithZ(), gained, RewardKey.COIN);
        }, Scatter);
    }

    void OnUpdateCacheGoldenTicket()
    {
        var gained = Cache.Golden_ticket;
        var old = Math.Max(0, Data.Golden_ticket - gained);
        UpdateUIGoldenTicket(old);
        if (gained <= 0)
            return;
        Cache.Golden_ticket = 0;
        var wheel = At(BtnLuckyWheel);
        Effects.RunEffectGoldenTicket(ArcFromPlayTo(wheel), () =>
        {
            CountGoldenTicketsFrom(old);
            Effects.ShowRewardAmount((wheel + 1.5f * Left).WithZ(), gained, RewardKey.GOLDEN_TICKET);
        }, Scatter);
    }

    void onUpdatePiggyDone()
    {
        CountUp(BtnPiggyBank, Math.Max(0, Data.PiggyCoin - PiggyJustReceived), () => Data.PiggyCoin, UpdateUIPiggy);
        Effects.ShowRewardAmount((At(BtnPiggyBank) + 1.5f * Left).WithZ(), PiggyJustReceived, RewardKey.COIN);
        PiggyJustReceived = 0;
    }

    Vector2[] ArcFromPlayTo(Vector2 target) => [At(BtnPlay), At(BtnPlay) + 5 * Up, target + 5 * Down, target];

    void ShowStars(float seconds)
    {
        var (current, required) = Data.GetProgressStar();
        ShowShare("tmpStarAmount", current, required);
        sliderAnimation.SetDuration(seconds).Play(StarBar.Value, current);
    }

    void CountUp(Node icon, int old, Func<int> balance, Action<int> write)
    {
        homeMng.CountUp(old, balance, write);
        OnHighlightButton(icon);
    }

    void ShowShare(string label, int value, int whole) => Text(label).SetString("{0}/{1}", value, whole);
}
