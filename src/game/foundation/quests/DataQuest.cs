namespace Tessaroo.Foundation;

/// <summary>The quest table. The quests popup sorts its arrays in place.</summary>
public sealed class DataQuest
{
    public Quest[] DailyQuest = [];
    public Quest[] WeeklyQuest = [];

    // Asked for at every take and streak: each quest is found by its key once, rather than by a new text of the key for
    // every quest compared, a box and a closure at every ask.
    Dictionary<DailyQuestKey, Quest>? daily;
    Dictionary<WeeklyQuestKey, Quest>? weekly;

    public Quest this[DailyQuestKey key] => (daily ??= ByKey<DailyQuestKey>(DailyQuest))[key];

    public Quest this[WeeklyQuestKey key] => (weekly ??= ByKey<WeeklyQuestKey>(WeeklyQuest))[key];

    /// <summary>The first quest whose key is the key's name.</summary>
    static Dictionary<T, Quest> ByKey<T>(Quest[] quests) where T : struct, Enum
    {
        var found = new Dictionary<T, Quest>();
        foreach (var key in Enum.GetValues<T>())
            if (Array.Find(quests, quest => quest.key == key.ToString()) is { } quest)
                found[key] = quest;
        return found;
    }
}

/// <summary>One quest. Its progress is stored under <c>key</c>, the number of its claims under <c>receivedKey</c>.</summary>
public sealed class Quest
{
    const int MaxProgress = 1_000_000;
    const int MaxLevel = 1000;
    const int CoinPercentPerLevel = 2;

    public string key = "";
    public string receivedKey = "";

    /// <summary>The localisation key of its description, in which {0} is the requirement.</summary>
    public string detail = "";
    public int require;
    public int deltaRequire;
    public string enumReward = "";

    /// <summary>For coins, the amount per 1000 coins of the price to play.</summary>
    public int amountReward;

    public RewardKey reward => Enum.Parse<RewardKey>(enumReward);

    /// <summary>The progress that the quests popup last showed.</summary>
    public int variableTemp { get; set; }

    public int current { get => KePrefs.GetCount(key, MaxProgress); set => KePrefs.SetCount(key, value, MaxProgress); }
    public int level { get => KePrefs.GetCount(receivedKey, MaxLevel); set => KePrefs.SetCount(receivedKey, value, MaxLevel); }
    public int Require => require + deltaRequire * level;
    public bool IsClaimable => current >= Require;

    public int Amount
    {
        get
        {
            if (reward != RewardKey.COIN)
                return amountReward;
            var coins = (long)amountReward * DataManager.Instance.PriceToPlay / 1000;
            return (int)(coins + coins * level * CoinPercentPerLevel / 100);
        }
    }
}
