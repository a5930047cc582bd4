using SkiaSharp;
using Tessaroo.Workbench;

namespace Tessaroo.Game.Tests;

// Alone, since what runs beside it on a busy machine has shown in its count.
[CollectionDefinition(nameof(RestingGarbageTests), DisableParallelization = true)]
[Collection(nameof(RestingGarbageTests))]
public class RestingGarbageTests
{
    const int Frames = 60;

    // A level at rest makes no work for the collector; the step alone keeps a few bytes of bookkeeping.
    [Theory]
    [InlineData("Levels/Samples/Plain")]
    [InlineData("Levels/Samples/Kinds")]
    [InlineData("Levels/Samples/Items")]
    [InlineData("Levels/Samples/Ropes")]
    public void A_resting_level_makes_almost_no_garbage_a_frame_painting_included(string layout)
    {
        using var game = GameDriver.OnLevel(GameManager.LoadLevel(layout));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var left = Retained.Nothing;
        game.Stepped += _ =>
        {
            game.Engine.Draw(surface, new SKRect(0, 0, 1280, 720), left);
            left = Retained.OnSurface;
        };
        game.Step(Frames);
        // The least of a few spans: pictures still rasterising on a busy machine make a one-off, not a frame's habit.
        var perFrame = Enumerable.Range(0, 4).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(Frames);
            return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        });
        Assert.True(perFrame <= 64, $"{perFrame:0.#} bytes a frame");
    }
}
