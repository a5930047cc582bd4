using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class OpenStackGarbageTests
{
    // By the end of a level every card dealt lies on the open stack, and the uppermost buried one is painted as all.
    [Fact]
    public void Cards_piling_up_on_the_open_stack_leave_no_garbage_as_it_grows()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["3C"], pile: [.. Enumerable.Repeat("2C", 40)]);
        var desk = game.Desk;
        var cards = desk.DrawCards.ToList();
        void Land(CardController card)
        {
            desk.ListCollectedCards.Push(card);
            card.Node.Position = desk.CollectAreaPosition;
            game.Step();
        }

        // Until the first is buried.
        const int Warming = 5;
        cards.Take(Warming).ToList().ForEach(Land);
        var bytes = Garbage.BytesAFrame(cards.Count - Warming, () =>
        {
            for (var i = Warming; i < cards.Count; i++)
                Land(cards[i]);
        });

        Assert.True(bytes == 0, $"{bytes:0.0} bytes a card");
        // The three on top, and the uppermost of the cards they bury, painted as all of them.
        Assert.Equal(3 + 1, desk.ListCollectedCards.Count(card => card.Node.IsDrawn));
        Assert.Empty(game.Errors);
    }
}
