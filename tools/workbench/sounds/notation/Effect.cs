/*
 * Builds a sound effect from a parsed source and renders it to a clip. The constructor turns each
 * statement of the body into a Layer, whose hits are functions that make samples when given a
 * random generator. Render lets the layers add their hits to one mix, then applies the room, trims
 * and sets the level. All layers draw from the same generator in turn, so their order affects the
 * result.
 */
namespace Tessaroo.Workbench.Sounds;

/// <summary>A sound effect: layers of notes, tones and noise, placed in seconds.</summary>
sealed class Effect : ISound
{
    const double LongestSeconds = 6;
    const double FadeSeconds = 0.25;

    readonly List<Layer> layers = [];
    double level, room, echo;

    public Effect(Source source)
    {
        Path = source.Path;
        source.Heading.Read(heading =>
            (level, room, echo) = (heading.Number("level", -18), heading.Number("room", 0.15), heading.Number("echo", 0.6)));
        foreach (var statement in source.Body)
            statement.Read(line => layers.Add(ReadLayer(line)));
    }

    public string Path { get; }

    public Clip Render(Random random)
    {
        var mix = new Clip(LongestSeconds);
        foreach (var layer in layers)
            layer.AddTo(mix, random);
        // The room comes before trimming so that its echo counts towards the length, and loudness
        // is measured last, on what remains. A clip measured at -24 with a level of -18 is raised
        // by 6 dB.
        Room.Apply(mix, room, echo);
        var clip = mix.Trimmed(FadeSeconds);
        return clip.Amplified(level - Loudness.Loudest(clip.Left, clip.Right));
    }

    static Layer ReadLayer(Statement line)
    {
        var seconds = line.Number("for", 0.1);
        // A tone or noise takes exactly one glide and makes one hit; otherwise the first word
        // names an instrument and each later word is a hit. A lone word leaves no hits and is
        // refused below.
        var hits = line.Words switch
        {
            ["tone" or "noise", var glide] => [ReadSweep(line, glide, seconds).Render],
            [var name, .. var chords] => Array.ConvertAll(chords, chord => ReadChord(Instruments.Named(name), chord, seconds)),
            _ => [],
        };
        if (hits.Length == 0)
            throw new FormatException("The layer plays nothing.");
        // The whole round repeats, not each hit: C4 E4 with times 2 plays C4 E4 C4 E4.
        return new([.. Enumerable.Repeat(hits, (int)line.Number("times", 1)).SelectMany(round => round)], line);
    }

    static Sweep ReadSweep(Statement line, string glide, double seconds)
    {
        // Settings that the line leaves out keep the defaults of Sweep, read from this first copy.
        var plain = new Sweep(line.Words[0] == "noise", seconds, Array.ConvertAll(glide.Split('>'), Statement.ParseNumber));
        return plain with
        {
            Attack = line.Number("attack", plain.Attack),
            Fall = line.Number("fall", plain.Fall),
            Q = line.Number("q", plain.Q),
            Buzz = line.Number("buzz", plain.Buzz),
            Flutter = line.Number("flutter", plain.Flutter),
        };
    }

    static Func<Random, float[]> ReadChord(IInstrument instrument, string chord, double seconds)
    {
        // Notes joined by + sound together: C4+E4 gives keys 60 and 64. An x stands for key 0 and
        // skips the parsing of a name.
        var notes = Array.ConvertAll(chord.Split('+'), name => new Note(name == "x" ? 0 : Pitch.Key(name), seconds));
        return random =>
        {
            var played = Array.ConvertAll(notes, note => instrument.Play(note, random));
            var samples = new float[played.Max(note => note.Length)];
            foreach (var note in played)
                samples.Add(note);
            return samples;
        };
    }

    sealed class Layer(Func<Random, float[]>[] hits, Statement settings)
    {
        readonly double start = settings.Number("at", 0);
        readonly double every = settings.Number("every", 0.08);
        readonly double jitter = settings.Number("jitter", 0);
        readonly double gain = settings.Number("gain", 0);
        readonly double swell = settings.Number("swell", 0);
        readonly double spread = settings.Number("spread", 0);

        public void AddTo(Clip mix, Random random)
        {
            foreach (var (index, hit) in hits.Index())
            {
                var samples = hit(random);
                // Progress runs from 0 to 1 over the hits. A single hit takes 0.5, which avoids
                // dividing by zero, centres it and gives it half the swell.
                var progress = hits.Length > 1 ? index / (hits.Length - 1.0) : 0.5;
                var at = start + index * every + jitter * random.NextDouble();
                // Dividing by the peak evens out the hits before the gain applies. With three hits
                // and a spread of 0.6, the positions are -0.6, 0 and 0.6.
                mix.Add(samples, at, Signal.Gain(gain + swell * progress) / samples.Peak(), spread * (2 * progress - 1));
            }
        }
    }
}
