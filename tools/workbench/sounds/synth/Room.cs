/*
 * Adds echoes to a clip in place. Diffuse first makes a separate mono copy, without bass and
 * smeared in time, and Apply feeds it through the delay lines and mixes different lines into left
 * and right. The clip does not grow, so the caller must leave room at its end for the echoes to
 * ring out.
 */
namespace Tessaroo.Workbench.Sounds;

/// <summary>Reverberation: eight delay lines that feed one another and lose their treble on every trip.</summary>
static class Room
{
    const double TrebleKept = 0.45;
    const double Diffusion = 0.6;
    const double LowestEcho = 160;

    // Primes, so that the echoes never line up into a pitch.
    static readonly int[] Delays = [1087, 1283, 1511, 1777, 2053, 2381, 2707, 3121];
    static readonly int[] Diffusers = [149, 227, 379, 557];

    public static void Apply(Clip clip, double amount, double seconds)
    {
        var input = Diffuse(clip);
        var lines = Array.ConvertAll(Delays, delay => new double[delay]);
        // A longer line loses more on each trip, so that all die by 60 dB in the same time. For
        // 1087 samples and 1.8 seconds the factor is about 0.91.
        var kept = Array.ConvertAll(Delays, delay => Math.Exp(-Signal.Silence * Signal.Seconds(delay) / seconds));
        var echoes = new double[Delays.Length];
        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0.0;
            for (var line = 0; line < lines.Length; line++)
                sum += echoes[line] += TrebleKept * (lines[line][i % Delays[line]] * kept[line] - echoes[line]);
            // Writing waits until all lines have been read, since each needs the full sum. This
            // mixing neither adds nor removes energy, so only the losses above make the echoes
            // fade.
            for (var line = 0; line < lines.Length; line++)
                lines[line][i % Delays[line]] = input[i] + echoes[(line + 1) % lines.Length] - 2 * sum / lines.Length;
            clip.Left[i] += (float)(amount * (echoes[0] - echoes[2] + echoes[5] - echoes[7]) / 2);
            clip.Right[i] += (float)(amount * (echoes[1] - echoes[3] + echoes[4] - echoes[6]) / 2);
        }
    }

    static double[] Diffuse(Clip clip)
    {
        var bassCut = new Filter(LowestEcho);
        var samples = clip.Left.Zip(clip.Right, (left, right) => bassCut.Next((left + right) / 2).High).ToArray();
        // Each pass is an all-pass filter: it spreads a click in time but leaves the balance of
        // frequencies alone.
        foreach (var delay in Diffusers)
        {
            var line = new double[delay];
            for (var i = 0; i < samples.Length; i++)
            {
                var delayed = line[i % delay];
                line[i % delay] = samples[i] + Diffusion * delayed;
                samples[i] = delayed - Diffusion * line[i % delay];
            }
        }
        return samples;
    }
}
