/*
 * Undoes what uncovering a card had set off beneath it. FaceDownBelowCards puts cards back and has
 * Cover deal with each card that was on top until then. A bonus card or a matched picture has
 * itself left the desk, so Cover calls FaceDownBelowCards again for it, one level deeper. Each
 * level waits on its own Holds and keeps the outer one held, so the deepest cards return first.
 */
namespace Tessaroo.Board;

// What happens to the cards beneath one that an undo puts back.
public sealed partial class DeskManager
{
    const float EvictionInterval = 0.4f;

    /// <summary>Puts cards back on the desk and covers what they lay on.</summary>
    /// <param name="onComplete">Runs when the bonus cards and picture pairs among those have returned as well.</param>
    /// <param name="holding">Held until the pass is over.</param>
    void FaceDownBelowCards(Action onComplete, Holds? holding, params CardController[] cards)
    {
        // Held by the return flights that the pass waits for.
        var pass = new Holds();
        foreach (var card in cards)
        {
            DeskCards.Add(card);
            foreach (var below in card.BelowCards)
            {
                // Asked before the card is added above, or the answer would be no. Of two
                // returning cards on the same one, only the first covers it.
                if (below.CheckOnTop())
                    Cover(below, pass);
                below.AddAboveCard(card);
            }
        }
        playingMng.Run(AfterPass(pass, onComplete).Holding(holding));
        CheckDeskMoving();
    }

    static IEnumerator<Wait> AfterPass(Holds pass, Action onComplete)
    {
        yield return Wait.While(() => pass.IsHeld);
        onComplete();
    }

    void Cover(CardController card, Holds pass)
    {
        switch (card)
        {
            case BonusCardController bonus:
                // The bonus flies back once the cards below it are settled, and only then gives up
                // its added cards. The outer pass is held throughout.
                FaceDownBelowCards(() => bonus.UndoOutOfDesk(() => playingMng.Run(EvictBonusCards(bonus).Holding(pass)), pass),
                    pass, bonus);
                return;
            case PictureCardController { MatchCard: { } match } picture:
                Unpair(picture, match, pass);
                return;
            case PictureCardController picture:
                listPictureCards.Remove(picture);
                break;
            case ItemCardController itemCard:
                FaceUpCards.Remove(itemCard);
                LowerRatiosRaisedBy(itemCard);
                break;
            case TornadoCardController when card == TornadoCard:
                RemoveTornadoMark();
                break;
        }
        card.FaceDown();
    }

    void Unpair(PictureCardController picture, PictureCardController match, Holds pass)
    {
        // The links are cut first: if the returning card lies on both pictures, the second is then
        // covered as a single one and leaves listPictureCards again.
        picture.RemoveMatchCard();
        match.RemoveMatchCard();
        listPictureCards.Add(match);
        FaceDownBelowCards(() =>
        {
            picture.UndoCollectPicture(match, pass);
            picture.FaceDown();
        }, pass, picture, match);
    }

    IEnumerator<Wait> EvictBonusCards(BonusCardController bonus)
    {
        // With a BonusNumber of 3, the cards at 2, 1 and 0 leave in turn, and the text counts 1,
        // 2, 3.
        for (var held = 1; held <= bonus.BonusNumber; held++)
        {
            ReturnAddedCard(bonus, held);
            playingMng.Run(Pulse(bonus));
            yield return Wait.Seconds(EvictionInterval);
        }
        OfferEndIfPileIsEmpty();
        CheckDeskMoving();
    }

    /// <summary>
    /// Taking the count as a parameter gives each callback its own; a captured loop variable would
    /// be shared.
    /// </summary>
    void ReturnAddedCard(BonusCardController bonus, int held)
    {
        var added = bonus.GetAddedCard(bonus.BonusNumber - held);
        RemoveDraw(added);
        added.UndoMovingAddedCard(bonus, () =>
        {
            added.Node.SetActive(false);
            bonus.SetTextBonusNumber(held);
        });
    }

    IEnumerator<Wait> Pulse(BonusCardController bonus)
    {
        // Waits until the next card sets off. The pulse runs apart from the eviction, so the pass
        // does not wait for the last one.
        yield return Wait.Seconds(EvictionInterval);
        yield return Wait.For(Swell(bonus, isReverse: false));
        yield return Wait.For(Swell(bonus, isReverse: true));
    }
}
