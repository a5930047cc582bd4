namespace Tessaroo.Home;

/// <summary>Shows a new player the home screen, one feature at a time. A step's entry point tells whether it started.</summary>
public sealed partial class TutorialHome : TutorialController
{
    public const string PREF_KEY_TUTORIAL = "pref_tutorial";

    const int LiftOrder = TutorialOverlay.Order + 1;
    const float SuggestAfterSeconds = 2;

    readonly List<TutorialKey> tutorialCompleted = [];
    readonly List<Node> lifted = [];
    Routine? routineSuggest;
    bool isSuggesting;

    public static TutorialHome Instance => Engine.Current.Published<TutorialHome>()!;

    public bool IsVisible => m_canvas.IsActive;
    public bool IsStageMarked => IsDone(TutorialKey.FIRST_STAGE);
    public bool IsSpinMarked => IsDone(TutorialKey.LUCKY_WHEEL);
    public bool IsPVPMarked => IsDone(TutorialKey.PRESENT_PVP);
    public bool IsQuestMarked => IsDone(TutorialKey.FIRST_QUEST);
    public bool IsSlotMachineMarked => IsDone(TutorialKey.SLOT_MACHINE);
    public bool IsChallengeMarked => IsDone(TutorialKey.OPEN_CHALLENGE);

    static HomeManager homeMng => HomeManager.Instance;

    /// <summary>Where an arrow hangs over a button.</summary>
    public static Vector3 Above(Node button, float distance = 1.5f) => button.Position + distance * Vector3.UnitY;

    public static void StoreCompleted(IEnumerable<TutorialKey> keys) => TutorialModel.Store(PREF_KEY_TUTORIAL, keys);

    public bool IsDone(TutorialKey key) => tutorialCompleted.Contains(key);

    public void onSave(TutorialKey key)
    {
        tutorialCompleted.Add(key);
        StoreCompleted(tutorialCompleted);
    }

    /// <summary>After a moment, points at something without a word and without taking any input.</summary>
    public void SuggestAction(Vector3 position)
    {
        routineSuggest.StopRoutine();
        if (!IsVisible)
            routineSuggest = Run(Suggest(position));
    }

    public void DisableSuggest()
    {
        routineSuggest.StopRoutine();
        if (!isSuggesting)
            return;
        isSuggesting = false;
        btnTransparent.onActive();
        PanelText.onActive();
        m_canvas.onDeactive();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Engine.Current.Publish(this);
        if (TutorialModel.Read(PREF_KEY_TUTORIAL, unknown: TutorialKey.FIRST_TIME_PLAY) is { } stored)
            tutorialCompleted.AddRange(stored);
        else
            StoreCompleted(tutorialCompleted);
    }

    IEnumerator<Wait> Suggest(Vector3 position)
    {
        yield return Wait.Seconds(SuggestAfterSeconds);
        if (IsVisible || homeMng.HasPopup)
            yield break;
        isSuggesting = true;
        btnTransparent.onDeactive();
        onActive();
        PanelText.onDeactive();
        onSetArrow(position, 0);
    }

    /// <summary>Shows the overlay and types a text into a panel placed from an anchor of the screen.</summary>
    void Explain(string text, Vector2 anchor, Vector2 offset, Action? typed = null, float width = 1500, float height = 400)
    {
        DisableSuggest();
        onTypingStopped = null;
        SetPanelAnchorPos(offset, anchor.X, anchor.Y, anchor.X, anchor.Y);
        SetPanelSize(width, height);
        onActive();
        PanelText.onActive();
        onSetDetail(text, typed);
    }

    /// <summary>Brings widgets above the overlay until the step ends.</summary>
    void Lift(params ReadOnlySpan<Node> widgets)
    {
        lifted.AddRange(widgets);
        foreach (var widget in widgets)
            AddOverrideCanvas(widget, LiftOrder);
    }

    void Unlift()
    {
        lifted.ForEach(RemoveOverrideCanvas);
        lifted.Clear();
    }

    /// <summary>Lifts a button, points at it, and runs <paramref name="clicked"/> once, ahead of its own action.</summary>
    void AwaitClick(Node button, Vector3 arrow, float angle, Action clicked)
    {
        onSetArrow(arrow, angle);
        Lift(button);
        var listeners = button.Get<Button>().Listeners;
        listeners.Insert(0, Once);

        void Once()
        {
            listeners.Remove(Once);
            clicked();
        }
    }

    void Finish(TutorialKey key)
    {
        Unlift();
        onSave(key);
        onDeactive();
    }

    /// <summary>Asks the player to open a feature. The overlay stays for the step inside its popup.</summary>
    bool Focus(TutorialKey key, Node button, string featureKey)
    {
        if (!IsPassed2ndPlay || IsDone(key) || IsVisible || !homeMng.panelMain.Panel.IsActive)
            return false;
        var text = $"{"text_click_to_open".GetLocalizeText()} \"{featureKey.GetLocalizeText()}\"";
        Explain(text, Anchor.Centre, Vector2.Zero, width: 1100, height: 350);

        // The arrow comes from the middle of the screen.
        var isLeft = button.Position.X < 0;
        AwaitClick(button, button.Position + new Vector3(isLeft ? 1.25f : -1.25f, 0, 0), isLeft ? 270 : 90, () =>
        {
            Unlift();
            PanelText.onDeactive();
            icArrow.onDeactive();
        });
        return true;
    }
}
