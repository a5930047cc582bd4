/*
 * Synthesises a sine tone of known loudness and checks that its measured level is right and that
 * each kind of fault is reported. Every faulty tone is judged beside one sound music track, so
 * exactly one complaint may come back.
 */
namespace Tessaroo.Workbench.Sounds.Tests;

/// <summary>The checks of the sounds command can fail.</summary>
public class MeasurementTests
{
    static readonly Measurement Track = new("track", IsMusic: true, Seconds: 60, Peak: -10, Edge: -90, Level: -25, Bytes: 1000);

    [Fact]
    public void A_tone_of_one_kilohertz_is_as_loud_as_its_peak() =>
        Assert.Equal(-20, Measurement.Of("tone", isMusic: true, Tone(-20, faded: true), 0).Level, tolerance: 0.3);

    [Theory]
    [InlineData(false, -15, true, 0, null)]
    [InlineData(false, 0, true, 0, "clips")]
    [InlineData(false, -15, false, 0, "clicks")]
    [InlineData(false, -24, true, 0, "lost under")]
    [InlineData(false, -15, true, 20_000_000, "too much space")]
    [InlineData(true, -26, true, 0, null)]
    [InlineData(true, -28, true, 0, "quieter")]
    public void A_faulty_sound_is_found(bool isMusic, double decibels, bool faded, long bytes, string? fault)
    {
        // The tone takes over the track's length, so that its own short duration cannot raise a
        // complaint.
        var sound = Measurement.Of("tone", isMusic, Tone(decibels, faded), bytes) with { Seconds = Track.Seconds };
        var faults = Measurement.Faults([Track, sound]);
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults));
    }

    /// <summary>
    /// The sine swings to full scale before it is amplified, so the decibels given are its peak: 0
    /// touches full scale and must be reported as clipping.
    /// </summary>
    static Clip Tone(double decibels, bool faded)
    {
        var samples = Enumerable.Range(0, Signal.Samples(5)).Select(i => (float)Math.Sin(Math.Tau * 1000 * Signal.Seconds(i)));
        var clip = new Clip([.. samples], [.. samples]).Amplified(decibels);
        return faded ? clip.Trimmed(fadeSeconds: 0.02) : clip;
    }
}
