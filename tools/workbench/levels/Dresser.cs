/*
 * Gives a design its features by changing the Type or Item of plain cards picked at random. Add
 * turns a feature into a count and a change, which Some makes on single cards and Pairs on two at
 * a time. Both pick from Plain, which looks at the design anew, so a card dressed for one feature
 * is not taken for the next, and earlier features get the first choice. When Add returns false,
 * the cards already dressed stay so.
 */
namespace Tessaroo.Workbench.Levels;

/// <summary>Turns some plain cards of a design into special ones.</summary>
/// <param name="amount">How many of a kind there are, as a rule.</param>
sealed class Dresser(LevelManager design, Random random, int amount)
{
    const float LongestRope = 4.5f;
    const int BonusCards = 2;

    /// <returns>False when the design has no room for the feature.</returns>
    public bool Add(Feature feature) => feature switch
    {
        Feature.Bonus => Some(1 + amount / 3, card => (card.Type, card.Bonus) = (CardType.BONUS, BonusCards), covered: true),
        Feature.Suit => Some(amount, card => card.Type = CardType.ONLY_SUIT),
        Feature.Tornado => Some(1 + amount / 4, card => card.Type = CardType.TORNADO, covered: true),
        Feature.Double => Some(amount, card => card.Type = CardType.DOUBLE),
        Feature.Ice => Some(amount - 1, card => card.Item = CardItem.ICE),
        Feature.Up => Some(amount, card => (card.Item, card.IsValueUp) = (CardItem.UP_DOWN, 1)),
        Feature.Down => Some(amount, card => (card.Item, card.IsValueUp) = (CardItem.UP_DOWN, -1)),
        Feature.Bomb => Some(1, card => card.Item = CardItem.BOMB),
        Feature.Random => Some(amount, card => card.Item = CardItem.RANDOM),
        Feature.Hidden => Some(amount - 1, card => card.Item = CardItem.HIDDEN),
        Feature.HiddenRandom => Some(amount - 1, card => card.Item = CardItem.HIDDEN_AND_RANDOM),
        Feature.Lock => Some(amount / 2, card => card.Item = CardItem.LOCKED),
        Feature.Picture => Pairs(amount / 2, float.MaxValue, (card, _, pair) =>
            (card.Type, card.PictureId) = (CardType.PICTURE, pair)),
        Feature.Switch => Pairs(1, float.MaxValue, (card, _, _) => card.Item = CardItem.SWITCH),
        Feature.Rope => Pairs(amount / 2, LongestRope, Tie),
        _ => true,
    };

    /// <summary>
    /// Pairs calls this both ways round. At the first call the partner is still plain, so the card
    /// lists it; at the second the partner is a ROPE already, so each pair has one rope, not two.
    /// </summary>
    static void Tie(DemoCardController card, DemoCardController partner, int pair)
    {
        card.Type = CardType.ROPE;
        if (partner.Type != CardType.ROPE)
            card.ListRopes.Add(partner);
    }

    /// <summary>
    /// Dresses what it finds even when that is fewer than count, and then returns false. A count of
    /// 0, as for Ice with an amount of 1, succeeds without a change.
    /// </summary>
    bool Some(int count, Action<DemoCardController> dress, bool covered = false)
    {
        var chosen = Plain().Where(card => !covered || (!card.CheckOnTop() && card.BelowCards.Count > 0)).Take(count).ToList();
        chosen.ForEach(dress);
        return chosen.Count == count;
    }

    // Partners share a layer, so neither lies under the other and no two pairs wait for each other.
    bool Pairs(int count, float farthest, Action<DemoCardController, DemoCardController, int> dress)
    {
        for (var pair = 0; pair < count; pair++)
        {
            // Picked again for each pair, since the last one is no longer plain: an amount of 5
            // makes two picture pairs, with ids 0 and 1.
            var plain = Plain().Where(card => !card.CheckOnTop()).ToList();
            var (first, second) = (from a in plain
                                   from b in plain
                                   where a != b && a.Layer == b.Layer
                                       && Vector3.Distance(a.Node.Position, b.Node.Position) <= farthest
                                   select (a, b)).FirstOrDefault();
            // When no two cards fit, FirstOrDefault gives a tuple of two nulls.
            if (first is null)
                return false;
            dress(first, second, pair);
            dress(second, first, pair);
        }

        return true;
    }

    /// <summary>
    /// Shuffles a new array, so the design's own order of cards stays as it is.
    /// </summary>
    DemoCardController[] Plain()
    {
        var plain = design.Cards.Where(card => card is { Type: CardType.NORMAL, Item: CardItem.NONE }).ToArray();
        random.Shuffle(plain);
        return plain;
    }
}
