namespace Tessaroo.Home;

/// <summary>
/// The backend's time as last heard in this run, carried on by the monotonic clock so that turning the computer's clock
/// moves nothing; the computer's own time until the first reply.
/// </summary>
public sealed class ServerClock
{
    (double Epoch, long At)? heard;

    public static ServerClock Instance => Engine.Current.Single<ServerClock>();

    public double Now
    {
        get
        {
            var clock = Engine.Current.Clock;
            return heard is var (epoch, at)
                ? epoch + clock.GetElapsedTime(at).TotalSeconds
                : clock.GetUtcNow().ToUnixTimeSeconds();
        }
    }

    public void Heard(double epoch) => heard = (epoch, Engine.Current.Clock.GetTimestamp());

    /// <summary>Whether the season whose end is stored under <paramref name="endKey"/> is over.</summary>
    public static bool HasEnded(string endKey) => KePrefs.HasKey(endKey) && Instance.Now >= MyPreferences.GetDouble(endKey);
}
