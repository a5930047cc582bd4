namespace Tessaroo.Server;

/// <summary>A season's window in epoch seconds. Its opening time is also its key.</summary>
sealed record Season(long Opens, long Closes);

/// <summary>The calendar of both boards. A window is stored when first seen, so no later setting or clock moves it.</summary>
sealed class Seasons(Database database, TimeSpan length, TimeProvider time)
{
    static readonly long FirstMonday = new DateTimeOffset(1970, 1, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>The running season and the last one that took place: after a downtime, the one that it interrupted.</summary>
    public (Season Current, Season? Finished) Now()
    {
        var known = database.Query(
            "SELECT opens, closes FROM seasons ORDER BY opens DESC LIMIT 2", row => new Season(row.GetInt64(0), row.GetInt64(1)));
        var latest = known.FirstOrDefault();
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        if (latest is not null && now < latest.Closes)
            return (latest, known.ElementAtOrDefault(1));

        var seconds = (long)length.TotalSeconds;
        var opens = now - (now - (latest?.Closes ?? FirstMonday)) % seconds;
        database.Run("INSERT INTO seasons VALUES ($1, $2)", opens, opens + seconds);
        database.Run("DELETE FROM standings WHERE season < $1", latest?.Opens ?? opens);
        return (new Season(opens, opens + seconds), latest);
    }
}
