/*
 * Measures the bytes allocated when a card's suit and value are set again, which must be zero, and
 * then checks that the last face set is the one shown.
 */
using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class CardFaceGarbageTests
{
    // A card's face is decided as it is turned up or drawn, and its pictures are found by name.
    [Fact]
    public void Deciding_a_face_again_makes_no_garbage_and_shows_its_suit_and_value()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "KC"]);
        var card = (NormalCardController)game.Card("8S");
        (CardSuit, CardValue)[] faces = [(CardSuit.HEART, CardValue.ACE), (CardSuit.CLUB, CardValue.KING)];
        void Decide()
        {
            foreach (var (suit, value) in faces)
            {
                card.SetSuit(suit);
                card.SetValue(value);
            }
        }

        // A first run outside the measurement keeps one-time costs, such as compiling the methods,
        // out of the count.
        Decide();
        var bytes = Garbage.BytesAFrame(1, Decide);

        Assert.True(bytes == 0, $"{bytes} bytes");
        var shown = card.Node.AllInTree<SpriteRenderer>().Select(part => part.Sprite?.Name).ToList();
        // Decide ends on the king of clubs, so nothing of the red ace may remain.
        Assert.Contains("black_k", shown);
        Assert.DoesNotContain("red_ace", shown);
        Assert.Empty(game.Errors);
    }
}
