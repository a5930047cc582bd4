/*
 * Shows a card flipping over into a coin with an amount, which rises and fades. Build makes the
 * parts and the clip, SetUp fills in the picture and the amount, and the end of the clip hides the
 * node.
 */
using System.Globalization;

namespace Tessaroo.Board;

/// <summary>A card left in the pile after a win, seen to turn into coins.</summary>
public sealed class EffectExchangeController(SpriteRenderer cardSpr, Label txtCoin) : Component
{
    /// <summary>
    /// Seconds for half the turn: the card narrows to nothing by 0.18, and the prize widens from
    /// nothing by 0.36. Both are at height 0.4 when they change over, which makes them look like
    /// one object.
    /// </summary>
    const float Turned = 0.18f;
    const float Length = 0.9f;

    [Template("Gameplay/EffectExchange")]
    static Node Build()
    {
        // Has no sprite until SetUp copies one in.
        var card = CardParts.Picture("Spr", null, 0);
        var amount = CardParts.Number("TxtCoin", 56, Colour.Hex("#8a4a08"), BoardEffects.Order).At(0.9f, 0);
        var coin = new Node("Coin")
            .With(new SpriteRenderer("Rewards/COIN") { Size = new(0.8f), SortingOrder = BoardEffects.Order });
        var exchange = new AnimationClip("Exchange", Length)
            .ScaleX("Spr", (0, 1), (Turned, 0))
            .MoveY("Spr", (0, 0), (Turned, 0.4f))
            .ScaleX("Prize", (Turned, 0), (2 * Turned, 1))
            .MoveY("Prize", new CurveKey(Turned, 0.4f, OutTangent: 4), new CurveKey(Length, 2.8f, InTangent: 3))
            .Fade("Prize", (0.6f, 1), (Length, 0))
            .AtEnd(node => node.Get<EffectExchangeController>().Despawn());
        var glints = BoardEffects.Emitter("Glints", BoardEffects.Sparks(6, "#ffffff", "#ffe680") with { Speed = (2, 4) });
        return new Node("EffectExchange", card, new Node("Prize", coin, amount).With(new FadeGroup()), glints)
            .With(Animator.Playing(exchange), new EffectExchangeController(card.Get<SpriteRenderer>(), amount.Get<Label>()));
    }

    public void SetUp(SpriteRenderer sprrdr, int coin)
    {
        (cardSpr.Sprite, cardSpr.SortingOrder) = (sprrdr.Sprite, sprrdr.SortingOrder);
        txtCoin.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only switches the node off and does not give it to the pool.
    /// </summary>
    void Despawn() => Node.SetActive(false);
}
