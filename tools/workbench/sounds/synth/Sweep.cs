namespace Tessaroo.Workbench.Sounds;

/// <summary>A tone or a band of noise that glides through frequencies: the stuff of drums, whooshes and engines.</summary>
sealed record Sweep(bool IsNoise, double Seconds, double[] Hertz)
{
    public double Gain { get; init; } = 1;

    public double Attack { get; init; } = 0.002;

    /// <summary>How steeply it dies after the attack: 0 is a gentle fade, 6 a knock.</summary>
    public double Fall { get; init; } = 4;

    /// <summary>How narrow the noise is.</summary>
    public double Q { get; init; } = 1;

    /// <summary>How rich the tone is in overtones, from 0 to below 1.</summary>
    public double Buzz { get; init; }

    /// <summary>Pulses a second, as of a propeller or riffled cards.</summary>
    public double Flutter { get; init; }

    public static Sweep Tone(double seconds, params double[] hertz) => new(false, seconds, hertz);

    public static Sweep Noise(double seconds, params double[] hertz) => new(true, seconds, hertz);

    /// <returns>Samples whose peak is <see cref="Gain"/>.</returns>
    public float[] Render(Random random)
    {
        var samples = new float[Signal.Samples(Seconds)];
        var (band, soften, phase) = (new Filter(Hertz[0]), new Filter(Hertz[0]), 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = Signal.Seconds(i);
            var hertz = HertzAt(time / Seconds);
            band.Tune(hertz, Q);
            soften.Tune(Math.Min(2 * hertz, Signal.HighestOvertone), Filter.Flat);
            phase += Math.Tau * hertz / Signal.Rate;
            // The closed form of the harmonic series in which each overtone is Buzz times the last.
            var value = IsNoise
                ? soften.Next(band.Next(random.NextSigned()).Band).Low
                : Math.Sin(phase) / (1 - 2 * Buzz * Math.Cos(phase) + Buzz * Buzz);
            samples[i] = (float)(value * LevelAt(time));
        }
        var scale = (float)(Gain / samples.Peak());
        return Array.ConvertAll(samples, sample => sample * scale);
    }

    double HertzAt(double progress)
    {
        var position = progress * (Hertz.Length - 1);
        var from = (int)position;
        return Hertz[from] * Math.Pow(Hertz[Math.Min(from + 1, Hertz.Length - 1)] / Hertz[from], position - from);
    }

    double LevelAt(double time)
    {
        var dying = Math.Max(0, time - Attack) / (Seconds - Attack);
        var pulse = 0.6 + 0.4 * Math.Cos(Math.Tau * Flutter * time);
        return Signal.Ease(time / Attack) * Math.Exp(-Fall * dying) * (1 - Signal.Ease(dying)) * pulse;
    }
}
