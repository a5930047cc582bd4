/*
 * Implements the poses that a flight applies frame by frame to place, turn or lift a card. A
 * static Of takes a spare object, fills in its figures and returns it; At then receives the
 * progress, and Forget drops references when the pose is given up. Drifts and spins add the change
 * since their last frame, so they can overlap with other motions, while poses that assign a
 * position or angles overwrite what came before them in the sum. Since objects are reused, an Of
 * must set afresh whatever its At reads, above all the point reached.
 */
namespace Tessaroo.Board;

// The kinds of pose that cards make, each kept for the next flight once its own is over.
public abstract partial class CardController
{
    /// <summary>A pose of one card.</summary>
    abstract class CardPose<TSelf> : Pose<TSelf> where TSelf : CardPose<TSelf>, new()
    {
        protected CardController card = null!;

        /// <summary>The one figure of a pose that needs no other: a height, or degrees.</summary>
        protected float amount;

        /// <summary>
        /// Sets the amount even for poses that have no use for it, so no figure from an earlier
        /// flight lingers.
        /// </summary>
        protected static TSelf Spared(CardController card, float amount = 0)
        {
            var pose = Spared();
            (pose.card, pose.amount) = (card, amount);
            return pose;
        }

        /// <summary>
        /// A kept pose would otherwise hold on to its card. It must not be applied again until
        /// Spared has set a new one.
        /// </summary>
        protected override void Forget() => card = null!;

        /// <summary>How far <paramref name="time"/> has come through the share of its move that this pose covers.</summary>
        protected static float Along((float Start, float End) share, float time) =>
            share.Start == share.End ? 1 : (time - share.Start) / (share.End - share.Start);
    }

    /// <summary>
    /// Moves the shadow's height and not the card's position, through Lift.
    /// </summary>
    sealed class Hopping : CardPose<Hopping>
    {
        public static Hopping Of(CardController card, float height) => Spared(card, height);

        protected override void At(float time) => card.Lift(amount * card.Arc(time));
    }

    /// <summary>Moves the card by what its offset changes, from the point reached, or from the first one.</summary>
    abstract class Drifting<TSelf> : CardPose<TSelf> where TSelf : Drifting<TSelf>, new()
    {
        /// <summary>
        /// Null means that the first frame just records its offset and moves nothing, so a flight
        /// resumed halfway does not jump.
        /// </summary>
        protected Vector2? reached;

        /// <summary>The one figure of a drift that needs no other: the way it goes.</summary>
        protected Vector2 way;

        protected static TSelf Spared(CardController card, Vector2 way)
        {
            var pose = Spared(card);
            (pose.way, pose.reached) = (way, null);
            return pose;
        }

        protected abstract Vector2 Offset(float time);

        /// <summary>
        /// Offsets of 1, 3 and 4 move the card by 0, 2 and 1 when nothing was reached before, or by
        /// 1, 2 and 1 when 0 was.
        /// </summary>
        protected override void At(float time)
        {
            var point = Offset(time);
            card.Node.Position += (point - (reached ?? point)).WithZ();
            reached = point;
        }
    }

    sealed class Travelling : Drifting<Travelling>
    {
        // No flight's curve has more than three points.
        Vector2 from, through, to;
        bool isStraight;
        (float Start, float End) share;

        /// <summary>
        /// The points are copied into fields because a span cannot outlive the call. With two
        /// points the middle one is left at default and goes unread, and any other count than two
        /// or three throws.
        /// </summary>
        public static Travelling Of(CardController card, ReadOnlySpan<Vector2> path, (float, float) share, Vector2? reached)
        {
            var pose = Spared(card);
            (pose.from, pose.through, pose.to, pose.isStraight) = path switch
            {
                [var a, var b] => (a, default, b, true),
                [var a, var b, var c] => (a, b, c, false),
                _ => throw new ArgumentException("A flight's curve has two or three points.", nameof(path)),
            };
            (pose.share, pose.reached) = (share, reached);
            return pose;
        }

        protected override Vector2 Offset(float time)
        {
            // With a share from 0.5 to 0, a time of 0.25 is halfway along the path. A share
            // without length counts as 1, which avoids dividing by zero and brings the card to the
            // end in its first frame.
            var along = Along(share, time);
            return isStraight
                ? CommonUtils.GetBrizerRecusive(along, from, to)
                : CommonUtils.GetBrizerRecusive(along, from, through, to);
        }
    }

    sealed class Tossing : Drifting<Tossing>
    {
        public static Tossing Of(CardController card, Vector2 across) => Spared(card, across);

        /// <summary>
        /// If the arc is equal at both ends, the toss leaves no lasting height, and a full flight
        /// adds up to the way alone.
        /// </summary>
        protected override Vector2 Offset(float time) =>
            way * card.Rise(time) + new Vector2(0, Const.MovingY * card.Arc(time));
    }

    sealed class Approaching : CardPose<Approaching>
    {
        (float Start, float End) share;
        Vector2 start, place;

        public static Approaching Of(CardController card, (float, float) share, Vector2 start, Vector2 place)
        {
            var pose = Spared(card);
            (pose.share, pose.start, pose.place) = (share, start, place);
            return pose;
        }

        /// <summary>
        /// Assigns the position within the parent, so the card keeps up with a parent that moves,
        /// but a drift placed earlier in the sum is lost.
        /// </summary>
        protected override void At(float time)
        {
            var along = Along(share, time);
            card.Node.LocalPosition = Vector2.Lerp(start, place, card.playingMng.LinearCurve.Evaluate(along)).WithZ();
        }
    }

