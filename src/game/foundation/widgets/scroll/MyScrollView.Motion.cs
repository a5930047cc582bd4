namespace Tessaroo.Foundation;

// Idle, dragged (isScrolling) or coasting (isScrolling and isInertia). Every move is one step of the same damped spring.
public sealed partial class MyScrollView : IDraggable
{
    const float CloseEnough = 0.1f;
    const float SlowestCoasting = 1;
    const float UnitsPerNotch = 140;

    /// <summary>A pointer that has rested for longer than this before its release throws nothing.</summary>
    const float ThrowSeconds = 0.06f;

    bool isScrolling, isInertia;
    Vector2 velocity;
    float direction;
    (float Movement, float Time) lastDrag;
    float? wheelTarget;
    float notchesOwed;

    /// <summary>Neither drags nor the wheel move a locked list.</summary>
    public bool IsLock { get; set; }

    public float sensitivity { get; init; } = 1;

    public float decelerationRate { get; init; } = 0.05f;

    public float elasticity { get; init; } = 0.1f;

    public float smoothTime { get; init; } = 0.005f;

    /// <summary>Grows beyond the ends, so that dragging there gets ever harder.</summary>
    public float SmoothTime => smoothTime + (InBound || maxItem == 0 ? 0 : (Math.Abs(Position) - Bound) / sizePerItem);

    public bool InBound => Math.Abs(Position) <= Bound;

    float Bound => IsSnap ? HalfLength : limitContentPosition;

    public bool IsSlowing() => Math.Abs(Along(velocity)) > SlowestCoasting;

    public void OnInitializePotentialDrag(Pointer pointer)
    {
        // A press that catches a coasting list may never become a drag, so the list has to come to rest here.
        if (!IsLock && isScrolling)
            Rest();
    }

    public void OnBeginDrag(Pointer pointer)
    {
        if (!IsLock)
            (isScrolling, wheelTarget) = (true, null);
    }

    public void OnDrag(Pointer pointer)
    {
        if (IsLock)
            return;
        lastDrag = (sensitivity * Along(pointer.Delta), Time.Real);
        StepTowards(Position + lastDrag.Movement, SmoothTime);
    }

    public void OnEndDrag(Pointer pointer)
    {
        isInertia = isScrolling;
        direction = lastDrag.Movement;
        if (IsLock || !InBound || Time.Real - lastDrag.Time > ThrowSeconds)
            (direction, velocity) = (0, Vector2.Zero);
    }

    public void OnWheel(float notches)
    {
        if (IsLock || maxItem == 0 || (isScrolling && !isInertia))
            return;
        if (isScrolling)
            Rest();
        if (IsSnap)
            TurnPages(notches);
        else if (limitContentPosition > 0)
            wheelTarget = ((wheelTarget ?? Position) - fillOrigin * notches * UnitsPerNotch).Claim(-Bound, Bound);
    }

    protected override void OnLateFrame()
    {
        if (isInertia)
            Coast();
        else if (!isScrolling && RestingPlace() is var place && Math.Abs(place - Position) > CloseEnough)
            StepTowards(place, elasticity / sensitivity);
    }

    protected override void OnDisabled() => Halt();

    void Coast()
    {
        if (!IsSlowing())
        {
            Rest();
            return;
        }
        StepTowards(Position + direction, SmoothTime);
        direction -= direction * Math.Min(decelerationRate + SmoothTime, 1);
    }

    float RestingPlace()
    {
        if (IsSnap)
            return maxItem == 0 ? Position : -Along(PlaceOf(Math.Clamp(curIndex, 0, maxItem - 1)));
        return limitContentPosition <= 0 ? Start : (wheelTarget ?? Position).Claim(-Bound, Bound);
    }

    // A touchpad turns the wheel by fractions of a notch.
    void TurnPages(float notches)
    {
        notchesOwed += notches;
        var pages = (int)notchesOwed;
        notchesOwed -= pages;
        LefpToStage(Math.Clamp(curIndex - pages, 0, maxItem - 1));
    }

    void Rest()
    {
        (isScrolling, isInertia) = (false, false);
        if (IsSnap)
            LefpToStage(GetIndex());
    }

    void Halt() => (isScrolling, isInertia, velocity, wheelTarget) = (false, false, Vector2.Zero, null);

    void StepTowards(float target, float seconds) =>
        content.AnchoredPosition = Vectors.SmoothDamp(content.AnchoredPosition, Axis * target, ref velocity, seconds, Time.Delta);
}
