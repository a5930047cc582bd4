namespace Tessaroo.Board;

// The history, and the reverse of each move.
public sealed partial class DeskManager
{
    readonly Stack<MoveHistory> stackMoveHistories = [];

    /// <summary>The entries of the history; a rope group makes one for each of its cards.</summary>
    public int MoveCount => stackMoveHistories.Count;

    /// <param name="ignoreCheckItem">For the further cards of a rope group, which advanced no item and no taxi.</param>
    public void DoUndo(bool ignoreCheckItem)
    {
        var move = PopStackMoveHistories();
        if (move.DrawHistory is { } draw)
            UndoDrawCard(draw.Card);
        foreach (var card in move.AdvancedCards.Where(FaceUpCards.Contains))
            card.ReverseActivateItem();
        Reverse(move);
        if (!ignoreCheckItem)
        {
            UndoCheckSwitchCards(move.SwitchInfo);
            if (move is { MovingType: MovingType.COLLECT_NORMAL, Card: RopeCardController rope })
                rope.UndoAllSegments();
        }
        AudioUtilities.PlaySound(clipUndo, 1);
    }

    MoveHistory? LastMove(MovingType type) =>
        stackMoveHistories.TryPeek(out var move) && move.MovingType == type ? move : null;

    // A quick second tap, or one that a window manager doubles, must not repeat a move whose cards are still in flight.
    static bool IsStillMoving(MoveHistory? move) =>
        move is not null && (move.Card.IsMoving || move.RelatedCard?.IsMoving == true || move.DrawHistory?.Card.IsMoving == true);

    MoveHistory Record(MovingType type, CardController card, CardController? related = null, int lockIndex = 0) =>
        PushStackMoveHistories(new(type, card, new(CurSwitchCard, switchCount), related, lockIndex));

    MoveHistory PushStackMoveHistories(MoveHistory move)
    {
        if (MoveCount == 0 && InstanceTutorial.IsPassed1stPlay && !GameManager.Instance.Is1stLevelTutorial)
            Hud.UIButtons?.ButtonUndo.Node.SetActive(true);
        stackMoveHistories.Push(move);
        return move;
    }

    MoveHistory PopStackMoveHistories()
    {
        if (MoveCount == 1)
            Hud.UIButtons?.ButtonUndo.Node.SetActive(false);
        return stackMoveHistories.Pop();
    }

    void Reverse(MoveHistory move)
    {
        switch (move)
        {
            case { MovingType: MovingType.DRAW }:
                playingMng.UnresetComboInStreak(move.ScoreBefore);
                UndoDrawCard(move.Card);
                break;
            case { MovingType: MovingType.COLLECT_NORMAL, Card: ItemCardController taken }:
                playingMng.ReloadPrevCombo(move.ScoreBefore);
                UndoCollectCard(taken);
                GiveBack(move.TakenWeights);
                break;
            case { MovingType: MovingType.BUY_WILD_CARD }:
                UndoBuyWildCard(move.Card);
                break;
            case { MovingType: MovingType.BREAK_ICE, RelatedCard: ItemCardController iced }:
                iced.Item = CardItem.ICE;
                iced.OnCheckObstacleAndFaceCard();
                ListCollectedCards.Push(move.Card);
                move.Card.UndoBreakingIce(iced);
                break;
            case { MovingType: MovingType.BREAK_LOCK, RelatedCard: ItemCardController locked }:
                locked.RestoreLock(move.LockIndex);
                ListCollectedCards.Push(move.Card);
                move.Card.UndoBreakingLock(locked, move.LockIndex);
                break;
            case { MovingType: MovingType.DESTROY_CARD }:
                UndoDestroyCard(move.Card);
                if (move.RelatedCard is { } swept)
                    UndoDestroyCard(swept);
                break;
        }
    }

    void UndoDrawCard(CardController card)
    {
        ListCollectedCards.Pop();
        InsertDraw(DrawCardsCount, card);
        card.UndoCollect();
    }

    void UndoCollectCard(ItemCardController card)
    {
        ListCollectedCards.Pop();
        PutBack(card, card.UndoCollect);
    }

    void UndoDestroyCard(CardController card) => PutBack(card, () =>
    {
        card.Node.SetActive(true);
        card.EnableCollider();
        (card as ItemCardController)?.CloseWall();
        (card as RopeCardController)?.UndoRemoveRopes();
    });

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
