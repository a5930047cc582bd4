namespace Tessaroo.Board;

// Every taken card stays on the open stack, exactly under the next, so by the end of a level hundreds lie there. Their
// rims add up to the stack's dark edge, so the uppermost of the buried cards is painted as all of them, and the rest not.
public sealed partial class DeskManager
{
    /// <summary>How many cards at rest on a card bury it, with room for more than one to leave in the same frame.</summary>
    const int CoveringCards = 3;

    const float RestTolerance = 0.01f;

    readonly Layered buriedLayers = new();
    HashSet<CardController> buriedCards = [], stillBuried = [];
    CardController? standIn;

    /// <summary>The last thing before a frame is drawn, after whatever moves the frame made.</summary>
    IEnumerator<Wait> KeepBuriedCardsUndrawn()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            var (covering, uppermost) = (0, default(CardController));
            foreach (var card in ListCollectedCards)
            {
                var isAtRest = LiesOnStack(card);
                if (covering >= CoveringCards && isAtRest && stillBuried.Add(card))
                    uppermost ??= card;
                if (isAtRest)
                    covering++;
            }
            foreach (var card in buriedCards)
            {
                if (!stillBuried.Contains(card))
                    card.Node.IsDrawn = true;
            }
            foreach (var card in stillBuried)
                card.Node.IsDrawn = card == uppermost;
            PaintAsBuried(uppermost, stillBuried.Count);
            (buriedCards, stillBuried) = (stillBuried, buriedCards);
            stillBuried.Clear();
        }
    }

    /// <summary>
    /// Room for twice the cards dealt, for those that streaks and the shop add: the stack, the sets of buried cards, the
    /// set of takes counted for quests, the history of moves and the face-up cards grew through every size in play.
    /// </summary>
    void MakeRoomForTakes()
    {
        var cards = 2 * (DeskCards.Count + DrawCards.Count);
        FaceUpCards.EnsureCapacity(DeskCards.Count);
        stackMoveHistories.EnsureCapacity(cards);
        ListCollectedCards.EnsureCapacity(cards);
        buriedCards.EnsureCapacity(cards);
        stillBuried.EnsureCapacity(cards);
        countedForQuests.EnsureCapacity(cards);
    }

    /// <summary>A card that has landed square on the stack, and so covers all that lies beneath it.</summary>
    bool LiesOnStack(CardController card) => !card.IsMoving
        && Vector2.DistanceSquared(card.Node.Position.XY(), CollectAreaPosition.XY()) < RestTolerance * RestTolerance;

    void PaintAsBuried(CardController? card, int layers)
    {
        buriedLayers.Layers = layers;
        if (card == standIn)
            return;
        if (standIn is not null)
            Paint(standIn.Node, null);
        if (card is not null)
            Paint(card.Node, buriedLayers);
        standIn = card;

        // A walk by hand, as an iterator over the card's parts would be garbage at every card taken.
        static void Paint(Node part, Material? material)
        {
            foreach (var component in part.Components)
                if (component is Drawable picture)
                    picture.Material = material;
            for (var i = 0; i < part.Children.Count; i++)
                Paint(part.Children[i], material);
        }
    }
}