    sealed class Spinning : CardPose<Spinning>
    {
        float degrees, flip;
        float? reached;

        public static Spinning Of(CardController card, float degrees, float flip)
        {
            var pose = Spared(card);
            (pose.degrees, pose.flip, pose.reached) = (degrees, flip, null);
            return pose;
        }

        protected override void At(float time)
        {
            var rise = card.Rise(time);
            // The step is measured in rise, not in time: with 90 degrees, a rise from 0.2 to 0.3
            // turns the card by 9.
            var step = rise - (reached ?? rise);
            reached = rise;
            var node = card.Node;
            // The flip multiplies from the left, about the upright axis outside the card, and the
            // spin from the right, about the card's own axis. Normalizing stops rounding errors
            // from building up over many frames.
            node.Rotation = Quaternion.Normalize(
                Rotations.Euler(0, flip * step, 0) * node.Rotation * Rotations.Euler(0, 0, degrees * step));
        }
    }

    sealed class Tilting : CardPose<Tilting>
    {
        public static Tilting Of(CardController card, float degrees) => Spared(card, degrees);

        /// <summary>
        /// Replaces the Z angle instead of adding to it. In a reversed flight the card starts at
        /// the full tilt and loses it on the way.
        /// </summary>
        protected override void At(float time) => card.SetAngleZ(amount * card.Rise(time));
    }

    sealed class ShowingSide : CardPose<ShowingSide>
    {
        public static ShowingSide Of(CardController card) => Spared(card);

        /// <summary>
        /// The time is unused, as the side follows from the card's present turn. Placed ahead of a
        /// turning pose, it would show the side of the frame before.
        /// </summary>
        protected override void At(float time) => card.UpdateCardSprite();
    }

    /// <summary>From one offset to another on the rise; set off at the far end, as a dealt card flies back.</summary>
    sealed class Sliding : Drifting<Sliding>
    {
        Vector2 from, to;

        public static Sliding Of(CardController card, Vector2 from, Vector2 to)
        {
            // With the far end as the point reached, this pose suits reversed flights: from 0 to
            // 10, a rise of 0.8 moves the card by -2. Begun at time 0, it would leap by the whole
            // distance in its first frame.
            var pose = Spared(card);
            (pose.from, pose.to, pose.reached) = (from, to, to);
            return pose;
        }

        protected override Vector2 Offset(float time) => Vector2.Lerp(from, to, card.Rise(time));
    }

    sealed class Heading : Drifting<Heading>
    {
        public static Heading Of(CardController card, Vector2 way) => Spared(card, way);

        /// <summary>
        /// Follows the linear curve, not the rise, and reads no position, so a reversed flight
        /// gives back the same way.
        /// </summary>
        protected override Vector2 Offset(float time) => way * card.playingMng.LinearCurve.Evaluate(time);
    }

    /// <summary>Places the card on a curve of three points, wherever it was.</summary>
    sealed class Following : CardPose<Following>
    {
        Vector2 from, through, to;

        public static Following Of(CardController card, Vector2 from, Vector2 through, Vector2 to)
        {
            var pose = Spared(card);
            (pose.from, pose.through, pose.to) = (from, through, to);
            return pose;
        }

        /// <summary>
        /// Takes the time without easing and assigns the world position, so a drift belongs after
        /// it in the sum.
        /// </summary>
        protected override void At(float time) =>
            card.Node.Position = CommonUtils.GetBrizerRecusive(time, from, through, to).WithZ();
    }

    sealed class Turning : CardPose<Turning>
    {
        Vector3 from, to;

        public static Turning Of(CardController card, Vector3 from, Vector3 to)
        {
            var pose = Spared(card);
            (pose.from, pose.to) = (from, to);
            return pose;
        }

        /// <summary>
        /// Blends the angles as plain numbers and not by the shortest turn: from 350 to 10 degrees,
        /// the halfway point is 180.
        /// </summary>
        protected override void At(float time) => card.Node.EulerAngles = Vector3.Lerp(from, to, card.Rise(time));
    }

    sealed class Flipping : CardPose<Flipping>
    {
        public static Flipping Of(CardController card) => Spared(card);

        /// <summary>
        /// Sets the three angles together, so an earlier tilt is lost. At a rise of 0.25, three
        /// quarters of the face-down angle remain, and at 1 the card faces up.
        /// </summary>
        protected override void At(float time) => card.Node.EulerAngles =
            new Vector3(Const.DrawAngleX * card.Arc(time), Const.FaceDownAngleY * (1 - card.Rise(time)), 0);
    }

    sealed class Straightening : CardPose<Straightening>
    {
        public static Straightening Of(CardController card, float restingTurn) => Spared(card, restingTurn);

        /// <summary>
        /// The resting turn fades out: 90 degrees at a rise of 0.4 leave 54, and at 1 none.
        /// </summary>
        protected override void At(float time) => card.TurnPrints(amount * (1 - card.Rise(time)));
    }

    /// <summary>
    /// Builds on Pose directly because it has no card of its own; the delegate brings whatever it
    /// needs.
    /// </summary>
    sealed class Doing : Pose<Doing>
    {
        Action<float> pose = null!;

        public static Doing Of(Action<float> pose)
        {
            var doing = Spared();
            doing.pose = pose;
            return doing;
        }

        protected override void At(float time) => pose(time);

        /// <summary>
        /// Dropping the delegate also frees the card and other objects that it captured.
        /// </summary>
        protected override void Forget() => pose = null!;
    }
}
