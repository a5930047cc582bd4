namespace Tessaroo.Services;

/// <summary>The outside services, each of which has a stand-in on the desktop.</summary>
public enum Service
{
    Analytics,
    RemoteConfig,
    Attribution,
    Ads,
    AdDisplay,
    Consent,
    Store,
    Notifications,
    SignIn,
    Social,
}

/// <summary>How a stand-in misbehaves when a test asks it to.</summary>
public enum Outage
{
    None,
    Fails,
    NeverAnswers,
}

/// <summary>What the stand-ins share: they answer later, as a real service would, and they can be made to fail.</summary>
public sealed class StandIns
{
    readonly Dictionary<Service, Outage> outages = [];

    public static StandIns Instance => Engine.Current.Single<StandIns>();

    public Outage this[Service service]
    {
        get => outages.GetValueOrDefault(service);
        set => outages[service] = value;
    }

    /// <summary>Answers on a later frame whether the service did what it was asked, unless it never answers.</summary>
    public static void Ask(Service service, Action<bool> answer)
    {
        var outage = Instance[service];
        if (outage != Outage.NeverAnswers)
            Engine.Current.Dispatcher.Post(() => answer(outage == Outage.None));
    }
}
