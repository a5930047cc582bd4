/*
 * Moves one shared taxi between switch cards along a single progress value: 0 to 1 is the leaving
 * leg on the old card, 1 to 2 the arriving leg on the new one. Drive runs it upwards and Reverse
 * downwards; both go through Begin, which replaces the running routine. Travel then crosses the
 * card the taxi is on, takes it off and crosses the next, skipping the leg of a null card.
 */
namespace Tessaroo.Board;

/// <summary>Drives the taxi out of one switch card and into the next, or backs it up for an undo.</summary>
sealed class TaxiDriver(BasePlayingManager playingMng, Node desk)
{
    // A drive's progress. Both directions share it, so that an undo takes over from where the taxi stands.
    const float OnOldCard = 0;
    const float Between = 1;
    const float OnNewCard = 2;

    const string Leaving = "Move";
    const string Arriving = "Stop";
    const float Scale = 0.9f;

    Routine? drive;
    float timeTaxi;
    bool isUndoTaxi;

    public Animator Animator { get; } = desk.Descendant("Taxi")!.Get<Animator>();

    public void Drive(ItemCardController? from, ItemCardController? to)
    {
        // The flag still tells the previous trip's direction. Progress restarts only when that was
        // forward too; after an undo it is kept.
        if (!isUndoTaxi)
            timeTaxi = from is null ? Between : OnOldCard;
        Begin(from, to, isUndo: false);
    }

    public void Reverse(ItemCardController? from, ItemCardController? to)
    {
        // Mirror of Drive: reversing a drive at 1.6 keeps 1.6, so the arriving leg runs back to 1,
        // then the leaving leg to 0.
        if (isUndoTaxi)
            timeTaxi = from is null ? Between : OnNewCard;
        Begin(from, to, isUndo: true);
    }

    void Begin(ItemCardController? from, ItemCardController? to, bool isUndo)
    {
        isUndoTaxi = isUndo;
        // Stopped first, or two routines would both change timeTaxi.
        drive?.Stop();
        drive = playingMng.Run(Travel(from, to));
    }

    IEnumerator<Wait> Travel(ItemCardController? from, ItemCardController? to)
    {
        if (from is not null)
        {
            yield return Wait.For(Cross(from, isUndoTaxi ? Arriving : Leaving, Between));
            TakeOff(from);
        }
        if (to is not null)
            yield return Wait.For(isUndoTaxi ? Cross(to, Leaving, OnOldCard) : Cross(to, Arriving, OnNewCard));
    }

    IEnumerator<Wait> Cross(ItemCardController card, string clip, float until)
    {
        SetUpOn(card, clip);
        var direction = isUndoTaxi ? -1 : 1;
        while ((until - timeTaxi) * direction > 0)
        {
            // The step is capped at the distance left, so progress lands on the limit without
            // overshooting; a full leg takes SwitchDuration.
            timeTaxi += direction * Math.Min(Time.Delta / Const.SwitchDuration, Math.Abs(until - timeTaxi));
            var x = clip == Leaving
                ? float.Lerp(Const.SwitchOrgPos.X, Const.SwitchRightPosX, playingMng.OnlyUpCurve.Evaluate(timeTaxi))
                : float.Lerp(Const.SwitchLeftPosX, Const.SwitchOrgPos.X, playingMng.OnlyUpCurve.Evaluate(timeTaxi - Between));
            Animator.Node.LocalPosition = new(x, Const.SwitchOrgPos.Y, 0);
            yield return Wait.Frame;
        }
        timeTaxi = until;
        Animator.Speed = 0;
    }

    void SetUpOn(ItemCardController card, string clip)
    {
        var taxi = Animator.Node;
        card.SwitchMask.Node.SetActive(true);
        // The taxi takes its place relative to the card's mask, so the scale and rotation are set
        // anew after each change of parent.
        taxi.SetParent(card.SwitchMask.Node, keepWorld: false);
        (taxi.LocalScale, taxi.LocalRotation) = (new(Scale, Scale, 1), Quaternion.Identity);
        foreach (var part in taxi.AllInTree<Drawable>())
            part.SortingOrder = card.TaxiSortingOrder;
        taxi.SetActive(true);
        Animator.Speed = 1;
        Animator.Play(clip, loop: true);
    }

    void TakeOff(ItemCardController card)
    {
        card.SwitchMask.Node.SetActive(false);
        // A card that is still covered is left alone here.
        if (card.CheckOnTop())
            card.OnCheckObstacleAndFaceCard();
        Animator.Node.SetActive(false);
        Animator.Node.SetParent(desk, keepWorld: false);
    }
}
