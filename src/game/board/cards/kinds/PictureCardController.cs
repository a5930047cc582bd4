using Tessaroo.Play;

namespace Tessaroo.Board;

/// <summary>A card that is never tapped: it leaves the desk with the other card of its picture, once both are free.</summary>
public sealed class PictureCardController : CardController
{
    const float FocusDuration = 0.3f;
    const float FocusScaleDelta = 0.15f;
    const float CollectSpeed = 18;
    const float ShortestFlight = 0.01f;
    const int PairLayer = 1;

    static readonly MovingKey PairKey = new(MovingType.COLLECT_PICTURE);

    /// <summary>How far flights that were cut short have left the card turned from its place in the layout.</summary>
    float askew;

    public int PictureIndex { get; set; }

    /// <summary>The partner, from when the pair meets until an undo parts it.</summary>
    public PictureCardController? MatchCard { get; set; }

    public void SetPictureSprite() => frontSprrdr.Sprite = GameManager.Instance.GetPictureSprite(PictureIndex);

    public void RemoveMatchCard() => MatchCard = null;

    /// <summary>Turns up and flies to the waiting card; <paramref name="action"/> runs as they meet.</summary>
    public void CollectPicture(PictureCardController sameCard, Action? action)
    {
        playingMng.Run(Meet(sameCard, action).Holding(deskMng.Busy));
    }

    /// <param name="pass">Held until this card is back in its place.</param>
    public void UndoCollectPicture(PictureCardController matchCard, Holds pass)
    {
        matchCard.Return(onComplete: null);
        Return(deskMng.CheckDeskMoving, pass);
    }

    IEnumerator<Wait> Meet(PictureCardController sameCard, Action? action)
    {
        yield return Wait.For(FaceUpTask(isReverse: false, onComplete: null));
        yield return Wait.For(Sweep.Over(FocusDuration, time =>
        {
            var swell = FocusScaleDelta * playingMng.ItemAnimCurve.Evaluate(time);
            Node.LocalScale = sameCard.Node.LocalScale = new Vector3(1 + swell);
        }));

        (MatchCard, sameCard.MatchCard) = (sameCard, this);
        ChangeSortingOrder(PairLayer);
        MoveTask(deskMng.GetOrgCardPos(sameCard), () =>
        {
            action?.Invoke();
            AudioUtilities.PlaySound("Gameplay/Bonus");
            BoardEffects.Sparkle(Node.Position);
            var isLeftOne = deskMng.GetOrgCardPos(this).X < deskMng.GetOrgCardPos(sameCard).X;
            Leave(isLeftOne ? Const.LeftOutPosition : Const.RightOutPosition);
            sameCard.Leave(isLeftOne ? Const.RightOutPosition : Const.LeftOutPosition);
        }, deskMng.Busy);
    }

    /// <summary>Off the desk's node, so that a sliding desk does not carry the card back into view.</summary>
    void Leave(Vector2 outPosition)
    {
        ChangeSortingOrder(PairLayer);
        Node.SetParent(Engine.Current.Scenes.Root);
        MoveTask(outPosition, onComplete: null);
    }

    void Return(Action? onComplete, Holds? holding = null)
    {
        Node.SetParent(deskMng.Desk);
        MoveTask(deskMng.GetOrgCardPos(this), (() => ChangeSortingOrder(Layer)) + onComplete, holding);
    }

    /// <summary>An arc with one turn, to a point in the parent's space.</summary>
    void MoveTask(Vector2 targetPos, Action? onComplete, Holds? holding = null)
    {
        var start = Node.LocalPosition.XY();
        var (distance, middle) = (Vector2.Distance(start, targetPos), (start + targetPos) / 2);
        if (distance > ShortestFlight)
            middle = CommonUtils.FindPointKnowingProjectedPoint(start, targetPos, middle, distance / 2);

        var before = askew % 360;
        var turn = (start.X < targetPos.X ? -Const.CollectAngleZ : Const.CollectAngleZ) - before;
        SetMovingTime(PairKey, 0);
        var pose = Travel(PairKey, isReverse: false, start, middle, targetPos) + Spin(turn)
            + Does(time => askew = before + turn * Rise(time)) + Hop(Const.MovingHeight);
        StartMovingTask(PairKey, Math.Max(distance, ShortestFlight) / CollectSpeed, isReverse: false, pose, onComplete, holding);
    }
}
