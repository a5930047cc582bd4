using System.Globalization;

namespace Tessaroo.Workbench.Sounds;

/// <summary>One player in a score: an instrument, its place in the mix and the notes it has been given.</summary>
sealed class Voice(string instrumentName, Statement settings)
{
    const double SlideSemitones = 2;
    const double SoftForce = 0.55;
    const double UnevenForce = 0.12;
    const double UnevenSeconds = 0.01;

    readonly IInstrument instrument = Instruments.Named(instrumentName);
    readonly double level = settings.Number("level", 0);
    readonly double pan = settings.Number("pan", 0);
    readonly double shift = settings.Number("shift", 0);
    readonly double strum = settings.Number("strum", 0);
    readonly int low = Pitch.Key(settings.Text("low") ?? "G3");
    readonly List<(Note Note, double At, double Force)> notes = [];

    /// <summary>Whether a word takes its notes from the chord, and so must be struck again when the chord changes.</summary>
    public static bool FollowsChords(string word) => word.TrimStart('~', '-') is ['X' or 'u' or (>= '1' and <= '9'), ..];

    public void Play(string word, double at, double seconds, Chord chord, Chord next)
    {
        var slide = word.StartsWith('~') ? SlideSemitones : 0;
        var force = word is "o" or "u" ? SoftForce : 1;
        foreach (var (index, key) in word.TrimStart('~').Split('+').SelectMany(name => Keys(name, chord, next)).Index())
            notes.Add((new(key + shift, seconds, slide), at + index * strum, force));
    }

    /// <summary>Mixes the voice in by measured loudness, so that a level means the same on every instrument.</summary>
    public void AddTo(Clip mix, Random random)
    {
        if (notes.Count == 0)
            return;
        var samples = new float[mix.Length];
        foreach (var (note, at, force) in notes)
            samples.Add(instrument.Play(note, random), Signal.Samples(at + UnevenSeconds * random.NextDouble()),
                force * (1 + UnevenForce * random.NextSigned()));
        mix.Add(samples, at: 0, Signal.Gain(level - Loudness.Overall(samples)), pan);
    }

    IEnumerable<int> Keys(string name, Chord chord, Chord next) => name switch
    {
        "x" or "o" => [low],
        "X" => chord.Voicing(low),
        "u" => chord.Voicing(low).Reverse(),
        "^" => [next.Degree(1, low) - 1],
        _ when int.TryParse(name, CultureInfo.InvariantCulture, out var degree) => [chord.Degree(degree, low)],
        _ => [Pitch.Key(name)],
    };
}
