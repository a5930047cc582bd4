/*
 * Runs the flight button as a gate that is either closed, with a countdown or an away sign, or
 * open with an action to run. RecheckFlightReward picks the helper flight or the regular
 * countdown. A booked flight goes through TakeOff, then HomeManager.onFlight, then onReturnPlane,
 * which parks the small plane and starts the next countdown. The stored dates hold the moment of
 * the last booking, from which the waits are measured.
 */
using static Tessaroo.Foundation.PreferencesKey;

namespace Tessaroo.Home;

// The flight button: its countdown, the daily helper flight, and the small plane's going and coming.
public sealed partial class PanelMain
{
    const float TaxiSeconds = 2;

    static readonly Vector2 Runway = new(400, 100);
    static readonly Vector2 HelperRunway = new(360, 80);
    static readonly Vector2 Approach = new(-150, -220);
    static readonly Colour Waiting = new(0, 1, 0);
    static readonly Colour Ready = new(1, 0.92156863f, 0.015686275f);

    /// <summary>
    /// Replaced by OpenGate. CloseGate leaves it in place and only makes the button unresponsive.
    /// </summary>
    Action? flightAction;
    /// <summary>
    /// True from TakeOff until ParkPlane, so that a recheck in between cannot reopen the gate while
    /// the plane is away.
    /// </summary>
    bool isFlying;

    Node SmallPlane => Part("btnFlight", "icPlane");
    Node FlightSign => Part("btnFlight", "targetGraphic");
    Label FlightLabel => Text("tmpCooldownFlight");

    /// <summary>Offers the helper flight if it is due, and otherwise counts down to the next regular one.</summary>
    public void RecheckFlightReward()
    {
        // FlightHelper opens the gate itself when it returns true, so the regular countdown must
        // not start after it.
        if (!isFlying && !FlightHelper())
            ReloadNextFlight();
    }

    public void onReturnPlane()
    {
        SmallPlane.onActive();
        SmallPlane.DOScale(0, 1).Play();
        SmallPlane.DOAnchoredMove(Approach, FlightTemplates.Gate).SetDuration(TaxiSeconds).OnComplete(() =>
        {
            ParkPlane();
            ReloadNextFlight();
        }).Play();
    }

    /// <summary>
    /// Stops the plane's running animations before placing it, since they would otherwise move it
    /// off the gate again.
    /// </summary>
    void ParkPlane()
    {
        isFlying = false;
        SmallPlane.DOKill();
        SmallPlane.onActive();
        (SmallPlane.AnchoredPosition, SmallPlane.LocalScale) = (FlightTemplates.Gate, Vector3.One);
    }

    void ReloadNextFlight()
    {
        CloseGate();
        var interval = RemoteConfigHelper.GetIntervalFlight();

        // A new player's first flight comes after a quarter of the wait.
        TimerHelper.InitializeOnce(TIME_NEXT_FLIGHT, Time.Now.AddMinutes(interval * -3L / 4));
        // The stored date is the start of the wait. With an interval of 60 minutes, a new player's
        // date is set 45 minutes back, which leaves 15.
        var remaining = StoredTime.Left(TIME_NEXT_FLIGHT, TimeSpan.FromMinutes(interval)).TotalSeconds;
        FlightLabel.Run(CooldownTime(remaining));
        if (remaining > 0)
            BaseNotifications.Instance?.OnPushNextFlight(remaining);
    }

    /// <summary>
    /// Runs on the label, which is how CloseGate can stop it.
    /// </summary>
    IEnumerator<Wait> CooldownTime(double totalSeconds)
    {
        FlightLabel.Colour = Waiting;
        yield return Wait.For(Cooldown.Tick(totalSeconds, ShowCooldown));
        onNextFlightAvailable();
    }

    void ShowCooldown(TimeSpan left)
    {
        // Below one hour the hours are left out, as in 59:05. The total hours are used, so a wait
        // of 26 hours shows 26 and does not wrap to 2.
        var format = left.TotalHours < 1 ? "{0}\n<size=60>{2:D2}:{3:D2}</size>" : "{0}\n<size=60>{1}:{2:D2}:{3:D2}</size>";
        FlightLabel.SetString(format, "text_next_flight".GetLocalizeText(), (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    void onNextFlightAvailable()
    {
        OpenGate("text_flight_now", () =>
        {
            homeMng.BookFlight();
            TakeOff(Runway);
        });

        // The step ends only by the button, so it must not start while the panel is busy or on its way out.
        if (cgMain.TakesInput && queueAutoPopup.Count == 0 && !homeMng.LoadingIndicator.IsActive)
            Tutorial.onFirstFlight();
    }

    bool FlightHelper()
    {
        // A player without a stored date gets yesterday's, so the very first day already counts as
        // new.
        TimerHelper.InitializeOnce(PREF_DATE_TIME_FLIGHT_HELPER, Time.Now.Date.AddDays(-1));
        if (!IsShortOfCoins || !IsNewDay(PREF_DATE_TIME_FLIGHT_HELPER))
            return false;
        // Stops a running regular countdown, which would overwrite the helper's label and later
        // replace its action.
        CloseGate();
        OpenGate("text_flight_helper", OfferHelperFlight);
        return true;
    }

    /// <summary>
    /// Nothing is booked until the popup reports the reward as earned; until then the gate stays
    /// open and the offer can be opened again.
    /// </summary>
    void OfferHelperFlight() => homeMng.OpenPopup<Popups.PopupFlightHelper>(PopupKey.POPUP_FLIGHT_HELPER).onEarnedReward =
        () =>
        {
            homeMng.BookHelperFlight();
            TakeOff(HelperRunway);
        };

    void OpenGate(string textKey, Action action)
    {
        (flightAction, BtnFlight.Get<Button>().Interactable) = (action, true);
        FlightLabel.SetLocalizeText(textKey).AddSize(50).Colour = Ready;
        FlightSign.SetPulsing(true);
    }

    void CloseGate()
    {
        BtnFlight.Get<Button>().Interactable = false;
        FlightLabel.StopRoutines();
        FlightSign.SetPulsing(false);
    }

    /// <summary>
    /// The flight must be booked before this call, because onFlight takes its cargo from what is
    /// booked. The gate closes before the plane moves, so a second tap cannot book another flight.
    /// </summary>
    void TakeOff(Vector2 runway)
    {
        isFlying = true;
        CloseGate();
        FlightLabel.SetLocalizeText("text_flight_away").AddSize(40).Colour = Palette.White;
        SmallPlane.DOAnchoredMove(FlightTemplates.Gate, runway).SetCurve(PresetCurves.InMiddleBounce).SetDuration(TaxiSeconds)
            .OnComplete(() =>
            {
                SmallPlane.onDeactive();
                homeMng.onFlight();
            }).Play();
        AudioUtilities.PlaySound("UI/Flight Now Sound");
    }
}
