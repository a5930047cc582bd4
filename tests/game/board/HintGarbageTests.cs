using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class HintGarbageTests
{
    // Asked for the hint that a player who hesitates is shown, and for the lessons on streaks; each look has the
    // playable cards nod, for as long as a nod lasts.
    [Fact]
    public void Looking_for_a_card_that_keeps_the_streak_makes_no_garbage()
    {
        const int Rounds = 20, Frames = 40;
        using var game = TestGame.OnDesk(open: "7H", desk: ["KC", "2S", "8S", "6D"]);
        var desk = game.Desk;
        var found = new List<CardController?>(Rounds + 1);
        void Look()
        {
            found.Add(desk.HasPlayableCard(2, CardSuit.HEART).card);
            game.Step(Frames);
        }

        Look();
        var bytes = Garbage.BytesARound(Rounds, Look, () => game.Step(Rounds * Frames));

        Assert.True(bytes <= 0, $"{bytes:0.0} bytes a look");
        Assert.All(found, card => Assert.Equal("6D", card?.Face));
        Assert.Null(desk.HasPlayableCard(3, CardSuit.HEART).card);
    }

    // Every tap puts off the hint for a player who hesitates.
    [Fact]
    public void Putting_off_the_hint_makes_no_garbage_and_the_hint_comes_after_a_while_without_a_tap()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "KC"], pile: ["2C", "3C"]);
        var desk = game.Desk;
        void Tap()
        {
            desk.OnSuggestCard();
            game.Step();
        }

        Tap();
        var bytes = Garbage.BytesARound(100, Tap, () => game.Step(100));

        Assert.True(bytes <= 0, $"{bytes:0.0} bytes a tap");
        var (hinted, other) = (game.Card("8S").Node, game.Card("KC").Node);
        var (largest, otherLargest) = (0f, 0f);
        for (var frame = 0; frame < 7 / GameDriver.FrameSeconds; frame++)
        {
            game.Step();
            (largest, otherLargest) = (Math.Max(largest, hinted.LocalScale.X), Math.Max(otherLargest, other.LocalScale.X));
        }
        Assert.True(largest > 1.01f, $"{largest}");
        Assert.Equal(1, otherLargest, 1e-3f);
    }
}
