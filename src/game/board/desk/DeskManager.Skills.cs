namespace Tessaroo.Board;

// The three skills. The HUD owns their buttons and takes the payment; the desk moves the cards.
public sealed partial class DeskManager
{
    /// <summary>Bought wild cards that an undo gave back, kept for the next purchase.</summary>
    readonly Stack<CardController> listWildCards = [];

    /// <summary>The move that the latest undo took back, whose cards may still be on their way.</summary>
    DeskMove? undone;

    public void Undo()
    {
        if (IsBusy || MoveCount == 0 || undone?.IsStillMoving == true || Hud.UIButtons is not { } buttons)
            return;
        if (!buttons.CheckCanUndo())
        {
            buttons.OfferAd(RewardKey.SKILL_UNDO);
            return;
        }
        playingMng.QuestUltils.OnUseHelp();
        undone = stackMoveHistories.Peek();
        DoUndo(ignoreCheckItem: false);
        RestartHint();
        ReportSkill(AnalyticsEventHelper.onUseUndo);
    }

    public void BuyWildCard()
    {
        if (!IsDeskDrawDone || IsBusy || OpenCard is WildCardController || Hud.UIButtons is not { } buttons)
            return;
        if (!buttons.CheckCanUseWildCard())
        {
            buttons.OfferAd(RewardKey.SKILL_WILD_CARD);
            return;
        }
        RemoveTornadoMark();
        QuestNotification.Instance.RequestDaily(DailyQuestKey.USE_WILD_CARD, 1);
        playingMng.QuestUltils.OnUseHelp();
        Hud.ShowBtnWildCard();
        new WildCardMove(buttons.ButtonWildCard.Position).Do(this);
        Hud.RecheckWildCardPrice(1);
        ReportSkill(AnalyticsEventHelper.onUseWildCard);
    }

    public void BuyAdditionalCards()
    {
        playingMng.Run(DealAdditionalCards());
        ReportSkill(AnalyticsEventHelper.onUseMoreCard);
    }

    // Busy, so that no move draws a card that is still on its way in.
    IEnumerator<Wait> DealAdditionalCards()
    {
        using var busy = Busy.Take();
        InstantiateDrawCards(GameConfig.AdditionalNumbers, allowSound: true);
        yield return Wait.Until(() => IsDeskDrawDone);
        EnableDrawCards();
    }

    static void ReportSkill(Action<int, int> report)
    {
        if (!Data.reviewTutorial.IsTutorialRunning)
            report(GameManager.Instance.Stage, GameManager.Instance.Level);
    }
}
