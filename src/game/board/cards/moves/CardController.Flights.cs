/*
 * Starts the card flights that an undo can take back, each a key paired with a sum of poses and
 * handed to StartMovingTask. The key marks the progress of its move, so an undo builds an equal
 * key and sweeps back from wherever that progress stands. Where a card changes stacks, it is
 * sorted into the flight layer and given its new parent before the poses read positions. A strike
 * chains two keyed moves, the flight to the target and the throw off the desk, and its undo runs
 * them in the opposite order.
 */
namespace Tessaroo.Board;

// Keyed moves that cards of any kind make: to and from the pile, against ice and locks, and off the desk.
public abstract partial class CardController
{
    protected const float LowHop = 3;
    const float AddedCardDuration = 0.6f;
    const float AddedCardArcHeight = 4;

    static readonly MovingKey DrawKey = new(MovingType.DRAW);

    public void BreakIce(ItemCardController freezedCard) =>
        Strike(new(MovingType.BREAK_ICE, freezedCard), freezedCard.DisableIce);

    public void UndoBreakingIce(ItemCardController freezedCard) =>
        UndoStrike(new(MovingType.BREAK_ICE, freezedCard), freezedCard.EnableIce);

    public void BreakLock(ItemCardController lockedCard, int lockIndex) =>
        Strike(new(MovingType.BREAK_LOCK, lockedCard), () => lockedCard.DisableLock(lockIndex));

    public void UndoBreakingLock(ItemCardController lockedCard, int lockIndex) =>
        UndoStrike(new(MovingType.BREAK_LOCK, lockedCard), () => lockedCard.EnableLock(lockIndex));

    /// <summary>
    /// The tilt on the desk is passed negated and then subtracted, so a card tilted by 15 degrees
    /// spins by Const.BreakIceAngleZ + 15.
    /// </summary>
    public void MoveOutOfDesk() => MoveOutOfDeskTask(this, -deskMng.GetOrgCardAngleZ(this), isReverse: false);

    public void UndoOutOfDesk(Action? onComplete, Holds? holding = null) =>
        MoveOutOfDeskTask(this, -deskMng.GetOrgCardAngleZ(this), isReverse: true, onComplete, holding);

    /// <summary>Flies from the bonus card <paramref name="card"/> to the top of the pile.</summary>
    public void MoveAddedCard(CardController card, Action? action)
    {
        var key = new MovingKey(MovingType.ADD_BONUS_CARD, card);
        Layer = deskMng.DrawCardsCount;
        ChangeSortingOrder(FlightLayer);
        Node.SetParent(deskMng.DrawArea);
        // The middle point lies straight above or below the pile, so the curve arrives there
        // vertically.
        var (start, pile) = (Node.Position.XY(), deskMng.DrawAreaPosition.XY());
        var travel = Travel(key, isReverse: false, start, new(pile.X, start.Y + AddedCardArcHeight), pile);
        StartMovingTask(key, AddedCardDuration, isReverse: false, travel + Does(Emerge) + Hop(LowHop), () =>
        {
            // A card that was drawn on its way must not answer taps on the open stack.
            if (moves.LastMovingKey == key)
                EnableCollider();
            // Layer is read at the landing, not at take-off, so a change made to it during the
            // flight counts.
            Land(key, Layer);
            action?.Invoke();
        });
    }

    public void UndoMovingAddedCard(CardController card, Action? onComplete)
    {
        var key = new MovingKey(MovingType.ADD_BONUS_CARD, card);
        SetAsideMoves(except: key);
        DisableCollider();
        ChangeSortingOrder(FlightLayer);
        Node.SetParent(deskMng.Desk);
        var (start, home) = (Node.LocalPosition.XY(), deskMng.GetOrgCardPos(card));
        // The arc shrinks with the progress to undo: a card stopped at 0.5 aims 2 above its home
        // instead of 4.
        var travel = Travel(key, isReverse: true, start, new(start.X, home.Y + AddedCardArcHeight * GetMovingTime(key)), home);
        StartMovingTask(key, AddedCardDuration, isReverse: true, travel + Does(Emerge) + Hop(LowHop), onComplete);
    }

