/*
 * Checks the controls around the desk in a level: the skill buttons and their prices, the streak's
 * boxes, the stars and the settings. Each test lays out a small desk, plays or taps on it, and
 * compares the labels with DataManager, which holds the coins, the stock of each skill and the
 * coins used in the stage. Desk moves take time, so the tests let the desk settle before they read
 * it.
 */
namespace Tessaroo.Game.Tests;

public class HudTests
{
    static DataManager Data => DataManager.Instance;

    [Theory]
    [InlineData("BtnBuyDrawCards", 750, "BUY_MORE_CARD")]
    [InlineData("BtnUndo", 350, "BUY_UNDO")]
    [InlineData("BtnWildCard", 1000, "BUY_WILD_CARD")]
    public void A_skill_is_paid_from_stock_then_with_coins_and_then_by_an_ad(string skill, int price, string adType)
    {
        // One coin short of two purchases. For the undo at 350 that is 699 coins: the first use
        // takes stock, the second leaves 349, the third cannot be paid, and the ad then gives one
        // more to use.
        using var game = TestGame.OnDesk(open: "7H", desk: ["2S"], pile: ["?", "?", "?"], prepare: () =>
            (Data.Coin, Data.AdditionalNum, Data.UndoNum, Data.WildCardNum) = (2 * price - 1, 1, 1, 1));
        Assert.True(Use());
        // One of each skill is in stock, so the sum falls from 3 to 2 and shows that just one was
        // taken.
        Assert.Equal((2 * price - 1, 2), (Data.Coin, Stock()));
        Assert.True(Use());
        Assert.Equal((price - 1, price), (Data.Coin, Data.UsedCoinInStage));

        Assert.False(Use());
        Assert.StartsWith("<color=#FF4000>", game.TextOf(skill, "TxtPrice"));
        game.TapWhenReady("btnWatchAd");
        game.Run(3.5f);
        game.Tap("btnCloseAd");
        game.Run(1);
        Assert.Equal("1", game.TextOf(skill, "TxtNum"));
        Assert.Contains(EventJournal.Instance.Recent, logged => adType.Equals(logged.Value));
        Assert.True(Use());
        Assert.Equal((price - 1, 2), (Data.Coin, Stock()));

        static int Stock() => Data.AdditionalNum + Data.UndoNum + Data.WildCardNum;

        bool Use()
        {
            // Draws until the skill can be used and its effect can be seen. An undo needs a move
            // to take back, so it empties the pile first; a wild card laid on a wild card would
            // leave the open card looking the same.
            while (game.Desk.DrawCardsCount > 0 && (!game.Shows(skill) || skill == "BtnUndo" || game.OpenCard == "WILD"))
                game.Draw();
            var before = (game.Desk.DrawCardsCount, game.OpenCard);
            game.TapWhenReady(skill);
            game.SettleDesk();
            // The pile or the open card has to change for the skill to count as used, so a tap
            // that only opens an offer returns false.
            return before != (game.Desk.DrawCardsCount, game.OpenCard);
        }
    }

