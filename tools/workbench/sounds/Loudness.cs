namespace Tessaroo.Workbench.Sounds;

/// <summary>How loud something seems, in dB below full scale, with the ear's bias to treble as broadcasters weight it.</summary>
static class Loudness
{
    const double BassCutHertz = 38;
    const double TrebleHertz = 1500;
    const double TrebleGain = 1.585;
    const double Calibration = -0.691;
    const double PauseBelowMean = 0.1;
    const int StepsInMoment = 10;
    static readonly int Step = Signal.Samples(0.01);

    /// <summary>Over the whole length, pauses left out: the measure for music.</summary>
    public static double Overall(params float[][] channels)
    {
        var moments = Moments(channels);
        var gate = moments.Average() * PauseBelowMean;
        return Level(moments.Where(power => power >= gate).Average());
    }

    /// <summary>Of the loudest tenth of a second: the measure for effects.</summary>
    public static double Loudest(params float[][] channels) => Level(Moments(channels).Max());

    static double Level(double power) => Calibration + 10 * Math.Log10(power);

    static double[] Moments(float[][] channels)
    {
        var steps = new double[channels[0].Length / Step + StepsInMoment];
        foreach (var channel in channels)
        {
            var (bassCut, shelf) = (new Filter(BassCutHertz, q: 0.5), new Filter(TrebleHertz * Math.Pow(TrebleGain, 0.25)));
            for (var i = 0; i < channel.Length; i++)
            {
                var (low, band, high) = shelf.Next(bassCut.Next(channel[i]).High);
                var weighted = low + Math.Sqrt(TrebleGain) * band + TrebleGain * high;
                steps[i / Step] += weighted * weighted / Step;
            }
        }
        return [.. Enumerable.Range(0, steps.Length - StepsInMoment + 1).Select(at => steps[at..(at + StepsInMoment)].Average())];
    }
}
