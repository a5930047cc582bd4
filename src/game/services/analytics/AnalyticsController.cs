/*
 * Runs a chain of callbacks: first the analytics service is asked for, then remote configuration,
 * then the values are fetched. Success and failure of the later steps both meet in FetchComplete,
 * which activates what arrived and raises the flag.
 */
namespace Tessaroo.Services;

/// <summary>Starts analytics and fetches the remote values, once per run.</summary>
public sealed class AnalyticsController
{
    public static AnalyticsController Instance => Engine.Current.Single<AnalyticsController>();

    /// <summary>The fetch has ended, well or badly. Stays false when the service cannot even start.</summary>
    public bool isAnalyticsInitialized { get; private set; }

    public void OnInitialization() => StandIns.Ask(Service.Analytics, isAvailable =>
    {
        if (!isAvailable)
        {
            Log.Error("Could not resolve all analytics dependencies: UnavailableOther");
            return;
        }
        FetchDataAsync();
        AnalyticsEventHelper.onScreenLoading();
    });

    void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        StandIns.Ask(Service.RemoteConfig, isReachable =>
        {
            if (isReachable)
                ServiceHost.Instance.Run(AwaitFetch(RemoteSource.Fetch()));
            else
                FetchComplete(null);
        });
    }

    IEnumerator<Wait> AwaitFetch(Task<Dictionary<string, string>?> fetch)
    {
        yield return Wait.For(fetch);
        FetchComplete(fetch.Result);
    }

    /// <summary>
    /// Null means failure, while an empty dictionary, as when no location is set, still counts as
    /// success.
    /// </summary>
    void FetchComplete(Dictionary<string, string>? fetched)
    {
        if (fetched is null)
            Log.Error("Fetch encountered an error.");
        else
        {
            Log.Info("Fetch completed successfully!");
            RemoteValues.Instance.Activate(fetched);
            Log.Info($"Remote data loaded and ready (last fetch time {Time.Now:s}).");
        }
        // Set after either outcome and after activation, so code that sees the flag finds fetched
        // values already in place; DataManager is called even without them.
        isAnalyticsInitialized = true;
        DataManager.Instance.GetRemoteDefaultValue();
    }
}
