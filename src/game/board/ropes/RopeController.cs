/*
 * Simulates and draws a rope between the knots of two cards. SetPoints has to come first, as it
 * sets the cards and creates the chain. Each fixed step then moves the points and tightens the
 * links, and each late frame copies the points to the line. ChangeLength shortens or regrows the
 * same list by one point a frame, which makes the rope shrink away or return.
 */
using System.Runtime.InteropServices;

namespace Tessaroo.Board;

/// <summary>The rope between two cards: a chain of points that hangs and swings by Verlet integration.</summary>
public sealed class RopeController(LineRenderer lineRenderer) : Component
{
    const float RopeSegLen = 0.1f;
    const float LineWidth = 0.1f;
    /// <summary>
    /// Extra points beyond the straight distance, which let the rope sag.
    /// </summary>
    const int Slack = 5;
    const int ConstraintPasses = 50;
    const float TooClose = 0.00001f;

    readonly List<RopeSegment> ropeSegments = [];
    RopeCardController? firstRope;
    RopeCardController? secondRope;
    /// <summary>
    /// Remembered so that a shrunken rope can grow back to the length it was tied with.
    /// </summary>
    int originalSegmentLength;

    Vector2 StartPoint => firstRope!.SegmentPoint.Position.XY();

    Vector2 EndPoint => secondRope!.SegmentPoint.Position.XY();

    [Template("Gameplay/Effects/RopeBridge")]
    static Node Build()
    {
        var line = new LineRenderer
        {
            Strokes =
            [
                new(Colour.Hex("#5c3a1a"), LineWidth + 0.045f),
                new(Colour.Hex("#f0cf94"), LineWidth),
                new(Colour.Hex("#c58e4a"), LineWidth, Dash: 0.06f),
                new(Colour.White.WithAlpha(0.3f), LineWidth / 4),
            ],
        };
        return new Node("RopeBridge").With(line, new RopeController(line));
    }

    /// <summary>Room for the chain between cards this far apart and a little more, made before it is tied.</summary>
    public RopeController MakeRoom(float length)
    {
        // SegmentsFor has the slack in it already, so this leaves five points to spare beyond the
        // chain for that length.
        var points = SegmentsFor(length) + Slack;
        ropeSegments.EnsureCapacity(points);
        lineRenderer.Points.EnsureCapacity(points);
        return this;
    }

    /// <summary>
    /// A distance of 2.05 gives 20 + 5 = 25 points, thus 24 links with a total length of 2.4.
    /// </summary>
    static int SegmentsFor(float length) => (int)(length / RopeSegLen) + Slack;

    public RopeController SetPoints(RopeCardController firstRope, RopeCardController secondRope)
    {
        (this.firstRope, this.secondRope) = (firstRope, secondRope);
        originalSegmentLength = SegmentsFor(Vector2.Distance(StartPoint, EndPoint));
        // The chain starts as a straight line down from the first knot, and the simulation pulls
        // its end over to the second. Points are appended, so the list is expected to be empty.
        for (var i = 0; i < originalSegmentLength; i++)
            ropeSegments.Add(new RopeSegment(StartPoint - new Vector2(0, i * RopeSegLen)));
        return this;
    }

    public void SetLayer(int layer) => lineRenderer.SortingOrder = layer * Const.MultiLayer + CardParts.ItemLevel;

    public void SetColor(Colour color) => lineRenderer.Colour = color;

    /// <summary>Shows the rope, unless one of its cards is gone.</summary>
    public bool SetEnable()
    {
        // A rope not yet tied has null cards and fails here too. The node is then left as it is,
        // not hidden.
        if (firstRope?.Node.IsActiveInTree != true || secondRope?.Node.IsActiveInTree != true)
            return false;
        Node.SetActive(true);
        return true;
    }

    /// <summary>
    /// One point stays, because growing back starts from the last point in the list.
    /// </summary>
    public void ChangeLengthToZero() => ChangeLength(1);

    public void ChangeLengthToOriginal() => ChangeLength(originalSegmentLength);

    protected override void OnFixedStep()
    {
        // Before SetPoints there are no points and no cards to read the knots from.
        if (ropeSegments.Count == 0)
            return;
        // The points are structs, so the span is needed to change them in place. The list must not
        // change its length while the span is in use.
        var points = CollectionsMarshal.AsSpan(ropeSegments);
        // Verlet keeps the speed as the difference of two positions: with 1.0 now and 0.9 before,
        // the next is 1.1, less the pull downwards in Y. The right side is read in full before
        // either value is written. The first point is skipped because it is pinned to its knot.
        foreach (ref var point in points[1..])
            (point.PosOld, point.PosNow) = (point.PosNow, 2 * point.PosNow - point.PosOld - new Vector2(0, Engine.FixedStep));
        var (start, end) = (StartPoint, EndPoint);
        // One pass corrects a link but disturbs its neighbours, so many are run to let the chain
        // settle.
        for (var pass = 0; pass < ConstraintPasses; pass++)
            Tighten(points, start, end);
    }

    protected override void OnLateFrame()
    {
        var line = lineRenderer.Points;
        line.Clear();
        foreach (var point in ropeSegments)
            line.Add(point.PosNow.WithZ());
        // The cards move every frame and the chain only in fixed steps: keep its ends in the knots.
        if (line.Count > 1)
            (line[0], line[^1]) = (StartPoint.WithZ(), EndPoint.WithZ());
    }

    static void Tighten(Span<RopeSegment> points, Vector2 start, Vector2 end)
    {
        (points[0].PosNow, points[^1].PosNow) = (start, end);
        for (var i = 0; i < points.Length - 1; i++)
        {
            var gap = points[i].PosNow - points[i + 1].PosNow;
            var distance = gap.Length();
            // Points that nearly coincide give no direction and would make the division below blow
            // up.
            if (distance <= TooClose)
                continue;
            // For a distance of 0.3 this is two thirds of the gap, 0.2, so each end moves 0.1 and
            // the link is 0.1 long again. Below 0.1 the factor is negative and pushes the points
            // apart.
            var excess = gap * (1 - RopeSegLen / distance);
            if (i > 0)
                points[i].PosNow -= excess / 2;
            // The first point is fixed, so in the first link the second point takes the whole
            // correction.
            points[i + 1].PosNow += i > 0 ? excess / 2 : excess;
        }
    }

    void ChangeLength(int target)
    {
        // Ends a change still under way, or a shrinking and a growing routine would work against
        // each other.
        StopRoutines();
        Run(ChangeSegmentLength(target));
    }

    /// <summary>One point a frame.</summary>
    IEnumerator<Wait> ChangeSegmentLength(int target)
    {
        while (ropeSegments.Count != target)
        {
            if (ropeSegments.Count > target)
                ropeSegments.RemoveAt(ropeSegments.Count - 1);
            else
                ropeSegments.Add(new RopeSegment(ropeSegments[^1].PosNow - new Vector2(RopeSegLen, 0)));
            yield return Wait.Frame;
        }

        // A rope shrunk to one point has nothing left to show.
        if (target == 1)
            Node.SetActive(false);
    }

    struct RopeSegment(Vector2 position)
    {
        public Vector2 PosNow = position;
        /// <summary>
        /// Equal to PosNow at first, so a new point starts at rest.
        /// </summary>
        public Vector2 PosOld = position;
    }
}
