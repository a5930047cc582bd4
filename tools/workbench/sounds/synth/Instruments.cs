/*
 * Turns an instrument's name into an object that can play notes. Named asks four lookups in turn,
 * and each answers null for a name it does not know. Plucked and Mallets build Struck instruments
 * from ringing modes, Held builds Sustained ones from harmonics, and Unpitched layers Sweeps in a
 * Drum. In a score, Voice evens out the loudness afterwards, so the gains here set the balance
 * within an instrument and not its volume.
 */
using static Tessaroo.Workbench.Sounds.Sweep;

namespace Tessaroo.Workbench.Sounds;

/// <summary>The band: every instrument that a score or an effect can name.</summary>
static class Instruments
{
    /// <summary>
    /// Render scales a sweep until its peak equals Gain, so these noises have a fixed size beside a
    /// string's first mode, whose nominal gain is 1: 0.08 for the finger, 0.18 for the pick. One
    /// sweep can serve many instruments because Render keeps its state in locals.
    /// </summary>
    static readonly Sweep Finger = Noise(0.025, 1100) with { Gain = 0.08 };
    static readonly Sweep Pick = Noise(0.018, 2600) with { Gain = 0.18 };
    static readonly Sweep Mallet = Noise(0.02, 700) with { Gain = 0.14 };

    /// <summary>
    /// The first lookup that knows the name wins, so a name repeated in a later lookup would never
    /// be reached there. An unknown name throws a FormatException, to which Statement.Read adds the
    /// line's place when the voice is declared.
    /// </summary>
    public static IInstrument Named(string name) =>
        Plucked(name) ?? Mallets(name) ?? Held(name) ?? Unpitched(name)
        ?? throw new FormatException($"No instrument \"{name}\".");

    /// <summary>
    /// String takes the plucking position, the tilt and the damping. The position silences modes
    /// that have a node there: at the piano's 0.125, modes 8 and 16 all but vanish. Ring holds for
    /// middle C and shrinks as the pitch rises, so the piano's 5 seconds become about 3.8 an octave
    /// higher. A long Release, such as the harp's 2.2, lets notes sound on well after they are let
    /// go.
    /// </summary>
    static IInstrument? Plucked(string name) => name switch
    {
        "guitar" => new Struck(Struck.String(0.19, 2.0, 0.35), Ring: 3.2, Release: 0.7) { Touch = Finger },
        "folk-guitar" => new Struck(Struck.String(0.14, 1.7, 0.2), Ring: 3.6, Release: 0.6) { Touch = Pick },
        "lap-steel" => new Struck(Struck.String(0.17, 2.1, 0.15), Ring: 7, Release: 0.35)
        {
            Attack = 0.03,
            Vibrato = new(5.2, 0.2),
        },
        "ukulele" => new Struck(Struck.String(0.27, 1.9, 0.5), Ring: 1.7, Release: 0.25) { Touch = Finger },
        "banjo" => new Struck(Struck.String(0.11, 1.55, 0.22), Ring: 1.3, Release: 0.6) { Touch = Pick },
        "oud" => new Struck(Struck.String(0.13, 1.75, 0.35), Ring: 2, Release: 0.5) { Touch = Pick },
        "koto" => new Struck(Struck.String(0.12, 1.75, 0.45), Ring: 3, Release: 1.6) { Touch = Pick, Vibrato = new(4.5, 0.06) },
        "zither" => new Struck(Struck.String(0.15, 1.85, 0.25), Ring: 3.6, Release: 1.8) { Touch = Pick },
        "harp" => new Struck(Struck.String(0.36, 1.7, 0.5), Ring: 4, Release: 2.2) { Touch = Finger },
        "piano" => new Struck(Struck.String(0.125, 2.25, 0.3), Ring: 5, Release: 0.6) { Attack = 0.005, Touch = Mallet },
        "pizzicato" => new Struck(Struck.String(0.3, 1.8, 0.7), Ring: 0.9, Release: 0.4) { Attack = 0.006, Touch = Finger },
        "bass" => new Struck(Struck.String(0.22, 1.9, 0.7), Ring: 2, Release: 0.25) { Attack = 0.009 },
        _ => null,
    };

