/*
 * Puts the burning card into the draw pile's list at once, and then plays the show that brings it
 * there. Burn drops the card into view, Pulse makes it swell, and FlyIntoPile carries it to its
 * slot, each started by the completion of the step before. The last tween calls FireNext, so a
 * break anywhere in this chain would leave the power-up queue waiting.
 */
namespace Tessaroo.Play;

// The burning flame slips a burning card into the middle half of the pile.
public sealed partial class PowerUpController
{
    const float FlameDescent = 2;
    const float FlamePulse = 0.5f;
    const float FlameFlight = 1.2f;
    const float FlameScale = 1.2f;
    const float FlamePulseScale = 1.45f;

    void Burn()
    {
        AnalyticsEventHelper.onEventUsePowerUp("Burning Flame", Data.Stage);
        var start = new Vector3(0, 6, 0);
        var card = (BurningCardController)GameManager.Instance
            .InstantiateCard(deskManager.DrawArea, start, CardType.POWER_UP_BURNING);
        card.Init(playingManager, CardTag.DRAWING, CardType.POWER_UP_BURNING, 1);
        card.SetController(this);

        // Integer division sets the bounds: 20 cards give 5 and 15, while fewer than two give 0
        // and 0, which is still a valid place to insert.
        var drawIndex = KeUtil.Random(deskManager.DrawCardsCount / 4, 3 * deskManager.DrawCardsCount / 4);
        deskManager.DrawCards.Insert(drawIndex, card);
        deskManager.ResetDrawCardLayer(drawIndex);

        card.ChangeSortingOrder(ShowLayer);
        card.Node.Rotation = Quaternion.Identity;
        var glow = SpawnGlow(card);
        card.FlipLoop(1, FlameDescent / 2);
        card.DOScale(1, FlameScale).SetDuration(FlameDescent).Play();
        card.DOMove(start, Vector3.Zero).SetDuration(FlameDescent).Holding(deskManager.Busy).OnComplete(Pulse).Play();

        void Pulse()
        {
            PresetAudios.PlayGoldenEffect();
            card.DOScale(FlameScale, FlamePulseScale).SetDuration(FlamePulse).SetCurve(PresetCurves.InOutElastic)
                .Holding(deskManager.Busy).OnComplete(() =>
            {
                Pool.Despawn(glow);
                FlyIntoPile(card, drawIndex);
            }).Play();
        }
    }

    void FlyIntoPile(CardController card, int drawIndex)
    {
        var (start, pile) = (card.Node.Position, deskManager.DrawAreaPosition);
        // The last card of the pile lies at DrawAreaPosition and earlier ones are offset by whole
        // steps: with a count of 21, index 10 lands -10 steps away.
        var target = new Vector3(pile.X + deskManager.DrawDistance * (drawIndex - deskManager.DrawCardsCount + 1), pile.Y, 0);
        deskManager.ReorderDrawCards(drawIndex, isMovingRight: false);
        card.DOScale(FlameScale, 1).Play();
        // Halfway through, the card swaps its show layer for its own, so it slides in among its
        // neighbours instead of over them.
        card.DOMoveBezier(start, (start + target) / 2 + FlightPeak * Vector3.UnitY, target).SetDuration(FlameFlight)
            .OnEventTrigger(0.5f, () => card.ChangeSortingOrder(card.Layer)).Play();
        card.DORotate(Vector3.Zero, new Vector3(0, 0, 360)).SetDuration(FlameFlight).SetCurve(PresetCurves.Linear)
            .Holding(deskManager.Busy).OnComplete(FireNext).Play();
    }
}
