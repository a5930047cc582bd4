/*
 * Exercises the special cards and card items on desks of a few cards: suit, double and wild cards,
 * stepping and random faces, zips, bombs, locks, coins, and undos that catch a card in flight.
 * TestGame builds each desk, and its Play, Draw and Undo let the desk come to rest after each
 * action; tests about flights tap without settling instead. A refused tap raises no error, so the
 * outcome is read from the open card, the move count or the card itself.
 */
namespace Tessaroo.Game.Tests;

public class CardRuleTests
{
    /// <summary>
    /// Drawing from this pile keeps a 2C open, so the value on the stack stays known through up to
    /// fourteen draws.
    /// </summary>
    static readonly string[] LongPile = [.. Enumerable.Repeat("2C", 14)];

    [Fact]
    public void A_suit_card_goes_by_its_suit_alone_on_the_desk_and_on_the_stack()
    {
        using var game = TestGame.OnDesk("5H", ["ONLY_SUIT", "ONLY_SUIT", "6S", "JH", "3C"]);
        var (heart, spade) = ((SuitCardController)game.Desk.DeskCards[0], (SuitCardController)game.Desk.DeskCards[1]);
        heart.SetSuit(CardSuit.HEART);
        spade.SetSuit(CardSuit.SPADE);

        // The spade is refused on the 5H. Once the heart lies open, the second spade tap and the
        // 6S are refused as well, though a 6 would fit the 5 beneath, and the JH is taken for its
        // suit alone.
        game.Play("S");
        Assert.Equal("5H", game.OpenCard);
        game.Play("H", "S", "6S");
        Assert.Equal("H", game.OpenCard);
        game.Play("JH");
        Assert.Equal("JH", game.OpenCard);
    }

    /// <summary>
    /// The offsets count from the lower half, and the higher half lies one step above it. The lower
    /// half's neighbours are -1 and 1, the higher half's are 0 and 2, which leaves -2 and 3 as the
    /// nearest misses.
    /// </summary>
    [Theory]
    [InlineData(-2, false)]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_double_card_fits_the_four_values_next_to_either_half_both_ways(int fromLower, bool fits)
    {
        using var game = TestGame.OnDesk("5H", ["DOUBLE", "5S", "3C"], seed: 10 + fromLower);
        var (pair, other) = ((DoubleCardController)game.Desk.DeskCards[0], (NormalCardController)game.Card("5S"));
        // Adding 13 before the remainder keeps the sum from going negative: a lower value of 0
        // with an offset of -1 gives 12, the other end of the ring.
        var value = (CardValue)(((int)pair.LowerValue + fromLower + 13) % 13);
        var open = (NormalCardController)game.Desk.OpenCard!;
        open.SetValue(value);
        other.SetValue(value);

        game.Play(pair.Face);
        Assert.Equal(fits, game.Desk.OpenCard == pair);

        // A pair refused above is now offered its own lower value, which fits, so in every row the
        // pair should be open before the other card is tried on it. It is tapped directly because
        // Play searches the desk, which a taken pair has left.
        open.SetValue(pair.LowerValue);
        game.Tap(pair);
        game.SettleDesk();
        game.Play(other.Face);
        Assert.Equal(fits, game.Desk.OpenCard == other);
    }

    [Fact]
    public void A_bought_wild_card_accepts_any_card_and_is_reused_after_an_undo()
    {
        using var game = TestGame.OnDesk("5H", ["QS", "3C"]);
        var wild = BuyWild(game);
        game.Undo();
        // The undone card needs a moment to leave, and the next purchase waits until its node is
        // switched off.
        game.RunUntil(() => !wild.Node.IsActive, withinSeconds: 1);

        Assert.Same(wild, BuyWild(game));
        AssertAt(game.Desk.CollectAreaPosition, wild);
        game.Play("QS");
        Assert.Equal("QS", game.OpenCard);
    }

