namespace Tessaroo.Board;

/// <summary>An open card that accepts every desk card. It is drawn from the pile, or bought with the HUD's button.</summary>
public sealed class WildCardController : CardController
{
    static readonly MovingKey BuyKey = new(MovingType.BUY_WILD_CARD);

    /// <summary>From the button, where a bought card is made, to the open stack.</summary>
    Vector2? way;

    public override void Collect()
    {
        AudioUtilities.PlaySound("Gameplay/Wild Card");
        if (CardTag == CardTag.DRAWING)
            MoveDrawingCard();
        else if (CardTag == CardTag.BUYING)
            BuyWildCard();
    }

    public override void UndoCollect()
    {
        if (CardTag == CardTag.DRAWING)
            UndoDrawingCard();
        else if (CardTag == CardTag.BUYING)
            UndoBuyingWildCard();
    }

    void BuyWildCard()
    {
        var rest = deskMng.CollectedCardsCount - 1;
        Fly(isReverse: false, onComplete: null, landOn: rest);
    }

    void UndoBuyingWildCard()
    {
        var hud = playingMng.UIManager;
        hud.UIButtons?.HideBtnWildCard();
        hud.RecheckWildCardPrice(-1);
        Fly(isReverse: true, () =>
        {
            Node.SetActive(false);
            hud.UIButtons?.ResetBtnWildCard();
        });
    }

    void Fly(bool isReverse, Action? onComplete, int? landOn = null)
    {
        ChangeSortingOrder(FlightLayer);
        var across = way ??= (deskMng.CollectAreaPosition - Node.Position).XY();
        var pose = Toss(across) + Spin(Const.CollectAngleZ) + Hop(LowHop);
        StartMovingTask(BuyKey, Const.WildCardDuration, isReverse, pose, onComplete, landOn: landOn);
    }
}
