namespace Tessaroo.Workbench.Sounds;

/// <summary>A note to play: its MIDI key, how long it is held, and the semitones it slides up from.</summary>
readonly record struct Note(double Key, double Seconds, double Slide = 0)
{
    const double SlideSeconds = 0.14;

    public double Hertz => 440 * Math.Pow(2, (Key - 69) / 12);

    public double HertzAt(double time, Vibrato vibrato) =>
        Hertz * Math.Pow(2, (vibrato.SemitonesAt(time) - Slide * (1 - Signal.Ease(time / SlideSeconds))) / 12);
}

/// <summary>A waver in pitch that grows as a note is held, as a player's does.</summary>
readonly record struct Vibrato(double Hertz, double Semitones)
{
    const double OnsetSeconds = 0.55;

    public double SemitonesAt(double time) => Semitones * Signal.Ease(time / OnsetSeconds) * Math.Sin(Math.Tau * Hertz * time);
}

/// <summary>Turns a note into samples that start and end in silence.</summary>
interface IInstrument
{
    float[] Play(Note note, Random random);
}
