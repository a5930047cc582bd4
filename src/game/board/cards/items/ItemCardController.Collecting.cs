namespace Tessaroo.Board;

// The ways off the desk and back: onto the open stack, straight or through a wall, and away with the wind.
public abstract partial class ItemCardController
{
    const float WallLegDuration = 0.4f;
    const int WindLayer = 5;
    const float WindLiftDuration = 0.5f;
    const float WindDuration = 2;
    const float WindReach = 20;

    static readonly MovingKey CollectKey = new(MovingType.COLLECT_NORMAL);

    float collectSpin;

    /// <summary>The wall that gave up an icon for this card, until an undo has given it back.</summary>
    public WallLockedController? WallLocked { get; private set; }

    public override void Collect()
    {
        if (CardTag == CardTag.DRAWING)
        {
            MoveDrawingCard();
            return;
        }

        var rest = LeaveDesk();
        CollectCardTask(deskMng.CollectAreaPosition, OrgAngleZ, Const.CollectDuration, onComplete: null, landOn: rest);
    }

    public override void UndoCollect()
    {
        if (CardTag == CardTag.DRAWING)
        {
            UndoDrawingCard();
            return;
        }

        SetAsideMoves(except: CollectKey);
        ChangeSortingOrder(FlightLayer - 1);
        EnableCollider();
        Node.SetParent(deskMng.Desk);
        if (WallLocked is { } wall)
            UndoCollectingCardPassWall(wall.Node.LocalPosition.XY());
        else
            UndoCollectCardTask(deskMng.GetOrgCardPos(this), OrgAngleZ, Const.CollectDuration, () => Land(CollectKey, Layer));
    }

    /// <summary>Takes the place of <see cref="Collect"/> for a card whose suit the wall shows.</summary>
    public void MoveCollectingCardPassWall(WallLockedController wallLocked)
    {
        wallLocked.Claim(Suit);
        var rest = LeaveDesk();
        CollectCardTask(wallLocked.Node.Position, OrgAngleZ, WallLegDuration, () =>
        {
            OpenWall(wallLocked);
            SetMovingTime(CollectKey, 0);
            CollectCardTask(deskMng.CollectAreaPosition, orgAnglesZ: 0, Const.CollectDuration, onComplete: null, deskMng.Busy,
                landOn: rest);
        }, deskMng.Busy);
    }

    /// <summary>Takes an icon of this card's suit off the wall, if it has one.</summary>
    public void OpenWall(WallLockedController wall) => WallLocked = wall.DestroySuit(Suit) ? wall : null;

    /// <summary>Gives back the icon that <see cref="OpenWall"/> took, if it took one.</summary>
    public void CloseWall()
    {
        WallLocked?.RevertSuit(Suit);
        WallLocked = null;
    }

    /// <summary>The wind lifts the card and carries it off. Only the first card of a gust is given the two actions.</summary>
    public void onBlownAway(Action? start, Action? end)
    {
        start?.Invoke();
        ChangeSortingOrder(WindLayer);
        Node.DOAnimation().SetUpdateCallback(time => Raise(time, LowHop)).SetDuration(WindLiftDuration).SetDelay(2)
            .Holding(deskMng.Busy).OnComplete(() => FlyWithWind(end)).Play();
    }

    /// <summary>The card has set off for the open stack, by whichever way.</summary>
    protected virtual void OnTaken() { }

    float OrgAngleZ => deskMng.GetOrgCardAngleZ(this);

    /// <summary>Returns the card's place on the open stack.</summary>
    int LeaveDesk()
    {
        ChangeSortingOrder(FlightLayer - 1);
        Node.SetParent(deskMng.CollectArea);
        OnTaken();
        return deskMng.CollectedCardsCount - 1;
    }

    void UndoCollectingCardPassWall(Vector2 wallPos)
    {
        UndoCollectCardTask(wallPos, orgAnglesZ: 0, WallLegDuration, () =>
        {
            CloseWall();
            SetMovingTime(CollectKey, 1);
            UndoCollectCardTask(deskMng.GetOrgCardPos(this), OrgAngleZ, WallLegDuration, () => Land(CollectKey, Layer),
                deskMng.Busy);
        }, deskMng.Busy);
    }

    void CollectCardTask(
        Vector3 targetPos, float orgAnglesZ, float duration, Action? onComplete, Holds? holding = null, int? landOn = null)
    {
        var (start, target) = (Node.Position.XY(), targetPos.XY());
        var travel = Travel(CollectKey, isReverse: false, start, new(target.X, start.Y + Const.CollectBrizerMidPointY), target);
        var pose = travel + Somersault(start.X < target.X, orgAnglesZ) + Straighten(UprightTurn(orgAnglesZ))
            + Hop(Const.MovingHeight);
        StartMovingTask(CollectKey, duration, isReverse: false, pose, onComplete, holding, landOn);
    }

    void UndoCollectCardTask(Vector2 placeOnDesk, float orgAnglesZ, float duration, Action onComplete, Holds? holding = null)
    {
        var spin = Somersault(placeOnDesk.X < Node.LocalPosition.X, orgAnglesZ) + Straighten(UprightTurn(orgAnglesZ));
        var pose = Approach(CollectKey, isReverse: true, placeOnDesk) + spin + Hop(Const.MovingHeight);
        StartMovingTask(CollectKey, duration, isReverse: true, pose, onComplete, holding);
    }

    /// <summary>A flight that takes over another keeps its way round, or the card would land askew.</summary>
    Pose Somersault(bool isClockwise, float orgAnglesZ)
    {
        if (GetMovingTime(CollectKey) is 0 or 1)
            collectSpin = (isClockwise ? -Const.CollectAngleZ : Const.CollectAngleZ) - orgAnglesZ;
        return Spin(collectSpin);
    }

    void FlyWithWind(Action? end)
    {
        RemoveItem();
        deskMng.RemoveNormalCardByPowerUp(this);
        FlipLoop(2, KeUtil.Random(50, 100) / 100f);
        var away = Node.Position + new Vector3(WindReach, 0, 0);
        Node.DOMove(Node.Position, away).SetDuration(WindDuration).SetCurve(PresetCurves.InEase).Holding(deskMng.Busy)
            .OnComplete(Gone).Play();

        void Gone()
        {
            Node.SetActive(false);
            if (end is null)
                return;
            deskMng.CheckSwitchCards(true);
            end();
        }
    }
}
