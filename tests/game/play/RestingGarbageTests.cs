using System.Runtime;
using SkiaSharp;
using Tessaroo.Workbench;

namespace Tessaroo.Game.Tests;

// Alone, since it changes how the whole process collects.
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
    [InlineData("Levels/Samples/Walls")]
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
        // A background collection, whoever sets it off, counts the unused rest of this thread's allocation buffer
        // (up to some 8 KB) as allocated here; one in a span of 60 frames reads as 130 bytes a frame.
        var mode = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.Batch;
        try
        {
            // The least of a few spans: a rope still swinging from the deal, or the hint that comes after a while without
            // a move, is a one-off, not a frame's habit.
            var perFrame = Enumerable.Range(0, 4).Min(_ =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Step(Frames);
                return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
            });
            Assert.True(perFrame <= 64, $"{perFrame:0.#} bytes a frame");
        }
        finally
        {
            GCSettings.LatencyMode = mode;
        }
    }
}
