/*
 * Drives a scroll list through dragging, wheel turns, taps, snapping, removal and refilling, and
 * checks where its content comes to rest. The tests build their lists through Show, which puts the
 * list into the game before filling it and then moves it to its start. xUnit makes a new instance
 * for each test, so the game in the field is not shared between tests and is disposed after each.
 */
namespace Tessaroo.Game.Tests;

public sealed class ScrollListTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_short_list_is_laid_out_round_its_middle_and_settles_against_its_first_edge()
    {
        var list = Show(new() { templateItem = Row, Horizontal = true, spacing = 20, padding = 10 }, cells: 3);
        game.Run(1);
        // Cells 200 wide with 20 between them lie 220 apart. The content is 3 * 200 + 2 * 20 + 2 *
        // 10 = 660 wide in a view of 800, so resting against the left edge shifts it by (660 -
        // 800) / 2 = -70.
        Assert.Equal([-220, 0, 220], list.content.Children.Select(cell => cell.AnchoredPosition.X));
        Assert.Equal(-70, list.content.AnchoredPosition.X, tolerance: 0.2);
    }

    [Fact]
    public void A_list_follows_the_mouse_coasts_on_and_springs_back_from_its_end()
    {
        var list = Rows();
        var top = list.content.AnchoredPosition.Y;
        game.Drag(new(0, -1), new(0, 1));
        Assert.InRange(list.content.AnchoredPosition.Y - top, 190, 240);
        game.Run(3);
        Assert.InRange(list.content.AnchoredPosition.Y - top, 400, 700);
        // Four frames make this a fast throw back past the start, so ending exactly at the first
        // position needs the spring.
        game.Drag(new(0, 2), new(0, -4), frames: 4);
        game.Run(4);
        Assert.Equal(top, list.content.AnchoredPosition.Y, tolerance: 0.2);
    }

    [Fact]
    public void The_wheel_scrolls_as_far_as_the_end_but_nothing_moves_a_locked_list()
    {
        var list = Rows();
        TurnWheel(-2);
        // Thirty rows of 100 in a view of 600 leave 2400 to scroll, so two notches must cover
        // between 120 and 480.
        Assert.InRange(list.NormalizedPosition, 0.05, 0.2);
        TurnWheel(-100);
        list.IsLock = true;
        TurnWheel(3);
        game.Drag(new(0, 1), new(0, -1));
        Assert.Equal(1, list.NormalizedPosition, tolerance: 0.001);
    }

    [Fact]
    public void A_snapping_list_centres_the_cell_that_is_tapped_wheeled_or_thrown_to()
    {
        var (list, told) = (Pages(), new List<int>());
        list.OnStageChange = told.Add;
        // The list is already on its first cell, so this must report nothing: the first stage told
        // is 1, from the tap.
        list.PreviousStage();
        game.Tap("Page (1)");
        TurnWheel(-1);
        Assert.Equal([1, 2], told);
        game.Drag(new(2, 0), new(-2, 0));
        game.Run(4);
        // A throw passes several cells but may report just one change, the cell it ends on.
        Assert.InRange(Assert.Single(told[2..]), 4, 10);
        AssertCentred(list);
    }

    [Fact]
    public void A_snapping_list_that_is_caught_while_coasting_still_comes_to_rest_on_a_cell()
    {
        var list = Pages();
        game.Drag(new(2, 0), new(-2, 0));
        // Five frames after the release the list is still coasting, so the tap interrupts it
        // between cells.
        game.Step(5);
        game.TapAt(new(0, 2));
        game.Run(2);
        AssertCentred(list);
    }

    [Fact]
    public void A_removed_cell_fades_and_the_others_close_the_gap()
    {
        var (list, isDone) = (Show(new() { templateItem = Row }, cells: 2), false);
        list.AddDummyItem();
        list.Node.Add<MyScrollViewEffect>().RemoveIndex(0, () => isDone = true, delay: 0.5f);
        game.Run(1.4f);
        Assert.False(isDone);
        game.Run(0.2f);
        Assert.True(isDone);
        var places = list.content.Children.Select(cell => (cell.Name, cell.AnchoredPosition.Y));
        // Two rows of 100 remain, centred on 50 and -50 and numbered from 0.
        Assert.Equal([("Row (0)", 50), ("Row (1)", -50f)], places);
    }

    [Fact]
    public void A_list_can_be_emptied_and_filled_again_within_a_frame()
    {
        var list = Rows();
        list.Clean();
        list.Init(4);
        game.Step(2);
        // Cells left over from before the cleaning would make the content higher than 4 * 100.
        Assert.Equal((4, 400), (list.maxItem, list.content.Size.Y));
    }

    static Node Row() => new Node("Row").Sized(200, 100).With(new QuestItemScroll());

    static Node Page() => new Node("Page").Sized(200, 100).With(new FadeGroup(), new Button(), new BackgroundItemScroll());

    /// <summary>
    /// The current cell must be both in the middle of the world and at full scale.
    /// </summary>
    static void AssertCentred(MyScrollView list)
    {
        var cell = list.content.Children[list.curIndex];
        Assert.Equal(0, cell.Position.X, tolerance: 0.01);
        Assert.Equal(1, cell.LocalScale.X, tolerance: 0.01);
    }

    MyScrollView Rows() => Show(new() { templateItem = Row }, cells: 30);

    MyScrollView Pages()
    {
        var list = Show(new() { templateItem = Page, Horizontal = true, IsSnap = true }, cells: 12);
        game.Run(1);
        return list;
    }

    MyScrollView Show(MyScrollView list, int cells)
    {
        game.Show(MyScrollView.Build("List", 800, 600, list));
        list.Init(cells);
        list.NormalizedPosition = 0;
        return list;
    }

    /// <summary>
    /// Negative notches scroll towards the end. The pointer is put over the list first, and the
    /// wait lets the movement finish.
    /// </summary>
    void TurnWheel(float notches)
    {
        game.PointAt(Vector2.Zero);
        game.Engine.Input.TurnWheel(notches);
        game.Run(1.5f);
    }
}
