namespace Tessaroo.Server;

/// <summary>Allows a burst, and then so many a second.</summary>
sealed class RateLimit(TimeProvider time, int burst, double perSecond)
{
    double spent;
    long countedAt = time.GetTimestamp();

    public bool TryTake()
    {
        var now = time.GetTimestamp();
        spent = Math.Max(0, spent - time.GetElapsedTime(countedAt, now).TotalSeconds * perSecond);
        countedAt = now;
        if (spent + 1 > burst)
            return false;
        spent++;
        return true;
    }
}
