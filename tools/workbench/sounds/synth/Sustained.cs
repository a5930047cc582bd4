/*
 * Synthesises held notes from a table with one cycle of the waveform. Wave builds the table for
 * the note's pitch, and AddPlayer reads it once for each entry in Players, adding into one shared
 * buffer. Play then makes a single pass over the finished buffer for swell, breath and tone, in
 * sample order because its filters carry state.
 */
namespace Tessaroo.Workbench.Sounds;

/// <summary>Anything blown or bowed: a steady wave with breath, a wandering pitch and a tone that opens as it swells.</summary>
/// <param name="Harmonic">The strength of the nth harmonic.</param>
/// <param name="Brightness">The frequency above which harmonics fall away.</param>
sealed record Sustained(Func<int, double> Harmonic, double Brightness, double Attack, double Release) : IInstrument
{
    const int TableSize = 2048;
    const int Block = 64;
    const double WanderSemitones = 0.025;

    public Vibrato Vibrato { get; init; }

    public double Breath { get; init; }

    /// <summary>The frequency that the instrument's body favours, if any.</summary>
    public double Body { get; init; }

    /// <summary>One player for each entry, out of tune by that many semitones.</summary>
    public double[] Players { get; init; } = [0];

    public float[] Play(Note note, Random random)
    {
        var samples = new float[Signal.Samples(note.Seconds + Release)];
        var wave = Wave(note.Hertz);
        foreach (var detune in Players)
            AddPlayer(samples, wave, note with { Key = note.Key + detune }, random);

        var air = new Filter(Math.Min(2 * note.Hertz, 3000), q: 2.5);
        var mute = new Filter(2 * note.Hertz);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = Signal.Seconds(i);
            var fade = 1 - Signal.Ease((time - note.Seconds) / Release);
            // Squaring the fade makes the release drop faster: halfway through, it is at 0.25 and
            // not 0.5. The last factor lets a long note sink from 1 towards 0.7.
            var level = Signal.Ease(time / Attack) * fade * fade * (0.7 + 0.3 / (1 + time));
            // Breath is three times as strong at the start, twice at 0.05 seconds, and then
            // settles.
            var breath = air.Next(random.NextSigned()).Band * Breath * (1 + 2 / (1 + 400 * time * time));
            var tremble = 1 + 0.6 * Vibrato.SemitonesAt(time);
            // The quieter the moment, the more of the muted signal is heard, so the tone opens and
            // closes with the level.
            samples[i] = (float)(level * tremble * (double.Lerp(mute.Next(samples[i]).Low, samples[i], level) + breath));
        }
        return samples;
    }

    void AddPlayer(float[] samples, double[] wave, Note note, Random random)
    {
        var vibrato = Vibrato with { Hertz = Vibrato.Hertz * (1 + 0.08 * random.NextSigned()) };
        var (phase, wanderHertz, step) = (random.NextDouble() * TableSize, 1 + random.NextDouble(), 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            // Pitch is worked out once a block, to spare the powers and sines on each sample.
            if (i % Block == 0)
            {
                var time = Signal.Seconds(i);
                var wandered = note with { Key = note.Key + WanderSemitones * Math.Sin(Math.Tau * wanderHertz * time) };
                step = wandered.HertzAt(time, vibrato) * TableSize / Signal.Rate;
            }
            var at = (int)phase;
            samples[i] += (float)(double.Lerp(wave[at], wave[(at + 1) % TableSize], phase - at) / Players.Length);
            // Keeps the phase inside the table: from 2000 a step of 100 leads to 52. One
            // subtraction is enough while a step is shorter than the table.
            phase += phase + step < TableSize ? step : step - TableSize;
        }
    }

    double[] Wave(double hertz)
    {
        var wave = new double[TableSize];
        // For the horn the limit is 3800 Hz, so a 440 Hz note gets 8 harmonics. A note at or above
        // the limit gets an empty wave.
        for (var n = 1; n * hertz < Math.Min(Signal.HighestOvertone, 4 * Brightness); n++)
        {
            // A harmonic right at Body becomes 2.5 times as strong; an octave away the gain is
            // under 3 percent.
            var resonance = Body > 0 ? 1.5 * Math.Exp(-4 * Math.Pow(Math.Log2(n * hertz / Body), 2)) : 0;
            var gain = Harmonic(n) * (1 + resonance) / (1 + Math.Pow(n * hertz / Brightness, 2.5));
            for (var i = 0; i < TableSize; i++)
                wave[i] += gain * Math.Sin(Math.Tau * n * i / TableSize);
        }
        return wave;
    }
}
