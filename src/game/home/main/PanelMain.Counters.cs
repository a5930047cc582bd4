/*
 * Keeps the counters in step with balances that already include the latest winnings.
 * FollowBalances ties labels to the shown balances; the update methods then hold back what was
 * gained, let icons fly from the play button or the quests, and count the amount in when they
 * land. The stars work differently: their bar and label are set back to the old value and run
 * forward. CacheReward supplies the gains for all but the piggy coins, which wait in
 * PiggyJustReceived.
 */
namespace Tessaroo.Home;

// The counters. What a level paid is in the balances already; here it flies in, and they count up to it.
public sealed partial class PanelMain
{
    public const int FuelPerTrip = 8;
    const int Scatter = 100;
    const int PiggyScatter = 30;

    /// <summary>
    /// The order of these fields matters: static fields are initialised from top to bottom, so if
    /// Down stood before Up it would be zero.
    /// </summary>
    static readonly Vector2 Up = Vector2.UnitY;
    static readonly Vector2 Down = -Up;
    static readonly Vector2 Right = Vector2.UnitX;
    static readonly Vector2 Left = -Right;

    readonly ChangeFloat sliderAnimation;

    /// <summary>Piggy coins that quests have added and the counter has yet to show.</summary>
    public ShownBalance.Holding PiggyJustReceived => field ??= Data.ShownPiggyCoins.Hold(homeMng);

    public Label TmpCoin => Text("PanelCoin", "tmpCoin");

    static CacheReward Cache => CacheReward.Instance;
    MySlider StarBar => Part("sldProgressStar").Get<MySlider>();
    RewardEffectController Effects => homeMng.RewardEffect;

    /// <summary>Counts in an amount that was held back, lighting the counter's icon.</summary>
    public void CountIn(ShownBalance.Holding held, Node icon)
    {
        homeMng.CountIn(held);
        OnHighlightButton(icon);
    }

    void FollowBalances()
    {
        Data.ShownCoins.Show(TmpCoin, TmpCoin.ShowCoins);
        FollowShare(Data.ShownGoldenTickets, "tmpTicket", RemoteConfigHelper.GetTicketPerSpin);
        FollowShare(Data.ShownChips, "tmpChip", () => GameConfig.ChipPerSpin);
        FollowShare(Data.ShownFuel, "tmpProgressTransport", () => FuelPerTrip);
        var piggy = Text("tmpPiggyCoin");
        Data.ShownPiggyCoins.Show(piggy, coins => piggy.SetString(coins));
    }

    /// <summary>
    /// The whole is passed as a function so that it is read anew whenever the label is shown, not
    /// fixed when the panel is set up.
    /// </summary>
    void FollowShare(ShownBalance balance, string name, Func<int> whole)
    {
        var label = Text(name);
        balance.Show(label, value => label.SetString("{0}/{1}", value, whole()));
    }

    /// <summary>Shows the two postcards between which the plane is on its way.</summary>
    public void ShowJourney(Sprite current, Sprite next)
    {
        var (from, to) = (Part("imgCurrentBackground").Get<Image>(), Part("imgTargetBackground").Get<Image>());
        (from.Sprite, to.Sprite) = (current, next);
        // Each is a stage's whole backdrop, read when new: made behind Home's cover, not as the panel grows in under it.
        Engine.Current.Scenes.Foresee(from, current);
        Engine.Current.Scenes.Foresee(to, next);
        Text("tmpStage").SetString(Data.Stage + 1);
    }

