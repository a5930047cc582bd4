namespace Tessaroo.Workbench.Levels;

/// <summary>Plays a design through by the try-out rule: the first free card that fits is taken, else a card is drawn.</summary>
/// <remarks>Kinds without a value leave as soon as they are free, a bonus card adding its cards to the pile.</remarks>
static class TryOut
{
    /// <returns>How many designed cards left the desk before the pile ran out.</returns>
    public static int Play(IReadOnlyList<DemoCardController> cards, int drawCount)
    {
        foreach (var card in cards)
        {
            card.DealFace();
            card.ResetItemProperties();
        }
        var left = cards.ToHashSet();
        var pile = drawCount;
        for (var open = Draw(ref pile); open is not null && left.Count > 0;)
        {
            var free = cards.Where(card => left.Contains(card) && !card.AboveCards.Any(left.Contains)).ToList();
            foreach (var card in free.Where(card => !card.BearsValue))
            {
                pile += card.Type == CardType.BONUS ? card.Bonus : 0;
                left.Remove(card);
            }
            var move = free.Find(card => card.BearsValue && card.ZipCount >= 0
                && (card.LockSuits.Count > 0 ? card.CheckItemLock(open.Suit) : card.CheckCanCollect(open)));
            if (move is null || Spends(open, move))
                open = Draw(ref pile);
            else
            {
                left.Remove(move);
                open = move;
            }
            foreach (var card in free.Where(left.Contains))
                Advance(card);
        }
        return cards.Count - left.Count;
    }

    /// <summary>The open card breaks the card's ice or opens one of its locks, and is spent.</summary>
    static bool Spends(DemoCardController open, DemoCardController card)
    {
        if (card.LockSuits.Count > 0)
            return card.LockSuits.Remove(open.Suit);
        if (!card.HasIce)
            return false;
        card.HasIce = false;
        return true;
    }

    static void Advance(DemoCardController card)
    {
        if (card.Item == CardItem.HIDDEN)
            card.ExecuteHiddenItem();
        else if (card.Item == CardItem.HIDDEN_AND_RANDOM)
            card.ExecuteHiddenRandomItem();
    }

    static DemoCardController? Draw(ref int pile)
    {
        if (pile-- <= 0)
            return null;
        var card = new DemoCardController { Type = CardType.NORMAL };
        card.DealFace();
        return card;
    }
}
