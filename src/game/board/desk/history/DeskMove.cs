namespace Tessaroo.Board;

/// <summary>The card under the taxi, and the moves left before it drives on.</summary>
public sealed record SwitchInfo(ItemCardController? Card, int Count);

public sealed partial class DeskManager
{
    /// <summary>One move that can be undone: it plays itself on the desk, enters the history, and takes itself back.</summary>
    /// <remarks>A new kind of move is one more of these; the desk undoes what all moves share.</remarks>
    abstract class DeskMove
    {
        /// <summary>The card drawn, taken, spent or bought, or the tornado; known once the move is recorded.</summary>
        public CardController Card { get; private set; } = null!;

        /// <summary>The iced, locked or swept card.</summary>
        public CardController? RelatedCard { get; private set; }

        /// <summary>Where the taxi stood; null for a move that leaves it alone.</summary>
        public SwitchInfo? SwitchInfo { get; private set; }

        /// <summary>The draw that followed by itself, because the move had spent the only open card.</summary>
        public CardController? FollowingDraw { get; private set; }

        /// <summary>The cards whose items the move advanced. By the time of the undo, others may have come into play.</summary>
        public IReadOnlyList<ItemCardController> AdvancedCards { get; set; } = [];

        /// <summary>Whether any of its cards is still in flight, so that a quick second tap must wait.</summary>
        public bool IsStillMoving => Card.IsMoving || RelatedCard?.IsMoving == true || FollowingDraw?.IsMoving == true;

        protected virtual bool MovesTaxi => true;

        public abstract void Do(DeskManager desk);

        /// <summary>Takes back the move's own part; the desk takes back the following draw, the items and the taxi.</summary>
        public abstract void Undo(DeskManager desk);

        /// <summary>Takes back the rest of a group that the move took as one, once the taxi is back.</summary>
        public virtual void UndoGroup() { }

        /// <summary>What a move that asked for it does once the desk has come to rest after it.</summary>
        public virtual void AfterIdle(DeskManager desk) => desk.CheckSwitchCards(isUsingPowerUp: false);

        protected void Record(DeskManager desk, CardController card, CardController? related = null)
        {
            (Card, RelatedCard) = (card, related);
            SwitchInfo = MovesTaxi ? new(desk.CurSwitchCard, desk.switchCount) : null;
            desk.PushStackMoveHistories(this);
        }

        /// <summary>After the open card was spent on an item: the items advance, and the pile gives a new open card.</summary>
        protected void FinishSpending(DeskManager desk)
        {
            desk.ActivateAllItems(this);
            desk.CheckSwitchCards(isUsingPowerUp: false);
            if (desk.OpenCard is null && desk.DrawCardsCount > 0 && desk.playingMng.OpenDraw())
                FollowingDraw = desk.playingMng.DrawCard();
        }
    }
}
