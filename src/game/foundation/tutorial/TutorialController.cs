using System.Text.RegularExpressions;

namespace Tessaroo.Foundation;

/// <summary>The base of every guided tutorial: it types a text over the scene, points at a target and waits for a tap.</summary>
public partial class TutorialController : Component
{
    const float DelayTapTime = 1;
    const float FadeSeconds = 0.5f;
    const float SecondsPerCharacter = 0.02f;
    const float PulseSeconds = 0.35f;

    protected FadeGroup m_group = null!;
    protected Button btnTransparent = null!;
    protected Node icArrow = null!;
    protected Node PanelText = null!;
    protected Label tmpDetail = null!;
    protected bool isTyping;
    protected bool isLockTap;
    Audio? audioTyping;
    bool isFadingOut;

    /// <summary>A <see cref="TutorialOverlay"/>. It comes and goes, so the controller must not be on it.</summary>
    public required Node m_canvas { get; init; }

    /// <summary>What the next free tap does. It is cleared after that tap, even if it has set a successor.</summary>
    public Action? onTypingStopped { get; set; }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tags { get; }

    public void SetPanelAnchorPos(Vector2 anchorPos, float anchorMinX, float anchorMinY, float anchorMaxX, float anchorMaxY) =>
        (PanelText.AnchorMin, PanelText.AnchorMax, PanelText.AnchoredPosition) =
            (new(anchorMinX, anchorMinY), new(anchorMaxX, anchorMaxY), anchorPos);

    public void SetPanelSize(float width, float height) => PanelText.SizeDelta = new(width, height);

    public void onShowTut(string detail)
    {
        onSetDetail(detail);
        onActive();
    }

    public void onSetDetail(string detail, Action? onTypingDone = null)
    {
        StopRoutines();
        isLockTap = false;
        Run(Type(detail, onTypingDone));
    }

    /// <summary>Fades the overlay in, also from the middle of its fade-out.</summary>
    public void onActive()
    {
        if (m_canvas.IsActive && !isFadingOut)
            return;
        var alpha = m_canvas.IsActive ? m_group.Alpha : 0;
        isFadingOut = false;
        SetActiveButtonTap(false);
        icArrow.onDeactive();
        PanelText.onActive();
        m_canvas.onActive();
        Fade(alpha, 1, () => btnTransparent.Interactable = true);
    }

    public void onDeactive()
    {
        isFadingOut = true;
        Fade(1, 0, m_canvas.onDeactive);
        StopRoutines();
    }

    /// <summary>At angle 0 the arrow points down.</summary>
    public void onSetArrow(Vector3 pos, float angle)
    {
        onRepaintArrow(pos, angle);
        icArrow.onActive();
        var image = icArrow.Children[0];
        image.DOKill();
        image.DOAnchoredMove(new(0, 10), new(0, -10)).SetCurve(PresetCurves.InOutElastic).SetDuration(2).SetLoop(-1).Play();
    }

    public void onRepaintArrow(Vector3 pos, float angle) => (icArrow.Position, icArrow.EulerAngles) = (pos, new(0, 0, angle));

    /// <summary>Lifts a widget above the overlay, where it is seen and takes taps.</summary>
    public void AddOverrideCanvas(Node obj, int sortingOrder)
    {
        var canvas = obj.Find<Canvas>() ?? obj.Add<Canvas>();
        (canvas.SortingLayer, canvas.SortingOrder, canvas.TakesInput) = (SortingLayer.UI, sortingOrder, true);
    }

    public void RemoveOverrideCanvas(Node obj) => obj.Find<Canvas>()?.Destroy();

    /// <summary>Told false when the overlay comes up, and true once its text stands in full.</summary>
    protected virtual void SetActiveButtonTap(bool enabled) { }

    protected override void OnCreated()
    {
        m_group = m_canvas.Get<FadeGroup>();
        btnTransparent = m_canvas.FindDeepChilds<Button>("Transparent");
        tmpDetail = m_canvas.FindDeepChilds<Label>("tmpDetail");
        icArrow = m_canvas.FindDeepChilds("Arrow");
        PanelText = m_canvas.FindDeepChilds("Panel");
        btnTransparent.SetAction(onTap);
        InitializeGameplay();
    }

    protected void onTap()
    {
        if (isTyping)
            isTyping = false;
        else if (isLockTap)
        {
            Pulse(PanelText);
            Pulse(icArrow);
        }
        else
        {
            onTypingStopped?.Invoke();
            onTypingStopped = null;
        }
    }

    static void Pulse(Node node)
    {
        node.DOKill();
        node.DOScale(1, 1.1f).SetCurve(PresetCurves.InOutElastic).SetDuration(PulseSeconds).Play();
    }

    void Fade(float from, float to, Action then)
    {
        btnTransparent.Interactable = false;
        m_group.DOKill();
        m_group.DOCrossAlpha(from, to).SetDuration(FadeSeconds).OnComplete(then).Play();
    }

    IEnumerator<Wait> Type(string detail, Action? onTypingDone)
    {
        isTyping = true;
        tmpDetail.Text = detail;
        // Counted by the clock, so that the pace does not depend on the frame rate.
        var length = Tags.Replace(detail, "").Length;
        for (var typed = 0f; isTyping && typed < length + 1; typed += Time.Delta / SecondsPerCharacter)
        {
            tmpDetail.VisibleCharacters = (int)typed;
            if (audioTyping is not { IsPlaying: true })
                audioTyping = PresetAudios.PlayTyping();
            yield return Wait.Frame;
        }
        tmpDetail.VisibleCharacters = int.MaxValue;
        if (isTyping)
            SetActiveButtonTap(true);
        else
            Run(WaitForNextTap());
        isTyping = false;
        onTypingDone?.Invoke();
    }

    IEnumerator<Wait> WaitForNextTap()
    {
        isLockTap = true;
        yield return Wait.Seconds(DelayTapTime);
        isLockTap = false;
        SetActiveButtonTap(true);
    }
}
