namespace Tessaroo.Board;

// The moves: a draw, a take, the breaking of ice or a lock, and the tornado.
public sealed partial class DeskManager
{
    Routine? afterMove;

    /// <summary>The cards counted for the quests. One that is undone and taken again counts once.</summary>
    readonly HashSet<ItemCardController> countedForQuests = [];

    /// <summary>Plays a desk card that has passed the rule: it is taken, or loses its ice.</summary>
    public void CollectCard(ItemCardController deskCard)
    {
        if (deskCard.Item == CardItem.ICE)
            BreakIce(deskCard);
        else
            playingMng.TakeCard(deskCard, isFinished: DeskCards.Count < 2);
    }

    /// <summary>The take itself, once the playing manager has scored it.</summary>
    /// <param name="scoreBefore">The streak before the take, for its undo.</param>
    public void CollectNormal(ItemCardController deskCard, bool updateQuest, ScoreState? scoreBefore = null)
    {
        updateQuest = updateQuest && countedForQuests.Add(deskCard);
        FaceUpCards.Remove(deskCard);
        ListCollectedCards.Push(deskCard);
        var weights = LowerRatiosFor(deskCard);
        if (updateQuest && deskCard is NormalCardController { Type: CardType.NORMAL } normal)
            playingMng.QuestUltils.onCollectValueCard(normal.Value);
        deskCard.RemoveItem();
        var move = Record(MovingType.COLLECT_NORMAL, deskCard);
        (move.TakenWeights, move.ScoreBefore) = (weights, scoreBefore);
        var foundJackpot = FaceUpBelowCards(deskCard);
        if (!CollectPassWallLocked(deskCard, isRemove: false))
            deskCard.Collect();
        AfterMove(() =>
        {
            ActivateAllItems(move);
            CheckSwitchCards(isUsingPowerUp: false);
        });
        if (!foundJackpot && FaceUpCards.Count > 0 && !CheckInvalidCardsWithoutAnim())
            InstanceTutorial.TutorialBuyWildCard();
        if (updateQuest)
            playingMng.QuestUltils.onCollectSuitCard(deskCard.Suit);
    }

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

    void MakeDraw()
    {
        if (!playingMng.OpenDraw())
            return;
        var scoreBefore = playingMng.SaveScore();
        playingMng.ResetComboInStreak();
        var missed = FaceUpCards.FindAll(GetPlayableCard);
        var advanced = OpenCard is null ? [] : AdvanceItems();
        missed.ForEach(card => card.PlayInvalidCard());
        var move = Record(MovingType.DRAW, playingMng.DrawCard());
        (move.AdvancedCards, move.ScoreBefore) = (advanced, scoreBefore);
        CheckSwitchCards(isUsingPowerUp: false);
        InstanceTutorial.OnHelpDisabled();
        var isTeachingUndo = missed.Count > 0 && InstanceTutorial.TutorialUndo();
        if (!isTeachingUndo && DrawCardsCount == 0)
            InstanceTutorial.TutorialBuyDrawCards();
    }

    void BreakIce(ItemCardController card)
    {
        var spent = ListCollectedCards.Pop();
        card.Item = CardItem.NONE;
        card.OnCheckObstacleAndFaceCard();
        spent.BreakIce(card);
        FinishSpending(Record(MovingType.BREAK_ICE, spent, card));
    }

    void UnlockItem(ItemCardController card, int lockIndex)
    {
        var spent = ListCollectedCards.Pop();
        card.RemoveLock(lockIndex);
        spent.BreakLock(card, lockIndex);
        FinishSpending(Record(MovingType.BREAK_LOCK, spent, card, lockIndex));
    }

    void FinishSpending(MoveHistory move)
    {
        ActivateAllItems(move);
        CheckSwitchCards(isUsingPowerUp: false);
        if (OpenCard is null && DrawCardsCount > 0 && playingMng.OpenDraw())
            move.DrawHistory = new MoveHistory(MovingType.DRAW, playingMng.DrawCard());
    }

    void TornadoClean(CardController target, TornadoCardController tornado)
    {
        var swept = target == tornado ? null : target;
        var move = Record(MovingType.DESTROY_CARD, tornado, swept);
        RemoveTornadoMark();
        playingMng.TornadoOnUsed(target.Node.Position);
        tornado.Node.SetActive(false);
        target.Node.SetActive(false);
        if (target is ItemCardController victim)
        {
            FaceUpCards.Remove(victim);
            tornado.DestroyCard(victim);
            CollectPassWallLocked(victim, isRemove: true);
            if (victim == CurSwitchCard)
                switchCount = 0;
        }
        ActivateAllItems(move);
        if (swept is not null)
            FaceUpBelowCards(swept);
        FaceUpBelowCards(tornado);
        AfterMove(() => CheckSwitchCards(isUsingPowerUp: false));
    }

    void ActivateAllItems(MoveHistory move) => move.AdvancedCards = AdvanceItems();

    List<ItemCardController> AdvanceItems()
    {
        var cards = CardsInPlay();
        cards.ForEach(card => card.ActivateItems());
        return cards;
    }

    /// <summary>Replaces a step that is still waiting, so that a whole rope group counts as one move.</summary>
    void AfterMove(Action step)
    {
        afterMove?.Stop();
        afterMove = playingMng.Run(WhenIdle());

        // Looking at the end of each frame leaves no gap in which a tap could overtake the step.
        IEnumerator<Wait> WhenIdle()
        {
            do
                yield return Wait.EndOfFrame;
            while (IsBusy);
            step();
        }
    }
}
