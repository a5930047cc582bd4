namespace Tessaroo.Board;

// What the moves share: the items they advance, the step after them. Each kind, with its undo, is a DeskMove.
public sealed partial class DeskManager
{
    Routine? afterMove;
    readonly Stack<IdleStep> spareIdleSteps = [];

    /// <summary>The cards counted for the quests. One that is undone and taken again counts once.</summary>
    readonly HashSet<ItemCardController> countedForQuests = [];

    /// <summary>Plays a desk card that has passed the rule: it is taken, or loses its ice.</summary>
    public void CollectCard(ItemCardController deskCard)
    {
        if (deskCard.Item == CardItem.ICE)
            new IceBreakMove(deskCard).Do(this);
        else
            playingMng.TakeCard(deskCard, isFinished: DeskCards.Count < 2);
    }

    /// <summary>The take itself, once the playing manager has scored it.</summary>
    /// <param name="scoreBefore">The streak before the take, for its undo.</param>
    public void CollectNormal(ItemCardController deskCard, bool updateQuest, ScoreState? scoreBefore = null) =>
        new TakeMove(deskCard, updateQuest, scoreBefore).Do(this);

    /// <summary>Takes off a card that was blown or burnt away. No undo brings it back.</summary>
    public void RemoveNormalCardByPowerUp(ItemCardController card)
    {
        (card as RopeCardController)?.RemoveRopes(isSaveForUndo: false);
        FaceUpCards.Remove(card);
        ListSwitchCards.Remove(card);
        FaceUpBelowCards(card);
        foreach (var other in dictOrgCardTransforms.Keys)
            other.BelowCards.Remove(card);
        CollectPassWallLocked(card, isRemove: true);
    }

    void ActivateAllItems(DeskMove move) => move.AdvancedCards = AdvanceItems();

    List<ItemCardController> AdvanceItems()
    {
        var cards = CardsInPlay();
        cards.ForEach(card => card.ActivateItems());
        return cards;
    }

    /// <summary>Replaces a step that is still waiting, so that a whole rope group counts as one move.</summary>
    void AfterMove(DeskMove move)
    {
        afterMove?.Stop();
        afterMove = playingMng.Run((spareIdleSteps.TryPop(out var spare) ? spare : new IdleStep(this)).After(move));
    }
}
