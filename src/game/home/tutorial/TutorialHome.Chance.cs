/*
 * Leads the player to the lucky wheel and the slot machine, in two stages that share one key.
 * Focus first points at the button on the home screen and saves nothing; the popup's own step then
 * explains the spin, and its Finish saves the key. Until that spin, both stages may start again.
 */
using Tessaroo.Popups;
using static Tessaroo.Foundation.LocalizedKey;
using static Tessaroo.Home.TutorialKey;

namespace Tessaroo.Home;

// The first spins of the lucky wheel and the slot machine.
public sealed partial class TutorialHome
{
    const int WheelLevel = 5;
    const float SpinArrowHeight = 1.25f;

    /// <summary>
    /// Level 5 exactly: at level 6 the hint is no longer given, even if the key is unsaved.
    /// </summary>
    public bool onFocusSpin() => DataManager.Instance.CurrentLevel == WheelLevel
        && Focus(LUCKY_WHEEL, homeMng.panelMain.BtnLuckyWheel, "text_lucky_wheel");

    public bool onFocusSlotMachine() => Focus(SLOT_MACHINE, homeMng.panelMain.BtnSlotMachine, "text_slot_machine");

    public bool onLuckyWheelTutorial(PopupLuckyWheel popup)
    {
        if (IsDone(LUCKY_WHEEL))
            return false;
        var spin = popup.BtnSpin.Node;
        Explain(tut_lucky_wheel.GetLocalizeText(), Anchor.Centre, new(-360, -260), width: 1080, typed: () =>
        {
            Lift(popup.Panel.FindDeepChilds("icGoldenTicket"));
            // From the wheel's side: beneath the button the arrow would hide the ad's "x2 rewards".
            AwaitClick(spin, spin.Position + new Vector3(-2.3f * SpinArrowHeight, 0, 0), 90, () => Finish(LUCKY_WHEEL));
        });
        return true;
    }

    public bool onSlotMachineTutorial(PopupSlotMachine popup)
    {
        if (IsDone(SLOT_MACHINE))
            return false;
        var spin = popup.BtnSpin.Node;
        Explain(tut_slot_machine.GetLocalizeText(), Anchor.Centre, new(0, 220), typed: () =>
        {
            onSetArrow(spin.Position + new Vector3(2 * SpinArrowHeight, 0, 0), 270);
            Lift(popup.Panel.FindDeepChilds("ChipTaskbar"), spin);
            // The spin button is lifted without AwaitClick here, so no click listener is added:
            // the popup's own callback ends the step.
            popup.onNextSpin = () => Finish(SLOT_MACHINE);
        });
        return true;
    }
}
