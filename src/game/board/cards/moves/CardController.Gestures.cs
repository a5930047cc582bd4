namespace Tessaroo.Board;

// What a card does on the spot: refusing a tap, hinting, and showing off for a power-up.
public abstract partial class CardController
{
    protected const float RaisedScale = 1.2f;
    const float GestureDuration = 0.5f;
    const float RefusalAngle = 10;
    const float HintScale = 1.15f;
    const float RaisedHeight = 2;
    const float FlourishScale = 1.5f;
    const float FlourishAngle = 60;

    BaseAnimation? gesture;

    // Kept, as a hint comes again every few seconds while the player hesitates.
    BaseAnimation? hint;

    public void PlayInvalidCard()
    {
        if (CardTag is not (CardTag.COLLECTING or CardTag.DRAWING))
            return;
        var (side, angleY) = CardTag == CardTag.COLLECTING ? (frontSprrdr, 0) : (BackSpriteRenderer, Const.FaceDownAngleY);
        PlayGesture(Node.DOAnimation().SetUpdateCallback(time =>
        {
            side.Node.LocalScale = new Vector3(CardCurves.RefusalScale.Evaluate(time));
            side.Node.LocalEulerAngles = new Vector3(0, angleY, RefusalAngle * CardCurves.RefusalTurn.Evaluate(time));
        }));
    }

    public void PlayRecommendedCard() =>
        PlayGesture(hint ??= Node.DOScale(Vector3.One, new Vector3(HintScale)).SetCurve(PresetCurves.InOutElastic));

    /// <summary>Rises face up from the table, then pulses once.</summary>
    public void ScaleUp()
    {
        ChangeFaceUpSprites();
        var pulse = Node.DOScale(new Vector3(RaisedScale), new Vector3(FlourishScale))
            .SetDuration(GestureDuration).SetCurve(PresetCurves.InOutElastic);
        Node.DOAnimation().SetUpdateCallback(time => Raise(time, RaisedHeight)).OnComplete(() => pulse.Play()).Play();
    }

    /// <summary>Sinks back to the table face down, tilted like the card that it slips under.</summary>
    public void FlipDown(CardController aboveCard)
    {
        var angleZ = Curve.Straight((0, 0), (0.5f, FlourishAngle), (1, -deskMng.GetOrgCardAngleZ(aboveCard)));
        Node.DOAnimation().SetUpdateCallback(time =>
        {
            Node.EulerAngles = new Vector3(0, Const.FaceDownAngleY * time, angleZ.Evaluate(time));
            UpdateCardSprite();
            Raise(1 - time, RaisedHeight);
        }).Play();
    }

    /// <summary>Twirls about the upright axis <paramref name="loop"/> + 1 times; the duration is that of one turn.</summary>
    public void FlipLoop(int loop, float duration)
    {
        var start = Node.EulerAngles;
        Node.DOAnimation().SetUpdateCallback(time =>
        {
            Node.EulerAngles = new Vector3(0, start.Y + 360 * time, start.Z);
            UpdateCardSprite();
            shadow.Update();
        }).SetCurve(PresetCurves.Linear).SetDuration(duration).SetLoop(loop).Play();
    }

    protected void Raise(float share, float height)
    {
        Node.LocalScale = new Vector3(float.Lerp(1, RaisedScale, share));
        Lift(height * share);
    }

    /// <summary>The gesture before is put at its end, where it leaves the card as it found it.</summary>
    void PlayGesture(BaseAnimation next)
    {
        if (gesture is { IsPlaying: true })
            gesture.Stop();
        gesture = next.SetDuration(GestureDuration).Play();
    }
}
