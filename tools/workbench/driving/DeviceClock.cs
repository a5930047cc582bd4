using Microsoft.Extensions.Time.Testing;

namespace Tessaroo.Workbench;

/// <summary>A device's clock as its owner may set it: turning it moves the date and time, not the time that passes.</summary>
sealed class DeviceClock(FakeTimeProvider time) : TimeProvider
{
    public TimeSpan Turned { get; set; }

    public override TimeZoneInfo LocalTimeZone => time.LocalTimeZone;

    public override long TimestampFrequency => time.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => time.GetUtcNow() + Turned;

    public override long GetTimestamp() => time.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        time.CreateTimer(callback, state, dueTime, period);
}
