namespace Tessaroo.Workbench.Sounds;

/// <summary>Reads note names.</summary>
static class Pitch
{
    public const int Octave = 12;

    /// <summary>The MIDI key of a name such as "F#4".</summary>
    public static int Key(string name) => Split(name) is (var step, [>= '0' and <= '8' and var octave])
        ? step + Octave * (octave - '0' + 1)
        : throw new FormatException($"\"{name}\" is not a note.");

    /// <summary>The semitones above C of the letter and accidental that begin a name, and the rest of the name.</summary>
    public static (int Step, string Suffix) Split(string name)
    {
        var step = name is [>= 'A' and <= 'G' and var letter, ..]
            ? "C D EF G A B".IndexOf(letter)
            : throw new FormatException($"\"{name}\" does not begin with a note's letter.");
        return name[1..] switch
        {
            ['#', .. var rest] => (step + 1, rest),
            ['b', .. var rest] => (step - 1, rest),
            var rest => (step, rest),
        };
    }

    /// <summary>The lowest key, from <paramref name="low"/> up, that is this step.</summary>
    public static int From(int low, int step) => low + ((step - low) % Octave + Octave) % Octave;
}
