namespace Tessaroo.Services;

/// <summary>Stands in for an install-attribution service: its events go to the event journal.</summary>
public static class Attribution
{
    public static void SendEvent(string eventName, string key, string value) =>
        EventJournal.Instance.Write(new(eventName, key, value) { Service = Service.Attribution });
}
