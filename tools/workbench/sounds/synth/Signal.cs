namespace Tessaroo.Workbench.Sounds;

/// <summary>Units and small operations on mono sample arrays.</summary>
static class Signal
{
    public const int Rate = 44100;

    /// <summary>A decay by this many nepers is one of 60 dB.</summary>
    public const double Silence = 6.9;

    /// <summary>Overtones above this only make a sound harsh.</summary>
    public const double HighestOvertone = 9000;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Seconds(int samples) => (double)samples / Rate;

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static double Decibels(double gain) => 20 * Math.Log10(gain);

    /// <summary>Rises from 0 to 1 without a corner at either end.</summary>
    public static double Ease(double progress) =>
        progress >= 1 ? 1 : progress <= 0 ? 0 : progress * progress * (3 - 2 * progress);

    /// <summary>Evenly between -1 and 1.</summary>
    public static double NextSigned(this Random random) => 2 * random.NextDouble() - 1;

    public static double Peak(this float[] samples) => samples.Max(Math.Abs);

    /// <summary>Adds <paramref name="source"/> from a sample on; what does not fit is dropped.</summary>
    public static void Add(this float[] target, float[] source, int start = 0, double gain = 1)
    {
        var count = Math.Min(source.Length, target.Length - start);
        for (var i = 0; i < count; i++)
            target[start + i] += (float)(source[i] * gain);
    }
}
