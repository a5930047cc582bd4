/*
 * Covers three calculations behind the window: where the 16 by 9 view lies, whether a renderer's
 * name means drawing on the processor, and how long FramePacer rests between frames on a fake
 * clock.
 */
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Tessaroo.Desktop.Tests;

public sealed class WindowTests
{
    /// <summary>
    /// The tighter side decides: 1440 high allows 2560 across, leaving (3440 - 2560) / 2 = 440 at
    /// the left.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(3440, 1440, 440, 0, 2560, 1440)]
    [InlineData(800, 1000, 0, 275, 800, 450)]
    public void The_view_is_the_largest_16_by_9_in_the_middle(int across, int down, int left, int top, int width, int height)
    {
        var box = Letterbox.In(new SKSizeI(across, down));
        Assert.Equal(SKRectI.Create(left, top, width, height), box.View);
        // The view's top right corner is (960, 540) at any window size: the canvas has its origin
        // in the middle and y pointing up.
        Assert.Equal(new Vector2(960, 540), box.ToCanvas(new Vector2(left + width, top)));
    }

    /// <summary>
    /// LLVM in the name does not decide it, since the radeonsi hardware driver mentions it too.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 Software Rasterizer", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits))", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 19.1.7, DRM 3.61)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Apple M2", false)]
    [InlineData("", false)]
    public void Only_a_driver_that_draws_on_the_processor_counts_as_software(string renderer, bool isSoftware) =>
        Assert.Equal(isSoftware, Renderer.IsSoftware(renderer));

    [Theory]
    [InlineData(60, 61)]
    [InlineData(240, 90)]
    public void Frames_follow_the_display_up_to_the_games_limit_also_after_a_stall(float refreshRate, int expected)
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock);
        // A stall before the first rest; its five seconds must not be made up with a burst of
        // frames.
        clock.Advance(TimeSpan.FromSeconds(5));
        var frames = 0;
        for (var end = clock.GetUtcNow().AddSeconds(1); clock.GetUtcNow() < end; frames++)
        {
            // Each frame works for 3 ms, then rests as long as the pacer says. At 240 Hz the limit
            // of 90 holds.
            clock.Advance(TimeSpan.FromMilliseconds(3));
            clock.Advance(pacer.Rest(refreshRate, 90));
        }
        Assert.InRange(frames, expected, expected + 2);
    }
}
