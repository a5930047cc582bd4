/*
 * Runs the burn as a chain in which the end of one animation starts the next. OnDetectToBurn takes
 * the card off the draw pile, BurningFaceUpCards flies it to the centre, ShakeAndGlow builds up
 * the glow, and Burst hides the front and sends a flame to each card that the controller accepts.
 * Holds on deskMng.Busy span these stages, and BurningAllCompleted ends the chain. SetController
 * must come before all this, because OnBurning asks the controller for its targets.
 */
using Tessaroo.Play;

namespace Tessaroo.Board;

/// <summary>The power-up that waits in the draw pile and, on reaching its top, burns every playable desk card.</summary>
public sealed class BurningCardController : CardController
{
    const float FlightDuration = 1.5f;
    const int CentreLayer = 50;
    const float ArrivalScale = 1.25f;
    const float BurstScale = 1.5f;
    const int ShakeSteps = 5;
    const float ShakeDuration = 0.225f;
    const float ShakeReach = 0.1f;

    PowerUpController controller = null!;

    public void SetController(PowerUpController controller) => this.controller = controller;

    public override void OnDetectToBurn()
    {
        deskMng.RemoveDraw(this);
        BurningFaceUpCards();
    }

    void BurningFaceUpCards()
    {
        DisableCollider();
        playingMng.onDarkBackground();
        Node.DOMove(Node.Position, Vector3.Zero).SetDuration(FlightDuration)
            .OnEventTrigger(0.5f, () => ChangeSortingOrder(CentreLayer)).Play();
        // The move and the growth last equally long, so this one alone carries the hold and starts
        // the next stage.
        Node.DOScale(Vector3.One, new Vector3(ArrivalScale)).SetDuration(FlightDuration).Holding(deskMng.Busy)
            .OnComplete(ShakeAndGlow).Play();
    }

    void ShakeAndGlow()
    {
        // Six keys at 0, 0.2, 0.4, 0.6, 0.8 and 1, each with its own offset from the one resting
        // position.
        KeyNode[] shake =
            [.. Enumerable.Range(0, ShakeSteps + 1).Select(i => new KeyNode((float)i / ShakeSteps, Node.Position + Tremor()))];
        Node.DOMove(shake).SetDuration(ShakeDuration).SetLoop(4).Play();
        Node.DOScale(new Vector3(ArrivalScale), new Vector3(BurstScale)).Play();
        var sprGlow = Part<SpriteRenderer>("sprGlow").Node;
        sprGlow.SetActive(true);
        sprGlow.DOColorSprite(BoardEffects.FlameGlow.WithAlpha(0), BoardEffects.FlameGlow).Holding(deskMng.Busy)
            .OnComplete(() => Burst(sprGlow)).Play();
    }

    void Burst(Node sprGlow)
    {
        sprGlow.SetActive(false);
        frontSprrdr.Node.SetActive(false);
        Node.DOKill();
        OnBurning();
        var flareUp = Part<ParticleEmitter>("FlareUpFX");
        // Subscribed before the emitter is switched on; the node has to live until the particles
        // stop.
        flareUp.Stopped += Node.Destroy;
        flareUp.Node.SetActive(true);
    }

    void OnBurning()
    {
        PresetAudios.PlayFlameWoosh();
        var victims = deskMng.FaceUpCards.Where(card => controller.CheckCanSetItem(card)).ToList();
        // With no victims there is no last card to end the chain, so it ends here and the loop has
        // nothing to do.
        if (victims.Count == 0)
            BurningAllCompleted(hold: null);
        foreach (var card in victims)
        {
            var copy = BurnCard.StandInFor(deskMng, card);
            // All burn at the same pace, so one card's end stands for all, and its stand-in holds the desk till then.
            Action? onBurnt = null;
            if (card == victims[^1])
            {
                var burning = deskMng.Busy.Take(copy.Node);
                onBurnt = () => BurningAllCompleted(burning);
            }
            Pool.Spawn("Gameplay/Effects/FlameDotFX", Engine.Current.Scenes.Root, Node.Position).Get<FlameDot>()
                .MoveToTarget(copy.Node, () => copy.OnBurning(onBurnt));
        }
    }

    void BurningAllCompleted(Hold? hold)
    {
        hold?.Release();
        playingMng.onLightBackground();
        deskMng.CheckSwitchCards(true);
    }

    static Vector3 Tremor()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(KeUtil.Random(360)));
        // The square root spreads the points evenly over the disc: a draw of 25 gives half of
        // ShakeReach, 0.05, and a quarter of the disc lies within that.
        return new Vector3(cos, sin, 0) * ShakeReach * MathF.Sqrt(KeUtil.Random(100) / 100f);
    }
}
