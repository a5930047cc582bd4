/*
 * Plays whole moves on small desks and checks the rules that tie cards together: what may be
 * taken, what leaves along with it, what an undo gives back, and when the level ends. TestGame
 * lays out the desk and the pile, and its Play, Draw and Undo settle the desk after each action.
 * Play looks for a face among the desk cards and throws if it has left them, while a refused tap
 * simply changes nothing. Weights and DrawnCards turn the desk's inner state into lists that can
 * be compared before and after.
 */
namespace Tessaroo.Game.Tests;

public class DeskRuleTests
{
    [Theory]
    [InlineData("7H", "8S", true)]
    [InlineData("7H", "6H", true)]
    [InlineData("KH", "AS", true)]
    [InlineData("AH", "KS", true)]
    [InlineData("7H", "9S", false)]
    [InlineData("7H", "7S", false)]
    public void A_card_is_taken_only_onto_a_neighbour(string open, string card, bool taken)
    {
        // The 3C stays behind, so taking the card does not empty the desk and end the level.
        using var game = TestGame.OnDesk(open: open, desk: [card, "3C"]);
        game.Tap(game.Card(card));
        game.Settle();
        Assert.Equal(taken ? card : open, game.OpenCard);
    }

    [Fact]
    public void A_covered_card_cannot_be_tapped_until_it_is_free()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["6D/7C/8S", "3C"]);
        // Layout sets each deeper card one unit higher, so this point near the top of the 8S
        // sticks out above the 7C lying on it. The tap therefore tests the rule for covered cards
        // and does not just hit the card on top.
        var topEdge = game.Card("8S").Node.Position.XY() + new Vector2(0, 0.8f);
        game.TapAt(topEdge);
        Assert.Equal("7H", game.OpenCard);
        game.Play("6D", "7C");
        game.TapAt(topEdge);
        Assert.Equal("8S", game.OpenCard);
    }

    [Fact]
    public void Undo_gives_back_the_value_weights_that_a_rope_card_raised_as_it_was_faced_up()
    {
        using var game = TestGame.OnDesk("7H", ["8S/ROPE", "KC"]);
        var before = Weights(game.Desk);
        game.Play("8S");
        Assert.NotEqual(before, Weights(game.Desk));

        game.Undo();
        Assert.Equal(before, Weights(game.Desk));
    }

    [Fact]
    public void Undo_of_a_take_gives_back_the_value_weights_of_a_hidden_and_random_card_that_changed_its_value()
    {
        using var game = TestGame.OnDesk("7H", ["8S/?:HIDDEN_AND_RANDOM", "KC"], pile: [.. Enumerable.Repeat("?", 40)]);
        game.Play("8S");
        var card = (NormalCardController)game.Desk.FaceUpCards.Single(card => card.Item == CardItem.HIDDEN_AND_RANDOM);
        var first = card.Value;
        // Goes on until the zip is open and the value differs from the one the card was uncovered
        // with. With the same value, an undo that took back the wrong weight could not be told
        // from a right one.
        for (var draws = 0; card.ZipCount < 0 || card.Value == first; draws++)
        {
            // Stops well short of the forty cards in the pile, so a card that never changes fails
            // with this message.
            Assert.True(draws < 30, "The card never came back with another value.");
            game.Draw();
        }
        ((NormalCardController)game.Desk.OpenCard!).SetValue(card.Value.AddValue());
        var before = Weights(game.Desk);

        game.Play(card.Face);
        Assert.Same(card, game.Desk.OpenCard);
        game.Undo();
        Assert.Equal(before, Weights(game.Desk));
    }

    /// <summary>
    /// One weight for each CardValue in the order of the enum, so two readings can be compared
    /// entry by entry.
    /// </summary>
    static int[] Weights(DeskManager desk) => [.. Enum.GetValues<CardValue>().Select(desk.ValueWeight)];

    [Fact]
    public void Ice_spends_the_open_card_and_one_undo_also_takes_back_the_draw_that_replaced_it()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S:ICE"], pile: ["2C", "3C"]);
        game.Play("8S");
        // The 8S stays on the desk without its ice. The 7H that broke it has left the stack and
        // the 2C has come up from the pile by itself, which leaves one collected card.
        Assert.Equal(("2C", 1, CardItem.NONE), (game.OpenCard, game.Desk.CollectedCardsCount, game.Desk.FaceUpCards[0].Item));
        game.Undo();
        Assert.Equal(("7H", 2, CardItem.ICE), (game.OpenCard, game.Desk.DrawCardsCount, game.Desk.FaceUpCards[0].Item));
    }

    [Fact]
    public void Cards_deep_in_the_open_stack_are_painted_as_one_until_an_undo_uncovers_them()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "9S", "TS", "JS", "3C"]);
        game.Play("8S", "9S", "TS", "JS");
        // Five cards are stacked. The top three are painted singly, and the 8S stands for itself
        // and the 7H beneath it, hence x2.
        Assert.Equal(["3C", "8S x2", "9S", "JS", "TS"], DrawnCards(game));
        DataManager.Instance.UndoNum++;
        game.Tap("BtnUndo");
        Assert.True(game.Card("JS").IsMoving);
        // With the JS gone from the stack, the 8S is among the top three and only the 7H is left
        // to the layered painting. This must hold while the JS is still flying, and again once it
        // has landed.
        Assert.Equal(["3C", "7H x1", "8S", "9S", "JS", "TS"], DrawnCards(game));
        game.SettleDesk();
        Assert.Equal(["3C", "7H x1", "8S", "9S", "JS", "TS"], DrawnCards(game));
    }

    [Fact]
    public void Nothing_is_playable_once_ice_has_spent_the_last_open_card()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S:ICE", "6S", "5S:LOCKED"], pile: []);
        // The 7H is spent on the ice and the empty pile has nothing to replace it, so there is no
        // open card for the 6S or the 5S to go onto.
        game.Play("8S", "6S", "5S");
        game.Run(6);
        Assert.Equal((null, 3), (game.OpenCard, game.Desk.DeskCards.Count));
        game.Tap("BtnWildCard");
        game.Play("6S");
        Assert.Equal("6S", game.OpenCard);
    }

    [Fact]
    public void A_tornado_waits_for_its_target_and_a_draw_calls_it_off()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["TORNADO", "2S", "3C"], pile: ["JD", "JC"]);
        game.Play("TORNADO");
        game.Draw();
        // A 2 does not fit the JD just drawn, so only a tornado that was still waiting could
        // remove it.
        game.Play("2S");
        Assert.Equal(3, game.Desk.DeskCards.Count);
        game.Play("TORNADO", "2S");
        Assert.Equal(["3C"], game.Desk.DeskCards.Select(card => card.Face));
        // The target is swept away and not laid on the stack, so the JD stays open.
        Assert.Equal("JD", game.OpenCard);
    }

    [Fact]
    public void Items_advance_once_for_a_draw_once_for_a_take_and_once_for_a_whole_rope_group()
    {
        var level = TestGame.Layout("2H:UP_DOWN", "9S", "ROPE", "ROPE", "ROPE");
        // The first rope names the other two by their index in the level, which makes the three
        // one group.
        level.AllCards()[2].listRopeIndexes = [3, 4];
        using var game = TestGame.OnDesk(open: "KH", level, pile: ["8D"]);
        var counter = game.Card("2H");
        ((RopeCardController)game.Desk.DeskCards[2]).SetFace("TC");
        game.Draw();
        game.Play("9S");
        // The draw steps the 2H to 3 and the take of the 9S steps it to 4. The three ropes then
        // leave in one move, which gives 5 and not 7.
        Assert.Equal("4H", counter.Face);
        game.Play("TC");
        Assert.Equal([counter], game.Desk.DeskCards);
        Assert.Equal("5H", counter.Face);
        game.Undo();
        Assert.Equal(("4H", "9S", 4), (counter.Face, game.OpenCard, game.Desk.DeskCards.Count));
    }

    [Fact]
    public void Ropes_join_the_right_cards_when_a_picture_pair_is_free_at_the_opening()
    {
        var level = TestGame.Layout("PICTURE1", "PICTURE1", "ROPE", "ROPE", "5C");
        level.AllCards()[2].listRopeIndexes = [3];
        using var game = TestGame.OnDesk(open: "7H", level);
        // The two pictures have index 0 and 1 and are cleared at the opening. The ropes keep the
        // ids 2 and 3, so the join has to go by id, not by place in the shortened list.
        Assert.Equal([2, 3, 4], game.Desk.FaceUpCards.Select(card => card.Id));
        Assert.Equal(3, Assert.Single(((RopeCardController)game.Desk.GetCardById(2)!).ListRopeSegments).Id);
    }

    [Fact]
    public void The_taxi_drives_on_every_third_move_and_backs_up_on_undo()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S:SWITCH", "8C:SWITCH"]);
        var first = game.Desk.CurSwitchCard!;
        // Both eights fit the 7H, but the one under the taxi is refused. That tap does not count
        // as a move, so the taxi still stands there after two draws and leaves on the third.
        game.Play(first.Face);
        game.Draw();
        game.Draw();
        Assert.Equal((first, 2), (game.Desk.CurSwitchCard, game.Desk.DeskCards.Count));
        game.Draw();
        Assert.NotEqual(first, game.Desk.CurSwitchCard);
        game.Undo();
        Assert.Equal(first, game.Desk.CurSwitchCard);
        // The taxi's node hangs below the card it stands on, so the drawn taxi must have come back
        // too.
        Assert.Equal(first, game.Desk.SkeAnimTaxi.Node.FindAbove<ItemCardController>());
    }

    [Fact]
    public void An_undo_sends_the_taxi_away_again_from_a_card_that_it_covers_again()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["5C/8S:SWITCH", "6D/8C:SWITCH"]);
        // Both switch cards start covered, so the taxi has nowhere to stand until the 6D is taken
        // off the 8C.
        Assert.Null(game.Desk.CurSwitchCard);
        game.Play("6D");
        var taxiCard = Assert.IsAssignableFrom<ItemCardController>(game.Desk.CurSwitchCard);
        game.Undo();
        // Gives the taxi ample time to drive off, so the checks see where it ends up.
        game.Run(60);
        Assert.Null(game.Desk.CurSwitchCard);
        Assert.False(game.Desk.SkeAnimTaxi.Node.IsActive);
        Assert.False(taxiCard.CheckOnTop());
    }

    /// <summary>
    /// In the second row the bonus card leaves by itself and uncovers a picture whose partner is
    /// already free. The single undo has to take back that whole chain.
    /// </summary>
    [Theory]
    [InlineData("8S/BONUS2")]
    [InlineData("8S/BONUS2/PICTURE1", "PICTURE1")]
    public void An_undo_that_empties_the_pile_offers_the_end_buttons_again(params string[] columns)
    {
        using var game = TestGame.OnDesk(open: "7H", desk: [.. columns, "3C"], pile: []);
        Assert.True(game.Shows("BtnEndGame"));
        game.Play("8S");
        Assert.Equal((2, false), (game.Desk.DrawCardsCount, game.Shows("BtnEndGame")));
        game.Undo();
        Assert.Equal((0, true, true), (game.Desk.DrawCardsCount, game.Shows("BtnEndGame"), game.Shows("BtnBuyDrawCards")));
    }

    /// <summary>
    /// The expected number is the default pile of five plus the bonus cards uncovered on the way: 5
    /// + 2 + 1 = 8 in the third row and 5 + 2 + 3 = 10 in the fourth.
    /// </summary>
    [Theory]
    [InlineData(new[] { "8S" }, new[] { "8S" }, 5)]
    [InlineData(new[] { "8S/PICTURE1", "PICTURE1" }, new[] { "8S" }, 5)]
    [InlineData(new[] { "8S/BONUS2/BONUS1" }, new[] { "8S" }, 8)]
    [InlineData(new[] { "TORNADO/BONUS2", "2S/BONUS3" }, new[] { "TORNADO", "2S" }, 10)]
    [InlineData(new[] { "TORNADO" }, new[] { "TORNADO" }, 5)]
    public void However_the_desk_is_emptied_the_level_ends_once(string[] desk, string[] taps, int cardsLeft)
    {
        using var game = TestGame.OnDesk(open: "7H", desk);
        game.Play(taps);
        // Touch is switched off as the level ends. The further five seconds leave room for a
        // second ending, which would show in the quest counts.
        game.RunUntil(() => !game.Playing.PopupManager.GetAllowTouch());
        game.Run(5);
        Assert.Equal(cardsLeft, DataManager.Instance.DataQuest[DailyQuestKey.SAVE_CARD_IN_HAND_DAILY].current);
        Assert.Equal(1, DataManager.Instance.DataQuest[DailyQuestKey.WIN_ANY_LEVEL].current);
    }

    [Fact]
    public void Burning_down_to_a_last_bonus_card_ends_the_level_once()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["2S/BONUS2"], pile: ["JC", "JD", "JH", "JS"],
            prepare: () => DataManager.Instance.UsedPowerBurnCards = true);
        while (!game.IsLevelOver)
            game.Draw();
        game.RunUntil(() => !game.Playing.PopupManager.GetAllowTouch());
        game.Run(5);
        // The quest counts the cards left in hand, so an ending that ran twice would add the pile
        // twice.
        Assert.Equal(game.Desk.DrawCardsCount, DataManager.Instance.DataQuest[DailyQuestKey.SAVE_CARD_IN_HAND_DAILY].current);
    }

    [Fact]
    public void A_burnt_card_stays_gone_when_the_card_that_lay_on_it_is_put_back()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S/6D", "2C/3C"], pile: ["JC", "JD", "JH", "JS"],
            prepare: () => DataManager.Instance.UsedPowerBurnCards = true);
        var burnt = game.Card("6D");
        game.Play("8S");
        // The burning cards lie in the pile, so drawing until it holds none puts all of them to
        // use.
        while (game.Desk.DrawCards.OfType<BurningCardController>().Any())
            game.Draw();
        game.Run(300);
        // The fire has taken the 6D and the 2C. The undos below bring back the 8S, which left by a
        // move, but neither of the burnt cards.
        Assert.Equal(["3C"], game.Desk.DeskCards.Select(card => card.Face));

        while (game.Desk.MoveCount > 0)
            game.Undo();
        Assert.Equal(["3C", "8S"], game.Desk.DeskCards.Select(card => card.Face));
        game.Play("8S");
        // Taking the 8S again uncovers the place of the 6D, where nothing may turn up.
        Assert.Equal(["3C"], game.Desk.FaceUpCards.Select(card => card.Face));
        Assert.False(burnt.Node.IsActive);
    }

    /// <summary>
    /// Layout gives six draw cards, one of which opens the stack. A cut of 2 leaves 6 - 2 - 1 = 3
    /// in the pile, while cuts of 6 and 9 still leave the one to open with.
    /// </summary>
    [Theory]
    [InlineData("2", 3)]
    [InlineData("6", 0)]
    [InlineData("9", 0)]
    public void The_remote_cut_shortens_the_pile_but_leaves_a_card_to_open_with(string cut, int pile)
    {
        using var game = GameDriver.OnLevel(TestGame.Layout("3C"), prepare: () =>
            RemoteValues.Instance.Activate(new Dictionary<string, string> { ["st_balance_decrease_draw_count"] = cut }));
        Assert.Equal((1, pile), (game.Desk.CollectedCardsCount, game.Desk.DrawCardsCount));
    }

    [Fact]
    public void On_the_first_stage_every_third_draw_fits_a_face_up_card()
    {
        using var game = TestGame.OnDesk(open: "2H", desk: ["9S"], pile: [.. Enumerable.Repeat("?", 14)]);
        // The opening card counts as the first draw, so the loop starts at 2 and the fourteen pile
        // cards end at 15. The 9S is the only card face up, so a fitting draw is an 8 or a ten.
        for (var draw = 2; draw <= 15; draw++)
        {
            game.Draw();
            Assert.True(draw % 3 != 0 || game.OpenCard![0] is '8' or 'T', $"Draw {draw} was {game.OpenCard}.");
        }
    }

    [Fact]
    public void The_help_of_the_value_weights_fades_over_the_first_stages()
    {
        // The step is 10 for stages 0 and 1, falls to 8 by stage 3 and rests at 6 from stage 7. A
        // challenge goes by a scale of its own and still has 9 at 15.
        Assert.Equal([10, 10, 9, 8, 8, 8, 7, 6, 6, 6, 6],
            Enumerable.Range(0, 11).Select(stage => DeskManager.ValueRatioStep(GameMode.CLASSIC, stage)));
        Assert.Equal(9, DeskManager.ValueRatioStep(GameMode.CHALLENGE, 15));
    }

    [Fact]
    public void A_card_that_slides_into_play_with_a_move_is_not_stepped_back_by_its_undo()
    {
        var level = TestGame.Layout("8S", "5C", "2H:UP_DOWN", "QD");
        foreach (var (card, x) in level.AllCards().Zip([-7, -4, 9, 13]))
            card.position.X = x;
        using var game = TestGame.OnDesk(open: "7H", level);
        var counter = game.Card("2H");
        Assert.True(counter.IsOutOfDesk);
        game.Play("8S");
        // The desk has slid by -3, which brings the 2H from 9 to 6 and into play, while the QD
        // only comes from 13 to 10 and stays outside.
        Assert.Equal((-3f, false, true),
            (MathF.Round(game.Desk.Desk.Position.X, 2), counter.IsOutOfDesk, game.Card("QD").IsOutOfDesk));
        game.Undo();
        // The 2H goes out of play again with its face as it was; stepping it back would have made
        // it an ace.
        Assert.Equal((0f, true, "2H"), (MathF.Round(game.Desk.Desk.Position.X, 2), counter.IsOutOfDesk, counter.Face));
    }

    /// <summary>The desk and stack cards that are drawn, each with the number of cards it is painted as, if not one.</summary>
    static List<string> DrawnCards(GameDriver game)
    {
        // Rebuilt here so that the list shows the desk as it is now, even in the middle of a
        // flight.
        game.Engine.DrawList.Rebuild(game.Engine.Scenes);
        var drawn = game.Engine.DrawList.Drawables
            .Select(picture => (Card: picture.Node.FindAbove<CardController>(), picture.Material))
            .Where(entry => entry.Card is not null)
            .DistinctBy(entry => entry.Card)
            .ToDictionary(entry => entry.Card!, entry => entry.Material is Layered layered ? $" x{layered.Layers}" : "");
        // A card without a drawable is left out, which is how the cards hidden under a layered one
        // drop from the list.
        return [.. game.Desk.DeskCards.Concat(game.Desk.ListCollectedCards).Where(drawn.ContainsKey)
            .Select(card => card.Face + drawn[card]).Order()];
    }
}
