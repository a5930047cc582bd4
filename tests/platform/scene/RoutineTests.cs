/*
 * Pins down when waits end, how routines stop and what they cost, with Time.Frame as the clock.
 * Waiting is the common routine: it yields the waits given and notes the frame each ended on, so
 * the expected lists are frame numbers. The cost tests first run a short routine to its end, so
 * that its run can be taken up again, and build their steps before measuring.
 */
namespace Tessaroo.Platform.Tests;

[Collection(nameof(Garbage))]
public sealed class RoutineTests
{
    [Fact]
    public void Each_wait_ends_on_its_frame()
    {
        using var stage = new Stage();
        var frames = new List<long>();
        Time.Scale = 0.5f;
        stage.Root.Add<Widget>()
            .Run(Waiting(frames, Wait.Frame, Wait.EndOfFrame, Wait.Until(() => true), Wait.Seconds(2 * Stage.Frame),
            Wait.RealSeconds(2 * Stage.Frame), Wait.For(Waiting([], Wait.Frame, Wait.Frame)),
                Wait.Until(() => Time.Frame == 20)));
        stage.Step(30);

        // The first three waits all end in frame 1. At half speed two frames' worth of Seconds
        // takes four, 1 to 5; RealSeconds ignores the scale and takes two, to 7; the nested pair
        // of frames takes two more, to 9.
        Assert.Equal([1, 1, 1, 5, 7, 9, 20], frames);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void A_routine_ends_for_good_with_its_nested_steps(string how)
    {
        using var stage = new Stage();
        var frames = new List<long>();
        var host = new Node("Host");
        var parent = stage.Root.AddChild(new Node("Parent", host));
        var routine = host.Add<Widget>().Run(Waiting(frames, Wait.For(Waiting(frames, Wait.Seconds(0.1f)))));

        Action end = how switch { "stop" => routine.Stop, "hide" => () => parent.SetActive(false), _ => parent.Destroy };
        end();
        stage.Step();
        // Shown again, a routine that was ended by hiding must not take up where it left off.
        parent.SetActive(true);
        stage.Step(20);

        Assert.False(routine.IsRunning);
        // Outer and nested steps write to the same list, so its being empty shows that neither got
        // past its wait.
        Assert.Empty(frames);
    }

    // An ended routine's run is kept for the next one, which must be out of reach of whatever still holds the ended one.
    [Theory]
    [InlineData("stop")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void A_routine_kept_past_its_end_stops_nothing_of_the_one_that_runs_after_it(string how)
    {
        using var stage = new Stage();
        var first = stage.Root.AddChild(new Node("First"));
        var ended = first.Add<Widget>().Run(Waiting([], Wait.Frame));
        stage.Step(2);
        var frames = new List<long>();
        var later = stage.Root.Add<Widget>().Run(Waiting(frames, Wait.Frame, Wait.Frame));

        Action end = how switch { "stop" => ended.Stop, "hide" => () => first.SetActive(false), _ => first.Destroy };
        end();
        Assert.False(ended.IsRunning);
        Assert.True(later.IsRunning);
        stage.Step(3);

        // Started after two steps, the later routine ends its two waits on frames 3 and 4; a stop
        // that reached it through the ended one would cut this list short.
        Assert.Equal([3, 4], frames);
        Assert.False(later.IsRunning);
    }

    [Fact]
    public void A_routine_started_once_another_has_ended_costs_nothing_to_start()
    {
        using var stage = new Stage();
        var host = stage.Root.Add<Widget>();
        host.Run(Waiting([], Wait.Frame));
        stage.Step(2);
        // Calling the iterator method allocates, so it is done here, outside the measurement,
        // which then counts only what Run itself costs.
        var steps = Waiting([], Wait.Frame);
        var started = default(Routine);

        Assert.Equal(0, Garbage.BytesAFrame(1, () => started = host.Run(steps)));
        Assert.True(started.IsRunning);
    }

    // Every move of a card starts a routine or two, and most nest nothing.
    [Fact]
    public void A_routine_that_nests_nothing_costs_only_itself_to_start_and_nothing_a_frame()
    {
        const int Frames = 60;
        using var stage = new Stage();
        var host = stage.Root.Add<Widget>();
        host.Run(Waiting([], Wait.Frame));
        stage.Step(2);
        // Room for all 300 notes, five waits in each of 60 rounds, so that the list never grows
        // while frames are measured.
        var frames = new List<long>(5 * Frames);
        var steps = Waiting(frames, [.. Enumerable.Repeat(new[] { Wait.Frame, Wait.EndOfFrame, Wait.Seconds(Stage.Frame),
            Wait.RealSeconds(Stage.Frame), Wait.Until(EveryOtherFrame) }, Frames).SelectMany(waits => waits)]);

        // Beside the frame of the same stage without it, which has bookkeeping of its own.
        var bare = Garbage.BytesAFrame(Frames, () => stage.Step(Frames));
        var started = Garbage.BytesAFrame(1, () => host.Run(steps));
        var perFrame = Garbage.BytesAFrame(Frames, () => stage.Step(Frames));

        Assert.True(started < 100, $"{started} bytes to start: a stack for nesting is made only when the routine nests");
        Assert.Equal(bare, perFrame);
        // Guards the figure above: a routine that stood still would cost nothing a frame too.
        Assert.True(frames.Count > Frames / 2, $"{frames.Count} waits ended");
    }

    static readonly Func<bool> EveryOtherFrame = () => Time.Frame % 2 == 0;

    [Fact]
    public void Work_posted_from_another_thread_runs_in_the_next_frame()
    {
        using var stage = new Stage();
        Engine? ranIn = null;
        var poster = new Thread(() => stage.Engine.Dispatcher.Post(() => ranIn = Engine.Current));
        poster.Start();
        poster.Join();
        // The thread has been joined, so the work is surely posted by now, and still it has not
        // run before the step.
        Assert.Null(ranIn);

        stage.Step();
        Assert.Same(stage.Engine, ranIn);
    }

    /// <summary>
    /// The note is written only when the routine is moved on past the yield, so a wait cut off by a
    /// stop leaves none.
    /// </summary>
    static IEnumerator<Wait> Waiting(List<long> endedOn, params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            endedOn.Add(Time.Frame);
        }
    }
}
