namespace Tessaroo.Board;

/// <summary>Names one move of a card. A move and its undo share a key, and so take each other over.</summary>
public readonly record struct MovingKey(MovingType MovingType, CardController? RelatedCard = null);

/// <summary>The moves of one card that can be undone in mid-flight, each with its progress from 0 to 1.</summary>
/// <param name="host">Outlives the card's showing, so a card that is hidden on its way still arrives.</param>
sealed class KeyedMoves(CardController card, Component host)
{
    // A card makes few kinds of move: room for them is made with the card, not at its first move in play.
    const int FewKeys = 3;

    readonly Dictionary<MovingKey, float> dictMovingTime = new(FewKeys);
    readonly Dictionary<MovingKey, Flight> dictTask = new(FewKeys);
    readonly List<MovingKey> finishing = [];

    public MovingKey LastMovingKey { get; private set; }

    public bool IsMoving => dictTask.Count > 0;

    public float GetMovingTime(MovingKey key) => dictMovingTime.GetValueOrDefault(key);

    public void SetMovingTime(MovingKey key, float time) => dictMovingTime[key] = time;

    /// <summary>Goes on from the key's progress. A move that is taken over never completes, and stops holding.</summary>
    public void Start(
        MovingKey key, float duration, bool isReverse, Pose pose, Action? onComplete, Holds? holding, int? landOn)
    {
        LastMovingKey = key;
        host.Run(dictTask[key] = Flight.Keyed(this, key, duration, isReverse, pose, onComplete, holding, landOn));
    }

    /// <summary>Sorts the card where it has landed, unless a later move has picked it up again.</summary>
    public void Land(MovingKey key, int layer)
    {
        if (LastMovingKey == key)
            card.ChangeSortingOrder(layer);
    }

    /// <summary>Puts every running move at its end without completing it.</summary>
    public void FinishAll(MovingKey except = default)
    {
        foreach (var key in dictTask.Keys)
            if (key != except)
                finishing.Add(key);
        foreach (var key in finishing)
        {
            dictTask.Remove(key, out var flight);
            dictMovingTime[key] = flight!.End;
            flight.Finish();
        }
        finishing.Clear();
    }

    public bool IsFlying(MovingKey key, Flight flight) => dictTask.GetValueOrDefault(key) == flight;

    /// <summary>Once its flight is over, a key no longer moves, unless another flight has taken it over.</summary>
    public void Landed(MovingKey key, Flight flight)
    {
        if (IsFlying(key, flight))
            dictTask.Remove(key);
    }
}
