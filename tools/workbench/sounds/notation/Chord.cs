namespace Tessaroo.Workbench.Sounds;

/// <summary>A chord symbol such as "F#m7" or "G/B". Root and bass are semitones above C, intervals above the root.</summary>
sealed record Chord(int Root, int Bass, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        var names = symbol.Split('/');
        var (root, quality) = Pitch.Split(names[0]);
        return new(root, Pitch.Split(names[^1]).Step, quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "6" => [0, 4, 7, 9],
            "m6" => [0, 3, 7, 9],
            "7" => [0, 4, 7, 10],
            "7sus4" => [0, 5, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7b5" => [0, 3, 6, 10],
            "dim7" => [0, 3, 6, 9],
            _ => throw new FormatException($"\"{symbol}\" is not a chord."),
        });
    }

    /// <summary>Every note within one octave, so that the parts move little from chord to chord.</summary>
    public IEnumerable<int> Voicing(int low) => Intervals.Select(interval => Pitch.From(low, Root + interval)).Order();

    /// <summary>The key of a degree. 1 is the bass note; 7 is the octave in a chord that has no fourth note.</summary>
    public int Degree(int degree, int low)
    {
        var root = Pitch.From(low, Root);
        return degree switch
        {
            1 => Pitch.From(low, Bass),
            3 => root + Intervals[1],
            5 => root + Intervals[2],
            -5 => root + Intervals[2] - Pitch.Octave,
            7 => root + (Intervals.Length > 3 ? Intervals[3] : Pitch.Octave),
            8 => root + Pitch.Octave,
            9 => root + Pitch.Octave + 2,
            10 => root + Pitch.Octave + Intervals[1],
            12 => root + Pitch.Octave + Intervals[2],
            _ => throw new FormatException($"A chord has no degree {degree}."),
        };
    }
}
