/*
 * Plays small desks through GameDriver to check how roped cards and walls leave the desk, and how
 * an undo brings them back. Roped and Walled build the levels: ties go into a card's rope list,
 * and each wall gets an x position and a number of icons. The tests read a wall's suits from the
 * open desk and then set the suits of cards to fit them. Card looks cards up by their present
 * place on the desk, so an index is good only until a card before it leaves.
 */
namespace Tessaroo.Game.Tests;

public class RopeAndWallTests
{
    [Fact]
    public void A_rope_group_is_refused_while_one_card_is_iced_and_then_goes_and_returns_as_one()
    {
        // The ties chain 8S to 2H to 8D, and the ice lies on 8D at the far end. Playing 8S must
        // still fail, although 8 follows the open 7H.
        using var game = Roped(["8S", "2H", "8D"], ties: [(0, 1), (1, 2)], iced: 2);
        game.Play("8S");
        Assert.Equal("7H", game.OpenCard);

        // 8D is played first to deal with its ice, and only then can 8S take the group along. 2H
        // fits no seven and leaves only because it is tied.
        game.Play("8D", "8S");
        Assert.Equal(["8D", "2H", "8S"], game.Desk.ListCollectedCards.Take(3).Select(card => card.Face));
        Assert.Equal(0, RopesShown(game));

        game.Undo();
        // The open card is the pile's 7C and not 7H, so the undo goes back to just before the
        // group left, not to the start of the level.
        Assert.Equal("7C", game.OpenCard);
        Assert.Equal(2, RopesShown(game));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_tornado_cuts_the_ropes_of_its_target_and_an_undo_ties_them_again(bool isRing, int ropesLeft)
    {
        // The tornado aims at 2H, the middle card. In the chain both ropes end there and none is
        // left; in the ring the rope between 5D and 8S survives.
        using var game = Roped(["8S", "2H", "5D"], isRing ? [(0, 1), (1, 2), (2, 0)] : [(0, 1), (1, 2)]);
        var (ropes, first) = (RopesShown(game), (RopeCardController)game.Card("8S"));

        game.Play("TORNADO", "2H");
        Assert.Equal((ropesLeft, ropesLeft), (RopesShown(game), first.ListRopeSegments.Count));

        game.Undo();
        Assert.Equal(ropes, RopesShown(game));
        // The ends of the open chain have a single tie but are expected to hold two segments as
        // well, so this count is not the number of ropes tied at a card.
        Assert.All(game.Desk.DeskCards.OfType<RopeCardController>(), card => Assert.Equal(2, card.ListRopeSegments.Count));
    }

    // Building a rope as the desk opens, in play, and growing its chain left some 4 KB to the collector.
    [Fact]
    public void Ropes_are_made_while_the_level_loads_and_hold_nothing_until_the_desk_opens()
    {
        var level = TestGame.Layout("ROPE", "ROPE", "ROPE", "KC");
        // Two indexes on the first card make two ropes, which is the count expected below.
        level.AllCards()[0].listRopeIndexes.AddRange([1, 2]);
        using var game = GameDriver.Dealing(level);
        var made = game.Engine.Scenes.All<RopeController>().ToList();
        Assert.Equal(2, made.Count);
        Assert.All(made, rope => Assert.Empty(rope.Node.Get<LineRenderer>().Points));
        // Read before the desk opens and kept as plain numbers: a list that had to grow later
        // would show a larger capacity.
        var room = made.ConvertAll(rope => rope.Node.Get<LineRenderer>().Points.Capacity);

        game.SettleDesk();
        Assert.Equal(made, game.Engine.Scenes.All<RopeController>());
        Assert.All(made, rope => Assert.NotEmpty(rope.Node.Get<LineRenderer>().Points));
        // Tied in the room made for them.
        Assert.Equal(room, made.ConvertAll(rope => rope.Node.Get<LineRenderer>().Points.Capacity));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_wall_falls_to_cards_of_its_suits_and_comes_back_with_an_undo()
    {
        using var game = TestGame.OnDesk("7H", Walled(TestGame.Layout("8S", "9S", "TS", "JS"), (x: 1.8f, icons: 2)));
        var (wall, blocked) = (game.Desk.Walls[0], game.Card("JS"));
        var suits = wall.Suits.ToList();
        // Fetched before any play, because taking a card shifts the indexes of those after it.
        var (stranger, first, second) = (Card(game, 0), Card(game, 1), Card(game, 2));
        // The ranks 8, 9 and T run on from the open 7H, so the suits can be changed freely without
        // making a card unplayable.
        stranger.SetSuit(Enum.GetValues<CardSuit>().Except(suits).First());
        first.SetSuit(suits[0]);
        second.SetSuit(suits[1]);

        game.Play(stranger.Face, first.Face);
        // Two cards are gone but just one icon: the stranger's suit matched nothing, and JS stays
        // blocked until the last icon goes.
        Assert.Equal((1, true), (wall.Suits.Count(), blocked.IsOutOfDesk));
        game.Play(second.Face);
        Assert.Equal((false, false), (wall.CloudFX.Node.IsActive, blocked.IsOutOfDesk));

        game.Undo();
        // One undo covers one card, so only the second icon returns and the first stays taken.
        Assert.Equal([suits[1]], wall.Suits);
        Assert.Equal((true, true), (wall.CloudFX.Node.IsActive, blocked.IsOutOfDesk));
    }

    [Fact]
    public void A_card_behind_two_walls_stays_blocked_when_the_first_falls()
    {
        var level = Walled(TestGame.Layout("8S", "2S", "4S"), (x: -0.9f, icons: 1), (x: 0.9f, icons: 1));
        using var game = TestGame.OnDesk("7H", level);
        Card(game, 0).SetSuit(game.Desk.Walls[0].Suits.Single());

        game.Play(Card(game, 0).Face);
        // What remains is 2S and 4S. The fallen wall was the only one blocking 2S, while 4S still
        // has the second wall before it.
        Assert.Equal([false, true], game.Desk.DeskCards.Select(card => card.IsOutOfDesk));
    }

    // One icon: both cards would fly at it. Two icons: both fade at the same time.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Roped_cards_take_each_icon_once_and_an_undo_restores_only_those(int icons)
    {
        using var game = Roped(["8S", "2H"], [(0, 1)], wall: (x: 1.8f, icons));
        var wall = game.Desk.Walls[0];
        // With one icon the first and the last suit are the same, so both cards match it; with
        // two, each card matches its own. Sorting lets the suits be compared after the undo
        // whatever order they come back in.
        var suits = wall.Suits.Order().ToList();
        Card(game, 0).SetSuit(suits[0]);
        Card(game, 1).SetSuit(suits[^1]);

        game.Play(Card(game, 0).Face);
        Assert.Equal((false, false), (wall.Node.IsActive, game.Desk.IsBusy));

        game.Undo();
        Assert.Equal(suits, wall.Suits.Order());
    }

    /// <summary>Rope cards in a row, then a tornado and a king; sevens are open and next in the pile.</summary>
    [Theory]
    [InlineData("routine")]
    [InlineData("node")]
    [InlineData("tween")]
    public void A_sequence_cut_short_leaves_the_desk_free(string holder)
    {
        using var game = holder switch
        {
            "routine" => Roped(["8S", "2H", "8D"], ties: [(0, 1), (1, 2)]),
            "node" => TestGame.OnDesk("7H", Walled(TestGame.Layout("8S", "9S", "TS", "JS"), (x: 1.8f, icons: 1))),
            _ => GameDriver.Dealing(TestGame.Layout("?/?", "?/?", "?/?"), prepare: () => DataManager.Instance.UsedPowerBlownAway = true),
        };
        // Each case brings the desk into a busy state and stores here the call that ends whatever
        // carries its animation.
        Action cut;
        if (holder == "routine")
        {
            // The group's members follow one another from a routine of the playing manager.
            game.Tap(game.Card("8S"));
            game.Run(0.3f);
            cut = game.Playing.StopRoutines;
        }
        else if (holder == "node")
        {
            // The desk waits for the cloud to part.
            var wall = game.Desk.Walls[0];
            Card(game, 0).SetSuit(wall.Suits.First());
            game.Tap(Card(game, 0));
            // Waits until a single hold is left on the desk, so that destroying the cloud's node
            // tests the cloud's own hold and no other.
            game.RunUntil(() => !wall.Node.IsActive && game.Desk.StopAll == 1, awaited: "the cloud alone");
            cut = wall.CloudFX.Node.Destroy;
        }
        else
        {
            // The wind's cards are lifted and carried off by tweens.
            game.RunUntil(() => game.Desk.IsBusy, awaited: "the wind");
            game.Run(0.5f);
            cut = AnimationBehaviour.Instance.KillAll;
        }
        // Guards the test itself: had the sequence already run out, the cut would prove nothing.
        Assert.True(game.Desk.IsBusy);

        cut();
        game.Step();
        Assert.False(game.Desk.IsBusy);

        // A cleared busy flag is not enough; a tap on the pile must also count as exactly one
        // move.
        var before = game.Desk.MoveCount;
        game.TapPile();
        game.SettleDesk();
        Assert.Equal(before + 1, game.Desk.MoveCount);
    }

    static GameDriver Roped(string[] faces, (int, int)[] ties, int? iced = null, (float x, int icons)? wall = null)
    {
        var level = TestGame.Layout([.. faces.Select((_, i) => i == iced ? "ROPE:ICE" : "ROPE"), "TORNADO", "KC"]);
        foreach (var (from, to) in ties)
            level.AllCards()[from].listRopeIndexes.Add(to);
        var game = TestGame.OnDesk("7H", wall is { } some ? Walled(level, some) : level, pile: ["7C", "7D"]);
        // The layout deals rope cards without faces, so they are set once the desk is open. No
        // card has left yet, so desk and layout indexes agree.
        foreach (var (i, face) in faces.Index())
            Card(game, i).SetFace(face);
        return game;
    }

    static LevelConfig Walled(LevelConfig level, params (float x, int icons)[] walls)
    {
        // The length of the array gives the number of icons; its elements are left at their
        // default.
        level.wallLockeds = [.. walls.Select(wall => new WallLocked(1, new(wall.x, 0, 0), new CardSuit[wall.icons]))];
        return level;
    }

    static NormalCardController Card(GameDriver game, int index) => (NormalCardController)game.Desk.DeskCards[index];

    static int RopesShown(GameDriver game) => game.Engine.Scenes.All<RopeController>().Count(rope => rope.IsLive);
}
