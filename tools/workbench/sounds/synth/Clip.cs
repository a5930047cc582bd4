namespace Tessaroo.Workbench.Sounds;

/// <summary>A stereo recording, and the steps that mix and finish one.</summary>
sealed record Clip(float[] Left, float[] Right)
{
    const double LowestHertz = 35;
    const double InaudibleTail = -48;

    // The encoder smears a sharp attack backwards; this silence keeps the smear off the first sample.
    static readonly int Margin = Signal.Samples(0.008);

    public Clip(double seconds) : this(new float[Signal.Samples(seconds)], new float[Signal.Samples(seconds)])
    {
    }

    public int Length => Left.Length;

    public double Peak => Math.Max(Left.Peak(), Right.Peak());

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Add(float[] samples, double at, double gain, double pan)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        Left.Add(samples, Signal.Samples(at), gain * left);
        Right.Add(samples, Signal.Samples(at), gain * right);
    }

    public Clip Amplified(double decibels)
    {
        var gain = (float)Signal.Gain(decibels);
        return Map(channel => Array.ConvertAll(channel, sample => sample * gain));
    }

    /// <summary>Without rumble or dead air, and faded to nothing at its end.</summary>
    public Clip Trimmed(double fadeSeconds)
    {
        var floor = Peak * Signal.Gain(InaudibleTail);
        int LastHeard(float[] channel) => Array.FindLastIndex(channel, sample => Math.Abs(sample) > floor);
        var end = Math.Max(LastHeard(Left), LastHeard(Right));
        var fade = Math.Min(Signal.Samples(fadeSeconds), end / 3.0);
        return Map(channel =>
        {
            var rumble = new Filter(LowestHertz);
            var trimmed = new float[end + 2 * Margin];
            for (var i = 0; i < end; i++)
                trimmed[Margin + i] = (float)(rumble.Next(channel[i]).High * Signal.Ease((end - i) / fade));
            return trimmed;
        });
    }

    Clip Map(Func<float[], float[]> change) => new(change(Left), change(Right));
}