    public void OnUpdateCacheStar()
    {
        var (current, required) = Data.GetProgressStar();
        StarBar.maxValue = required;
        // Done before the early return below, so a full stage queues its popup even when no new
        // stars have come in.
        enqueueStage(current >= required);
        if (!Cache.OnStarExist())
        {
            ShowStars(seconds: 3);
            return;
        }

        // With 7 stars now and 3 of them new, the bar starts at 4 and runs to 7. The floor of 0
        // covers a cache that is larger than the current stage's count.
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
        // Also done before the check for new fuel, so a trip that is still waiting gets queued
        // again on a later visit.
        enqueueTranport(Data.Fuel >= FuelPerTrip);

        var gained = Cache.Fuel;
        if (gained <= 0)
            return;
        // The amount is held before the icons set off; otherwise the counter would show the full
        // balance while they are still in the air.
        var held = homeMng.TakeOver(Data.ShownFuel, gained);
        Cache.Fuel = 0;
        var label = At(Part("tmpProgressTransport"));
        Effects.RunEffectFuel([At(BtnPlay), At(BtnPlay) + 5 * Up, label], () =>
        {
            CountIn(held, BtnTransportation);
            Effects.ShowRewardAmount((label + Right).WithZ(), gained, RewardKey.FUEL);
        }, Scatter);
    }

    /// <summary>
    /// The quests' coins are already held in PiggyJustReceived, so nothing is taken over until the
    /// icons land.
    /// </summary>
    public void OnUpdatePiggyCoin() => Effects.RunEffectCoin(
        [At(BtnQuest), At(BtnQuest) + 5 * (Down + Right), At(BtnPiggyBank)], onUpdatePiggyDone, PiggyScatter);

    static Vector2 At(Node node) => node.Position.XY();

    void OnUpdateCacheCoin()
    {
        // Never holds back more than the player owns: with 100 cached but only 60 left in the
        // balance, 60 fly in.
        var gained = Math.Min(Cache.Coin, Data.Coin);
        if (gained <= 0)
            return;
        var held = homeMng.TakeOver(Data.ShownCoins, gained);
        Cache.Coin = 0;
        var label = At(TmpCoin.Node);
        Effects.RunEffectCoin(ArcFromPlayTo(label), () =>
        {
            CountIn(held, IconPanelCoin);
            Effects.ShowRewardAmount((label + 0.8f * Down).WithZ(), gained, RewardKey.COIN);
        }, Scatter);
    }

    void OnUpdateCacheGoldenTicket()
    {
        var gained = Math.Min(Cache.Golden_ticket, Data.Golden_ticket);
        if (gained <= 0)
            return;
        var held = homeMng.TakeOver(Data.ShownGoldenTickets, gained);
        Cache.Golden_ticket = 0;
        var wheel = At(BtnLuckyWheel);
        Effects.RunEffectGoldenTicket(ArcFromPlayTo(wheel), () =>
        {
            CountIn(held, BtnLuckyWheel);
            Effects.ShowRewardAmount((wheel + 1.5f * Left).WithZ(), gained, RewardKey.GOLDEN_TICKET);
        }, Scatter);
    }

    void onUpdatePiggyDone()
    {
        // Read on landing, so coins that quests added during the flight are counted in too.
        var gained = PiggyJustReceived.Amount;
        var held = homeMng.TakeOver(Data.ShownPiggyCoins, gained);
        // Lowered only after TakeOver has claimed the same amount; in the reverse order the coins
        // would for a moment be held by nobody and show at once.
        PiggyJustReceived.Amount -= gained;
        CountIn(held, BtnPiggyBank);
        Effects.ShowRewardAmount((At(BtnPiggyBank) + 1.5f * Left).WithZ(), gained, RewardKey.COIN);
    }

    /// <summary>
    /// The two middle points lie 5 above the play button and 5 below the target, so the path leaves
    /// upwards and reaches the target from below.
    /// </summary>
    Vector2[] ArcFromPlayTo(Vector2 target) => [At(BtnPlay), At(BtnPlay) + 5 * Up, target + 5 * Down, target];

    void ShowStars(float seconds)
    {
        var (current, required) = Data.GetProgressStar();
        ShowShare("tmpStarAmount", current, required);
        // Starts from whatever the bar shows now, so a caller who wants a visible gain must first
        // set the bar back.
        sliderAnimation.SetDuration(seconds).Play(StarBar.Value, current);
    }

    void ShowShare(string label, int value, int whole) => Text(label).SetString("{0}/{1}", value, whole);
}