    /// <summary>
    /// Each overtone gives its frequency, strength and life relative to the note. The marimba's
    /// first one sounds at 4 times the pitch with 0.28 of the strength, and at middle C dies in
    /// 0.25 * 1.3, or about 0.33 seconds. A ratio close to 1, such as 1.007 in the vibes, beats
    /// slowly against the note: about 3 times a second at 440 Hz.
    /// </summary>
    static IInstrument? Mallets(string name) => name switch
    {
        "marimba" => Bar(ring: 1.3, release: 0.9, new(4, 0.28, 0.25), new(9.9, 0.06, 0.08)) with { Touch = Mallet },
        "vibes" => Bar(ring: 5, release: 1, new(1.007, 0.13, 1), new(4, 0.2, 0.3), new(10, 0.04, 0.08)) with { Touch = Mallet },
        "kalimba" => Bar(ring: 2, release: 1.4, new(2, 0.1, 0.5), new(5.9, 0.17, 0.1)) with { Touch = Finger },
        "celesta" => Bar(ring: 2.8, release: 1.3, new(2, 0.2, 0.5), new(3, 0.06, 0.3), new(4.1, 0.07, 0.12)),
        "bell" => Bar(ring: 3.5, release: 2, new(2.005, 0.3, 0.7), new(2.76, 0.22, 0.35), new(5.4, 0.1, 0.15)),
        "coin" => Bar(ring: 0.8, release: 0.4, new(1.01, 0.4, 0.8), new(2.32, 0.4, 0.5), new(3.7, 0.2, 0.3)),
        "glass" => Bar(ring: 0.5, release: 0.3, new(1.59, 0.6, 0.7), new(2.41, 0.4, 0.5)) with { Attack = 0.001 },
        "wood" => Bar(ring: 0.2, release: 0.2, new(2.57, 0.35, 0.5), new(4.2, 0.12, 0.3)) with { Touch = Mallet },
        _ => null,
    };

    /// <summary>
    /// The arguments are harmonic strength, brightness in hertz, attack and release. A steeper
    /// power is purer: the flute's second harmonic has 2^-2.2, or 0.22, of the first, the horn's
    /// 0.5. Two entries of 0 in Players are not wasted, since each player starts at a random phase
    /// and wanders at its own rate.
    /// </summary>
    static IInstrument? Held(string name) => name switch
    {
        "flute" => new Sustained(n => Math.Pow(n, -2.2), 3000, 0.06, 0.16) { Breath = 0.2, Vibrato = new(5, 0.11) },
        "bamboo" => new Sustained(n => Hollow(n) * Math.Pow(n, -1.7), 2600, 0.1, 0.25)
        {
            Breath = 0.45,
            Vibrato = new(4.6, 0.18),
        },
        "clarinet" => new Sustained(n => Hollow(n) / n, 1700, 0.045, 0.13) { Breath = 0.08, Vibrato = new(4.8, 0.04) },
        "sax" => new Sustained(n => Math.Pow(n, -1.1), 1400, 0.05, 0.15) { Breath = 0.25, Body = 650, Vibrato = new(4.8, 0.13) },
        "harmonica" => new Sustained(n => Math.Pow(n, -1.3), 2200, 0.05, 0.14)
        {
            Breath = 0.15,
            Body = 1500,
            Vibrato = new(5.5, 0.09),
        },
        "accordion" => new Sustained(n => Math.Pow(n, -1.2), 2500, 0.05, 0.12) { Players = [-0.07, 0, 0, 0.07] },
        "horn" => new Sustained(n => 1.0 / n, 950, 0.05, 0.22) { Body = 500, Breath = 0.04, Vibrato = new(4.6, 0.03) },
        "fiddle" => new Sustained(n => Math.Pow(n, -1.15), 2500, 0.08, 0.18)
        {
            Breath = 0.12,
            Body = 1000,
            Vibrato = new(5.7, 0.2),
        },
        "strings" => new Sustained(n => 1.0 / n, 1900, 0.35, 0.7) { Players = [-0.08, 0, 0.07], Vibrato = new(5.2, 0.08) },
        "choir" => new Sustained(n => Math.Pow(n, -1.5), 900, 0.4, 0.8) { Players = [-0.07, 0, 0.08], Body = 600, Breath = 0.08 },
        "pad" => new Sustained(n => Math.Pow(n, -1.7), 1000, 0.7, 1.3) { Players = [-0.05, 0, 0, 0.06] },
        _ => null,
    };

