namespace Tessaroo.Desktop;

/// <summary>Says how long to rest between frames, for when the display does not hold them back enough.</summary>
sealed class FramePacer(TimeProvider clock)
{
    /// <summary>Slightly ahead of the display, so that where it sets the pace no refresh is slept through.</summary>
    const double Lead = 1.02;

    readonly long start = clock.GetTimestamp();
    TimeSpan due;

    public TimeSpan Rest(float refreshRate, int mostFramesPerSecond)
    {
        var now = clock.GetElapsedTime(start);
        due += TimeSpan.FromSeconds(1 / Math.Min(refreshRate * Lead, mostFramesPerSecond));
        // Time lost in a stall is not made up with a burst of frames.
        if (due < now)
            due = now;
        return due - now;
    }
}
