namespace Tessaroo.Board;

// The items that change what a card shows: up/down, random, and the two that hide it for some moves.
public abstract partial class ItemCardController
{
    Node zipMask = null!;
    Animator skeAnimZip = null!;
    int openCount;
    int hiddenCount;
    ChangeFloat? squashing, spinning;
    int spinWay;

    /// <summary>Counts the moves of the open phase up from 0; negative while the card is hidden.</summary>
    public int ZipCount { get; private set; }

    /// <summary>The picture that squashes when the card's value changes.</summary>
    protected virtual Node? Middle => null;

    // Made once: a card is turned up each time it is uncovered.
    Action? runSpecialAnim;

    /// <summary>Starts what the item shows for as long as the card lies face up.</summary>
    public virtual void RunSpecialAnim() { }

    /// <summary>Turns up, then starts what the item shows.</summary>
    public void FaceUpWithItem() => FaceUp(runSpecialAnim ??= RunSpecialAnim);

    public IEnumerator<Wait> WaitFrontActive()
    {
        yield return Wait.Until(() => frontSprrdr.Node.IsActive);
        skeAnimZip.Play("Unzip");
    }

    protected virtual void SetItemUpDown(int isValueUp) { }

    protected virtual void ChangeValueUpDown(bool isUndo) { }

    protected virtual void RandomValue(bool isUndo) { }

    /// <summary>A pose of the item's parts after a move. Kept, and played again at the card's later moves.</summary>
    protected ChangeFloat ItemPose(Action<float> pose) =>
        Node.DOAnimation().SetUpdateCallback(pose).SetDuration(Const.ItemAnimDuration);

    void ScaleMiddlePlay() => (squashing ??= ItemPose(SquashMiddle)).Play();

    void RotatePlay(int direction)
    {
        spinWay = direction;
        (spinning ??= ItemPose(SpinItem)).Play();
    }

    void SquashMiddle(float time)
    {
        var squash = Const.ScaleMiddleDelta * playingMng.ScaleMiddleCurve.Evaluate(time);
        Middle?.LocalScale = new Vector3(1 + squash, 1 - squash, 1);
    }

    void SpinItem(float time)
    {
        itemSpr.Node.LocalEulerAngles = new Vector3(0, 0, spinWay * Const.RandomRotateDelta * Rise(time));
        itemSpr.Node.LocalScale = new Vector3(1 + spinWay * Const.ItemAnimScaleDelta * Arc(time));
    }

    void StartZipCount() => (openCount, hiddenCount) = (
        CommonUtils.Random(GameConfig.MinOpenCount, GameConfig.MaxOpenCount + 1),
        CommonUtils.Random(GameConfig.MinHiddenCount, GameConfig.MaxHiddenCount + 1));

    /// <summary>True when the step hides the card or brings it back.</summary>
    bool StepZipCount(bool isUndo)
    {
        var wasHidden = ZipCount < 0;
        ZipCount += isUndo ? -1 : 1;
        if (ZipCount == openCount)
            ZipCount = -hiddenCount;
        else if (ZipCount < -hiddenCount)
            ZipCount = openCount - 1;
        return wasHidden != ZipCount < 0;
    }

    void HideCard()
    {
        Collider.Enabled = ZipCount >= 0;
        skeAnimZip.Play(ZipCount < 0 ? "Zip" : "Unzip");
        OnCheckObstacleAndFaceCard();
    }

    void HideAndRandom(bool isUndo)
    {
        if (ZipCount >= 0)
        {
            FaceUp();
            if (!isUndo)
                RandomValue(isUndo: false);
        }
        else if (isUndo)
        {
            // The old value may come back only once the face is out of sight.
            FaceDown(() => RandomValue(isUndo: true), deskMng.Busy);
        }
        else
            FaceDown();
    }
}
