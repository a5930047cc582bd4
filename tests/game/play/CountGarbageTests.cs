using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class CountGarbageTests
{
    // The level's coins count up at every take, through the same small numbers at every level.
    [Fact]
    public void Counting_again_through_small_numbers_makes_no_garbage_to_start_or_to_count()
    {
        const int Frames = 70;
        using var game = GameDriver.Started();
        var label = game.Show(Kit.Amount("tmpCount", 400)).Get<Label>();
        var counter = new CountingLabel(ServiceHost.Instance, label, CountingLabel.Grouped);
        double Count()
        {
            counter.JumpTo(0);
            return Garbage.BytesAFrame(Frames, () =>
            {
                // A new number at nearly every frame.
                counter.CountTo(900, 1);
                game.Step(Frames);
            });
        }

        Count();
        var bytes = Count();

        Assert.True(bytes == 0, $"{bytes:0.0} bytes a frame");
        Assert.Equal("900", label.Text);
        counter.JumpTo(1200);
        Assert.Equal("1,200", label.Text);
        Assert.Empty(game.Errors);
    }
}
