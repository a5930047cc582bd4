/*
 * Each accepted press starts a routine that counts frame time; if it passes HoldDuration the hold
 * action runs while the pointer is still down, otherwise the release stops the routine and runs
 * the tap action.
 */
namespace Tessaroo.Foundation;

/// <summary>A button that tells a tap from a hold: each press runs one of its two actions, never both.</summary>
public sealed class HoldButton : Button
{
    const float HoldDuration = 0.5f;

    Action? actionHold;
    Action? actionUp;
    Routine? holding;
    bool isRunActionHold;

    public bool IsClickable { get; set; } = true;

    public void SetHoldAction(Action? action) => actionHold = action;

    public void SetUpAction(Action? action) => actionUp = action;

    protected override void OnPointerDown(Pointer pointer)
    {
        if (!IsClickable)
            return;
        isRunActionHold = false;
        holding = Run(Hold());
    }

    protected override void OnPointerUp(Pointer pointer)
    {
        // Worked out before the routine is cleared; a release without an accepted press finds null
        // and is no tap.
        var isTap = holding is not null && !isRunActionHold;
        holding?.Stop();
        holding = null;
        if (IsClickable && isTap)
            actionUp?.Invoke();
    }

    IEnumerator<Wait> Hold()
    {
        for (var holdTime = 0f; holdTime <= HoldDuration; holdTime += Time.Delta)
        {
            yield return Wait.Frame;
            if (!IsClickable)
                yield break;
        }
        // Set before the action runs, so the release that follows is not taken for a tap.
        isRunActionHold = true;
        actionHold?.Invoke();
    }
}
