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

    bool isFetchingResult;

    public LoadingResult loadingState { get; private set; }

    protected abstract BackendUri URI_GET_REMAINING { get; }

    protected abstract BackendUri URI_GET_RESULT { get; }

    protected abstract string KEY_EPOCH_TIME_START { get; }

    protected abstract string KEY_EPOCH_TIME_END { get; }

    /// <summary>Holds the end of a finished season whose result has not been read yet.</summary>
    protected abstract string KEY_UNSETTLED_SEASON { get; }

    protected abstract string NOTICE_SEASON_NOT_STARTED_YET { get; }

    protected abstract string NOTICE_PENDING_REWARD { get; }

    /// <summary>The stored season has ended, by the server's time as last heard, else by this computer's.</summary>
    public bool IsSeasonOver => ServerClock.HasEnded(KEY_EPOCH_TIME_END);

    bool IsNewSeason => RemainingData.startEpochTime > MyPreferences.GetDouble(KEY_EPOCH_TIME_START)
        || RemainingData.endEpochTime > MyPreferences.GetDouble(KEY_EPOCH_TIME_END);

    bool IsUnsettled => KePrefs.HasKey(KEY_UNSETTLED_SEASON);

    public static string FormatRemaining(TimeSpan span) =>
        span.Days > 0 ? $"{span.Days}d:{span.Hours:d2}h:{span.Minutes:d2}m"
        : span.Hours > 0 ? $"{span.Hours:d2}h:{span.Minutes:d2}m:{span.Seconds:d2}s"
        : $"{span.Minutes:d2}m:{span.Seconds:d2}s";

    /// <summary>Starts a season check, unless one is running.</summary>
    public void onLoadRemainingTime()
    {
        if (loadingState == LoadingResult.IS_LOADING)
            return;
        (loadingState, isPending) = (LoadingResult.IS_LOADING, false);
        LoadRemainingTime(LoadTournamentResult);
    }

    /// <summary>Asks for the window and restarts the countdown. Without a window the callback hears of no result.</summary>
    public void LoadRemainingTime(Action<bool>? hasResultCallback = null) =>
        HttpController.GetRequest(homeMng, URI_GET_REMAINING, reply =>
        {
            var isKnown = TakeWindow(Read<TournamentChallenge>(reply));
            if (!isKnown && IsSeasonOver)
                EndCountdown();
            hasResultCallback?.Invoke(isKnown && RemainingData.hasResult);
        });

    /// <summary>The season may have ended while the game slept.</summary>
    public virtual void OnResumed() => LoadRemainingTime(LoadResult);

    /// <summary>Asked only with a sound reply, and once the player's id is known.</summary>
    protected abstract bool IsHasSeasonRewarded(string json);

    /// <summary>A reply that fails this test counts as none, and costs nobody a prize.</summary>
    protected virtual bool IsSoundResult(string json) => Read<object>(json) is not null;

    protected abstract void UpdateRemainingTime(TimeSpan span);

    /// <summary>The server has named the running season, which is stored now.</summary>
    protected virtual void OnSeasonKnown() { }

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
        ServerClock.Instance.Heard(window.currentEpochTime);
        if (!KePrefs.HasKey(KEY_EPOCH_TIME_START) || !KePrefs.HasKey(KEY_EPOCH_TIME_END))
            onSaveTimeline();
        else if (IsNewSeason)
            BeginSeason();
        if (!window.hasResult)
            KePrefs.DeleteKey(KEY_UNSETTLED_SEASON);
        OnSeasonKnown();
        routineRemainingTime.StopRoutine();
        notice.Clear();
        // A server clock set back before the window's start must not stretch the countdown past the season's length.
        var interval = Math.Min(window.endEpochTime - window.currentEpochTime, window.endEpochTime - window.startEpochTime);
        if (interval > 0)
            routineRemainingTime = homeMng.OnCountDown(interval, UpdateRemainingTime,
                () => Suspend(NOTICE_PENDING_REWARD, "text_come_back_later"));
        else
            Suspend(NOTICE_SEASON_NOT_STARTED_YET, "text_wait_a_moment");
        return true;
    }

    /// <summary>The season on show is over, though the server cannot say which one runs now.</summary>
    void EndCountdown()
    {
        routineRemainingTime.StopRoutine();
        UpdateRemainingTime(TimeSpan.Zero);
        Suspend(NOTICE_PENDING_REWARD, "text_come_back_later");
    }

    void Suspend(string reason, string advice)
    {
        isPending = true;
        notice.Show($"{reason.GetLocalizeText()}\n{advice.GetLocalizeText()}!");
    }

    /// <summary>The season is known now, and the panel need not wait for the last one's result.</summary>
    void LoadTournamentResult(bool hasResult)
    {
        loadingState = LoadingResult.NONE;
        LoadResult(hasResult);
    }

    void LoadResult(bool hasResult)
    {
        // Without the player's id nobody would be found in the result. The next opening asks again.
        if (!hasResult || !IsUnsettled || !GamesServices.Instance.IsSignedIn || isFetchingResult)
            return;

        isFetchingResult = true;
        HttpController.GetRequest(homeMng, URI_GET_RESULT, reply =>
        {
            isFetchingResult = false;
            if (reply is null || !IsSoundResult(reply) || !IsUnsettled || loadingState != LoadingResult.NONE)
                return;
            loadingState = IsHasSeasonRewarded(reply) ? LoadingResult.HAS_REWARDED : LoadingResult.END_SEASON;
            homeMng.Run(SettleWhenIdle());
        });
    }

    /// <summary>The new season's record starts in the frame its window is heard of; the last one's result is read apart.</summary>
    void BeginSeason()
    {
        KePrefs.SetString(KEY_UNSETTLED_SEASON, KePrefs.GetString(KEY_EPOCH_TIME_END));
        onSaveTimeline();
        onRefreshData();
    }

    void onSaveTimeline()
    {
        MyPreferences.SetDouble(KEY_EPOCH_TIME_START, RemainingData.startEpochTime);
        MyPreferences.SetDouble(KEY_EPOCH_TIME_END, RemainingData.endEpochTime);
    }
}