    protected void MoveDrawingCard()
    {
        // Fixed before take-off, so cards collected during the flight do not shift it: a count of
        // 5 gives layer 4.
        var rest = deskMng.CollectedCardsCount - 1;
        DrawCardTask(deskMng.CollectArea, isReverse: false, onComplete: null, landOn: rest);
    }

    protected void UndoDrawingCard()
    {
        playingMng.UIManager.DeactiveEndButtons();
        DrawCardTask(deskMng.DrawArea, isReverse: true, () =>
        {
            EnableCollider();
            if (moves.LastMovingKey == DrawKey)
                deskMng.ResetDrawCardLayer(0);
        });
    }

    void DrawCardTask(Node destination, bool isReverse, Action? onComplete, int? landOn = null)
    {
        ChangeSortingOrder(FlightLayer);
        Node.SetParent(destination);
        // The same way serves both directions, because an undo sweeps the progress from 1 to 0 and
        // so subtracts it.
        var way = deskMng.CollectAreaPosition.X - deskMng.DrawAreaPosition.X;
        var pose = Toss(new(way, 0)) + Flip() + ShowSide() + Hop(Const.MovingHeight);
        StartMovingTask(DrawKey, Const.DrawDuration, isReverse, pose, onComplete, landOn: landOn);
    }

    /// <summary>The open card flies at the key's card and is thrown off the desk.</summary>
    void Strike(MovingKey key, Action onHit)
    {
        var target = key.RelatedCard!;
        SetAsideMoves(except: key);
        ChangeSortingOrder(FlightLayer);
        Node.SetParent(deskMng.Desk);
        // Approach reads the local position, so the card must hang under the desk by now.
        var approach = Approach(key, isReverse: false, deskMng.GetOrgCardPos(target));
        StartMovingTask(key, Const.BreakIceDuration, isReverse: false, approach, () =>
        {
            onHit();
            MoveOutOfDeskTask(target, startAngleZ: 0, isReverse: false);
        });
    }

    /// <summary>
    /// The throw is taken back first, and its completion mends the target and starts the flight
    /// home. That path is built inside the callback because it must start where the card is by
    /// then. The hold on Busy belongs to the first leg alone.
    /// </summary>
    void UndoStrike(MovingKey key, Action onMended)
    {
        var rest = deskMng.CollectedCardsCount - 1;
        ChangeSortingOrder(FlightLayer);
        Node.SetParent(deskMng.CollectArea);
        MoveOutOfDeskTask(key.RelatedCard!, startAngleZ: 0, isReverse: true, () =>
        {
            onMended();
            var travel = Travel(key, isReverse: true, Node.Position.XY(), deskMng.CollectAreaPosition.XY());
            StartMovingTask(key, Const.BreakIceDuration, isReverse: true, travel, onComplete: null, landOn: rest);
        }, deskMng.Busy);
    }

    /// <summary>Spins from the place of the card <paramref name="from"/> to above the middle of the view.</summary>
    void MoveOutOfDeskTask(CardController from, float startAngleZ, bool isReverse, Action? onComplete = null, Holds? holding = null)
    {
        // From a place at (3, -2), with an OutPositionY of 10, the way is (-3, 12). Both
        // directions must name the same card, as it decides the way and the key.
        var way = new Vector2(0, Const.OutPositionY) - deskMng.GetOrgCardPos(from);
        var pose = Head(way) + Spin(Const.BreakIceAngleZ - startAngleZ);
        StartMovingTask(new(MovingType.OUT_OF_DESK, from), Const.AfterBreakIceDuration, isReverse, pose, onComplete, holding);
    }

    /// <summary>
    /// At a rise of 0 the card has its starting scale and a tilt of -BonusAngleZ; at 1 it is full
    /// size and upright.
    /// </summary>
    void Emerge(float time)
    {
        Node.LocalScale = new Vector3(float.Lerp(Const.StartBonusCardScale, 1, Rise(time)));
        SetAngleZ((Rise(time) - 1) * Const.BonusAngleZ);
    }

    /// <summary>A card sent elsewhere before it has landed counts as landed, but sets off from where it is.</summary>
    protected void SetAsideMoves(MovingKey except)
    {
        // Finishing the other moves can shift the card, so its position is put back. Its turn and
        // scale stay as they were finished.
        var place = Node.Position;
        moves.FinishAll(except);
        Node.Position = place;
    }
}
