namespace Tessaroo.Services;

/// <summary>Starts the social service when its scene starts and reports that the app is active, to the event journal.</summary>
public sealed class SocialInitialize : Component
{
    protected override void OnStarted() => StandIns.Ask(Service.Social, isInitialized =>
    {
        if (!isInitialized)
        {
            Log.Error("Failed to initialise the social service.");
            return;
        }
        Log.Info("The social service is initialised.");
        EventJournal.Instance.Write(new("activate_app") { Service = Service.Social });
    });
}
