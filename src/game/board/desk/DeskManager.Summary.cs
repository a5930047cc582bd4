using System.Globalization;

namespace Tessaroo.Board;

// The end of a cleared level, when what is left of the pile turns into coins.
public sealed partial class DeskManager
{
    const float SummaryDuration = 0.2f;
    const float EndGameDelay = 1;
    const float ChipCounterHeight = 3.3f;

    Routine? ending;

    /// <summary>Keeps the desk busy from the end of the level on.</summary>
    Hold? ended;

    /// <summary>The last card has left the desk. From then on the desk stays busy.</summary>
    public bool IsCleared => ending is not null;

    /// <summary>Every way of emptying the desk leads here, so that a level ends exactly once.</summary>
    void EndLevel()
    {
        ended = Busy.Take();
        Hud.Raycaster.TakesInput = false;
        Hud.DeactivateSkipButton(true);
        ending = playingMng.Run(Summary());
    }

    IEnumerator<Wait> Summary()
    {
        yield return Wait.Seconds(Const.CollectDuration);
        yield return Wait.Until(() => StopAll == 1);
        // A match ends by the room's messages.
        if (Data.GameMode == GameMode.PVP)
            yield break;
        // The pile's coins, chips and quest count belong to the win, which is paid before the pile shows them.
        var chipCounter = Data.GameMode == GameMode.CLASSIC && Data.CheckStageSlotMachine() && DrawCardsCount > 0
            ? PayChips()
            : null;
        QuestNotification.Instance.RequestDaily(DailyQuestKey.SAVE_CARD_IN_HAND_DAILY, DrawCardsCount);
        var showCoins = Hud.AddCoinInFlight(Enumerable.Range(0, DrawCardsCount).Sum(CoinsForCard),
            DrawCardsCount * Const.ScoreAddDuration);
        playingMng.SettleWin();
        if (DrawCardsCount > 0)
            yield return Wait.For(ExchangePile(chipCounter, showCoins));
        playingMng.ShowEndGame();
    }

    IEnumerator<Wait> ExchangePile(EffectChipController? chipCounter, Action showCoins)
    {
        yield return Wait.Seconds(SummaryDuration);
        showCoins();
        for (var count = 1; count <= DrawCardsCount; count++)
        {
            var card = DrawCards[^count];
            AudioUtilities.PlaySound(clipFlipCard, 0.65f, lowPitch: 1.2f, highPitch: 1.35f);
            card.Node.SetActive(false);
            PreloadAssets.Instance.InstantiateEffectExchange(card.Node.Position).Get<EffectExchangeController>()
                .SetUp(card.BackSpriteRenderer, CoinsForCard(count - 1));
            chipCounter?.ChangeTextNum(count.ToString(CultureInfo.InvariantCulture));
            chipCounter?.RunAnim(card.Node.Position.X, SummaryDuration);
            yield return Wait.Seconds(count < DrawCardsCount ? SummaryDuration : EndGameDelay);
        }
    }

    static int CoinsForCard(int fromTop) => Data.GameMode == GameMode.CHALLENGE
        ? BalanceUtils.GetCoinRemainCardChallenge()
        : BalanceUtils.GetCoinRemainCardClassical(fromTop);

    EffectChipController PayChips()
    {
        if (!Data.reviewTutorial.IsTutorialRunning)
            Data.Chip += DrawCardsCount;
        var place = DrawAreaPosition.XY() + new Vector2(0, ChipCounterHeight);
        return PreloadAssets.Instance.InstantiateEffectChip(playingMng.canvasEffect, place).Get<EffectChipController>();
    }
}
