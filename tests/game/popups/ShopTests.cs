/*
 * Buys products through the simulated store and checks that their contents are credited exactly
 * once. A purchase is answered with buy or cancel, or the store is made to fail, and GainSince
 * compares the balances with a snapshot in the order of Kinds. Credits come with the purchase
 * itself; the reward panel claimed afterwards only presents them. Restarts, late deliveries and a
 * shop opened inside a level check that this holds away from the plain path too.
 */
using Tessaroo.Popups;
using static Tessaroo.Foundation.PopupKey;
using static Tessaroo.Game.Tests.Shopping;

namespace Tessaroo.Game.Tests;

public sealed class ShopTests
{
    static DataManager Data => DataManager.Instance;

    // Coins, free tickets, golden tickets, wild cards, undos, extra cards.
    [Theory]
    [InlineData(POPUP_SHOP, "StarterPack", new[] { 50000, 5, 0, 5, 0, 0 })]
    [InlineData(POPUP_SHOP, "BestOffer", new[] { 150000, 5, 0, 5, 5, 5 })]
    [InlineData(POPUP_SHOP, "CoinPack (1)", new[] { 25000, 0, 0, 0, 0, 0 })]
    [InlineData(POPUP_SHOP, "CoinPack (2)", new[] { 100000, 0, 0, 0, 0, 0 })]
    [InlineData(POPUP_SHOP, "CoinPack (3)", new[] { 400000, 0, 0, 0, 0, 0 })]
    [InlineData(POPUP_SHOP, "CoinPack (4)", new[] { 950000, 0, 0, 0, 0, 0 })]
    [InlineData(POPUP_JOURNEY_PACK, "PopupJourneyPack", new[] { 80000, 8, 0, 8, 0, 0 })]
    [InlineData(POPUP_FIRST_RECHARGE, "PopupFirstRecharge", new[] { 100000, 10, 50, 10, 0, 0 })]
    [InlineData(POPUP_PIGGY_BANK, "PopupPiggyBank", new[] { 60000, 0, 0, 0, 0, 0 })]
    public void A_product_is_granted_once_and_not_when_cancelled_or_failed(PopupKey key, string shelf, int[] contents)
    {
        // The piggy bank is filled for all cases, but its 60000 coins may show up only when the
        // bank itself is bought.
        using var game = new GameSetup().AtHome(arrange: () => Data.SetPiggyCoin(60000)).Opening(key);
        var before = Balances();

        game.Buy(shelf, "btnStoreCancel");
        StandIns.Instance[Service.Store] = Outage.Fails;
        game.TapWhenReady(shelf, "btnBuy");
        game.Run(1);
        // With the store failing, its dialog may not appear at all. If it does, even accepting
        // must grant nothing.
        if (game.Shows("btnStoreBuy"))
            game.Answer("btnStoreBuy");
        Assert.Equal(before, Balances());

        StandIns.Instance[Service.Store] = Outage.None;
        game.Buy(shelf);
        // Checked before the rewards are claimed, so the contents must have been credited by the
        // purchase.
        Assert.Equal(contents, GainSince(before));
        game.ClaimRewards();
        game.Run(2);
        // The first recharge popup goes away once bought, so it leaves no close button, and its
        // purchase also turns ads off.
        Assert.Equal(key != POPUP_FIRST_RECHARGE, game.CanTap("btnClose"));
        Assert.Equal(key == POPUP_FIRST_RECHARGE, AdsManager.isAdOff());

        game.Restart();
        game.AwaitScene("Home");
        game.Run(3);
        // After a restart the gain must be unchanged: nothing lost, and the purchase not delivered
        // a second time.
        Assert.Equal(contents, GainSince(before));
    }

