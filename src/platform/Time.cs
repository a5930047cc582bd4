namespace Tessaroo.Platform;

/// <summary>The current game's time, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public static float Delta => Engine.Current.Time.Delta;
    public static float RealDelta => Engine.Current.Time.RealDelta;
    public static float Game => (float)Engine.Current.Time.Game;
    public static float Real => (float)Engine.Current.Time.Real;
    public static long Frame => Engine.Current.Time.Frame;

    public static float Scale
    {
        get => Engine.Current.Time.Scale;
        set => Engine.Current.Time.Scale = value;
    }

    public static DateTime Now => Engine.Current.Clock.GetLocalNow().DateTime;
    public static DateTime UtcNow => Engine.Current.Clock.GetUtcNow().UtcDateTime;
}

sealed class FrameTime
{
    /// <summary>After a stall the game goes on from where it was instead of jumping.</summary>
    const float LongestDelta = 0.1f;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Game { get; private set; }
    public double Real { get; private set; }
    public long Frame { get; private set; }

    public void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = Math.Min(seconds, LongestDelta) * Scale;
        Real += RealDelta;
        Game += Delta;
    }
}
