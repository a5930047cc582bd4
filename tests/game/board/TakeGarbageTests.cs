using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class TakeGarbageTests
{
    // What is left of a take and its undo is their records, the scoring and the save of the undo; the step after a take
    // (its items, the taxi) once the desk is idle is kept for the next take, and a desk without a taxi spends nothing on it.
    const int MostBytesARound = 3200;

    [Fact]
    public void A_card_taken_and_given_back_by_taps_makes_no_more_garbage_than_its_records()
    {
        const int Rounds = 8, Frames = 60;
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "KC"], pile: ["2C", "3C"]);
        var place = game.Card("8S").Node.Position.XY();
        var opened = new List<string?>();
        void Move(Vector2 at)
        {
            game.TapAt(at);
            game.Step(Frames);
            opened.Add(game.OpenCard);
        }

        Move(place);
        var undo = GameDriver.MiddleOf(game.Find("BtnUndo"));
        void Round()
        {
            DataManager.Instance.UndoNum++;
            Move(undo);
            Move(place);
        }

        Round();
        var bytes = Garbage.BytesARound(Rounds, Round, () => game.Step(2 * Frames * Rounds));
        Assert.True(bytes <= MostBytesARound, $"{bytes:0} bytes a round");
        // Taken, then given back and taken again at every round.
        Assert.Equal(["8S", .. Enumerable.Range(0, 2 * (Rounds + 1)).Select(move => move % 2 == 0 ? "7H" : "8S")], opened);
        Assert.Empty(game.Errors);
    }

    // Asked after every take, to offer a wild card when nothing is left to play.
    [Fact]
    public void Asking_whether_a_face_up_card_is_playable_makes_no_garbage()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["KC", "2S", "8S"]);
        var desk = game.Desk;
        var found = desk.CheckInvalidCardsWithoutAnim();

        var bytes = Garbage.BytesAFrame(1, () =>
        {
            for (var i = 0; i < 100; i++)
                found &= desk.CheckInvalidCardsWithoutAnim();
        });

        Assert.Equal(0, bytes);
        Assert.True(found);
        game.Play("8S");
        Assert.False(desk.CheckInvalidCardsWithoutAnim());
    }
}
