/*
 * Proves that replaying a kept tween allocates nothing, by measuring several rounds against the
 * same number of idle frames.
 */
using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class TweenGarbageTests
{
    // The items of the desk's cards play their kept tweens at every move.
    [Fact]
    public void A_kept_tween_played_again_makes_no_garbage()
    {
        const int Rounds = 8, FramesARound = 30;
        using var game = GameDriver.Bare();
        var node = game.Engine.Scenes.Root.AddChild(new("Target"));
        var moves = 0;
        var tween = node.DOMove(Vector3.Zero, new(10, 0, 0)).SetDuration(0.2f).OnComplete(() => moves++);
        void Round()
        {
            tween.Play();
            game.Step(FramesARound);
        }

        // The first round is played unmeasured, so that one-time allocations do not count; hence
        // Rounds + 1 completions, nine in all, below.
        Round();
        var bytes = Garbage.BytesARound(Rounds, Round, () => game.Step(FramesARound * Rounds));
        Assert.True(bytes <= 0, $"{bytes:0} bytes a round");
        Assert.Equal((10, Rounds + 1), (node.Position.X, moves));
    }
}
