/*
 * Removing a desk card sets off a chain: FaceUpBelowCards takes it off DeskCards, and Uncover
 * unlinks it from the cards beneath and lets CheckCardOnTop act on those that nothing covers any
 * more. Item cards turn face up and join FaceUpCards, while a matching picture pair or an emptied
 * bonus card is removed in turn through FaceUpBelowCards, so one removal can run several layers
 * deep. A jackpot or a bonus card delays the next layer through a callback or a routine.
 */
namespace Tessaroo.Board;

// What happens to the cards beneath one that leaves the desk.
public sealed partial class DeskManager
{
    const float BonusSwell = 0.5f;

    /// <summary>Face-up picture cards that wait for their pair.</summary>
    readonly List<PictureCardController> listPictureCards = [];

    /// <summary>Takes a card off the desk and uncovers what it lay on.</summary>
    /// <returns>Whether it hid the jackpot, for which the uncovering then waits.</returns>
    public bool FaceUpBelowCards(CardController card)
    {
        // Removal comes before the count, so zero means that this was the last card.
        DeskCards.Remove(card);
        card.DisableCollider();
        if (DeskCards.Count == 0)
            EndLevel();
        if (jackpot is { } found && found.CheckAboveCard(card))
        {
            // Cleared first, so that later removals no longer ask this jackpot; Uncover runs only
            // as the callback.
            jackpot = null;
            found.ReceiveCoins(() => Uncover(card));
            return true;
        }
        Uncover(card);
        return false;
    }

    void Uncover(CardController removed)
    {
        foreach (var below in removed.BelowCards)
        {
            // The link must go before the check, or the removed card would still count as lying on
            // top.
            below.RemoveAboveCard(removed);
            CheckCardOnTop(below);
        }
        CheckDeskMoving();
    }

    void CheckCardOnTop(CardController card)
    {
        if (!card.CheckOnTop())
            return;
        switch (card)
        {
            case ItemCardController itemCard:
                FaceUpItemCard(itemCard);
                break;
            case BonusCardController bonus:
                playingMng.Run(ReleaseBonusCards(bonus));
                Hud.DeactiveEndButtons();
                break;
            case TornadoCardController:
                InstanceTutorial.TornadoCard(this, card, FaceUpCards);
                card.FaceUp();
                break;
            case PictureCardController picture:
                PairPicture(picture);
                break;
        }
    }

    void FaceUpItemCard(ItemCardController card)
    {
        FaceUpCards.Add(card);
        switch (card)
        {
            case NormalCardController normal:
                // The value must be settled first, since RaiseRatiosFor raises the weights of its
                // two neighbours.
                DecideFace(normal);
                TeachItem(normal);
                RaiseRatiosFor(normal);
                break;
            case SuitCardController suitCard:
                suitCard.SetSuit();
                TeachSuitCard(suitCard);
                break;
            case DoubleCardController doubleCard:
                doubleCard.SetValues();
                InstanceTutorial.DoubleCard(doubleCard, this);
                break;
        }
        if (card.Item == CardItem.HIDDEN)
            playingMng.Run(card.WaitFrontActive());
        card.FaceUpWithItem();
    }

    void PairPicture(PictureCardController card)
    {
        if (listPictureCards.Find(waiting => waiting.PictureIndex == card.PictureIndex) is { } match)
        {
            // The match stops waiting before either card is removed, because uncovering may turn
            // up further pictures and search this list again. The match itself leaves DeskCards
            // only in the callback.
            listPictureCards.Remove(match);
            card.CollectPicture(match, () => FaceUpBelowCards(match));
            FaceUpBelowCards(card);
            return;
        }
        listPictureCards.Add(card);
        card.FaceUp();
        card.DisableCollider();
        InstanceTutorial.PictureCard(card.Node);
    }

    IEnumerator<Wait> ReleaseBonusCards(BonusCardController bonus)
    {
        // Held until the routine ends, so the desk takes no move while cards are being added.
        using var busy = Busy.Take();
        for (var index = 0; index < bonus.BonusNumber; index++)
        {
            yield return Wait.For(Swell(bonus, isReverse: false));
            // With a BonusNumber of 3 the label shows 2, 1, 0.
            bonus.SetTextBonusNumber(bonus.BonusNumber - index - 1);
            var added = bonus.GetAddedCard(index);
            added.Node.Position = bonus.Node.Position;
            added.Node.SetActive(true);
            added.MoveAddedCard(bonus, null);
            // The pile is stored bottom first, so inserting at the count puts the card on top.
            InsertDraw(DrawCardsCount, added);
            AudioUtilities.PlaySound(clipFlipCard, 1);
            yield return Wait.For(Swell(bonus, isReverse: true));
        }
        // Only now, after the last added card, does the bonus card uncover what it lay on.
        FaceUpBelowCards(bonus);
        bonus.MoveOutOfDesk();
    }

    IEnumerator<Wait> Swell(BonusCardController bonus, bool isReverse) => Sweep.Over(Const.ScaleDuration,
        t => bonus.Node.LocalScale = new(1 + BonusSwell * CardCurves.OnlyUp.Evaluate(t)), isReverse);
}
