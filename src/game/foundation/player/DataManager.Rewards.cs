namespace Tessaroo.Foundation;

// Crediting rewards, and counting a shown number up to its new value.
public sealed partial class DataManager
{
    const int SmallChange = 20;
    const float SecondsPerSmallStep = 0.05f;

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

    public Routine AscendingReward(Component host, int oldValue, int newValue, Action<int>? callback, float duration) =>
        host.Run(AscendingTask(oldValue, newValue, callback, duration));

    /// <summary>
    /// Reports each value on the way once, in the frame it is reached, ending on the new one. Equal values report nothing.
    /// </summary>
    public IEnumerator<Wait> AscendingTask(int oldValue, int newValue, Action<int>? callback, float duration)
    {
        // In doubles: a float cannot tell a large balance from its neighbours, and would never arrive.
        double current = oldValue;
        var delta = Math.Abs(newValue - current);
        if (delta <= SmallChange)
            duration = (float)delta * SecondsPerSmallStep;
        int? reported = null;
        while (current != newValue)
        {
            var step = duration > 0 ? delta / duration * Time.Delta : delta;
            current = Math.Abs(newValue - current) <= step ? newValue : current + Math.CopySign(step, newValue - current);
            // A count slower than the frames would report a number again, and its label would write the same text again.
            if ((int)current != reported)
                callback?.Invoke((int)(reported = (int)current));
            yield return Wait.Frame;
        }
    }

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
