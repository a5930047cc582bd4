namespace Tessaroo.Foundation;

// Crediting rewards, and counting a shown number up to its new value.
public sealed partial class DataManager
{
    /// <summary>Credits coins, tickets, skills and fuel. Other kinds are left to the caller and give (0, 0).</summary>
    public (int oldValue, int newValue) ReceiveRewardedByKey(RewardKey key, int amount)
    {
        var balance = key switch
        {
            RewardKey.COIN => coin,
            RewardKey.GOLDEN_TICKET => goldenTicket,
            RewardKey.SKILL_UNDO => undoNum,
            RewardKey.SKILL_ADDITIONAL_CARD => additionalNum,
            RewardKey.SKILL_WILD_CARD => wildCardNum,
            RewardKey.FUEL => fuel,
            RewardKey.FREE_TICKET => freeTicket,
            _ => null,
        };
        if (balance is null)
            return (0, 0);
        var oldValue = balance.Value;
        balance.Value = (int)Math.Min((long)oldValue + amount, StoredCount.Limit);
        return (oldValue, balance.Value);
    }

    /// <inheritdoc cref="Ascent"/>
    public IEnumerator<Wait> AscendingTask(int oldValue, int newValue, Action<int>? callback, float duration) =>
        new Ascent().Restart(oldValue, newValue, callback, duration);

    /// <summary>Deposits up to the bank's cap and returns what fitted. A value of 0 empties the bank.</summary>
    public int SetPiggyCoin(int value)
    {
        var added = Math.Min(value, MaxPiggyCoin - PiggyCoin);
        piggyCoin.Value = value == 0 ? 0 : PiggyCoin + added;
        return added;
    }

    public void UpdateQuestProgress(Quest quest, int amount) => quest.current += amount;

    public void ModifyQuestProgress(Quest quest, int current) => quest.current = current;

    public void OnCollect(Quest quest) => quest.level++;
}