    [Fact]
    public void Every_option_of_every_hot_offer_grants_what_the_table_holds()
    {
        using var game = new GameSetup().AtHome(arrange: HotOfferController.ResetOffer);
        var table = JsonHelper.FromJson2Array<PresetOfferPack>(Assets.Text("Json/PackHotOffers"))!;
        foreach (var (offer, option) in from i in Enumerable.Range(0, 9) from j in Enumerable.Range(0, 2) select (i, j))
        {
            var rewards = table[offer].offerItems[option].packOffer.rewards;
            var before = Balances();
            // The popup keys of the nine offers follow one another, so the table index is added to
            // the first. Options are numbered from 1 on screen but from 0 in the table.
            game.Opening(POPUP_HOT_OFFER_1 + offer).Buy($"Option{option + 1}");
            game.ClaimRewards();
            // A kind that the pack lacks gives a default item with amount 0, which matches no
            // gain.
            Assert.Equal(Kinds.Select(kind => rewards.FirstOrDefault(item => item.reward == kind).amount), GainSince(before));
            // The totals catch what the line above can miss: a kind listed twice in a pack, or one
            // outside Kinds.
            Assert.Equal(rewards.Sum(item => item.amount), GainSince(before).Sum());
        }
    }

    [Fact]
    public void Purchases_delivered_late_grant_their_own_products_once_the_open_popup_has_closed()
    {
        using var game = new GameSetup().AtHome().Opening(POPUP_JOURNEY_PACK);
        var before = Balances();
        // This cancelled purchase comes first so that the late deliveries could be mistaken for
        // it; its 80000 coins must not turn up.
        game.Buy("PopupJourneyPack", "btnStoreCancel");
        // Paid for with nobody listening, as when the game was closed meanwhile.
        foreach (var product in new[] { Products.CoinPack(2), Products.StarterPack })
        {
            IAPController.Instance.callback = null;
            IAPController.Instance.BuyProductById(product);
            game.Answer("btnStoreBuy");
        }
        // While the popup is open the deliveries are held back, although both were paid for.
        Assert.Equal(before, Balances());

        game.ClosePopups();
        for (var claims = 0; claims < 2; claims++)
        {
            game.TapWhenReady("ShowRewards", "btnClaim");
            game.Run(2);
        }
        // The coin pack's 100000 and the starter pack's 50000 make 150000; the tickets and wild
        // cards come from the starter pack alone.
        Assert.Equal([150000, 5, 0, 5, 0, 0], GainSince(before));
        Assert.True(game.CanTap("btnPlay"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Removing_ads_stops_them_for_good_or_for_a_month(bool monthly)
    {
        using var game = new GameSetup().AtHome().Opening(POPUP_REMOVE_ADS);
        // Lifetime is selected at first, so this tap clears it and leaves nothing to buy. The next
        // tap selects the product under test.
        game.Tap("Lifetime", "Toggle");
        Assert.False(game.CanTap("btnBuy"));
        game.Tap(monthly ? "Premium" : "Lifetime", "Toggle");
        game.Buy("PopupRemoveAds", "btnStoreCancel");
        Assert.False(AdsManager.isAdOff());

        game.Buy("PopupRemoveAds");
        Assert.False(AdsManager.Instance.ShowInterstitialAd());
        Assert.False(game.Shows("btnRemoveAds"));
        // After 20 days both products still hold; after 40 the monthly one has run out. The
        // restart makes the game read its stored state again.
        foreach (var (days, isOff) in new[] { (20, true), (20, !monthly) })
        {
            game.Clock.Advance(TimeSpan.FromDays(days));
            game.Restart();
            game.AwaitScene("Home");
            Assert.Equal(isOff, AdsManager.isAdOff());
        }
    }

    [Fact]
    public void The_shop_in_a_level_credits_at_once_and_comes_back_after_the_claim()
    {
        using var game = GameDriver.OnLevel(TestGame.Layout("2S"), stage: 4);
        var before = Balances();
        game.TapWhenReady("btnShop");
        game.Buy("BestOffer", "btnStoreCancel");
        game.Buy("BestOffer");
        // The credit is there before the claim, as in the shop at home.
        Assert.Equal([150000, 5, 0, 5, 5, 5], GainSince(before));

        game.TapWhenReady("btnClaim");
        game.Run(2);
        game.Tap("UIPopups", "btnClose");
        game.Run(1);
        Assert.True(game.CanTap("btnShop"));
    }
}
