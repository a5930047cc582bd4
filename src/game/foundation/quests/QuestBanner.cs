/*
 * Queued quest steps play here as a chain of tweens, each started by the end of the one before:
 * slide in, widen, fill the bar, rest, narrow, slide out. A request starts the chain only while
 * the panel is inactive, so the panel's active state doubles as the busy sign. The end of the
 * chain asks the queue again, which plays waiting steps without a new request.
 */
namespace Tessaroo.Foundation;

/// <summary>Shows the queued steps of quests one after another, at the top of whichever scene is on.</summary>
public sealed class QuestBanner : Component
{
    const int Order = 110;
    const float Width = 600;
    const float Height = 140;
    const float SlideSeconds = 0.3f;
    const float WidenSeconds = 0.5f;
    const float RestSeconds = 0.75f;

    static readonly Vector2 Above = new(0, 80);
    static readonly Vector2 InView = new(0, -80);

    Node PanelNotification = null!;
    Label tmpProgress = null!;
    Slider sldProgress = null!;

    // The count written, so that a fill writes its text once a number and not at every frame.
    int? shownCount;

    /// <summary>
    /// The panel starts hidden, which marks the banner as free, and with width 0, from which the
    /// first widening opens it.
    /// </summary>
    public static Node Build() => Canvas.Screen("QuestBanner", Order, SortingLayer.Overlay).With(new QuestBanner()).Holding(
        Kit.Picture("QuestNotify", "UI/Kit/Bubble", 0, Height).Anchored(Anchor.Top).Hidden().With(new FadeGroup()).Holding(
            new Node("Window").Stretched(14, 0, 14, 0).With(new Clip()).Holding(
                Kit.Body("tmpDetailQuest", 510, 72, size: 30).At(20, 27),
                Kit.ProgressBar("sldProgress", 490, 40, Hue.Green).At(20, -31)
                    .Holding(Kit.Amount("tmpProgress", 400, size: 28))),
            Kit.Icon("Star", "UI/Icons/Star", 120).Anchored(Anchor.Left, -4, 4).Turned(12)));

    protected override void OnCreated()
    {
        PanelNotification = this.FindDeepChilds("QuestNotify");
        tmpProgress = this.FindDeepChilds<Label>("tmpProgress");
        sldProgress = this.FindDeepChilds<Slider>("sldProgress");
        AnimationBehaviour.Instance.KeyDontDestroy.Add(PanelNotification);
        QuestNotification.Instance.Requested += Deployment;
    }

    /// <summary>
    /// Runs on each request and after each banner. The active test comes first, so the queue is not
    /// asked while a step is on show.
    /// </summary>
    void Deployment()
    {
        if (!PanelNotification.IsActive && QuestNotification.Instance.Deployment() is { } info)
            UpdateQuest(info);
    }

    void UpdateQuest(InfoNotify info)
    {
        var detail = info.quest.detail.GetLocalizeText(info.quest.Require);
        this.FindDeepChilds<Label>("tmpDetailQuest").SetString("{0}: {1}", info.title.GetLocalizeText(), detail);
        sldProgress.MaxValue = info.quest.Require;
        // Forces the text to be written even if the last quest ended on the same count, since the
        // requirement may differ.
        shownCount = null;
        onSlide(info.earlyValue);
        PanelNotification.onActive();
        Slide(Above, InView, 0, 1, () => Resize(0, Width).OnComplete(() => Fill(info)).Play());
    }

    void Fill(InfoNotify info) => PanelNotification.DOFloat(info.earlyValue, info.endValue)
        .SetUpdateCallback(onSlide).SetCurve(PresetCurves.Linear).OnComplete(Narrow).Play();

    void Narrow()
    {
        if (sldProgress.Share >= 1)
            AudioUtilities.PlaySound("UI/Quest Done");
        // The delay is 0.75 / 0.5 = 1.5, the rest measured in lengths of the narrowing.
        Resize(Width, 0).SetDelay(RestSeconds / WidenSeconds).OnComplete(() => Slide(InView, Above, 1, 0, onDefault)).Play();
    }

    void onDefault()
    {
        // Must precede the next call, which would otherwise find the panel active and leave the
        // queue waiting.
        PanelNotification.onDeactive();
        Deployment();
    }

    void onSlide(float value)
    {
        sldProgress.Value = value;
        // Rounds down, so 9.6 of 10 reads 9/10 and the completed text waits for the full 10; 12 of
        // 10 counts as 10.
        var count = (int)Math.Min(value, sldProgress.MaxValue);
        if (count == shownCount)
            return;
        shownCount = count;
        if (value < sldProgress.MaxValue)
            tmpProgress.Text = string.Create(AppLang.Numbers, $"{count}/{(int)sldProgress.MaxValue}");
        else
            tmpProgress.SetLocalizeText("text_completed");
    }

    void Slide(Vector2 from, Vector2 to, float fromAlpha, float toAlpha, Action then)
    {
        PanelNotification.DOAnchoredMove(from, to).SetDuration(SlideSeconds).Play();
        // Only the fade carries the follow-up, so it runs once; both tweens last equally long.
        PanelNotification.DOCrossAlpha(fromAlpha, toAlpha).SetDuration(SlideSeconds).OnComplete(then).Play();
    }

    /// <summary>
    /// Returned unplayed, so that the caller can add a delay and a follow-up first.
    /// </summary>
    ChangeFloat Resize(float from, float to) =>
        PanelNotification.DOFloat(from, to)
            .SetUpdateCallback(width => PanelNotification.Size = new(width, Height)).SetDuration(WidenSeconds);
}