    /// <summary>
    /// The frequencies of a sweep are spread evenly over its length: the drum's tone falls from 125
    /// to 82 Hz in the first third of its 0.35 seconds, then more slowly to 72. Flutter counts
    /// pulses a second, so the cricket's 28 gives about six in 0.22 seconds.
    /// </summary>
    static IInstrument? Unpitched(string name) => name switch
    {
        "drum" => new Drum(Tone(0.35, 125, 82, 76, 72), Noise(0.05, 400) with { Gain = 0.25 }),
        "taiko" => new Drum(
            Tone(0.9, 96, 70, 66, 64, 62), Tone(0.3, 160, 130) with { Gain = 0.4 }, Noise(0.12, 260) with { Gain = 0.4 }),
        "conga" => new Drum(
            Tone(0.2, 250, 215, 210), Tone(0.08, 370) with { Gain = 0.3 }, Noise(0.03, 1500) with { Gain = 0.25 }),
        "rim" => new Drum(Tone(0.06, 640, 590) with { Gain = 0.7 }, Noise(0.05, 2400) with { Q = 2 }),
        "block" => new Drum(Tone(0.08, 830, 800), Tone(0.04, 1370) with { Gain = 0.3 }, Mallet),
        "shaker" => new Drum(Noise(0.11, 5200, 6200) with { Attack = 0.018, Q = 1.6 }),
        "brush" => new Drum(Noise(0.24, 3400, 2400) with { Attack = 0.012, Q = 0.6 }),
        "tambourine" => new Drum(Noise(0.22, 6400) with { Q = 5, Flutter = 32 }, Noise(0.05, 3000) with { Gain = 0.4 }),
        "surf" => new Drum(Noise(5.5, 260, 900, 1300, 700) with { Attack = 2, Fall = 1, Q = 0.5 }),
        "cricket" => new Drum(Tone(0.22, 4200, 4300) with { Attack = 0.05, Fall = 0, Flutter = 28 }),
        "bird" => new Drum(Tone(0.3, 2500, 3400, 2700, 3600, 2900) with { Attack = 0.04, Fall = 0.5, Flutter = 7 }),
        _ => null,
    };

    /// <summary>
    /// The leading mode is the note itself, at full strength and life, so callers list only what
    /// sounds above it.
    /// </summary>
    static Struck Bar(double ring, double release, params Mode[] overtones) => new([new(1, 1, 1), .. overtones], ring, release);

    // A pipe closed at one end has next to no even harmonics.
    static double Hollow(int harmonic) => harmonic % 2 == 0 ? 0.2 : 1;

    /// <summary>
    /// Plays its layers together from the first sample. The note is ignored, so its key, length and
    /// slide change nothing.
    /// </summary>
    sealed class Drum(params Sweep[] layers) : IInstrument
    {
        public float[] Play(Note note, Random random)
        {
            // The longest layer sets the length, so none is cut off. Max throws on an empty list,
            // so a drum needs at least one layer.
            var samples = new float[Signal.Samples(layers.Max(layer => layer.Seconds))];
            foreach (var layer in layers)
                samples.Add(layer.Render(random));
            return samples;
        }
    }
}
