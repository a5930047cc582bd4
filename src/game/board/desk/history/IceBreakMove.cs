/*
 * Do takes the open card off its stack and frees the iced card, and Undo sets the ice again and
 * puts the spent card back on top.
 */
namespace Tessaroo.Board;

public sealed partial class DeskManager
{
    /// <summary>The open card spent on a desk card's ice.</summary>
    sealed class IceBreakMove(ItemCardController iced) : DeskMove
    {
        public override void Do(DeskManager desk)
        {
            var spent = desk.ListCollectedCards.Pop();
            // Changed before the check below, which reads the item.
            iced.Item = CardItem.NONE;
            iced.OnCheckObstacleAndFaceCard();
            spent.BreakIce(iced);
            Record(desk, spent, iced);
            FinishSpending(desk);
        }

        public override void Undo(DeskManager desk)
        {
            iced.Item = CardItem.ICE;
            iced.OnCheckObstacleAndFaceCard();
            desk.ListCollectedCards.Push(Card);
            Card.UndoBreakingIce(iced);
        }
    }
}
