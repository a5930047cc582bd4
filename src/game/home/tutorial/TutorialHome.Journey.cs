/*
 * Each entry point returns false if its key is saved, else shows a text through Explain and leaves
 * the rest to callbacks, one of which calls Finish to save the key and hide the overlay. A true
 * result means started, not finished.
 */
using static Tessaroo.Foundation.LocalizedKey;
using static Tessaroo.Home.TutorialKey;

namespace Tessaroo.Home;

// The steps of the journey itself: the first level, the next stage and the first flight.
public sealed partial class TutorialHome
{
    public bool onFirstPlay()
    {
        if (IsDone(FIRST_TIME_PLAY))
            return false;
        Explain(tut_first_open.GetLocalizeText(), Anchor.Centre, new(0, 150));
        // Must follow Explain, which clears onTypingStopped. The tap that ends the first text
        // types a second, and the arrow to the play button waits for that one.
        onTypingStopped = () => onSetDetail(tut_first_open_click.GetLocalizeText(), () =>
        {
            var play = homeMng.panelMain.BtnPlay;
            AwaitClick(play, Above(play), 0, () =>
            {
                Finish(FIRST_TIME_PLAY);
                AnalyticsEventHelper.onUnlockStage(0);
            });
        });
        return true;
    }

    /// <param name="onResult">Runs when the player has tapped the text away.</param>
    public bool onNextStage(Action onResult)
    {
        if (IsDone(NEXT_STAGE) || IsVisible)
            return false;
        Explain(tut_next_stage.GetLocalizeText(), Anchor.Centre, Vector2.Zero);
        onTypingStopped = () =>
        {
            // Two keys are saved: IsStageMarked reads FIRST_STAGE, while this step's own guard
            // reads NEXT_STAGE.
            onSave(FIRST_STAGE);
            Finish(NEXT_STAGE);
            onResult();
        };
        return true;
    }

    public bool onFirstFlight()
    {
        if (IsDone(FIRST_FLIGHT) || IsVisible)
            return false;
        var flight = homeMng.panelMain.BtnFlight;
        Explain(tut_first_flight.GetLocalizeText(), Anchor.Centre, new(0, 100),
            () => AwaitClick(flight, flight.Position + new Vector3(-2.25f, 1.25f, 0), 45, () => Finish(FIRST_FLIGHT)));
        return true;
    }
}
