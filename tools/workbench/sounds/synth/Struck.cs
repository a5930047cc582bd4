namespace Tessaroo.Workbench.Sounds;

/// <summary>One way a string or bar rings: its frequency and its life, relative to the note's, and its strength.</summary>
readonly record struct Mode(double Ratio, double Gain, double Life);

/// <summary>Anything plucked or hit: modes that ring and die away, the high ones first.</summary>
/// <param name="Ring">Seconds in which middle C dies away when it is left alone.</param>
/// <param name="Release">Seconds in which a note dies away once it is let go.</param>
sealed record Struck(Mode[] Modes, double Ring, double Release) : IInstrument
{
    const int Block = 64;
    const double MiddleC = 261.6;

    public double Attack { get; init; } = 0.003;

    public Vibrato Vibrato { get; init; }

    /// <summary>The noise of the finger, pick or mallet.</summary>
    public Sweep? Touch { get; init; }

    /// <summary>The modes of a string, with a faint detuned twin for the slow beating of a real one.</summary>
    /// <param name="position">Where along the string it is plucked; nearer the bridge is more nasal.</param>
    /// <param name="tilt">How fast the overtones weaken.</param>
    /// <param name="damping">How much sooner each overtone dies.</param>
    public static Mode[] String(double position, double tilt, double damping) =>
    [
        .. Enumerable.Range(1, 18).Select(n => new Mode(
            n * (1 + 0.00003 * (n * n - 1)),
            Math.Sin(Math.PI * n * position) / Math.Sin(Math.PI * position) / Math.Pow(n, tilt),
            1 / (1 + damping * (n - 1)))),
        new(1.0012, 0.22, 1.1),
        new(2.003, 0.1, 0.7),
    ];

    public float[] Play(Note note, Random random)
    {
        var ring = Ring * Math.Pow(MiddleC / note.Hertz, 0.4);
        var samples = new float[Signal.Samples(Math.Min(ring * Modes.Max(mode => mode.Life), note.Seconds + Release))];
        var pitch = Enumerable.Range(0, samples.Length / Block + 1)
            .Select(block => note.HertzAt(Signal.Seconds(block * Block), Vibrato)).ToArray();
        foreach (var mode in Modes.Where(mode => mode.Ratio * note.Hertz < Signal.HighestOvertone))
            AddMode(samples, pitch, mode.Ratio, mode.Gain * (1 + 0.12 * random.NextSigned()), ring * mode.Life);

        for (var i = 0; i < samples.Length; i++)
        {
            var time = Signal.Seconds(i);
            var damped = time > note.Seconds ? Math.Exp(-Signal.Silence * (time - note.Seconds) / Release) : 1;
            samples[i] *= (float)(Signal.Ease(time / Attack) * damped);
        }
        if (Touch is not null)
            samples.Add(Touch.Render(random));
        return samples;
    }

    // A shrinking, turning vector costs four multiplications a sample where a sine would cost dozens.
    static void AddMode(float[] samples, double[] pitch, double ratio, double gain, double life)
    {
        var shrink = Math.Exp(-Signal.Silence / Signal.Samples(life));
        var end = Math.Min(samples.Length, Signal.Samples(life * 1.2));
        var (x, y) = (gain, 0.0);
        for (var start = 0; start < end; start += Block)
        {
            var (sin, cos) = Math.SinCos(Math.Tau * ratio * pitch[start / Block] / Signal.Rate);
            (sin, cos) = (sin * shrink, cos * shrink);
            for (var i = start; i < start + Block && i < end; i++)
            {
                samples[i] += (float)y;
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
            }
        }
    }
}
