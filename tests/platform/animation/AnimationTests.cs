/*
 * Checks how curves, clips, animators and particle emitters behave over time. Each test but the
 * curve's builds its own Stage and hangs nodes under its Root. Animators marked IsManual are then
 * stepped by hand, while emitters move on with the stage. A clip's move keys are offsets from
 * where a part rests, so an expected coordinate is the rest plus the key. Tests that count bytes
 * do the measured work inside Garbage.BytesAFrame and keep any warm-up before it.
 */
namespace Tessaroo.Platform.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so DrawingTests, which
/// shares this one, is not drawing while bytes are counted here.
/// </summary>
[Collection(nameof(Garbage))]
public sealed class AnimationTests
{
    /// <summary>
    /// Before the first key and after the last the curve holds their values. Between them, an in
    /// tangent of 2 and a flat start make the cubic t², hence 0.25 at 0.5; a straight line would
    /// give 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(2, 1)]
    public void A_curve_follows_its_tangents_and_holds_its_ends(float time, float value) =>
        Assert.Equal(value, new Curve(new CurveKey(0, 0), new CurveKey(1, 1, InTangent: 2)).Evaluate(time), 5);

    [Fact]
    public void A_clip_moves_its_part_from_the_rest_pose_fires_its_end_once_and_hands_over()
    {
        using var stage = new Stage();
        var ends = 0;
        var arm = new Node("Arm").At(10, 0);
        var wave = new AnimationClip("Wave", 1) { Next = "Idle" }.MoveX("Arm", (0, 0), (1, 4)).AtEnd(_ => ends++);
        var animator = stage.Root.AddChild(new Node("Doll", arm))
            .Add(new Animator(wave, new("Idle", 1, loop: true)) { IsManual = true });

        animator.Play("Wave");
        // A manual animator ignores the stage's steps. Were these counted as well, the arm would
        // be past 12 after the half second below.
        stage.Step(5);
        animator.Step(0.5f);
        Assert.Equal(12, arm.AnchoredPosition.X);

        // Four steps of 0.7 bring the total to 3.3 seconds. Wave ends within the first, at 1.2,
        // and Idle then loops. Idle has no key for the arm, which therefore stays at Wave's last
        // offset, 10 + 4.
        for (var i = 0; i < 4; i++)
            animator.Step(0.7f);
        Assert.Equal((14, 1, "Idle", true), (arm.AnchoredPosition.X, ends, animator.Clip!.Name, animator.IsPlaying));
    }

    [Fact]
    public void A_copy_of_an_animator_that_has_played_moves_the_copy_s_parts()
    {
        using var stage = new Stage();
        var arm = new Node("Arm").At(10, 0);
        var doll = stage.Root.AddChild(new Node("Doll", arm));
        doll.Add(new Animator(new AnimationClip("Wave", 1).MoveX("Arm", (0, 0), (1, 4))) { IsManual = true }).Play("Wave");

        // The original has already played, so it has found its own arm. A copy that kept that find
        // would move the original's arm to 12 and leave its own at 10.
        var copy = doll.Copy(stage.Root);
        copy.Get<Animator>().Play("Wave");
        copy.Get<Animator>().Step(0.5f);

        Assert.Equal((10, 12), (arm.AnchoredPosition.X, copy.Descendant("Arm")!.AnchoredPosition.X));
    }

    // A card plays a clip at every take; a play is as common as a tap.
    [Fact]
    public void Playing_a_clip_by_name_makes_no_garbage_once_its_parts_are_found()
    {
        using var stage = new Stage();
        var arm = new Node("Arm").At(10, 0);
        var animator = stage.Root.AddChild(new Node("Doll", arm)).Add(new Animator(
            new AnimationClip("Wave", 1).MoveX("Arm", (0, 0), (1, 4)), new AnimationClip("Rest", 1).MoveX("Arm", (0, 1), (1, 1)))
        { IsManual = true });
        // Each clip is played once before the count, since the first play is the one that looks up
        // the parts.
        animator.Play("Wave");
        animator.Play("Rest");

        var perPlay = Garbage.BytesAFrame(100, () =>
        {
            for (var i = 0; i < 50; i++)
            {
                animator.Play("Wave");
                animator.Play("Rest");
            }
        });
        // Play alone, with no Step, puts the arm at Rest's first key: 10 + 1. Offsets added to the
        // current position instead of the rest would have piled up over the plays.
        Assert.Equal((0, "Rest", 11), (perPlay, animator.Clip!.Name, arm.AnchoredPosition.X));
    }

