using System.Globalization;

namespace Tessaroo.Popups;

/// <summary>Starts the quests afresh on a new day or week, and orders them for the player.</summary>
static class QuestCalendar
{
    const string DATE_TIME_DAILY = "pref_datetime_daily_quest";
    const string DATE_TIME_WEEKLY = "pref_datetime_weekly_quest";
    const int FewestSorted = 4;

    public static void ResetIfDue(DataQuest quests)
    {
        var now = Time.Now;
        Reset(quests.DailyQuest, DATE_TIME_DAILY, last => last.Date != now.Date);
        Reset(quests.WeeklyQuest, DATE_TIME_WEEKLY, last => last.Year != now.Year || WeekOf(now) > WeekOf(last));
    }

    /// <summary>Claimable quests first, the latest in front; then the others, the nearest to completion first.</summary>
    public static void Sort(Quest[] quests)
    {
        if (quests.Length < FewestSorted)
            return;
        var waiting = quests.Where(quest => !quest.IsClaimable).OrderByDescending(quest => (float)quest.current / quest.Require);
        quests.Where(quest => quest.IsClaimable).Reverse().Concat(waiting).ToArray().CopyTo(quests, 0);
    }

    static void Reset(Quest[] quests, string dateKey, Func<DateTime, bool> isOver)
    {
        // A reset dated ahead of a clock turned back stands until the clock has passed it.
        if (KePrefs.GetDate(dateKey) is { } last && (last > Time.Now || !isOver(last)))
            return;
        foreach (var quest in quests)
            (quest.current, quest.level) = (0, 0);
        KePrefs.SetDate(dateKey, Time.Now);
    }

    static int WeekOf(DateTime date) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Monday);
}
