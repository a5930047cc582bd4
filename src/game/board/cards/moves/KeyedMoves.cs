namespace Tessaroo.Board;

/// <summary>Names one move of a card. A move and its undo share a key, and so take each other over.</summary>
public readonly record struct MovingKey(MovingType MovingType, CardController? RelatedCard = null);

/// <summary>The moves of one card that can be undone in mid-flight, each with its progress from 0 to 1.</summary>
/// <param name="host">Outlives the card's showing, so a card that is hidden on its way still arrives.</param>
sealed class KeyedMoves(Component host)
{
    readonly Dictionary<MovingKey, float> dictMovingTime = [];
    readonly Dictionary<MovingKey, Move> dictTask = [];

    public MovingKey LastMovingKey { get; private set; }

    public bool IsMoving => dictTask.Count > 0;

    public float GetMovingTime(MovingKey key) => dictMovingTime.GetValueOrDefault(key);

    public void SetMovingTime(MovingKey key, float time) => dictMovingTime[key] = time;

    /// <summary>Goes on from the key's progress. A move that is taken over never completes, and stops holding.</summary>
    public void Start(MovingKey key, float duration, bool isReverse, Action<float> pose, Action? onComplete, Holds? holding)
    {
        LastMovingKey = key;
        var move = dictTask[key] = new Move(isReverse ? 0 : 1, pose);
        host.Run(Steps(key, move, duration, onComplete).Holding(holding));
    }

    /// <summary>Puts every running move at its end without completing it.</summary>
    public void FinishAll(MovingKey except = default)
    {
        foreach (var (key, move) in dictTask.Where(running => running.Key != except).ToList())
        {
            dictTask.Remove(key);
            move.Pose(dictMovingTime[key] = move.End);
        }
    }

    IEnumerator<Wait> Steps(MovingKey key, Move move, float duration, Action? onComplete)
    {
        try
        {
            var time = GetMovingTime(key);
            move.Pose(time);
            while (time != move.End)
            {
                yield return Wait.Frame;
                if (dictTask.GetValueOrDefault(key) != move)
                    yield break;
                time = Sweep.Towards(time, move.End, Time.Delta / duration);
                move.Pose(dictMovingTime[key] = time);
            }
        }
        finally
        {
            // A stopped move leaves the card where it is, but no longer moving.
            if (dictTask.GetValueOrDefault(key) == move)
                dictTask.Remove(key);
        }

        onComplete?.Invoke();
    }

    sealed class Move(float end, Action<float> pose)
    {
        public float End => end;

        public Action<float> Pose => pose;
    }
}
