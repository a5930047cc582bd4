namespace Tessaroo.Foundation;

/// <summary>The quest table. The quests popup sorts its arrays in place.</summary>
public sealed class DataQuest
{
    public Quest[] DailyQuest = [];
    public Quest[] WeeklyQuest = [];

    public Quest this[DailyQuestKey key] => Find(DailyQuest, key);

    public Quest this[WeeklyQuestKey key] => Find(WeeklyQuest, key);

    static Quest Find(Quest[] quests, Enum key) => quests.First(quest => quest.key == key.ToString());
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
