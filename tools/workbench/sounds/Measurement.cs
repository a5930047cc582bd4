/*
 * Turns a decoded clip into a few figures and checks a whole set of sounds against fixed limits.
 * Of measures one clip, judging music by its overall loudness and effects by their loudest moment.
 * Faults then needs all the sounds together, because it compares each with the loudest track and
 * adds up their sizes.
 */
namespace Tessaroo.Workbench.Sounds;

/// <summary>What an encoded sound turned out to be, and the rules that all of them must keep. Levels are in dB.</summary>
/// <param name="Edge">The level of the first and last few samples, where anything but silence is a click.</param>
sealed record Measurement(string Path, bool IsMusic, double Seconds, double Peak, double Edge, double Level, long Bytes)
{
    const int EdgeSamples = 16;
    const double HighestPeak = -1;
    const double HighestEdge = -50;
    const double ShortestTrack = 45;
    const double WidestTrackSpread = 2;
    const double LeastRoomForEffects = 2;
    const long MostBytes = 20_000_000;

    public static Measurement Of(string path, bool isMusic, Clip clip, long bytes)
    {
        // Each end must hold at least 16 samples, so a shorter channel makes the slices throw.
        static double EdgeOf(float[] channel) => Math.Max(channel[..EdgeSamples].Peak(), channel[^EdgeSamples..].Peak());
        var edge = Signal.Decibels(Math.Max(EdgeOf(clip.Left), EdgeOf(clip.Right)));
        var level = isMusic ? Loudness.Overall(clip.Left, clip.Right) : Loudness.Loudest(clip.Left, clip.Right);
        return new(path, isMusic, Signal.Seconds(clip.Length), Signal.Decibels(clip.Peak), edge, level, bytes);
    }

    public static IEnumerable<string> Faults(IReadOnlyList<Measurement> sounds)
    {
        var tracks = sounds.Where(sound => sound.IsMusic).ToList();
        // Without any music this is null, which makes both comparisons with it below false, so
        // those rules are skipped.
        var loudestTrack = tracks.MaxBy(track => track.Level);
        foreach (var sound in sounds)
        {
            // The logarithm of zero power is minus infinity, so a silent sound fails here, and
            // again below if there is a louder track.
            if (!double.IsFinite(sound.Level))
                yield return $"{sound.Path} is silent.";
            if (sound.Peak > HighestPeak)
                yield return $"{sound.Path} clips.";
            if (sound.Edge > HighestEdge)
                yield return $"{sound.Path} clicks at an end.";
            if (sound.IsMusic && sound.Seconds < ShortestTrack)
                yield return $"{sound.Path} is too short.";
            if (sound.IsMusic && loudestTrack?.Level - sound.Level > WidestTrackSpread)
                yield return $"{sound.Path} is quieter than {loudestTrack?.Path}.";
            // If the loudest track is at -20, an effect at -18.5 is only 1.5 above it and fails,
            // while one at -18 just passes.
            if (!sound.IsMusic && sound.Level - loudestTrack?.Level < LeastRoomForEffects)
                yield return $"{sound.Path} is lost under {loudestTrack?.Path}.";
        }
        if (sounds.Sum(sound => sound.Bytes) > MostBytes)
            yield return "The sounds take too much space.";
    }

    /// <summary>
    /// Silent ends would be minus infinity, so they are shown as -99 to keep the column narrow.
    /// </summary>
    public override string ToString() => FormattableString.Invariant(
        $"{Path,-34}{Seconds,6:0.00} s  loudness {Level,5:0.0}  peak {Peak,5:0.0}  ends {Math.Max(Edge, -99),3:0}");
}
