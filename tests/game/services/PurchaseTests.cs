/*
 * Buys products through the in-app purchase controller and checks that each payment is granted
 * once, to the right seller, or stays pending. A Seller can be the callback of the purchase under
 * way, or be registered with AddSeller to take purchases that arrive later. Buy sets the callback,
 * starts the purchase and taps a button of the store's dialog. What a seller credits goes into
 * DataManager's Fuel, which outlives a restart, unlike the seller's own counters.
 */
namespace Tessaroo.Game.Tests;

public sealed class PurchaseTests : IDisposable
{
    static readonly string Coins = Products.CoinPack(1);

    readonly GameDriver game = GameDriver.Bare();

    public PurchaseTests() => OpenStore();

    static IAPController Store => IAPController.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void All_31_products_have_a_price_and_an_unknown_one_fails()
    {
        Assert.Equal(31, Products.All.Count(product => Store.GetLocalizedPriceString(product.id).StartsWith('$')));
        var seller = new Seller("unknown");
        Store.callback = seller;
        // Starting the purchase succeeds even for an unknown id; the failure comes later, through
        // the callback.
        Assert.True(Store.BuyProductById("unknown"));
        game.Run(1);
        Assert.Equal(("", 0, 1), (Store.GetLocalizedPriceString("unknown"), seller.Granted, seller.Failed));
    }

    [Theory]
    [InlineData("btnStoreBuy", Outage.None, 1, 0)]
    [InlineData("btnStoreCancel", Outage.None, 0, 1)]
    [InlineData("btnStoreBuy", Outage.Fails, 0, 1)]
    public void The_buyer_hears_once_how_the_purchase_ended(string button, Outage outage, int granted, int failed)
    {
        var seller = new Seller(Coins);
        // Being both registered and the current callback must not make the seller hear the result
        // twice.
        Store.AddSeller(seller);
        StandIns.Instance[Service.Store] = outage;
        Buy(Coins, seller, button);
        Assert.Equal((granted, failed, false), (seller.Granted, seller.Failed, Store.IsPending(Coins)));
    }

    [Fact]
    public void A_purchase_waits_for_a_seller_of_its_product_who_is_ready()
    {
        // Neither can take the coins: one sells something else, and the other does sell them but
        // is not ready.
        var (other, seller) = (new Seller(Products.JourneyPack), new Seller(Coins) { CanTakeLatePurchase = false });
        Store.AddSeller(other);
        Store.AddSeller(seller);
        Buy(Coins, other);
        // The same product is bought again while the first purchase is still waiting; both have to
        // be kept.
        Buy(Coins, buyer: null);
        Assert.Equal((0, 0), (other.Granted, seller.Granted));
        seller.CanTakeLatePurchase = true;
        // No new call is needed: the waiting purchases are handed over as the game runs, one grant
        // for each.
        game.Run(1);
        Assert.Equal((0, 2, false), (other.Granted, seller.Granted, Store.IsPending(Coins)));
    }

    /// <summary>
    /// If Fuel was already raised before the exception, the purchase counts as delivered; keeping
    /// it pending would pay out twice.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_seller_that_breaks_down_leaves_the_purchase_pending_only_if_it_credited_nothing(bool credits, bool staysPending)
    {
        var seller = new Seller(Coins) { Credits = credits, Throws = true };
        Store.AddSeller(seller);
        // The seller's exception leaves the game's step wrapped in a GameFailure.
        Assert.Throws<GameFailure>(() => Buy(Coins, seller));
        game.Run(1);
        Assert.Equal((1, staysPending), (seller.Granted, Store.IsPending(Coins)));
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 1)]
    public void A_kill_at_any_frame_of_a_purchase_grants_what_was_paid_for_exactly_once(bool isPaid, int framesAfter, int granted)
    {
        Store.callback = new Seller(Coins);
        Store.BuyProductById(Coins);
        game.Run(1);
        if (isPaid)
            game.Tap("btnStoreBuy");
        // Zero frames kills the game directly after the tap, before it can react to the payment.
        game.Step(framesAfter);
        // The first restart has to deliver what was paid for; the second would reveal a repeated
        // grant.
        for (var run = 0; run < 2; run++)
        {
            game.Restart(killed: true);
            // Registered before the store opens, so that a recovered purchase finds its seller.
            Store.AddSeller(new Seller(Coins));
            OpenStore();
        }
        // Each run has a new seller with counters at 0, so the total is read from the saved Fuel.
        Assert.Equal(granted, DataManager.Instance.Fuel);
    }

    [Fact]
    public void A_seller_whose_scene_has_ended_is_granted_nothing()
    {
        var seller = new Seller(Coins);
        Store.AddSeller(seller);
        Store.callback = seller;
        Store.BuyProductById(Coins);
        // Loading another scene ends the one the seller was registered in, while the dialog is
        // still open.
        game.Engine.Scenes.Load("Loading");
        game.TapWhenReady("btnStoreBuy");
        game.Run(1);
        Assert.Equal((0, true), (seller.Granted, Store.IsPending(Coins)));
    }

    [Fact]
    public void Ad_removal_stays_owned_and_the_subscription_ends_after_its_month()
    {
        var seller = new Seller(Products.RemoveAds, Products.RemoveAdsSubscription);
        Assert.Null(Store.GetSubcription(Products.RemoveAdsSubscription));
        Buy(Products.RemoveAds, seller);
        Buy(Products.RemoveAdsSubscription, seller);
        // Ad removal is owned already, so buying it again fails: two grants and one failure in
        // all.
        Store.BuyProductById(Products.RemoveAds);
        game.Run(1);
        Assert.Equal((2, 1), (seller.Granted, seller.Failed));
        game.Clock.Advance(TimeSpan.FromDays(27));
        Assert.True(Store.GetSubcription(Products.RemoveAdsSubscription)!.IsSubscribed);
        // 27 + 5 = 32 days, longer than the longest month.
        game.Clock.Advance(TimeSpan.FromDays(5));
        Assert.True(Store.GetSubcription(Products.RemoveAdsSubscription)!.IsExpired);
    }

    void OpenStore()
    {
        Store.InitializePurchasing(Products.All);
        game.Run(0.1f);
    }

    void Buy(string productId, Seller? buyer, string button = "btnStoreBuy")
    {
        Store.callback = buyer;
        Assert.True(Store.BuyProductById(productId));
        // The dialog needs some frames to appear before its button can be tapped.
        game.Run(1);
        game.Tap(button);
        game.Run(1);
    }

    sealed class Seller(params string[] products) : IAPCallback
    {
        public int Granted { get; private set; }
        public int Failed { get; private set; }
        public bool CanTakeLatePurchase { get; set; } = true;
        public bool Credits { get; init; } = true;
        public bool Throws { get; init; }

        public bool Sells(string productId) => products.Contains(productId);

        public void OnPurchaseCompleted(string productId)
        {
            // Counted first, so a call that credits nothing or throws is counted too.
            Granted++;
            if (Credits)
                DataManager.Instance.Fuel++;
            if (Throws)
                throw new InvalidOperationException("The seller broke down.");
        }

        public void OnPurchaseFailed(string productId) => Failed++;
    }
}
