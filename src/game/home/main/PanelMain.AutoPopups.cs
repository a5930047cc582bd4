namespace Tessaroo.Home;

// The popups that open by themselves, one after another, when the player comes home.
public sealed partial class PanelMain
{
    readonly Queue<PopupKey> queueAutoPopup = [];

    public IReadOnlyCollection<PopupKey> QueueAutoPopup => queueAutoPopup;

    /// <summary>The daily popups are left for a visit on which nothing else is going on.</summary>
    bool IsCalm => !Tutorial.IsVisible && !homeMng.HasPopup && !Effects.HasEffect;

    /// <summary>Opens the next popup in line. An open popup is never replaced: its close calls this again.</summary>
    public void DeploymentAutoPopup()
    {
        if (homeMng.HasPopup || IsLeaving)
            return;
        if (Tutorial.IsVisible)
            cgMain.TakesInput = true;
        else if (queueAutoPopup.TryDequeue(out var key))
            homeMng.OpenPopup(key);
        else if (Data.isNextLevel && Tutorial.IsPassed2ndPlay)
        {
            Data.isNextLevel = false;
            homeMng.OpenPopup(PopupKey.POPUP_POWER_UP);
        }
    }

    /// <summary>For a popup queued after the homecoming, which no fly-in or closing popup is about to open.</summary>
    public void DeployIfIdle()
    {
        if (Panel.IsActive && queueAutoPopup.Count > 0 && !Effects.HasEffect)
            DeploymentAutoPopup();
    }

    void Enqueue(PopupKey key)
    {
        if (!queueAutoPopup.Contains(key))
            queueAutoPopup.Enqueue(key);
    }

    // While the stage map or a trip waits to open, the panel takes no input.
    void enqueueStage(bool full)
    {
        var unlocks = full && PopupBackground.HasNextStage;
        if (unlocks)
            Enqueue(PopupKey.POPUP_BACKGROUND);
        cgMain.TakesInput = !unlocks && !homeMng.HasPopup;
    }

    void enqueueTranport(bool available)
    {
        if (!available || homeMng.CurrentPopup == PopupKey.POPUP_TRANSPORTATION)
            return;
        Enqueue(PopupKey.POPUP_TRANSPORTATION);
        cgMain.TakesInput = false;
    }
}
