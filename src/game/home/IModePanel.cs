namespace Tessaroo.Home;

/// <summary>The home of another game mode, shown in place of the main panel.</summary>
public interface IModePanel
{
    /// <summary>The panel's input gate, which is shut while a popup is current.</summary>
    FadeGroup cgrpRoot { get; }

    void SetActive();

    /// <summary>The app is back from a pause, whether or not the panel is shown.</summary>
    void OnResumed();
}
