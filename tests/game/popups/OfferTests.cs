/*
 * Covers offers that come and go with time: the rotating hot offers, the piggy bank's sale and the
 * journey pack's window. Tests move the simulated clock or store a date close to its end, then
 * look at the home buttons, the balances and the saved keys. Two tests let the time run out while
 * the store's answer is still pending, where a purchase has to be honoured first. Shopping
 * supplies the balance helpers, whose first entry is coins.
 */
using Tessaroo.Popups;
using static Tessaroo.Foundation.PopupKey;
using static Tessaroo.Game.Tests.Shopping;

namespace Tessaroo.Game.Tests;

public sealed class OfferTests
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void Over_forty_days_the_offers_take_turns_and_an_unbought_piggy_bank_empties_two_days_after_it_is_seen_for_sale()
    {
        using var game = new GameSetup().AtHome();
        var offers = new List<PopupKey>();
        for (var day = 0; day < 40; day++)
        {
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Home().OfferController.ReloadHotOffer();
            offers.Add(game.Home().OfferController.CurrentOffer);
            // Days with an offer and days of pause alternate, starting with an offer.
            Assert.Equal(day % 2 == 0, game.Shows("btnHotOffer"));

            // For sale on the second day of four, and gone on the fourth.
            Data.SetPiggyCoin(12500);
            game.Opening(POPUP_PIGGY_BANK).Run(1);
            // SetPiggyCoin adds to the bank, so it holds 12500, 25000 and 37500 on the first three
            // days. On the fourth, opening the popup empties it, including that day's deposit, and
            // the cycle starts over.
            Assert.Equal(day % 4 == 3 ? 0 : 12500 * (day % 4 + 1), Data.PiggyCoin);
            Assert.Equal(day % 4 is 1 or 2, game.CanTap("btnBuy"));
            game.ClosePopups();
        }
        // At most nine offers and the value for a pause can turn up, which makes ten; fewer than
        // six would mean that the rotation hardly changes.
        Assert.InRange(offers.Distinct().Count(), 6, 10);
    }

    [Theory]
    [InlineData("btnStoreBuy", 30000)]
    [InlineData("btnStoreCancel", 0)]
    public void The_piggy_bank_waits_for_a_running_purchase_before_it_expires(string answer, int gain)
    {
        using var game = new GameSetup().AtHome(arrange: () => Data.SetPiggyCoin(30000));
        // Leaves four seconds of the two days, so the time runs out within the ten seconds that
        // the purchase is kept waiting.
        KePrefs.SetDate(PreferencesKey.TIME_PIGGY_BANK, Time.Now.AddDays(-2).AddSeconds(4));
        var before = Balances();
        game.Opening(POPUP_PIGGY_BANK).Tap("btnBuy");
        game.Run(10);
        game.Answer(answer);

        Assert.Equal(gain, GainSince(before)[0]);
        Assert.Equal(0, Data.PiggyCoin);
        // The date goes whether the bank was bought or lost, so a refilled bank does not inherit
        // an old deadline.
        Assert.False(KePrefs.HasKey(PreferencesKey.TIME_PIGGY_BANK));
    }

    [Fact]
    public void A_hot_offer_that_runs_out_during_its_purchase_still_pays()
    {
        using var game = new GameSetup().AtHome(arrange: HotOfferController.ResetOffer);
        var before = Balances();
        game.TapWhenReady("btnHotOffer");
        game.TapWhenReady("Option1", "btnBuy");
        Assert.Matches("04:5.", game.TextOf("tmpTime"));
        // The offer had less than five minutes left, so these 300 seconds outlast it with the
        // store still open.
        game.Run(300);
        game.Answer("btnStoreBuy");
        game.ClaimRewards();

        Assert.True(GainSince(before)[0] > 0);
        Assert.False(game.Shows("btnHotOffer"));
        Assert.True(game.CanTap("btnPlay"));
    }

    /// <summary>
    /// The pairs break the saved offer and the table in different ways: text that is no JSON, a
    /// known offer beside a table holding a null, and an unknown offer without a date beside nine
    /// entries that lack their contents.
    /// </summary>
    [Theory]
    [InlineData("rubbish", "{")]
    [InlineData("""{"currentOffer":8,"targetCountTime":"01/01/2099 00:00:00"}""", """{"Array":[null]}""")]
    [InlineData("""{"currentOffer":30,"targetCountTime":null}""", """{"Array":[{},{},{},{},{},{},{},{},{"offerItems":null}]}""")]
    public void A_malformed_saved_offer_or_remote_table_gives_way_to_a_pause_and_the_bundled_table(string saved, string remote)
    {
        using var game = new GameSetup().AtHome(arrange: () =>
        {
            KePrefs.SetString(PackSaved.PREF_PACK_SAVED, saved);
            RemoteValues.Instance.Activate(new Dictionary<string, string> { ["hot_offer_item_package"] = remote });
        });

        Assert.Equal(NONE, game.Home().OfferController.CurrentOffer);
        Assert.NotNull(game.Home().OfferController.GetRewardById(Products.HotOffer(9, 2)));
    }

    /// <summary>
    /// Windows run from 0 to 3, 6 to 9 and so on. One second past midnight leaves 2:59:59, hour 4
    /// falls in a gap, and 20:59:55 is five seconds before the window from 18 to 21 ends.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0, 1, "2:59:59")]
    [InlineData(4, 0, null)]
    [InlineData(20, 3595, "0:00:05")]
    public void The_journey_pack_shows_in_every_other_three_hours_and_leaves_with_its_window(int hour, int second, string? left)
    {
        using var game = new GameSetup().AtHome(arrange: () => Data.CountPlayOnSeasion = 1);
        // Goes to the next midnight first, so the result does not depend on the hour at which the
        // game starts.
        game.Clock.Advance(Time.Now.Date.AddDays(1).AddHours(hour).AddSeconds(second) - Time.Now);
        game.Home().CheckJourneyPack();

        Assert.Equal(left, game.Shows("btnJourneyPack") ? game.TextOf("tmpTimeJourney") : null);
        // Seven seconds outlast the window with five seconds left, so only the case that began one
        // second past midnight still shows its button.
        game.Run(7);
        Assert.Equal(second == 1, game.Shows("btnJourneyPack"));
    }
}
