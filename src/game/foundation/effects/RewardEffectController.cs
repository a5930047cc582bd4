using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Foundation;

/// <summary>Flies rewards to their counters; its node lies under a screen canvas. Crediting them is the caller's task.</summary>
/// <remarks>Paths are three or four world points. A completion marks the moment at which the counter should change.</remarks>
public sealed class RewardEffectController : Component
{
    const float FlightSeconds = 1.5f;
    const float SecondsBetweenFlights = 0.8f;
    const float AmountRise = 50;
    const int Coins = 10;
    const int GoldenTickets = 6;

    readonly Queue<IEnumerator<Wait>> queueEffect = new();
    // Made once: each icon hands its completion back to them as it lands.
    Action<Action?, bool>? reported, landedRightAway;
    bool isRunning;
    bool isStopped;

    /// <summary>Runs once, when the queue is found empty after a flight.</summary>
    public Action? onEndAll { get; set; }

    public bool HasEffect => isRunning || queueEffect.Count > 0;

    /// <summary>For good: queued flights neither start nor report any more.</summary>
    public void Stop() => isStopped = true;

    public void RunEffectTravelTicket(int amount, Vector2[] path, Action? complete, int radiusPoints) =>
        Enqueue(Flight(FlyingIcon.TemplateOf(TRAVEL_TICKET), amount, path, PresetCurves.InOutClimb, complete, radiusPoints));

    public void RunEffectCoin(Vector2[] path, Action? complete, int radiusPoints) =>
        Enqueue(Flight(FlyingIcon.TemplateOf(COIN), Coins, path, PresetCurves.InEase, complete, radiusPoints));

    public void RunEffectGoldenTicket(Vector2[] path, Action? complete, int radiusPoints) =>
        Enqueue(Flight(FlyingIcon.TemplateOf(GOLDEN_TICKET), GoldenTickets, path, PresetCurves.InEase, complete, radiusPoints));

    public void RunEffectFuel(Vector2[] path, Action? complete, int radiusPoints) =>
        Enqueue(Flight(FlyingIcon.TemplateOf(FUEL), 1, path, PresetCurves.InOutClimb, complete, radiusPoints));

    /// <summary>Does not wait for the queue.</summary>
    public void RunOtherEffect(string template, Vector2[] path, Action? onCompleted) =>
        Run(Flight(template, 1, path, PresetCurves.InEase, onCompleted, 0));

    /// <summary>Makes icons of the reward while the scene loads, until <paramref name="count"/> wait to fly.</summary>
    public void Prepare(RewardKey key, int count) => Pool.Prepare(FlyingIcon.TemplateOf(key), Node, count);

    /// <summary>One icon at once. For a reward that does not fly nothing happens, not even the completion.</summary>
    public void RunEffectRightAway(RewardKey key, float duration, Action? complete, params ReadOnlySpan<Vector3> path)
    {
        if (IsCurrency(key) || key is POWER_UP_BLOWN_AWAY or POWER_UP_HUGE_STORM or POWER_UP_BURNING_FLAME)
            FlyRightAway(key, duration, path, complete, soundComplete: true);
    }

    /// <summary>Several icons at once, which start scattered within <paramref name="radius"/> world units.</summary>
    public void RunEffectRightAway(
        RewardKey key, float duration, Action? complete, int amount, Vector2 radius, params ReadOnlySpan<Vector3> path)
    {
        Span<Vector3> scattered = stackalloc Vector3[path.Length];
        path.CopyTo(scattered);
        for (var i = 0; i < amount && IsCurrency(key); i++)
        {
            scattered[0] = path[0] + Scatter((int)(radius.X * 100), (int)(radius.Y * 100)).WithZ() / 100;
            FlyRightAway(key, duration, scattered, i == 0 ? complete : null, soundComplete: i == 0);
        }
    }

    public void ShowRewardAmount(Vector3 pos, int amount, RewardKey key)
    {
        var copy = Pool.Spawn(FloatingAmount.Template, Node, pos);
        FloatingAmount.Fill(copy, amount, key);
        copy.DOScale(0, 1).SetCurve(FloatingAmount.curveText).SetDuration(FlightSeconds).Play();
        copy.DOAnchoredMove(copy.AnchoredPosition, copy.AnchoredPosition + new Vector2(0, AmountRise))
            .SetDuration(FlightSeconds).OnComplete(() => Pool.Despawn(copy)).Play();
    }

    static bool IsCurrency(RewardKey key) => key is COIN or GOLDEN_TICKET or FUEL or TRAVEL_TICKET;

    static Vector2 Scatter(int x, int y) => new(CommonUtils.Random(-x, x), CommonUtils.Random(-y, y));

    static void Fly(Node icon, ReadOnlySpan<Vector3> path, float duration, Curve curve,
        Action<Action?, bool> landed, Action? complete, bool isFirst) =>
        icon.Get<FlyingIcon>().Fly(path, duration, curve, landed, complete, isFirst);

    void Enqueue(IEnumerator<Wait> flight)
    {
        queueEffect.Enqueue(flight);
        if (!isRunning)
            Deployment();
    }

    void Deployment()
    {
        if (isStopped)
            return;
        if (queueEffect.TryDequeue(out var flight))
        {
            Run(flight);
            return;
        }
        (var ended, onEndAll) = (onEndAll, null);
        ended?.Invoke();
    }

    IEnumerator<Wait> Flight(string template, int amount, Vector2[] path, Curve curve, Action? complete, int radiusPoints)
    {
        isRunning = true;
        for (var i = 0; i < amount; i++)
        {
            var icon = Pool.Spawn(template, Node, path[0].WithZ());
            icon.AnchoredPosition += Scatter(radiusPoints, radiusPoints);
            Vector3[] way = [icon.Position, .. path.Skip(1).Select(point => point.WithZ())];
            Fly(icon, way, FlightSeconds, curve, reported ??= Report, complete, isFirst: i == 0);
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(SecondsBetweenFlights);
        isRunning = false;
        Deployment();
    }

    /// <summary>The first icon of a queued flight reports it.</summary>
    void Report(Action? complete, bool isFirst)
    {
        if (!isFirst)
            return;
        if (isStopped)
        {
            Log.Info("Stopped Effect");
            return;
        }
        complete?.Invoke();
        PresetAudios.PlayCollectItem();
    }

    void FlyRightAway(RewardKey key, float duration, ReadOnlySpan<Vector3> path, Action? complete, bool soundComplete)
    {
        isRunning = true;
        var icon = Pool.Spawn(FlyingIcon.TemplateOf(key), Node, path[0]);
        Fly(icon, path, duration, PresetCurves.InEase, landedRightAway ??= LandedRightAway, complete, soundComplete);
    }

    /// <summary>Only the first of a group sounds.</summary>
    void LandedRightAway(Action? complete, bool isFirst)
    {
        complete?.Invoke();
        if (isFirst)
            PresetAudios.PlayCollectItem();
        isRunning = false;
        // A flight that was queued meanwhile has nothing else to start it.
        if (queueEffect.Count > 0)
            Deployment();
    }
}
