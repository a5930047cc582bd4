/*
 * Checks the music notation at three depths: the timing of a written line, the pitch of the
 * rendered sound, and the message for a mistake. The pitch tests render a small score and search
 * the samples for the strongest frequency, so they cover the way from text to sound.
 */
namespace Tessaroo.Workbench.Sounds.Tests;

/// <summary>What is written is what sounds.</summary>
public class NotationTests
{
    [Fact]
    public void Words_share_their_bar_and_a_short_line_repeats()
    {
        var line = new Line();
        line.Append(["C4", "D4,E4", ".", "G4", "|", "-", "."]);
        // Four words give each a quarter of the first bar, and the comma halves one quarter. The
        // dash holds G4 to the middle of the second bar, 1.5. The two bars then start again at 2,
        // and the end at 3 cuts the repeated G4 short.
        Assert.Equal(
            [
                new("C4", 0, 0.25), new("D4", 0.25, 0.375), new("E4", 0.375, 0.5), new("G4", 0.75, 1.5),
                new("C4", 2, 2.25), new("D4", 2.25, 2.375), new("E4", 2.375, 2.5), new Slot("G4", 2.75, 3),
            ],
            line.Over(3));
    }

    /// <summary>
    /// Over Am and then G/E, degree 1 gives A4 and then E4, the bass after the slash; degree 3
    /// gives C5 and then B4, the third of G.
    /// </summary>
    [Theory]
    [InlineData("guitar", "A3", 220, 220)]
    [InlineData("marimba", "A4 Bb4", 440, 466.2)]
    [InlineData("flute", "1", 440, 329.6)]
    [InlineData("clarinet", "3", 523.3, 493.9)]
    public void Notes_are_in_tune_and_degrees_follow_the_chords(string instrument, string bar, double first, double second)
    {
        var clip = Read($"voice v {instrument} low=C4", "line c Am G/E", $"line n {bar}", "play c v=n").Render(new Random(1));
        Assert.Equal(first, StrongestHertz(clip, from: 0.2), tolerance: 3);
        Assert.Equal(second, StrongestHertz(clip, from: 1.3), tolerance: 3);
    }

    [Theory]
    [InlineData("voice w kazoo", "kazoo")]
    [InlineData("voice w harp levle=-3", "levle")]
    [InlineData("play c v=missing", "missing")]
    [InlineData("play c nobody=c", "nobody")]
    [InlineData("play c v=c", "Am")]
    public void A_mistake_is_reported_with_its_line(string statement, string culprit)
    {
        var problem = Assert.Throws<FormatException>(() => Read("voice v harp", "line c Am", statement));
        Assert.StartsWith("test:4:", problem.Message);
        Assert.Contains(culprit, problem.Message);
    }

    static Score Read(params string[] body) => new(Source.Parse("test", ["[Test] tempo=120 room=0", .. body]).Single());

    static double StrongestHertz(Clip clip, double from)
    {
        var window = clip.Left[Signal.Samples(from)..Signal.Samples(from + 0.2)];
        double Part(int hertz, Func<double, double> wave) =>
            window.Select((sample, i) => sample * wave(Math.Tau * hertz * Signal.Seconds(i))).Sum();
        // Tries 200 to 599 hertz. Combining the sine and cosine sums makes the strength
        // independent of where in its wave the window starts.
        return Enumerable.Range(200, 400).MaxBy(hertz => double.Hypot(Part(hertz, Math.Sin), Part(hertz, Math.Cos)));
    }
}
