namespace Tessaroo.Board;

// A pose places the card for a progress from 0 to 1, and a move is a sum of poses. Most poses apply only the change
// since their last frame, so that motions which overlap on one card add up.
public abstract partial class CardController
{
    KeyedMoves moves = null!;

    /// <summary>
    /// Whether any move that can be undone is under way: none for a card built ahead for a streak's reward, until it is
    /// dealt.
    /// </summary>
    public bool IsMoving => moves is { IsMoving: true };

    /// <summary>Above every card that lies on the desk, in the pile or on the open stack.</summary>
    protected int FlightLayer => deskMng.DrawCardsCount + 2 * deskMng.CollectedCardsCount;

    protected float GetMovingTime(MovingKey key) => moves.GetMovingTime(key);

    protected void SetMovingTime(MovingKey key, float time) => moves.SetMovingTime(key, time);

    /// <param name="landOn">The layer to sort the card in once it has landed, before it completes.</param>
    private protected void StartMovingTask(MovingKey key, float duration, bool isReverse, Pose pose, Action? onComplete,
        Holds? holding = null, int? landOn = null) =>
        moves.Start(key, duration, isReverse, pose, onComplete, holding, landOn);

    /// <summary>Sorts the card where it has landed, unless a later move has picked it up again.</summary>
    protected void Land(MovingKey key, int layer) => moves.Land(key, layer);

    protected float Rise(float time) => playingMng.OnlyUpCurve.Evaluate(time);

    protected float Arc(float time) => playingMng.ConcanveDownCurve.Evaluate(time);

    protected void Lift(float height)
    {
        shadow.Height = height;
        shadow.Update();
    }

    /// <summary>Comes last in a sum of poses, because the shadow follows what the others did.</summary>
    private protected Pose Hop(float height) => Hopping.Of(this, height);

    /// <summary>Covers the whole of <paramref name="path"/>, a Bézier curve, in the time that the key's move has left.</summary>
    private protected Pose Travel(MovingKey key, bool isReverse, params ReadOnlySpan<Vector2> path) =>
        Travelling.Of(this, path, ShareOfRest(key, isReverse), reached: path[0]);

    /// <summary>Moves along <paramref name="path"/> by what each frame adds, wherever the card is.</summary>
    private protected Pose Drift(params ReadOnlySpan<Vector2> path) => Travelling.Of(this, path, (0, 1), reached: null);

    /// <summary>Moves by <paramref name="across"/> on the rise, tossed up and down on the arc.</summary>
    private protected Pose Toss(Vector2 across) => Tossing.Of(this, across);

    /// <summary>Moves by what the offset from <paramref name="from"/> to <paramref name="to"/> changes on the rise.</summary>
    private protected Pose Slide(Vector2 from, Vector2 to) => Sliding.Of(this, from, to);

    /// <summary>Moves by <paramref name="way"/> evenly, wherever the card is.</summary>
    private protected Pose Head(Vector2 way) => Heading.Of(this, way);

    /// <summary>Places the card on a Bézier curve of three points, wherever it was.</summary>
    private protected Pose Follow(Vector2 from, Vector2 through, Vector2 to) => Following.Of(this, from, through, to);

    /// <summary>From one set of angles to another, on the rise.</summary>
    private protected Pose Turn(Vector3 from, Vector3 to) => Turning.Of(this, from, to);

    /// <summary>Turns face up on the rise, tipped forward on the arc, as a drawn card does.</summary>
    private protected Pose Flip() => Flipping.Of(this);

    /// <summary>Flies straight to a place on the desk, which may be sliding meanwhile.</summary>
    private protected Pose Approach(MovingKey key, bool isReverse, Vector2 place) =>
        Approaching.Of(this, ShareOfRest(key, isReverse), Node.LocalPosition.XY(), place);

    /// <summary>Turns by so many degrees in the card's plane, and flips by so many about the upright axis.</summary>
    private protected Pose Spin(float degrees, float flip = 0) => Spinning.Of(this, degrees, flip);

    /// <summary>Tilts in the card's plane from none to <paramref name="degrees"/>, on the rise.</summary>
    private protected Pose Tilt(float degrees) => Tilting.Of(this, degrees);

    /// <summary>Shows whichever side the poses before it turned to the player.</summary>
    private protected Pose ShowSide() => ShowingSide.Of(this);

    /// <summary>For a pose that no other card makes.</summary>
    private protected static Pose Does(Action<float> pose) => Doing.Of(pose);

    protected void SetAngleZ(float degrees) => Node.EulerAngles = Node.EulerAngles with { Z = degrees };

    /// <summary>The progress of the key's move, from where it stands now to its end, as a share of what is left.</summary>
    (float Start, float End) ShareOfRest(MovingKey key, bool isReverse) => (GetMovingTime(key), isReverse ? 0 : 1);
}
