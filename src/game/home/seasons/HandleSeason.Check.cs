namespace Tessaroo.Home;

/// <summary>What the season check has found.</summary>
public enum LoadingResult
{
    NONE,
    IS_LOADING,
    END_SEASON,
    HAS_REWARDED,
}

// Asking the backend which season runs, and what the last one came to.
public abstract partial class HandleSeason
{
    TournamentChallenge RemainingData = new();
    Routine? routineRemainingTime;

    /// <summary>The countdown has run out, or no season runs.</summary>
    bool isPending;

    /// <summary>A season has ended, but its result could not be read yet.</summary>
    bool isUnsettled;

    public LoadingResult loadingState { get; private set; }

    protected abstract BackendUri URI_GET_REMAINING { get; }

    protected abstract BackendUri URI_GET_RESULT { get; }

    protected abstract string KEY_EPOCH_TIME_START { get; }

    protected abstract string KEY_EPOCH_TIME_END { get; }

    protected abstract string NOTICE_SEASON_NOT_STARTED_YET { get; }

    protected abstract string NOTICE_PENDING_REWARD { get; }

    bool IsNewSeason => RemainingData.startEpochTime > MyPreferences.GetDouble(KEY_EPOCH_TIME_START)
        || RemainingData.endEpochTime > MyPreferences.GetDouble(KEY_EPOCH_TIME_END);

    public static string FormatRemaining(TimeSpan span) =>
        span.Days > 0 ? $"{span.Days}d:{span.Hours:d2}h:{span.Minutes:d2}m"
        : span.Hours > 0 ? $"{span.Hours:d2}h:{span.Minutes:d2}m:{span.Seconds:d2}s"
        : $"{span.Minutes:d2}m:{span.Seconds:d2}s";

    /// <summary>Starts a season check, unless one is running.</summary>
    public void onLoadRemainingTime()
    {
        if (loadingState == LoadingResult.IS_LOADING)
            return;
        (loadingState, isPending, isUnsettled) = (LoadingResult.IS_LOADING, false, false);
        LoadRemainingTime(LoadTournamentResult);
    }

    /// <summary>Asks for the window and restarts the countdown. Without a window the callback hears of no result.</summary>
    public void LoadRemainingTime(Action<bool>? hasResultCallback = null) =>
        HttpController.GetRequest(homeMng, URI_GET_REMAINING, reply =>
        {
            var hasResult = TakeWindow(Read<TournamentChallenge>(reply)) && RemainingData.hasResult;
            hasResultCallback?.Invoke(hasResult);
        });

    public virtual void OnResumed() => LoadRemainingTime();

    /// <summary>Asked only with a sound reply, and once the player's id is known.</summary>
    protected abstract bool IsHasSeasonRewarded(string json);

    /// <summary>A reply that fails this test counts as none, and costs nobody a prize.</summary>
    protected virtual bool IsSoundResult(string json) => Read<object>(json) is not null;

    protected abstract void UpdateRemainingTime(TimeSpan span);

    protected static T? Read<T>(string? reply) where T : class => reply is null ? null : Protocol.Wire.Read<T>(reply);

    static bool IsEpoch(double seconds) => seconds is > 0 and <= int.MaxValue;

    bool TakeWindow(TournamentChallenge? window)
    {
        if (window is { startEpochTime: < 0 } or { endEpochTime: < 0 })
            Suspend(NOTICE_SEASON_NOT_STARTED_YET, "text_wait_a_moment");
        if (window is null || !IsEpoch(window.startEpochTime) || !IsEpoch(window.endEpochTime)
            || !IsEpoch(window.currentEpochTime))
            return false;

        RemainingData = window;
        if (!KePrefs.HasKey(KEY_EPOCH_TIME_START) || !KePrefs.HasKey(KEY_EPOCH_TIME_END))
            onSaveTimeline();
        isUnsettled = window.hasResult && IsNewSeason;
        routineRemainingTime.StopRoutine();
        notice.Clear();
        var interval = window.endEpochTime - window.currentEpochTime;
        if (interval > 0)
            routineRemainingTime = homeMng.OnCountDown(interval, UpdateRemainingTime,
                () => Suspend(NOTICE_PENDING_REWARD, "text_come_back_later"));
        else
            Suspend(NOTICE_SEASON_NOT_STARTED_YET, "text_wait_a_moment");
        return true;
    }

    void Suspend(string reason, string advice)
    {
        isPending = true;
        notice.Show($"{reason.GetLocalizeText()}\n{advice.GetLocalizeText()}!");
    }

    void LoadTournamentResult(bool hasResult)
    {
        // Without the player's id nobody would be found in the result. The next opening asks again.
        if (!hasResult || !IsNewSeason || !GamesServices.Instance.IsSignedIn)
        {
            loadingState = LoadingResult.NONE;
            return;
        }

        HttpController.GetRequest(homeMng, URI_GET_RESULT, reply => loadingState =
            reply is null || !IsSoundResult(reply) ? LoadingResult.NONE
            : IsHasSeasonRewarded(reply) ? LoadingResult.HAS_REWARDED
            : LoadingResult.END_SEASON);
    }

    void onSaveTimeline()
    {
        isUnsettled = false;
        MyPreferences.SetDouble(KEY_EPOCH_TIME_START, RemainingData.startEpochTime);
        MyPreferences.SetDouble(KEY_EPOCH_TIME_END, RemainingData.endEpochTime);
    }
}
