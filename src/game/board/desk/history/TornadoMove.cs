/*
 * Removes the tornado together with the chosen card, and brings both back on undo. Do records the
 * two cards, hides their nodes, and then uncovers the cards below them. Undo reads the swept card
 * from RelatedCard, so the record decides what returns.
 */
namespace Tessaroo.Board;

public sealed partial class DeskManager
{
    /// <summary>The tornado sweeps away a card of the player's choice, or only itself when none is left to choose.</summary>
    sealed class TornadoMove(CardController target, TornadoCardController tornado) : DeskMove
    {
        public override void Do(DeskManager desk)
        {
            // The tornado as its own target means that no card was left, so null is recorded and
            // Undo restores the tornado alone.
            var swept = target == tornado ? null : target;
            Record(desk, tornado, swept);
            desk.RemoveTornadoMark();
            desk.playingMng.TornadoOnUsed(target.Node.Position);
            tornado.Node.SetActive(false);
            target.Node.SetActive(false);
            if (target is ItemCardController victim)
            {
                desk.FaceUpCards.Remove(victim);
                tornado.DestroyCard(victim);
                desk.CollectPassWallLocked(victim, isRemove: true);
                if (victim == desk.CurSwitchCard)
                    desk.switchCount = 0;
            }
            desk.ActivateAllItems(this);
            if (swept is not null)
                desk.FaceUpBelowCards(swept);
            desk.FaceUpBelowCards(tornado);
            desk.AfterMove(this);
        }

        public override void Undo(DeskManager desk)
        {
            PutBack(desk, tornado);
            if (RelatedCard is { } swept)
                PutBack(desk, swept);
        }

        /// <summary>
        /// The callback shows the node and its collider again; the casts skip the wall and rope
        /// steps for cards of other kinds.
        /// </summary>
        static void PutBack(DeskManager desk, CardController card) => desk.PutBack(card, () =>
        {
            card.Node.SetActive(true);
            card.EnableCollider();
            (card as ItemCardController)?.CloseWall();
            (card as RopeCardController)?.UndoRemoveRopes();
        });
    }
}
