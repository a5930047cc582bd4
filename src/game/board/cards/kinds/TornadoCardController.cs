namespace Tessaroo.Board;

/// <summary>A desk card that, once tapped, sweeps away the next card that the player taps.</summary>
public sealed class TornadoCardController : CardController
{
    const float PulseDuration = 1.5f;

    public void FocusCard()
    {
        deskMng.TornadoCard = this;
        Node.DOScale(Vector3.One, new Vector3(RaisedScale))
            .SetCurve(PresetCurves.InOutElastic).SetDuration(PulseDuration).SetLoop(-1).Play();
        playingMng.TornadoOnClicked();
    }

    public void StopAnimScale()
    {
        StopPulse();
        playingMng.onLightBackground();
    }

    public void DestroyCard(ItemCardController destroyedCard)
    {
        if (destroyedCard.Item == CardItem.ICE)
            playingMng.IceOnBreaked(destroyedCard.Node.Position);
        destroyedCard.RemoveItem();
        (destroyedCard as RopeCardController)?.RemoveRopes(isSaveForUndo: true);
    }

    // A used tornado is hidden, and must come back at rest with an undo.
    protected override void OnDisabled() => StopPulse();

    void StopPulse()
    {
        Node.DOKill();
        Node.LocalScale = Vector3.One;
    }
}
