/*
 * Tests single widgets without the rest of the game: a button for tap and hold, slider handles, a
 * slot reel and the lucky wheel. The class itself supplies the reel's symbols, so it hands itself
 * to the reel as its popup. Spinning widgets report their stop through a callback, and the tests
 * step the game until it comes before looking at positions.
 */
namespace Tessaroo.Game.Tests;

public sealed class WidgetTests : IDisposable, ISlotSymbols
{
    readonly GameDriver game = GameDriver.Bare();

    /// <summary>
    /// Seven keys fill positions 0 to 6 on the reel; position 7 shows the special sprite.
    /// </summary>
    public IReadOnlyList<RewardKey> listRewardKeys { get; } = Enum.GetValues<RewardKey>()[..7];

    public Sprite specialRewardSpr => "UI/Icons/Star";

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_press_is_either_a_tap_or_a_hold_whichever_frame_it_ends_on()
    {
        var (button, actions) = (game.Show(new Node("Hold").Sized(200, 200)).Add<HoldButton>(), "");
        button.SetUpAction(() => actions += "t");
        button.SetHoldAction(() => actions += "h");
        foreach (var frames in new[] { 0, 27, 28, 29, 30, 31, 32, 120 })
            Press(frames);
        // Eight presses must give eight letters, taps first and then holds. At least two of each
        // are needed, so the limit may lie anywhere between 28 and 32 frames, but no press there
        // may do both or nothing.
        Assert.Matches("^(?=.{8}$)tt+hh+$", actions);
        button.IsClickable = false;
        Press(0);
        Press(60);
        Assert.Equal(8, actions.Length);
    }

    [Theory]
    [InlineData(35000, 0.5f, 267)]
    [InlineData(90000, 1, 174)]
    public void A_needle_follows_the_fill_and_stops_when_it_is_full(float value, float fill, float angle)
    {
        var needle = new Node("Needle");
        var slider = new MySlider { imgFill = new(), handle = new SliderHandlePiggy(needle), maxValue = 70000, Value = value };
        // 35000 of 70000 fills half. 90000 is over the maximum, so the fill stays at 1 and the
        // needle stops at 174.
        Assert.Equal((fill, angle), (slider.imgFill.FillAmount, needle.EulerAngles.Z));
    }

    [Fact]
    public void A_marker_ends_on_the_last_point_of_its_path_still_heading_along_it()
    {
        var marker = new Node("Marker");
        new SliderHandleBackground(marker, new Node("A"), new Node("B").At(1, 2), new Node("C").At(2, 0)).onValueChanged(1);
        Assert.Equal(new Vector2(2, 0), marker.Position.XY());
        // The last stretch runs from (1, 2) to (2, 0), a direction of about -63 degrees, which
        // reads as 297.
        Assert.InRange(marker.EulerAngles.Z, 290, 310);
    }

    [Fact]
    public void A_reel_stops_with_the_chosen_symbol_in_its_window()
    {
        var reel = game.Show(RowSlotMachine.Build("Reel", 200)).Get<RowSlotMachine>();
        reel.PopupSlotMachine = this;
        game.Step();
        // Position 0 comes twice, so a reel already showing the right symbol must still make its
        // full run.
        foreach (var (position, symbol) in new[] { (5, "FUEL"), (7, "Star"), (0, "COIN"), (0, "COIN") })
        {
            var hasStopped = false;
            reel.Run(reel.RotateRow(2, position, () => hasStopped = true));
            game.Run(2.8f);
            Assert.False(hasStopped);
            game.RunUntil(() => hasStopped, withinSeconds: 0.3f);
            var inWindow = reel.Node.AllInTree<Image>().Single(image => Math.Abs(image.Node.Position.Y) < 0.01);
            Assert.Equal(symbol, inWindow.Sprite!.Name);
        }
    }

    [Fact]
    public void The_wheel_stops_in_the_drawn_sector_and_clear_of_its_pin()
    {
        var (wheel, arrow) = (new Node("Wheel"), new Node("Arrow"));
        var controller = game.Show(new Node("Lucky", wheel, arrow))
            .Add(new LuckyWheelController { Wheel = wheel, Arrow = arrow });
        // Sixteen spins reach each of the eight sectors twice, and each spin starts where the one
        // before stopped. The -1 means that no result has been reported yet.
        for (var spin = 0; spin < 16; spin++)
        {
            var (sector, reported) = (spin % 8, -1);
            controller.OnSpin(sector, index => reported = index);
            game.RunUntil(() => reported >= 0, withinSeconds: 10);
            Assert.Equal((sector, sector, -1), (reported, controller.GetIndexReward(), controller.GetPoint()));
        }
        wheel.Turned(100);
        // No spin is running here: one frame is enough for the arrow to follow the wheel's angle.
        game.Step();
        Assert.Equal(24.375, arrow.EulerAngles.Z, tolerance: 0.01);
    }

    void Press(int frames)
    {
        game.PressAt(Vector2.Zero);
        game.Step(frames);
        game.Release();
    }
}
