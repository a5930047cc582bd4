/*
 * Moves a desk card to the open stack, reports it to the quests, and uncovers what lay below it.
 * Do keeps the lowered weights in a field, and Undo hands them back together with the streak from
 * before the take. AfterIdle and UndoGroup add the later steps, for items and for tied cards.
 */
namespace Tessaroo.Board;

public sealed partial class DeskManager
{
    /// <summary>A desk card taken onto the open stack, once the playing manager has scored it.</summary>
    /// <param name="scoreBefore">The streak before the take, which its undo puts back.</param>
    sealed class TakeMove(ItemCardController card, bool updateQuest, ScoreState? scoreBefore) : DeskMove
    {
        TakenWeights weights;

        public override void Do(DeskManager desk)
        {
            // Add is reached only with updateQuest set, and a card that the set holds already does
            // not count again.
            var counts = updateQuest && desk.countedForQuests.Add(card);
            desk.FaceUpCards.Remove(card);
            desk.ListCollectedCards.Push(card);
            weights = desk.LowerRatiosFor(card);
            if (counts && card is NormalCardController { Type: CardType.NORMAL } normal)
                desk.playingMng.QuestUltils.onCollectValueCard(normal.Value);
            card.RemoveItem();
            Record(desk, card);
            var foundJackpot = desk.FaceUpBelowCards(card);
            if (!desk.CollectPassWallLocked(card, isRemove: false))
                card.Collect();
            desk.AfterMove(this);
            // The hint to buy a wild card needs three things: no jackpot found, cards still face
            // up, and none of them passing the check.
            if (!foundJackpot && desk.FaceUpCards.Count > 0 && !desk.CheckInvalidCardsWithoutAnim())
                desk.InstanceTutorial.TutorialBuyWildCard();
            if (counts)
                desk.playingMng.QuestUltils.onCollectSuitCard(card.Suit);
        }

        public override void AfterIdle(DeskManager desk)
        {
            desk.ActivateAllItems(this);
            base.AfterIdle(desk);
        }

        public override void Undo(DeskManager desk)
        {
            desk.playingMng.ReloadPrevCombo(scoreBefore);
            desk.ListCollectedCards.Pop();
            desk.PutBack(card, card.UndoCollect);
            desk.GiveBack(weights);
        }

        public override void UndoGroup() => (card as RopeCardController)?.UndoAllSegments();
    }
}
