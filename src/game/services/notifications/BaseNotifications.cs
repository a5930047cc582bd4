namespace Tessaroo.Services;

/// <summary>The texts of one series of reminders, and the preference that holds a repeating one's id.</summary>
public readonly record struct NotificationProperties(string Identifier, string Title, string Body);

/// <summary>The game's reminders: their texts, in the language of the moment they were set up, and their ids.</summary>
public abstract class BaseNotifications
{
    protected readonly NotificationProperties DailyProperties = Texts("daily", "♠♣♦♥");
    protected readonly NotificationProperties MonthlyProperties = Texts("monthly", "♠♣♦♥");
    protected readonly NotificationProperties NextFlightProperties = Texts("next_flight", " ✈️✈️✈️");
    protected readonly DataNofications m_Nofications = Json.Read<DataNofications>(Assets.Text("Json/MobileNotificationIDs"));

    /// <summary>Null until the end of loading.</summary>
    public static BaseNotifications? Instance => Engine.Current.Published<BaseNotifications>();

    public static void OnInitialization()
    {
        BaseNotifications notifications = new DesktopNotifications();
        Engine.Current.Publish(notifications);
        notifications.OnStart();
    }

    /// <summary>Schedules the reminders that the next free flight, <paramref name="cooldown"/> seconds away, is ready.</summary>
    public abstract void OnPushNextFlight(double cooldown);

    protected abstract void OnStart();

    static NotificationProperties Texts(string series, string flourish) => new(
        $"{series}_notification",
        $"notification_{series}_title".GetLocalizeText() + flourish,
        $"notification_{series}_body".GetLocalizeText());
}

/// <summary>One entry for each reminder of the next-flight series.</summary>
public sealed class DataNofications
{
    public NotificationKeys[] NextFlightNotification = [];
}

/// <summary>The name of the preference that holds a scheduled reminder's id.</summary>
public struct NotificationKeys
{
    public string id;
}
