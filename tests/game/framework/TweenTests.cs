/*
 * Pins down how tweens behave in time: delays, loops, triggers, holds, key frames, curves, and
 * what happens when one is stopped, hidden, killed, replayed or overtaken by a change of scene.
 * Most tests start the ten-unit move made by Move, run the bare game for a set time, and read the
 * node's position and the count of completions. Each test gets a fresh game, node and count, as
 * xUnit makes a new instance for each case.
 */
namespace Tessaroo.Game.Tests;

public sealed class TweenTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();
    readonly Node node;
    int completions;

    public TweenTests() => node = game.Engine.Scenes.Root.AddChild(new("Target"));

    float X => node.Position.X;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_delay_counts_in_durations_and_holds_the_start_value()
    {
        // The delay is two durations of half a second, so the move starts at 1 second, is halfway
        // at 1.25 and has ended by 1.6.
        Move().SetDuration(0.5f).SetDelay(2).Play();
        game.Run(0.95f);
        Assert.Equal(0, X);
        game.Run(0.3f);
        Assert.Equal(5, X, tolerance: 0.4);
        game.Run(0.35f);
        Assert.Equal((10, 1), (X, completions));
    }

    [Fact]
    public void Two_loops_are_three_passes_with_one_trigger_and_one_completion()
    {
        var triggers = 0;
        Move().SetLoop(2).OnEventTrigger(0.5f, () => triggers++).Play();
        // Three passes of one second end at 3.0, between the two checks at 2.9 and 3.2. The
        // trigger at the half of a pass fires once in all, not once in each pass.
        game.Run(2.9f);
        Assert.Equal(0, completions);
        game.Run(0.3f);
        Assert.Equal((1, 1), (triggers, completions));
    }

    /// <summary>
    /// Stopping or hiding puts the node at its end value, 10. Killing leaves it where it was after
    /// half a second, 5, with IsPlaying still true.
    /// </summary>
    [Theory]
    [InlineData("stop", 10, false)]
    [InlineData("hide", 10, false)]
    [InlineData("kill", 5, true)]
    public void A_tween_that_is_cut_short_never_completes(string how, float restsAt, bool isPlaying)
    {
        var tween = Move().Play();
        game.Run(0.5f);
        Action cut = how switch { "stop" => tween.Stop, "hide" => node.onDeactive, _ => node.DOKill };
        cut();
        game.Run(1);
        Assert.Equal(restsAt, X, tolerance: 0.2);
        Assert.Equal((0, isPlaying), (completions, tween.IsPlaying));
    }

    [Theory]
    [InlineData("ends")]
    [InlineData("stop")]
    [InlineData("hide")]
    [InlineData("kill")]
    [InlineData("change of scene")]
    [InlineData("played again")]
    public void A_holding_tween_holds_until_it_ends_however_it_ends(string how)
    {
        var holds = new Holds();
        var heldAtCompletion = false;
        var tween = Move().Holding(holds).OnComplete(() => heldAtCompletion = holds.IsHeld).Play();
        game.Run(0.5f);
        Assert.True(holds.IsHeld);

        // Stopping and killing must release the hold at once, while hiding and a change of scene
        // are given a tenth of a second for it.
        Action end = how switch
        {
            "ends" => () => game.Run(1),
            "stop" => tween.Stop,
            "hide" => () => { node.onDeactive(); game.Run(0.1f); }
            ,
            "kill" => node.DOKill,
            "change of scene" => () => { game.Engine.Scenes.Load("Loading"); game.Run(0.1f); }
            ,
            _ => () => { tween.Play(); game.Run(1.1f); }
            ,
        };
        end();

        Assert.Equal(0, holds.Count);
        // Where the tween runs to its end, the hold is still on while the completion callback
        // runs, and is released after it.
        Assert.Equal(how is "ends" or "played again", heldAtCompletion);
    }

    // A kept tween is played anew at each use: what is left of its last play in the frame's order must not step it.
    [Theory]
    [InlineData("running")]
    [InlineData("stopped")]
    [InlineData("killed")]
    [InlineData("ended")]
    public void A_tween_played_again_takes_its_whole_time_from_its_new_start(string after)
    {
        var tween = Move().Play();
        game.Run(after == "ended" ? 1.1f : 0.5f);
        Action cut = after switch { "stopped" => tween.Stop, "killed" => node.DOKill, _ => () => { } };
        cut();
        tween.Play();
        game.Run(0.5f);
        // Half of the one-second move gives 5. If the earlier play still stepped the tween as
        // well, it would be further on by now.
        Assert.Equal(5, X, tolerance: 0.2);
        game.Run(0.6f);
        // Only in the ended case did the first play complete too, which makes two completions
        // there.
        Assert.Equal((10, after == "ended" ? 2 : 1), (X, completions));
    }

    [Fact]
    public void A_tween_killed_by_another_on_its_last_frame_does_not_complete()
    {
        // Both tweens last one second and end on the same frame. This one is played first, so its
        // callback kills the other before that one can complete.
        game.Engine.Scenes.Root.DOAnimation().OnComplete(node.DOKill).Play();
        Move().Play();
        game.Run(2);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_change_of_scene_spares_only_the_listed_nodes_and_resets_the_time_scale()
    {
        var spared = game.Engine.Scenes.Lasting.AddChild(new("Spared"));
        var other = game.Engine.Scenes.Lasting.AddChild(new("Other"));
        AnimationBehaviour.Instance.KeyDontDestroy.Add(spared);
        // Adding 1 for one node and 10 for the other lets the sum tell which completed: 1 means
        // the spared one alone.
        spared.DOAnimation().OnComplete(() => completions += 1).Play();
        other.DOAnimation().OnComplete(() => completions += 10).Play();
        // A time scale of zero would freeze the spared tween, so its completion also proves that
        // loading the scene reset the scale.
        Time.Scale = 0;
        game.Engine.Scenes.Load("Loading");
        game.Run(1.1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_retargeted_counter_reports_its_old_end_and_then_its_new_start()
    {
        var values = new List<float>();
        var counter = node.DOFloat(0, 5).SetUpdateCallback(values.Add).Play();
        counter.Play(10, 20);
        // No frame has run yet: the first Play reports 0, and the second reports the old end, 5,
        // before its own start, 10.
        Assert.Equal([0, 5, 10], values);
        game.Run(1.1f);
        Assert.Equal(20, values[^1]);
    }

    [Fact]
    public void Key_frames_are_passed_at_their_times_in_every_pass()
    {
        node.DOMove([new(0, 0, 0, 0), new(0.5f, 8, 0, 0), new(1, 2, 0, 0)]).SetCurve(PresetCurves.Linear).SetLoop(1).Play();
        // The seconds add up: at 0.25 the node is on its way from 0 to 8, at 0.75 from 8 to 2, at
        // 1.27 early in the second pass near 4.3, and at 2.27 at rest on the last key.
        foreach (var (seconds, expected) in new[] { (0.25f, 4), (0.5f, 5), (0.52f, 4), (1, 2) })
        {
            game.Run(seconds);
            Assert.Equal(expected, X, tolerance: 0.6);
        }
    }

    [Fact]
    public void A_long_frame_does_not_throw_a_key_frame_tween_beyond_its_keys()
    {
        node.DOScale(PresetCurves.SquashKeys).SetDuration(0.15f).Play();
        // A single step covers two thirds of the whole tween.
        game.Engine.Step(0.1f);
        Assert.InRange(node.LocalScale.X, 0.9f, 1.2f);
    }

    [Fact]
    public void A_curved_move_passes_between_its_control_points_and_faces_its_way()
    {
        node.DOMoveBezier(new(0, 0, 0), new(1, 2, 0), new(2, 0, 0)).SetLookAt(true).Play();
        game.Run(0.5f);
        // Halfway, a quadratic curve lies at a quarter of each end plus half of the middle point,
        // here (1, 1). It runs along +X there, and an angle of 270 turns the node's up axis that
        // way.
        Assert.Equal(0, Vector2.Distance(new(1, 1), node.Position.XY()), tolerance: 0.06);
        Assert.Equal(270, node.EulerAngles.Z, tolerance: 5);
    }

    /// <summary>
    /// The parameter is clamped to 0 and 1, so 1.7 gives the last control point and -1 the first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 1)]
    [InlineData(1.7f, 2, 0)]
    [InlineData(-1, 0, 0)]
    public void A_point_on_a_curve_is_taken_between_its_control_points_and_never_beyond_its_ends(float t, float x, float y) =>
        Assert.Equal(new Vector2(x, y), PresetCurves.GetBrizerRecusive(t, new(0, 0), new(1, 2), new(2, 0)));

    /// <summary>
    /// Without SetDuration the move takes one second, and the linear curve makes X ten times the
    /// seconds played; the numbers in the tests rest on that.
    /// </summary>
    SimpleMove Move() => node.DOMove(Vector3.Zero, new(10, 0, 0)).SetCurve(PresetCurves.Linear).OnComplete(() => completions++);
}
