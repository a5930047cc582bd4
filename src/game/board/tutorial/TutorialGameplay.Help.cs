namespace Tessaroo.Board;

// The arrow that shows an idle player the next move on the two tutorial levels. It borrows the overlay, but takes no taps.
public sealed partial class TutorialGameplay
{
    const float HelpTime = 1;

    Routine? helpTask;
    bool isHelping;
    bool isDontOverride;

    /// <param name="isDontOverride">Keeps this request from being replaced until its arrow has been followed.</param>
    /// <param name="multiStreak">The streak multiplier that the card should keep; 1 is content with any playable card.</param>
    public void OnHelp(DeskManager deskMng, bool isDontOverride, int multiStreak, CardSuit lastStreaksuit)
    {
        if (this.isDontOverride && (isHelping || helpTask is { IsRunning: true }))
            return;
        OnHelpDisabled();
        helpTask?.Stop();
        helpTask = Run(WaitForFindingCard(deskMng, multiStreak, lastStreaksuit));
        this.isDontOverride = isDontOverride;
    }

    public void OnHelpDisabled()
    {
        if (!isHelping)
            return;
        isHelping = isDontOverride = false;
        m_canvas.onDeactive();
        btnTransparent.onActive();
        PanelText.onActive();
    }

    IEnumerator<Wait> WaitForFindingCard(DeskManager deskMng, int multiStreak, CardSuit lastStreaksuit)
    {
        yield return Wait.Seconds(HelpTime);
        var (card, position) = deskMng.FindFitCard(multiStreak, lastStreaksuit);
        yield return Wait.While(() => IsDontShow);
        if (card is null)
            yield break;
        isHelping = true;
        onActive();
        btnTransparent.onDeactive();
        PanelText.onDeactive();
        onSetArrow(position + Vector3.UnitY * AboveCard, 0);
    }
}
