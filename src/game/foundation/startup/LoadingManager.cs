namespace Tessaroo.Foundation;

/// <summary>Runs the loading bar after the intro, and sees to it that the player gets home whatever the services do.</summary>
public sealed class LoadingManager : Component
{
    const int SetUpPercent = 10;
    const int AttributionPercent = 50;
    const int ServicesPercent = 85;
    const int FullPercent = 100;
    const float WatchdogSeconds = 5;

    Slider sldLoading = null!;
    Label tmpPercentLoad = null!;
    Routine? bar, watchdog, finalSteps;

    public required Node m_Canvas { get; init; }

    public void OnAnimationDone()
    {
        sldLoading.onActive();
        MyApplication.AttachApplication(OnStart);
    }

    protected override void OnCreated()
    {
        sldLoading = m_Canvas.FindDeepChilds<Slider>("LoadingProgress");
        tmpPercentLoad = sldLoading.FindDeepChilds<Label>("tmpPercentLoad");
        sldLoading.MaxValue = FullPercent;
        _ = MySceneManager.Instance;
        ShowFPS.AttachIfWanted();
        // The home screen applies the player's choices, but the intro's jingle comes before it.
        if (!KePrefs.GetBool(PreferencesKey.SOUND, true))
            AudioUtilities.SoundVolumeOff();
    }

    static void LoadHome() => MySceneManager.Instance.LoadScene("Home");

    void OnStart()
    {
        bar = Run(PreloadAsync());
        watchdog = Run(MaxDuration());
    }

    IEnumerator<Wait> PreloadAsync()
    {
        for (var percent = 2; percent <= FullPercent; percent++)
        {
            sldLoading.Value = percent;
            tmpPercentLoad.SetString("{0}%", percent);
            if (percent == SetUpPercent)
                LoadingSteps.SetUpFoundation();
            else if (percent == AttributionPercent)
                Attribution.SendEvent("af_season", "af_season_start", "1");
            else if (percent == ServicesPercent)
                yield return Wait.Until(() => LoadingSteps.AreServicesReady);
            yield return Wait.Frame;
        }
        yield return FinalSteps();

        Log.Info("Loading Done...!");
        watchdog?.Stop();
        AnalyticsEventHelper.onScreenLoading();
        if (RemoteConfigHelper.LastVersionCode > CommunityUtils.GetVersionCode())
            m_Canvas.FindDeepChilds<UpdatePrompt>("PopupRequireUpdate").ShowPopupUpdate(LoadHome);
        else
            LoadHome();
    }

    IEnumerator<Wait> MaxDuration()
    {
        yield return Wait.Seconds(WatchdogSeconds);
        bar?.Stop();
        yield return FinalSteps();
        LoadHome();
    }

    // A routine of their own, so that the watchdog waits for steps that the bar has begun instead of repeating them.
    Wait FinalSteps() => Wait.For(finalSteps ??= Run(LoadingSteps.onFinallyLoading()));
}
