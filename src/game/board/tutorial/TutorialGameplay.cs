using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Board;

/// <summary>The in-level tutorial. It never decides when to teach: the desk calls a step when its situation arises.</summary>
public sealed partial class TutorialGameplay : TutorialController
{
    IPowerUp? powerUpListener;

    public static TutorialGameplay Instance => Engine.Current.Published<TutorialGameplay>()!;

    /// <summary>A step is on screen, and the desk takes no taps.</summary>
    public bool IsVisible => m_canvas.IsActive && !isHelping;

    /// <summary>No step may show: the overlay is in use, a power-up is in play, or this is no stage level.</summary>
    public bool IsDontShow =>
        m_canvas.IsActive || powerUpListener?.IsUsed() == true || DataManager.Instance.GameMode != GameMode.CLASSIC;

    public bool IsPassed1stPlay => DataManager.Instance.reviewTutorial.IsTutorialRunning
        ? IsReviewPassed(HOW_TO_PLAY)
        : tutorialGameplayCompleted.Contains(HOW_TO_PLAY);

    public bool PassedTutorialIceCard => tutorialGameplayCompleted.Contains(ICE_CARD);

    public bool PassedTutorialSuitCard => tutorialGameplayCompleted.Contains(SUIT_CARD);

    static BasePlayingManager Playing => Engine.Current.Published<BasePlayingManager>()!;

    public TutorialGameplay SetPowerUpListener(IPowerUp listener)
    {
        powerUpListener = listener;
        return this;
    }

    /// <summary>Records the tutorial level that has ended, given by its level marker.</summary>
    public void onSaveLevelTutorial(int level)
    {
        if (level is GameManager.TutorialMarker or 0)
            onSave(level == 0 ? SECOND_PLAY : HOW_TO_PLAY);
    }

    /// <summary>Records the basic steps; those of the special cards are still to come.</summary>
    public void OnSkip()
    {
        foreach (var key in ReviewKeys)
            onSave(key);
    }

    public void SkipOnClicked() => Playing.PopupManager.OpenPopup(PopupGameplayKey.POPUP_SKIP_TUTORIALS);

    protected override void OnCreated()
    {
        base.OnCreated();
        Engine.Current.Publish(this);
        tapPointHolder = m_canvas.FindDeepChilds<FadeGroup>("TapPoints");
    }
}