    [Theory]
    [InlineData("KH", 1, "AH")]
    [InlineData("AH", -1, "KH")]
    public void An_up_down_card_steps_round_the_ring_and_back(string face, int way, string next)
    {
        var level = TestGame.Layout($"{face}:UP_DOWN");
        // Layout makes cards that step upward, so the way down has to be set in the level data
        // before the desk is built from it.
        level.AllCards()[0].isValueUp = way;
        using var game = TestGame.OnDesk("5H", level);
        var card = game.Card(face);

        game.Draw();
        Assert.Equal(next, card.Face);
        game.Undo();
        Assert.Equal(face, card.Face);
    }

    [Theory]
    [InlineData("?:RANDOM")]
    [InlineData("ONLY_SUIT:RANDOM")]
    [InlineData("?:HIDDEN_AND_RANDOM")]
    public void Undo_walks_back_through_the_random_faces_and_never_rerolls(string text)
    {
        const int moves = 8;
        using var game = TestGame.OnDesk("5H", [text], LongPile);
        var card = game.Desk.DeskCards[0];

        var faces = Watch(game.Draw);
        // Without a change of face the comparisons below would hold for a card that never rolls at
        // all.
        Assert.True(faces.Select(face => face.Face).Distinct().Count() > 1);
        Assert.Equal(faces.AsEnumerable().Reverse(), Watch(game.Undo));
        Assert.Equal(faces, Watch(game.Draw));

        // Notes the state before the first move and after each, nine entries for eight moves. The
        // last entry of one watch is thus the first of the next, and the undone run matches the
        // drawn one exactly in reverse.
        List<(string Face, bool IsTappable)> Watch(Action move) =>
        [
            .. Enumerable.Range(0, moves + 1).Select(i =>
            {
                if (i > 0)
                    move();
                return (card.Face, card.Collider.Enabled);
            }),
        ];
    }

    [Fact]
    public void A_zipped_card_cannot_be_taken_until_it_opens_again()
    {
        using var game = TestGame.OnDesk("2C", ["3H:HIDDEN", "9S"], LongPile);
        var card = (ItemCardController)game.Card("3H");
        // ZipCount is negative while the zip is closed. The open card is a 2C throughout, which
        // the 3H fits, so only the zip can refuse it.
        while (card.ZipCount >= 0)
            game.Draw();
        Assert.InRange(game.Desk.MoveCount, 2, 4);

        game.Play("3H");
        Assert.Equal("2C", game.OpenCard);
        while (card.ZipCount < 0)
            game.Draw();
        game.Play("3H");
        Assert.Equal("3H", game.OpenCard);
    }

    [Fact]
    public void A_bomb_counts_the_moves_down_and_sends_the_player_home_at_zero()
    {
        using var game = TestGame.OnDesk("2C", ["9H:BOMB"], LongPile);
        var count = int.Parse(game.TextOf("TxtCountdown"));
        Assert.InRange(count, 8, 12);
        // With a count of 8, seven draws bring the counter to 1. The undo lifts it to 2, and the
        // two draws after it take it to 1 and then to 0.
        for (var move = 1; move < count; move++)
            game.Draw();
        game.Undo();
        Assert.Equal("2", game.TextOf("TxtCountdown"));

        game.Draw();
        Assert.False(game.HasBombExploded);
        game.Draw();
        Assert.True(game.Desk.IsBusy);
        game.AwaitScene("Home");
    }

    [Fact]
    public void Locks_open_one_at_a_time_to_their_own_suit_or_a_wild_card()
    {
        using var game = TestGame.OnDesk("2C", ["9H:LOCKED", "3C"], LongPile);
        var card = (ItemCardController)game.Card("9H");
        // The picture name of each padlock starts with its suit, so the suits to test with are
        // read from the screen.
        var suits = Padlocks().Select(icon => Enum.Parse<CardSuit>(icon.Split(' ')[0], ignoreCase: true)).ToList();
        var open = (NormalCardController)game.Desk.OpenCard!;

        open.SetValue(CardValue.EIGHT);
        // The 8 fits the 9 and the suit matches neither lock, so only the locks can refuse the
        // card, and a refusal is not counted as a move.
        open.SetSuit(Enum.GetValues<CardSuit>().Except(suits).First());
        game.Play("9H");
        Assert.Equal(0, game.Desk.MoveCount);

        // The second padlock is tried first, since the locks need not open in the order they are
        // shown. The wild card then opens the one that is left.
        open.SetSuit(suits[1]);
        game.Play("9H");
        game.Run(1);
        Assert.Equal((CardItem.LOCKED, 1), (card.Item, Padlocks().Count));
        BuyWild(game);
        game.Play("9H");
        game.Run(1);
        Assert.Equal((CardItem.NONE, 0), (card.Item, Padlocks().Count));

        while (game.Desk.MoveCount > 0)
            game.Undo();
        game.Run(1);
        Assert.Equal((CardItem.LOCKED, 2), (card.Item, Padlocks().Count));

        List<string> Padlocks() =>
        [
            .. card.Node.AllInTree<SpriteRenderer>().Where(icon => icon is { IsLive: true, Node.Name: "LockSuit" })
                .Select(icon => icon.Sprite!.Name),
        ];
    }

