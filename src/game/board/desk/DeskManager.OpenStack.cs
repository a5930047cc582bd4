namespace Tessaroo.Board;

// Every taken card stays on the open stack, exactly under the next, so by the end of a level hundreds lie there unseen.
// Not drawing those saves the painter most of its work.
public sealed partial class DeskManager
{
    /// <summary>How many cards at rest on a card hide it, with room for more than one to leave in the same frame.</summary>
    const int CoveringCards = 3;

    const float RestTolerance = 0.01f;

    HashSet<CardController> buriedCards = [], stillBuried = [];

    /// <summary>The last thing before a frame is drawn, after whatever moves the frame made.</summary>
    IEnumerator<Wait> KeepBuriedCardsUndrawn()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            var covering = 0;
            foreach (var card in ListCollectedCards)
            {
                var isAtRest = LiesOnStack(card);
                if (covering >= CoveringCards && isAtRest)
                    stillBuried.Add(card);
                if (isAtRest)
                    covering++;
            }
            foreach (var card in buriedCards)
                card.Node.IsDrawn = !stillBuried.Contains(card);
            foreach (var card in stillBuried)
                card.Node.IsDrawn = false;
            (buriedCards, stillBuried) = (stillBuried, buriedCards);
            stillBuried.Clear();
        }
    }

    /// <summary>A card that has landed square on the stack, and so covers all that lies beneath it.</summary>
    bool LiesOnStack(CardController card) => !card.IsMoving
        && Vector2.DistanceSquared(card.Node.Position.XY(), CollectAreaPosition.XY()) < RestTolerance * RestTolerance;
}
