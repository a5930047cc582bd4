namespace Tessaroo.Board;

// Moves that run to their end once begun: dealing, turning over and the flight of a reward.
public abstract partial class CardController
{
    const float RewardArcHeight = 2;

    public void FaceUp(Action? onComplete = null)
    {
        EnableCollider();
        playingMng.Run(FaceUpTask(isReverse: false, onComplete + OnCheckObstacleAndFaceCard));
    }

    /// <param name="holding">Held until the card has turned, or its turn is stopped.</param>
    public void FaceDown(Action? onComplete = null, Holds? holding = null)
    {
        DisableCollider();
        playingMng.Run(FaceUpTask(isReverse: true, onComplete + OnCheckObstacleAndFaceCard).Holding(holding));
    }

    public IEnumerator<Wait> DealDeskCard(Vector2 orgPos, Vector3 initAngles, Vector3 orgAngles, Action? onComplete)
    {
        Vector2[] path = [orgPos, new(orgPos.X, (Const.OutPositionY + orgPos.Y) / 2), Node.Position.XY()];
        Action<float> fly = time =>
        {
            Node.Position = CommonUtils.GetBrizerRecusive(time, path).WithZ();
            Node.EulerAngles = Vector3.Lerp(orgAngles, initAngles, Rise(time));
        };
        return Sweep.Over(Const.InitDeskDuration, fly + Hop(Const.MovingHeight), isReverse: true, onComplete);
    }

    /// <summary><paramref name="reverseIndex"/> is 0 for the top of the pile, and negative below it.</summary>
    public IEnumerator<Wait> DealDrawCard(Vector2 drawAreaPos, int reverseIndex, Vector2 initDrawPosition, Action? onComplete)
    {
        var slot = drawAreaPos + new Vector2(deskMng.DrawDistance * reverseIndex, 0);
        Action<float> turn = time => SetAngleZ(Const.InitDrawAngleZ * Rise(time));
        var fly = Drift(time => Vector2.Lerp(slot, initDrawPosition, Rise(time)), reached: initDrawPosition);
        return Sweep.Over(Const.InitDrawDuration, fly + turn, isReverse: true, onComplete);
    }

    public void MoveRewardCard(Vector2 drawPos) =>
        MoveRewardCardTask(isReverse: false, Node.Position.XY(), drawPos, EnableCollider);

    public void UndoMovingRewardCard(Vector2 imgRewardPos)
    {
        DisableCollider();
        MoveRewardCardTask(isReverse: true, imgRewardPos, Node.Position.XY(), onComplete: null);
    }

    /// <summary>A face-down card is turned the other way in its plane, so that it looks tilted alike.</summary>
    protected IEnumerator<Wait> FaceUpTask(bool isReverse, Action? onComplete)
    {
        var turn = Spin(2 * deskMng.GetOrgCardAngleZ(this), flip: Const.FaceDownAngleY);
        return Sweep.Over(Const.TurnOverDuration, turn + (_ => UpdateCardSprite()), isReverse, onComplete);
    }

    void MoveRewardCardTask(bool isReverse, Vector2 startPos, Vector2 drawPos, Action? onComplete)
    {
        Vector2[] path = [startPos, startPos + new Vector2(drawPos.X / 2, RewardArcHeight), drawPos];
        Action<float> grow = time =>
        {
            Node.LocalScale = new Vector3(float.Lerp(Const.GetRewardScale, 1, Rise(time)));
            SetAngleZ(Const.BonusAngleZ * Rise(time));
        };
        var pose = Drift(time => CommonUtils.GetBrizerRecusive(time, path)) + grow + Hop(Const.MovingHeight);
        playingMng.Run(Sweep.Over(Const.GetRewardDuration, pose, isReverse, onComplete).Holding(deskMng.Busy));
    }
}
