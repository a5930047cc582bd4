using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class StreakBarGarbageTests
{
    // A box of the streak bar is filled at nearly every take and the boxes are emptied at every draw.
    [Fact]
    public void Filling_and_emptying_the_boxes_makes_no_garbage_once_each_box_and_suit_has_been_shown()
    {
        const int Rounds = 8, FramesARound = 90;
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "KC"]);
        var bar = (UIManager)game.Playing.UIManager;
        var length = ((PlayingManager)game.Playing).CurrentStreak;
        var boxes = game.Find("ComboBoxContainer").Children.Where(box => box.IsActive).ToList();
        void Round()
        {
            for (var combo = 1; combo < length; combo++)
                bar.AddComboBox(combo, length, (CardSuit)(combo % 4));
            bar.ResetComboBoxes();
            game.Step(FramesARound);
        }

        Round();
        // Past the hint that comes after a while without a move, which is no part of the bar.
        game.Step(FramesARound * Rounds);
        var bytes = Garbage.BytesAFrame(1, () =>
        {
            for (var round = 0; round < Rounds; round++)
                Round();
        });

        Assert.True(bytes == 0, $"{bytes / Rounds:0} bytes a round");
        // Filled one by one, then emptied: the last round's boxes show as the streak began.
        bar.AddComboBox(1, length, CardSuit.SPADE);
        game.Step(FramesARound);
        Assert.Equal(length, boxes.Count(box => box.IsActive));
        Assert.Equal("spade", boxes[0].FindDeepChilds<Image>("icSuit").Sprite!.Name);
        bar.ResetComboBoxes();
        game.Step(FramesARound);
        Assert.All(boxes, box => Assert.Equal(0, box.FindDeepChilds<Image>("icSuit").FillAmount));
        Assert.Empty(game.Errors);
    }
}
