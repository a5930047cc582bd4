/*
 * Handles a draw from the pile and its undo, in an order that matters: the score is saved before
 * the combo is reset, and the missed cards are gathered before the new card comes.
 */
namespace Tessaroo.Board;

public sealed partial class DeskManager
{
    /// <summary>A card from the pile onto the open stack. It ends the streak, and the playable cards it passed by shake.</summary>
    sealed class DrawMove : DeskMove
    {
        ScoreState? scoreBefore;

        public override void Do(DeskManager desk)
        {
            // On a refusal nothing is recorded and no score is saved.
            if (!desk.playingMng.OpenDraw())
                return;
            scoreBefore = desk.playingMng.SaveScore();
            desk.playingMng.ResetComboInStreak();
            var missed = desk.FaceUpCards.FindAll(desk.IsPlayable);
            var advanced = desk.OpenCard is null ? [] : desk.AdvanceItems();
            missed.ForEach(card => card.PlayInvalidCard());
            Record(desk, desk.playingMng.DrawCard());
            AdvancedCards = advanced;
            desk.CheckSwitchCards(isUsingPowerUp: false);
            desk.InstanceTutorial.OnHelpDisabled();
            // The undo lesson is asked for only if a card was missed, and when it shows, the hint
            // to buy cards stays away.
            var isTeachingUndo = missed.Count > 0 && desk.InstanceTutorial.TutorialUndo();
            if (!isTeachingUndo && desk.DrawCardsCount == 0)
                desk.InstanceTutorial.TutorialBuyDrawCards();
        }

        public override void Undo(DeskManager desk)
        {
            desk.playingMng.UnresetComboInStreak(scoreBefore);
            desk.UndoDrawCard(Card);
        }
    }
}