    [Fact]
    public void Undoing_a_wild_card_returns_what_that_card_was_paid_with()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["2S"], prepare: () => (Data.Coin, Data.WildCardNum) = (5000, 1));
        // The first wild card comes from stock and the second costs 1000 coins, so the undos must
        // give back coins first and stock last.
        BuyWildCard();
        game.Draw();
        BuyWildCard();
        Assert.Equal((4000, 0), (Data.Coin, Data.WildCardNum));
        // The price that counts is the one paid, not the one now asked.
        game.Playing.UIManager.UIButtons!.RecheckWildCardPrice(2);
        Assert.Equal("2,880", game.TextOf("BtnWildCard", "TxtPrice"));
        // Gives back the 1000 that was paid, not the 2,880 now on the button. The next two undos
        // take back the draw and the wild card from stock.
        game.Undo();
        Assert.Equal((5000, 0, 0), (Data.Coin, Data.WildCardNum, Data.UsedCoinInStage));
        game.Undo();
        game.Undo();
        Assert.Equal((5000, "1", "5,000"), (Data.Coin, game.TextOf("BtnWildCard", "TxtNum"), game.TextOf("TxtCoin")));

        void BuyWildCard()
        {
            game.Tap("BtnWildCard");
            game.SettleDesk();
        }
    }

    [Fact]
    public void Skills_cost_nothing_and_return_nothing_in_a_replayed_tutorial()
    {
        // A level set in reviewTutorial makes this a replay; the undo then takes back the wild
        // card, which shows 7H again.
        using var game = TestGame.OnDesk(open: "7H", desk: ["2S"], prepare: () => Data.reviewTutorial.levelOpening = 1);
        var before = (Data.Coin, Data.UndoNum, Data.WildCardNum);
        foreach (var (skill, open) in new[] { ("BtnWildCard", "WILD"), ("BtnUndo", "7H") })
        {
            game.Tap(skill);
            game.SettleDesk();
            Assert.Equal((open, before), (game.OpenCard, (Data.Coin, Data.UndoNum, Data.WildCardNum)));
        }
    }

    /// <summary>
    /// Stage 12 costs 500 more than stage 11, but the three stages up to 15 add only 300 together,
    /// or 100 each.
    /// </summary>
    [Theory]
    [InlineData(11, "6,500")]
    [InlineData(12, "7,000")]
    [InlineData(15, "7,300")]
    public void Prices_rise_steeply_for_twelve_stages_and_gently_after(int stage, string price)
    {
        // With none in stock, the button has a price to show.
        using var game = GameDriver.OnLevel(TestGame.Layout("2S"), stage: stage, prepare: () => Data.WildCardNum = 0);
        Assert.Equal(price, game.TextOf("BtnWildCard", "TxtPrice"));
    }

    /// <summary>
    /// The undo comes at different moments after the third card, so that it meets the boxes'
    /// animation at different points. The third box must be empty afterwards each time.
    /// </summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.2f)]
    [InlineData(3)]
    public void The_boxes_match_the_streak_whenever_its_last_card_is_undone(float secondsLater)
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "9H", "TD", "2C"]);
        game.Play("8S", "9H");
        game.Tap(game.Card("TD"));
        game.Run(secondsLater);
        game.RunUntil(() => !game.Desk.IsBusy);
        game.Undo();
        game.Run(2);
        Assert.Equal(["spade", "heart", ""], Boxes());
        // A draw breaks the streak and empties the boxes; undoing it has to bring the two suits
        // back.
        game.Draw();
        Assert.Equal(["", "", ""], Boxes());
        game.Undo();
        Assert.Equal(["spade", "heart", ""], Boxes());
        // An animation cut off by the undo must not leave the container at another size.
        Assert.Equal(Vector3.One, game.Find("ComboBoxContainer").LocalScale);

        // Only a completely filled suit counts, so a box caught halfway reads as empty.
        IEnumerable<string> Boxes() => game.Find("ComboBoxContainer").Children.Where(box => box.IsActive)
            .Select(box => box.FindDeepChilds<Image>("icSuit")).Select(suit => suit.FillAmount == 1 ? suit.Sprite!.Name : "");
    }

    [Fact]
    public void The_stars_follow_the_points_up_and_down()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["2S"]);
        // The slider shows the part of the star in progress, so 2.5 stars give two lit, one grey
        // and 0.5. Adding 4 stops at three full stars, which is why taking 2.75 away leaves 0.25
        // and a single grey star.
        Assert.Equal(("lit lit grey", 0.5f), After(2.5f));
        Assert.Equal(("lit lit lit", 1), After(4));
        Assert.Equal(("grey", 0.25f), After(-2.75f));

        (string, float) After(float stars)
        {
            game.Playing.AddPoint(stars * game.Playing.PointPerStar);
            game.Run(0.3f);
            var shown = game.Find("Stars").Children.Where(star => star is { Name: "Star", IsActive: true });
            // A star without a material is drawn in its own colours and counts as lit.
            return (string.Join(' ', shown.Select(star => star.Get<Image>().Material is null ? "lit" : "grey")),
                game.Find("SldStars").Get<Slider>().Value);
        }
    }

    [Fact]
    public void The_settings_fan_out_switch_music_and_sound_and_fold_away()
    {
        // Sound starts off and music on, so one tap on each must swap them, which shows that each
        // button switches its own setting.
        using var game = TestGame.OnDesk(open: "7H", desk: ["2S"], prepare: () => Data.IsSoundOn = false);
        game.Tap("btnSetting");
        // The settings button takes no second tap while the fan is still opening.
        Assert.False(game.CanTap("btnSetting"));
        game.TapWhenReady("btnMusic");
        game.Tap("btnSound");
        Assert.Equal((false, true), (Data.IsMusicOn, Data.IsSoundOn));
        Assert.Equal((true, false), (game.Shows("btnMusic", "icOff"), game.Shows("btnSound", "icOff")));
        game.Tap("btnSetting");
        game.Run(0.6f);
        Assert.False(game.Shows("btnMusic"));
    }
}
