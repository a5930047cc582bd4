namespace Tessaroo.Server;

/// <summary>Allows a burst, and then so many a second.</summary>
sealed class RateLimit(TimeProvider time, int burst, double perSecond)
{
    double spent;
    long countedAt = time.GetTimestamp();

    /// <summary>The whole burst is there to take again.</summary>
    public bool IsFull
    {
        get
        {
            Refill();
            return spent == 0;
        }
    }

    public TimeSpan UntilFull
    {
        get
        {
            Refill();
            return TimeSpan.FromSeconds(spent / perSecond);
        }
    }

    public bool TryTake()
    {
        Refill();
        if (spent + 1 > burst)
            return false;
        spent++;
        return true;
    }

    void Refill()
    {
        var now = time.GetTimestamp();
        spent = Math.Max(0, spent - time.GetElapsedTime(countedAt, now).TotalSeconds * perSecond);
        countedAt = now;
    }
}
