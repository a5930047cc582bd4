using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class ItemPoseGarbageTests
{
    // The items that change a card's face show the change at every move of the player and at its undo.
    [Theory]
    [InlineData("8S:UP_DOWN")]
    [InlineData("9D:RANDOM")]
    public void An_item_shows_its_moves_without_garbage_and_comes_to_rest_as_it_began(string text)
    {
        const int Rounds = 8, FramesAPose = 60;
        using var game = TestGame.OnDesk(open: "7H", desk: [text, "KC"]);
        var card = (ItemCardController)game.Desk.DeskCards[0];
        var (item, middle) = (card.Node.FindDeepChilds("Item"), card.Node.FindDeepChilds("MiddleSpr"));
        var rest = (item.LocalPosition, item.LocalScale, item.LocalEulerAngles, middle.LocalScale);
        void Round()
        {
            // The second move comes while the first one's pose is still showing.
            card.ActivateItems();
            game.Step(FramesAPose / 3);
            card.ActivateItems();
            game.Step(FramesAPose);
            card.ReverseActivateItem();
            card.ReverseActivateItem();
            game.Step(FramesAPose);
        }

        Round();
        var bytes = Garbage.BytesARound(Rounds, Round, () => game.Step(FramesAPose * 7 / 3 * Rounds));
        Assert.True(bytes <= 0, $"{bytes:0} bytes a round");
        Assert.Equal(rest, (item.LocalPosition, item.LocalScale, item.LocalEulerAngles, middle.LocalScale));
        Assert.Empty(game.Errors);
    }
}
