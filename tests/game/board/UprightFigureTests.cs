/*
 * Takes a tilted card and undoes it, watching the angle of its two figures at rest on the desk,
 * frame by frame in flight, and on the pile.
 */
namespace Tessaroo.Game.Tests;

public class UprightFigureTests
{
    // A figure turned a quarter against its card stands upright; one that jumped there would move that far in a frame.
    const float LargestStepPerFrame = 30;

    [Theory]
    [InlineData(90)]
    [InlineData(-90)]
    [InlineData(45)]
    [InlineData(-60)]
    [InlineData(20)]
    public void A_tilted_card_shows_its_figures_near_upright_at_rest_and_turns_them_smoothly_in_flight(float tilt)
    {
        var level = TestGame.Layout("3S", "8C");
        level.AllCards()[0].angleZ = tilt;
        using var game = TestGame.OnDesk("4H", level, prepare: () => DataManager.Instance.UndoNum = 1);
        var card = game.Card("3S");
        Node[] figures = [card.Node.FindDeepChilds("MiddleSpr"), card.Node.FindDeepChilds("SmallSpr")];
        // With quarter turns to choose from, a figure is never more than 45 degrees off: a tilt of
        // -60 leaves 30. The extra 0.1 absorbs rounding.
        AssertWithin(45.1f);

        game.Tap(card);
        var reached = Tilt(figures[0]);
        var largestStep = 0f;
        while (card.IsMoving)
        {
            game.Step();
            // The remainder takes the short way round, so going from 179 to -179 counts as 2
            // degrees, not 358.
            largestStep = MathF.Max(largestStep, MathF.Abs(float.Ieee754Remainder(Tilt(figures[0]) - reached, 360)));
            reached = Tilt(figures[0]);
        }
        Assert.InRange(largestStep, 0, LargestStepPerFrame);
        AssertWithin(0.1f);

        game.Undo();
        AssertWithin(45.1f);

        void AssertWithin(float degrees) =>
            Assert.All(figures, figure => Assert.InRange(MathF.Abs(Tilt(figure)), 0, degrees));
    }

    static float Tilt(Node figure) => float.Ieee754Remainder(figure.EulerAngles.Z, 360);
}
