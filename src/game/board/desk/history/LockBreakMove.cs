/*
 * Do pops the open card and removes the lock with the given index, and Undo restores that same
 * index and returns the card to the stack.
 */
namespace Tessaroo.Board;

public sealed partial class DeskManager
{
    /// <summary>The open card spent on one of a desk card's locks.</summary>
    sealed class LockBreakMove(ItemCardController locked, int lockIndex) : DeskMove
    {
        public override void Do(DeskManager desk)
        {
            var spent = desk.ListCollectedCards.Pop();
            locked.RemoveLock(lockIndex);
            spent.BreakLock(locked, lockIndex);
            // Undo finds the spent card as Card, so it has to be recorded here.
            Record(desk, spent, locked);
            FinishSpending(desk);
        }

        public override void Undo(DeskManager desk)
        {
            locked.RestoreLock(lockIndex);
            desk.ListCollectedCards.Push(Card);
            Card.UndoBreakingLock(locked, lockIndex);
        }
    }
}
