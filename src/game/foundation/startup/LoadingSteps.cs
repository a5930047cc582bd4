/*
 * Holds the start-up steps that LoadingManager and Rehearsal share: the foundation first, then a
 * wait for the services, then the final steps, though the loading screen's watchdog may begin the
 * final steps before the services are ready.
 */
namespace Tessaroo.Foundation;

/// <summary>The work behind the loading bar.</summary>
public static class LoadingSteps
{
    public static bool AreServicesReady =>
        AnalyticsController.Instance.isAnalyticsInitialized && IAPController.Instance.IsInitialized;

    public static void SetUpFoundation()
    {
        CacheReward.SetUp();
        QuestNotification.SetUp();
        PreloadAssets.OnInititalization();
    }

    /// <summary>What happens at 100 percent.</summary>
    public static IEnumerator<Wait> onFinallyLoading()
    {
        DataManager.OnInititalization();
        yield return Wait.For(AppLang.GetInstance().Initialize());
        BaseNotifications.OnInitialization();
        Lasting.Get<ConsentManager>();
        // Read only after DataManager's own initialisation above; a player without PVP gets no
        // client here.
        if (DataManager.Instance.IsPVPUnlocked)
            Lasting.Get<Pvp.TessarooClient>();
    }
}
