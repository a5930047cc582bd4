using System.Collections;

namespace Tessaroo.Board;

/// <summary>
/// Sweeps a sum of poses evenly from its progress to its end, once a frame, then lands. A keyed flight keeps its
/// progress with its card's moves and stops, without landing, once another move of its key takes over. Once its
/// routine lets it go, it is kept for the next flight.
/// </summary>
sealed class Flight : IEnumerator<Wait>
{
    [ThreadStatic]
    static Stack<Flight>? spares;

    KeyedMoves? moves;
    MovingKey key;
    Pose? pose;
    float time, end, seconds;
    Action? onComplete;
    CardController? turned;
    Holds? holds;
    Hold? hold;
    int? landOn;
    bool isStarted;

    public float End => end;

    public Wait Current => Wait.Frame;

    object IEnumerator.Current => Current;

    /// <summary>From 0 to 1, or back.</summary>
    /// <param name="turned">A card turned over by the flight, which looks at what covers it after the completion.</param>
    public static Flight Over(float seconds, Pose pose, bool isReverse, Action? onComplete, Holds? holding = null,
        CardController? turned = null)
    {
        var flight = Spared(seconds, pose, isReverse ? 1 : 0, isReverse ? 0 : 1, onComplete, holding);
        flight.turned = turned;
        return flight;
    }

    /// <param name="landOn">The layer that the card is sorted in once it has landed, unless a later move has picked it up.</param>
    public static Flight Keyed(KeyedMoves moves, MovingKey key, float seconds, bool isReverse, Pose pose,
        Action? onComplete, Holds? holding, int? landOn)
    {
        var flight = Spared(seconds, pose, moves.GetMovingTime(key), isReverse ? 0 : 1, onComplete, holding);
        (flight.moves, flight.key, flight.landOn) = (moves, key, landOn);
        return flight;
    }

    /// <summary>Puts the poses at the end, without landing.</summary>
    public void Finish() => pose!.Apply(end);

    public bool MoveNext()
    {
        if (isStarted)
        {
            if (moves?.IsFlying(key, this) == false)
                return false;
            time = Sweep.Towards(time, end, Time.Delta / seconds);
            moves?.SetMovingTime(key, time);
        }
        else
        {
            isStarted = true;
            hold = holds?.Take();
        }

        pose!.Apply(time);
        if (time != end)
            return true;
        moves?.Landed(key, this);
        if (landOn is { } layer)
            moves!.Land(key, layer);
        onComplete?.Invoke();
        turned?.OnCheckObstacleAndFaceCard();
        // A routine lets go of steps that have ended without disposing them.
        Dispose();
        return false;
    }

    /// <summary>A flight let go before its end leaves the card where it is, but no longer moving.</summary>
    public void Dispose()
    {
        if (pose is null)
            return;
        moves?.Landed(key, this);
        hold?.Release();
        pose.Release();
        (moves, key, pose, onComplete, turned, holds, hold, landOn, isStarted) =
            (null, default, null, null, null, null, null, null, false);
        (spares ??= []).Push(this);
    }

    public void Reset() => throw new NotSupportedException();

    static Flight Spared(float seconds, Pose pose, float from, float end, Action? onComplete, Holds? holding)
    {
        var flight = spares is { Count: > 0 } ? spares.Pop() : new Flight();
        (flight.seconds, flight.pose, flight.time, flight.end) = (seconds, pose, from, end);
        (flight.onComplete, flight.holds) = (onComplete, holding);
        return flight;
    }
}
