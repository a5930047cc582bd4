namespace Tessaroo.Board;

// Moves that run to their end once begun: dealing, turning over and the flight of a reward.
public abstract partial class CardController
{
    const float RewardArcHeight = 2;

    public void FaceUp(Action? onComplete = null)
    {
        EnableCollider();
        playingMng.Run(FaceUpTask(isReverse: false, onComplete, looksAtCover: true));
    }

    /// <param name="holding">Held until the card has turned, or its turn is stopped.</param>
    public void FaceDown(Action? onComplete = null, Holds? holding = null)
    {
        DisableCollider();
        playingMng.Run(FaceUpTask(isReverse: true, onComplete, looksAtCover: true, holding));
    }

    public IEnumerator<Wait> DealDeskCard(Vector2 orgPos, Vector3 initAngles, Vector3 orgAngles, Action? onComplete)
    {
        var fly = Follow(orgPos, new(orgPos.X, (Const.OutPositionY + orgPos.Y) / 2), Node.Position.XY())
            + Turn(orgAngles, initAngles);
        return Flight.Over(Const.InitDeskDuration, fly + Hop(Const.MovingHeight), isReverse: true, onComplete);
    }

    /// <summary><paramref name="reverseIndex"/> is 0 for the top of the pile, and negative below it.</summary>
    public IEnumerator<Wait> DealDrawCard(Vector2 drawAreaPos, int reverseIndex, Vector2 initDrawPosition, Action? onComplete)
    {
        var slot = drawAreaPos + new Vector2(deskMng.DrawDistance * reverseIndex, 0);
        var fly = Slide(slot, initDrawPosition);
        return Flight.Over(Const.InitDrawDuration, fly + Tilt(Const.InitDrawAngleZ), isReverse: true, onComplete);
    }

    public void MoveRewardCard(Vector2 drawPos) =>
        MoveRewardCardTask(isReverse: false, Node.Position.XY(), drawPos, EnableCollider);

    public void UndoMovingRewardCard(Vector2 imgRewardPos)
    {
        DisableCollider();
        MoveRewardCardTask(isReverse: true, imgRewardPos, Node.Position.XY(), onComplete: null);
    }

    /// <summary>A face-down card is turned the other way in its plane, so that it looks tilted alike.</summary>
    /// <param name="looksAtCover">Once turned, and after <paramref name="onComplete"/>, it looks at what covers it.</param>
    protected IEnumerator<Wait> FaceUpTask(
        bool isReverse, Action? onComplete, bool looksAtCover = false, Holds? holding = null)
    {
        var turn = Spin(2 * deskMng.GetOrgCardAngleZ(this), flip: Const.FaceDownAngleY);
        var looking = looksAtCover ? this : null;
        return Flight.Over(Const.TurnOverDuration, turn + ShowSide(), isReverse, onComplete, holding, looking);
    }

    void MoveRewardCardTask(bool isReverse, Vector2 startPos, Vector2 drawPos, Action? onComplete)
    {
        var grow = Does(time => Node.LocalScale = new Vector3(float.Lerp(Const.GetRewardScale, 1, Rise(time))));
        var path = Drift(startPos, startPos + new Vector2(drawPos.X / 2, RewardArcHeight), drawPos);
        var pose = path + grow + Tilt(Const.BonusAngleZ) + Hop(Const.MovingHeight);
        playingMng.Run(Flight.Over(Const.GetRewardDuration, pose, isReverse, onComplete, deskMng.Busy));
    }
}
