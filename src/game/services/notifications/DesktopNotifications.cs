/*
 * Books reminders on NotificationSchedule, using preferences to remember the id last given out for
 * each one. OnStart empties the schedule and books the repeating reminders, while OnPushNextFlight
 * books the flight series. Both go through Send, where the status of the stored id decides what
 * happens.
 */
namespace Tessaroo.Services;

/// <summary>Keeps the daily, monthly and next-flight reminders on the schedule.</summary>
sealed class DesktopNotifications : BaseNotifications
{
    const string Channel = "id_channel_0";
    const int NoId = -1;
    const int SecondsBetweenFlightReminders = 1800;
    const int DaysBetweenMonthlyReminders = 30;

    readonly NotificationSchedule schedule = NotificationSchedule.Instance;

    public override void OnPushNextFlight(double cooldown)
    {
        // Each entry's id is a preference key, not a schedule id. With a cooldown of 600,
        // successive entries fall due after 600, 2400 and 4200 seconds.
        foreach (var (index, entry) in m_Nofications.NextFlightNotification.Index())
            Send(entry.id, NextFlightProperties, Time.Now.AddSeconds(cooldown + SecondsBetweenFlightReminders * index));
    }

    protected override void OnStart()
    {
        schedule.CancelAll();
        // A player who is here needs no reminding.
        schedule.Received += schedule.Cancel;
        Send(DailyProperties.Identifier, DailyProperties, Time.Now.AddDays(1), repeatDays: 1);
        Send(MonthlyProperties.Identifier, MonthlyProperties, Time.Now.AddMonths(1), DaysBetweenMonthlyReminders);
    }

    void Send(string identifier, NotificationProperties properties, DateTime deliveryTime, int repeatDays = 0)
    {
        var notification = new Notification(Channel, properties.Title, properties.Body, deliveryTime, repeatDays);
        var id = KePrefs.GetInt(identifier, NoId);
        switch (schedule.StatusOf(id))
        {
            case NotificationStatus.Scheduled:
                schedule.Update(id, notification);
                break;
            case NotificationStatus.Delivered:
                schedule.Cancel(id);
                KePrefs.SetInt(identifier, NoId);
                break;
            // Covers an unknown id and also a service that is down, when Send still returns an id
            // but schedules nothing.
            default:
                KePrefs.SetInt(identifier, schedule.Send(notification));
                break;
        }
    }
}
