/*
 * Turns a parsed source into a stereo clip. The constructor reads the heading first, since
 * SecondsAt needs its tempo, beats and swing, and then the body in order. Voice and line
 * statements fill the two dictionaries, and each play statement hands notes to the voices and
 * moves the bar count on. Render then mixes the voices, adds the room, trims the result and sets
 * its loudness.
 */
namespace Tessaroo.Workbench.Sounds;

/// <summary>A piece of music: voices, named lines, and the sections in which the voices play the lines over chords.</summary>
sealed class Score : ISound
{
    const double Level = -25;
    const double RingOutSeconds = 1.5;
    const double FadeSeconds = 1.5;

    readonly OrderedDictionary<string, Voice> voices = [];
    readonly Dictionary<string, Line> lines = [];
    double tempo, beats, swing, room, echo;
    int bars;

    public Score(Source source)
    {
        Path = source.Path;
        source.Heading.Read(heading =>
        {
            (tempo, beats, swing) = (heading.Number("tempo", 90), heading.Number("beats", 4), heading.Number("swing", 0.5));
            (room, echo) = (heading.Number("room", 0.4), heading.Number("echo", 1.8));
        });
        foreach (var statement in source.Body)
            statement.Read(Read);
    }

    public string Path { get; }

    public Clip Render(Random random)
    {
        var mix = new Clip(SecondsAt(bars) + RingOutSeconds);
        foreach (var voice in voices.Values)
            voice.AddTo(mix, random);
        Room.Apply(mix, room, echo);
        var clip = mix.Trimmed(FadeSeconds);
        // Loudness is measured after trimming, because the rumble cut and the fade both change it.
        return clip.Amplified(Level - Loudness.Overall(clip.Left, clip.Right));
    }

    void Read(Statement statement)
    {
        switch (statement.Words)
        {
            case ["voice", var name, var instrument]:
                voices[name] = new(instrument, statement);
                break;
            case ["line", var name, _, ..]:
                // An existing line is kept, so several line statements with one name join end to
                // end.
                lines.TryAdd(name, new());
                lines[name].Append(statement.Words.Skip(2));
                break;
            case ["play", var chords]:
                PlaySection(LineNamed(chords), statement);
                break;
            default:
                throw new FormatException("Expected voice NAME INSTRUMENT, line NAME BARS or play CHORDS VOICE=LINE.");
        }
    }

    void PlaySection(Line chords, Statement parts)
    {
        Chord ChordAt(double bar) => Chord.Parse(chords.WordAt(bar));
        // A word that follows the chords is cut where they change; any other word is held across
        // the change as one slot.
        IEnumerable<Slot> Fit(Slot slot) => Voice.FollowsChords(slot.Word) ? chords.Divide(slot) : [slot];
        foreach (var (name, voice) in voices)
            if (parts.Text(name) is { } line)
                foreach (var (word, start, end) in LineNamed(line).Over(chords.Bars).SelectMany(Fit))
                    voice.Play(word, SecondsAt(bars + start), SecondsAt(end) - SecondsAt(start), ChordAt(start), ChordAt(end));
        bars += chords.Bars;
    }

    Line LineNamed(string name) => lines.GetValueOrDefault(name) ?? throw new FormatException($"No line \"{name}\".");

    // Swing is the share of a beat that its first half takes.
    double SecondsAt(double bar)
    {
        // With 4 beats, swing 0.6 and tempo 120, bar 1.125 is beat 4.5, which swing moves to 4.6,
        // or 2.3 seconds.
        var beat = Math.Floor(bar * beats);
        var half = 2 * (bar * beats - beat);
        return (beat + (half < 1 ? half * swing : double.Lerp(swing, 1, half - 1))) * 60 / tempo;
    }
}
