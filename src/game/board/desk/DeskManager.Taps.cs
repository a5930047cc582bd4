namespace Tessaroo.Board;

// How a tap becomes a move.
public sealed partial class DeskManager
{
    /// <summary>The tornado that waits for the player to pick its target.</summary>
    public TornadoCardController? TornadoCard { get; set; }

    Predicate<ItemCardController>? isPlayable;

    public void OnUpdate()
    {
        var pointer = Pointer.Current;
        if (IsBusy || !pointer.WasReleased)
            return;
        RestartHint();
        if (InstanceTutorial.IsVisible || !playingMng.PopupManager.GetAllowTouch())
            return;
        var card = pointer.IsTakenByUi ? null : CardAt(pointer.World);
        if (card is null || !CardOnClicked(card))
            RemoveTornadoMark();
    }

    /// <summary>The card that a tap at a world point would reach.</summary>
    public static CardController? CardAt(Vector2 world) => BoxCollider.PointCast(world)?.Node.Find<CardController>();

    /// <returns>Whether it was a desk card.</returns>
    public bool CardOnClicked(CardController card)
    {
        if (card.CardTag == CardTag.COLLECTING)
            CollectingCardOnClicked(card);
        else if (DrawCards.Contains(card) && LastMove is not DrawMove { IsStillMoving: true })
            new DrawMove().Do(this);
        return card.CardTag == CardTag.COLLECTING;
    }

    public void CollectingCardOnClicked(CardController card)
    {
        if (card.IsOutOfDesk || !DeskCards.Contains(card))
            return;
        if (TornadoCard is { } waiting)
        {
            if (card is not PictureCardController)
                new TornadoMove(card, waiting).Do(this);
        }
        else if (card is ItemCardController itemCard && itemCard != CurSwitchCard)
            Play(itemCard);
        else if (card is TornadoCardController tornado)
        {
            if (CardsInPlay().Count > 0)
                tornado.FocusCard();
            else
                new TornadoMove(tornado, tornado).Do(this);
        }
    }

    public void RemoveTornadoMark()
    {
        TornadoCard?.StopAnimScale();
        TornadoCard = null;
    }

    /// <summary>Whether a tap on a face-up card would now take it, break its ice or open one of its locks.</summary>
    public bool GetPlayableCard(ItemCardController card)
    {
        if (card.IsOutOfDesk || OpenCard is not { } open)
            return false;
        return card.Item == CardItem.LOCKED
            ? card.CheckLockedItem(open) >= 0
            : card.ZipCount >= 0 && card != CurSwitchCard && card.CheckCanCollect(open);
    }

    public bool CheckInvalidCardsWithoutAnim() => FaceUpCards.Exists(IsPlayable);

    // Asked of the face-up cards after every take and draw: made into a delegate once.
    Predicate<ItemCardController> IsPlayable => isPlayable ??= GetPlayableCard;

    /// <summary>The face-up cards that are neither beyond the edge of the view nor behind a wall.</summary>
    List<ItemCardController> CardsInPlay() => FaceUpCards.FindAll(card => !card.IsOutOfDesk);

    void Play(ItemCardController card)
    {
        if (!GetPlayableCard(card))
        {
            card.PlayInvalidCard();
            AudioUtilities.PlaySound(clipInvalidCard, 1);
        }
        else if (card.Item == CardItem.LOCKED)
            new LockBreakMove(card, card.CheckLockedItem(OpenCard!)).Do(this);
        else
        {
            CollectCard(card);
            InstanceTutorial.OnHelpDisabled();
        }
    }
}
