namespace Tessaroo.Board;

// The history, and what the undo of every move shares.
public sealed partial class DeskManager
{
    readonly Stack<DeskMove> stackMoveHistories = [];

    /// <summary>The entries of the history; a rope group makes one for each of its cards.</summary>
    public int MoveCount => stackMoveHistories.Count;

    DeskMove? LastMove => stackMoveHistories.TryPeek(out var move) ? move : null;

    /// <param name="ignoreCheckItem">For the further cards of a rope group, which advanced no item and no taxi.</param>
    public void DoUndo(bool ignoreCheckItem)
    {
        var move = PopStackMoveHistories();
        if (move.FollowingDraw is { } draw)
            UndoDrawCard(draw);
        foreach (var card in move.AdvancedCards.Where(FaceUpCards.Contains))
            card.ReverseActivateItem();
        move.Undo(this);
        if (!ignoreCheckItem)
        {
            UndoCheckSwitchCards(move.SwitchInfo);
            move.UndoGroup();
        }
        AudioUtilities.PlaySound(clipUndo, 1);
    }

    void PushStackMoveHistories(DeskMove move)
    {
        if (MoveCount == 0 && InstanceTutorial.IsPassed1stPlay && !GameManager.Instance.Is1stLevelTutorial)
            Hud.UIButtons?.ButtonUndo.Node.SetActive(true);
        stackMoveHistories.Push(move);
    }

    DeskMove PopStackMoveHistories()
    {
        if (MoveCount == 1)
            Hud.UIButtons?.ButtonUndo.Node.SetActive(false);
        return stackMoveHistories.Pop();
    }

    void UndoDrawCard(CardController card)
    {
        ListCollectedCards.Pop();
        InsertDraw(DrawCardsCount, card);
        card.UndoCollect();
    }

    /// <param name="show">Brings the card into view, once all that lay beneath it is back in place.</param>
    void PutBack(CardController card, Action show)
    {
        if (card is ItemCardController itemCard)
        {
            FaceUpCards.Add(itemCard);
            itemCard.UndoRemoveItem();
        }
        FaceDownBelowCards(show, Busy, card);
    }
}
