namespace Tessaroo.Foundation;

/// <summary>A step of a quest that is worth a banner; <paramref name="title"/> is a localisation key.</summary>
public readonly record struct InfoNotify(string title, Quest quest, int earlyValue, int endValue);

/// <summary>Counts progress towards the quests and queues the steps that the banner is to show.</summary>
public sealed class QuestNotification
{
    enum Banner { AtCompletion, AtHalfAndCompletion, AtEveryStep }

    enum InMatch { Counted, OnOwnTurn, Ignored }

    readonly Queue<InfoNotify> InfoNotifyQueue = new();

    public QuestNotification() => Log.Info("Initializing QuestNotification.");

    /// <summary>Raised after every counted request: the banner's cue to ask for <see cref="Deployment"/> if it is idle.</summary>
    public event Action? Requested;

    public static QuestNotification Instance => Engine.Current.Single<QuestNotification>();

    /// <summary>Levels lost since the quest of winning with few losses last started over.</summary>
    public static int CountLevelLose
    {
        get => KePrefs.GetCount(PreferencesKey.PREF_SAVE_LOSE, StoredCount.Limit);
        set => KePrefs.SetCount(PreferencesKey.PREF_SAVE_LOSE, value, StoredCount.Limit);
    }

    /// <summary>Set by the room client. Both players' moves are played on each desk, and only the player's own count.</summary>
    public Func<bool> CheckIsMyTurn { get; set; } = () => false;

    static DataManager Data => DataManager.Instance;

    public static void SetUp()
    {
        _ = Instance;
        Log.Info("Initialize QuestNotification Done.");
    }

    public void RequestDaily(DailyQuestKey questKey, int amount)
    {
        var (banner, inMatch) = RulesOf(questKey);
        if (Counts(amount, inMatch))
            Request(Data.DataQuest[questKey], "text_daily_quest", amount, banner);
    }

    public void RequestWeekly(WeeklyQuestKey questKey, int amount)
    {
        var (banner, inMatch) = RulesOf(questKey);
        if (!Counts(amount, inMatch))
            return;
        var quest = Data.DataQuest[questKey];
        Request(quest, "text_weekly_quest", amount, banner);
        if (questKey == WeeklyQuestKey.WIN_LOSING_LESS && quest.current == quest.Require)
            CountLevelLose = 0;
    }

    /// <summary>Adds progress with none of a key's rules: every step towards the requirement gets a banner.</summary>
    public void Request(Quest quest, string title, int amount) => Request(quest, title, amount, Banner.AtEveryStep);

    /// <summary>Takes the next step to show, dropping those that a reset of their quest has overtaken.</summary>
    public InfoNotify? Deployment()
    {
        while (InfoNotifyQueue.TryDequeue(out var info))
            if (info.earlyValue < info.quest.Require)
                return info;
        return null;
    }

    void Request(Quest quest, string title, int amount, Banner banner)
    {
        var earlyValue = quest.current;
        var endValue = Math.Min(earlyValue + amount, quest.Require);
        Data.UpdateQuestProgress(quest, amount);
        // A step may pass a mark rather than land on it: many spare cards are counted at once.
        var half = Math.Max(1, quest.Require / 2);
        var worthTelling = banner switch
        {
            Banner.AtCompletion => endValue == quest.Require,
            Banner.AtHalfAndCompletion => endValue / half > earlyValue / half || endValue == quest.Require,
            _ => true,
        };
        if (worthTelling && earlyValue < quest.Require)
            InfoNotifyQueue.Enqueue(new(title, quest, earlyValue, endValue));
        Requested?.Invoke();
    }

    bool Counts(int amount, InMatch inMatch) =>
        amount != 0 && !isExceptModePVP(inMatch) && !Data.reviewTutorial.IsTutorialRunning;

    bool isExceptModePVP(InMatch inMatch) =>
        Data.GameMode == GameMode.PVP && (inMatch == InMatch.Ignored || inMatch == InMatch.OnOwnTurn && !CheckIsMyTurn());

    static (Banner, InMatch) RulesOf(DailyQuestKey key) => key switch
    {
        DailyQuestKey.COLLECT_BLACK_CARD or DailyQuestKey.COLLECT_RED_CARD => (Banner.AtCompletion, InMatch.OnOwnTurn),
        DailyQuestKey.USE_WILD_CARD => (Banner.AtCompletion, InMatch.Counted),
        DailyQuestKey.GET_STREAKS or DailyQuestKey.COLLECT_ACE_CARD => (Banner.AtHalfAndCompletion, InMatch.OnOwnTurn),
        DailyQuestKey.SAVE_CARD_IN_HAND_DAILY => (Banner.AtHalfAndCompletion, InMatch.Counted),
        _ => (Banner.AtCompletion, InMatch.Ignored),
    };

    static (Banner, InMatch) RulesOf(WeeklyQuestKey key) => key switch
    {
        WeeklyQuestKey.GET_STREAKS_WITHOUT_HELP or WeeklyQuestKey.COLLECT_KING_CARD =>
            (Banner.AtHalfAndCompletion, InMatch.OnOwnTurn),
        WeeklyQuestKey.CONSECUTIVE_LEVELS_WITHOUT_HELP or WeeklyQuestKey.WIN_LOSING_LESS =>
            (Banner.AtCompletion, InMatch.Ignored),
        _ => (Banner.AtEveryStep, InMatch.Counted),
    };
}
