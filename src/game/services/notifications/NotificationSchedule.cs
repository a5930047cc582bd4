namespace Tessaroo.Services;

/// <summary>A reminder; one that does not repeat has 0 for <paramref name="RepeatDays"/>.</summary>
public sealed record Notification(string Channel, string Title, string Body, DateTime DeliveryTime, int RepeatDays);

/// <summary>What has become of a reminder.</summary>
public enum NotificationStatus
{
    Unavailable,
    Unknown,
    Scheduled,
    Delivered,
}

/// <summary>Stands in for a notification service. It keeps the schedule, but a closed game raises nothing.</summary>
public sealed class NotificationSchedule
{
    const string LastIdKey = "notification_last_id";

    readonly Dictionary<int, Notification> scheduled = [];
    readonly HashSet<int> delivered = [];

    public NotificationSchedule() => ServiceHost.Instance.Run(DeliverWhenDue());

    /// <summary>Carries the id of a reminder that has come due.</summary>
    public event Action<int>? Received;

    public static NotificationSchedule Instance => Engine.Current.Single<NotificationSchedule>();

    public IReadOnlyDictionary<int, Notification> Scheduled => scheduled;

    static bool IsUp => StandIns.Instance[Service.Notifications] == Outage.None;

    public NotificationStatus StatusOf(int id) =>
        !IsUp ? NotificationStatus.Unavailable
        : scheduled.ContainsKey(id) ? NotificationStatus.Scheduled
        : delivered.Contains(id) ? NotificationStatus.Delivered
        : NotificationStatus.Unknown;

    /// <summary>Ids go on from run to run, so that one stored in an earlier run never names another reminder.</summary>
    public int Send(Notification notification)
    {
        var id = KePrefs.GetCount(LastIdKey, StoredCount.Limit) + 1;
        KePrefs.SetInt(LastIdKey, id);
        Update(id, notification);
        return id;
    }

    public void Update(int id, Notification notification)
    {
        if (!IsUp)
            return;
        scheduled[id] = notification;
        Report("scheduled", id, $"{notification.DeliveryTime:s} {notification.Title}");
    }

    public void Cancel(int id)
    {
        if (scheduled.Remove(id) | delivered.Remove(id))
            Report("cancelled", id, "");
    }

    public void CancelAll()
    {
        scheduled.Clear();
        delivered.Clear();
    }

    static void Report(string what, int id, string detail) =>
        EventJournal.Instance.Write(new($"notification_{what}", $"{id}", detail) { Service = Service.Notifications });

    IEnumerator<Wait> DeliverWhenDue()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            foreach (var (id, notification) in scheduled)
                if (notification.DeliveryTime <= Time.Now)
                {
                    Deliver(id, notification);
                    break;
                }
        }
    }

    void Deliver(int id, Notification notification)
    {
        if (notification.RepeatDays > 0)
            scheduled[id] = notification with { DeliveryTime = notification.DeliveryTime.AddDays(notification.RepeatDays) };
        else if (scheduled.Remove(id))
            delivered.Add(id);
        Report("delivered", id, notification.Title);
        Received?.Invoke(id);
    }
}