    // Each card's zip is first played in play, when a card with it is taken or turned: its parts are found then.
    [Fact]
    public void A_first_play_finds_its_parts_without_garbage_and_moves_them_from_where_they_were()
    {
        const int Cards = 20;
        using var stage = new Stage();
        var zips = Enumerable.Range(0, Cards).Select(card =>
        {
            var zip = new Node("Zip", new Node("Left").At(-1, 0), new Node("Flap", new Node("Pull").At(card, 2)));
            stage.Root.AddChild(new Node($"Card{card}", new Node("Face"), zip));
            return zip.Add(new Animator(
                new AnimationClip("Zip", 1).MoveX("Left", (0, 0), (1, -1)).MoveY("Pull", (0, 0), (1, 3)).Scale("", (0, 1)),
                new AnimationClip("Open", 0).MoveX("Left", (0, 0.5f)).MoveX("Pull", (0, 0.25f)))
            { IsManual = true });
        }).ToList();
        // The search keeps its room once it has walked a scene as wide.
        _ = stage.Root.Descendant("None");

        var perCard = Garbage.BytesAFrame(Cards, () =>
        {
            foreach (var zip in zips)
            {
                zip.Play("Open");
                _ = zip.Node.Parent!.Child("Face");
            }
        });

        Assert.Equal(0, perCard);
        var pull = zips[^1].Node.Descendant("Pull")!;
        // The last card's Pull rests at (19, 2), and Open adds 0.25 to X only.
        Assert.Equal(new Vector2(Cards - 1 + 0.25f, 2), pull.AnchoredPosition);
        zips[^1].Play("Zip");
        zips[^1].Step(1);
        // Left ends at its rest of -1 plus -1, not at Open's -0.5 plus -1. Zip has no X key for
        // Pull, so the 0.25 from Open stays while Y goes from 2 to 5.
        Assert.Equal((-2, new Vector2(Cards - 1 + 0.25f, 5)), (zips[^1].Node.Child("Left")!.AnchoredPosition.X, pull.AnchoredPosition));
    }

    [Fact]
    public void An_emitter_reports_once_when_its_last_particle_has_gone()
    {
        using var stage = new Stage();
        var stops = 0;
        var emitter = stage.Root.Add(new ParticleEmitter(new() { Sprites = ["UI/Kit/Glow"], Burst = 7, Lifetime = 0.5f }));
        emitter.Stopped += () => stops++;

        stage.Step(20);
        Assert.Equal((7, 0), (emitter.Count, stops));
        stage.Step(60);
        Assert.Equal((0, 1), (emitter.Count, stops));
    }

    [Fact]
    public void An_emitter_that_plays_takes_room_for_its_particles_once()
    {
        using var stage = new Stage();
        var style = new ParticleStyle { Sprites = ["UI/Kit/Glow"], Burst = 5, Rate = 500, Duration = 1, Lifetime = 1 };
        var emitter = stage.Root.Add(new ParticleEmitter(style) { PlaysWhenShown = false });
        var most = 0;

        // Play is called inside the count, and PlaysWhenShown is off, so that the room taken for
        // the particles is measured too. Lifetime equals Duration, so nearly all of the 5 + 500
        // particles are alive together at the peak.
        var bytes = Garbage.BytesAFrame(1, () =>
        {
            emitter.Play();
            for (var frame = 0; frame < 200; frame++)
            {
                stage.Step();
                most = Math.Max(most, emitter.Count);
            }
        });

        // A particle takes some 72 bytes; a list that grows as they are born leaves every smaller size behind it.
        Assert.InRange(most, 400, 506);
        Assert.True(bytes / most <= 100, $"{bytes / most:0} bytes a particle");
    }
}
