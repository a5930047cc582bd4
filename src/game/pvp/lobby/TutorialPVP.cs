/*
 * Walks the player through the lobby on the overlay that PresenterTemplate builds. Each call of
 * Deploy clears the last step's highlight and runs Present for the next step, which plays a clip
 * and types out its text. A tap either completes the text being typed or, once the step is over,
 * calls for the next one. The call after the last step hides the overlay and saves the tutorial as
 * done.
 */
using Tessaroo.Home;

namespace Tessaroo.Pvp;

/// <summary>Presents the lobby in five steps, the first time that the player sees it. A tap moves on.</summary>
public sealed class TutorialPVP
{
    const float TypingSeconds = 1.5f;
    /// <summary>
    /// Taps are ignored for this long after one has cut the typing short, so a quick second tap
    /// does not skip text that has only just appeared.
    /// </summary>
    const float PauseAfterSkip = 1.5f;
    /// <summary>
    /// A share of the step's length, equal to the part of the clip in which the props grow to full
    /// size.
    /// </summary>
    const float TypingStartsAt = 0.3f;

    static readonly Step[] Steps =
    [
        new(PresenterTemplate.Welcome, 0.3f, "pvp_welcome"),
        new(PresenterTemplate.Points, 0.3f, "pvp_present_point"),
        new(PresenterTemplate.Promotion, 2, "pvp_present_promotion_division"),
        new(PresenterTemplate.Leaderboard, 0.3f, "pvp_present_leaderboard", Lifts: "btnRankPVP"),
        new(PresenterTemplate.RemainingTime, 0.3f, "pvp_present_remaining_time", Lifts: "PanelSeasonTime"),
    ];

    readonly Node mainView;
    readonly Node m_PanelPresent;
    readonly Animator m_animator;
    readonly Label tmpDetail;
    readonly Label tmpStewardessDetail;
    Audio? audioTyping;
    Node? templeteObj;
    bool isTyping;
    bool isDeploying;
    int indexPresent;

    public TutorialPVP(Node rootPanel)
    {
        mainView = rootPanel.FindDeepChilds("MainView");
        m_PanelPresent = rootPanel.FindDeepChilds("PanelPresent");
        m_animator = m_PanelPresent.Get<Animator>();
        tmpDetail = m_PanelPresent.FindDeepChilds<Label>("DialogRequire", "TMPContent");
        tmpStewardessDetail = m_PanelPresent.FindDeepChilds<Label>("DialogStewardess", "tmpDetail");
        m_PanelPresent.Get<Button>().SetAction(OnPointerClickDelegate);
    }

    public void Deploy()
    {
        // Only Present clears the flag, at its end. After the save it stays set, so further calls
        // on this object do nothing.
        if (isDeploying)
            return;
        isDeploying = true;
        templeteObj?.Destroy();
        m_PanelPresent.SetActive(indexPresent < Steps.Length);
        // Arguments are evaluated from left to right, so the step is read before the index moves
        // on. Index 0 types into the presenter's own bubble and the later ones into DialogRequire.
        if (indexPresent < Steps.Length)
            m_animator.Run(Present(Steps[indexPresent], indexPresent++ == 0 ? tmpStewardessDetail : tmpDetail));
        else
            TutorialHome.Instance.onSave(TutorialKey.PRESENT_PVP);
    }

    void OnPointerClickDelegate()
    {
        // Before typing starts this has no effect, as Present sets the flag to true after its
        // first wait and Deploy returns early.
        isTyping = false;
        Deploy();
    }

    IEnumerator<Wait> Present(Step step, Label target)
    {
        target.SetLocalizeText(step.Key).VisibleCharacters = 0;
        templeteObj = step.Lifts is null ? null : Highlight(mainView.FindDeepChilds(step.Lifts));
        // The clips last one second, so a step of 2 seconds plays at speed 0.5.
        m_animator.Speed = 1 / step.Seconds;
        m_animator.Play(step.Clip);
        yield return Wait.Seconds(TypingStartsAt * step.Seconds);

        isTyping = true;
        var length = Markup.VisibleLength(target.Text);
        for (var elapsed = 0f; isTyping && elapsed < TypingSeconds; elapsed += Time.Delta)
        {
            // For 60 visible characters, 30 show after 0.75 seconds. The count is cut to a whole
            // number and stays below the length within the loop, so the line after it reveals the
            // rest.
            target.VisibleCharacters = (int)(length * elapsed / TypingSeconds);
            if (audioTyping is not { IsPlaying: true })
                audioTyping = PresetAudios.PlayTyping();
            yield return Wait.Frame;
        }

        target.VisibleCharacters = int.MaxValue;
        // Still true if the text ran to its end; only a tap clears it during the loop.
        if (!isTyping)
            yield return Wait.Seconds(PauseAfterSkip);
        (isTyping, isDeploying) = (false, false);
    }

    /// <summary>A copy above the dimming that takes no taps, and whose labels follow the original's.</summary>
    Node Highlight(Node original)
    {
        var copy = original.Copy(m_PanelPresent, keep: component => component is not Widget);
        copy.Position = original.Position;
        copy.SetBouncing(true);
        // Labels are paired by their order in the two trees, so the copy has to keep every label
        // of the original.
        var twins = original.AllInTree<Label>().Zip(copy.AllInTree<Label>()).ToList();
        // The endless tween only serves as a tick that copies the texts again, so a label that
        // changes in the lobby changes here too.
        copy.DOFloat(0, 1).SetUpdateCallback(_ => twins.ForEach(twin => twin.Second.Text = twin.First.Text)).SetLoop(-1).Play();
        return copy;
    }

    sealed record Step(string Clip, float Seconds, string Key, string? Lifts = null);
}
