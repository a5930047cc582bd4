namespace Tessaroo.Board;

// A pose places the card for a progress from 0 to 1, and a move is a sum of poses. Most poses apply only the change
// since their last frame, so that motions which overlap on one card add up.
public abstract partial class CardController
{
    KeyedMoves moves = null!;

    /// <summary>Whether any move that can be undone is under way.</summary>
    public bool IsMoving => moves.IsMoving;

    /// <summary>Above every card that lies on the desk, in the pile or on the open stack.</summary>
    protected int FlightLayer => deskMng.DrawCardsCount + 2 * deskMng.CollectedCardsCount;

    protected float GetMovingTime(MovingKey key) => moves.GetMovingTime(key);

    protected void SetMovingTime(MovingKey key, float time) => moves.SetMovingTime(key, time);

    protected void StartMovingTask(
        MovingKey key, float duration, bool isReverse, Action<float> pose, Action? onComplete, Holds? holding = null) =>
        moves.Start(key, duration, isReverse, pose, onComplete, holding);

    /// <summary>Sorts the card where it has landed, unless a later move has picked it up again.</summary>
    protected void Land(MovingKey key, int layer)
    {
        if (moves.LastMovingKey == key)
            ChangeSortingOrder(layer);
    }

    protected float Rise(float time) => playingMng.OnlyUpCurve.Evaluate(time);

    protected float Arc(float time) => playingMng.ConcanveDownCurve.Evaluate(time);

    protected void Lift(float height)
    {
        shadow.Height = height;
        shadow.Update();
    }

    /// <summary>Comes last in a sum of poses, because the shadow follows what the others did.</summary>
    protected Action<float> Hop(float height) => time => Lift(height * Arc(time));

    /// <summary>Moves by what <paramref name="offset"/> changes, wherever the card is.</summary>
    protected Action<float> Drift(Func<float, Vector2> offset, Vector2? reached = null) => time =>
    {
        var point = offset(time);
        Node.Position += (point - (reached ?? point)).WithZ();
        reached = point;
    };

    /// <summary>Covers the whole of <paramref name="path"/>, a Bézier curve, in the time that the key's move has left.</summary>
    protected Action<float> Travel(MovingKey key, bool isReverse, params Vector2[] path)
    {
        var share = ShareOfRest(key, isReverse);
        return Drift(time => CommonUtils.GetBrizerRecusive(share(time), path), reached: path[0]);
    }

    /// <summary>Flies straight to a place on the desk, which may be sliding meanwhile.</summary>
    protected Action<float> Approach(MovingKey key, bool isReverse, Vector2 place)
    {
        var (share, start) = (ShareOfRest(key, isReverse), Node.LocalPosition.XY());
        return time => Node.LocalPosition = Vector2.Lerp(start, place, playingMng.LinearCurve.Evaluate(share(time))).WithZ();
    }

    /// <summary>Turns by so many degrees in the card's plane, and flips by so many about the upright axis.</summary>
    protected Action<float> Spin(float degrees, float flip = 0)
    {
        float? reached = null;
        return time =>
        {
            var step = Rise(time) - (reached ?? Rise(time));
            reached = Rise(time);
            Node.Rotation = Quaternion.Normalize(
                Rotations.Euler(0, flip * step, 0) * Node.Rotation * Rotations.Euler(0, 0, degrees * step));
        };
    }

    protected void SetAngleZ(float degrees) => Node.EulerAngles = Node.EulerAngles with { Z = degrees };

    Func<float, float> ShareOfRest(MovingKey key, bool isReverse)
    {
        var (start, end) = (GetMovingTime(key), isReverse ? 0 : 1);
        return time => start == end ? 1 : (time - start) / (end - start);
    }
}