    [Fact]
    public void A_coin_is_paid_once_however_often_its_card_is_taken()
    {
        using var game = TestGame.OnDesk("7H", ["8S", "3C"]);
        var (before, card) = (game.Playing.Coin, (ItemCardController)game.Card("8S"));
        game.Play("8S");
        game.Run(1);
        game.Undo();
        // Read after the undo, so the coin is seen to stay with the player while the card comes
        // back without its item. The second take then has nothing left to pay.
        var withCoin = game.Playing.Coin;
        Assert.True(withCoin > before);
        Assert.Equal(CardItem.NONE, card.Item);

        game.Play("8S");
        game.Run(1);
        game.Undo();
        Assert.Equal(withCoin, game.Playing.Coin);
    }

    [Fact]
    public void An_undo_turns_a_flight_round_where_it_is_and_needs_only_the_time_flown()
    {
        var level = TestGame.Layout("8S", "3C");
        // The tilt lets the end of the test check that the way back restores the rotation as well
        // as the place.
        level.AllCards()[0].angleZ = 20;
        using var game = TestGame.OnDesk("7H", level, prepare: () => DataManager.Instance.UndoNum = 1);
        var card = game.Card("8S");
        var home = card.Node.Position;
        game.Tap(card);
        game.Run(0.25f);

        var reached = card.Node.Position;
        game.Desk.Undo();
        AssertAt(reached, card);
        // The card flew for 0.25 seconds, so 0.32 is enough for the way back with a little to
        // spare.
        game.Run(0.32f);
        Assert.False(card.IsMoving);
        AssertAt(home, card);
        Assert.Equal(20, card.Node.EulerAngles.Z, tolerance: 0.1);
    }

    [Fact]
    public void A_card_that_breaks_ice_before_it_has_landed_still_finds_its_way_back_to_the_pile()
    {
        using var game = TestGame.OnDesk("2C", ["8S:ICE"], pile: ["7H", "2D"], prepare: () => DataManager.Instance.UndoNum = 2);
        // The last of DrawCards is the top of the pile, here the 7H.
        var (drawn, iced) = (game.Desk.DrawCards[^1], game.Card("8S"));
        game.TapPile();
        // The 7H is still in flight when the 8S is tapped onto it. Breaking the ice spends it, so
        // the two undos must bring it back from there to the pile, face down at 180 degrees.
        game.Tap(iced);
        Assert.Equal(2, game.Desk.MoveCount);

        game.Desk.Undo();
        game.Desk.Undo();
        game.SettleDesk();
        AssertAt(game.Desk.DrawAreaPosition, drawn);
        Assert.Equal(180, drawn.Node.EulerAngles.Y, tolerance: 0.1);
        Assert.True(iced.Node.Descendant("Ice")!.IsActive);
    }

    static CardController BuyWild(GameDriver game)
    {
        // Adds the wild card that the button then spends, so a test can buy as often as it needs.
        DataManager.Instance.WildCardNum++;
        game.Tap(game.Playing.UIManager.UIButtons!.ButtonWildCard);
        game.SettleDesk();
        return Assert.IsType<WildCardController>(game.Desk.OpenCard);
    }

    static void AssertAt(Vector3 place, CardController card) =>
        Assert.Equal(0, Vector3.Distance(place, card.Node.Position), tolerance: 0.01);
}
