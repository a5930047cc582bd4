/*
 * Checks the panel that hands out rewards: onShow credits them to DataManager at once, SetActive
 * brings the panel up, and claiming only ends the show. The coin counter on Home is therefore
 * expected to lag behind the data while a popup is open. A last test checks the layout arithmetic
 * on its own.
 */
using Tessaroo.Home;

namespace Tessaroo.Game.Tests;

public sealed class RewardPanelTests : IDisposable
{
    readonly GameDriver game = new GameSetup().AtHome(arrange: () => Data.Coin = 5000);

    static DataManager Data => DataManager.Instance;
    PanelShowRewards Rewards => game.Home().panelShowRewards;
    int Slots => Rewards.Panel.Children.Count(child => child is { Name: "prefabReward", IsActive: true });

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rewards_are_credited_at_once_and_counted_when_the_popup_closes()
    {
        var calls = 0;
        var home = game.Opening(PopupKey.POPUP_NOTIFY).Home();
        // As a popup that pays through the reward panel: frozen until it is back.
        var frozen = home.Frozen.Take(home.KeyValuesPopup[PopupKey.POPUP_NOTIFY].Panel);
        Rewards.onShow(() =>
        {
            calls++;
            frozen.Release();
        }, new(RewardKey.FUEL, 0), new(RewardKey.COIN, 700));
        // The fuel reward of 0 gets no slot, so two rewards fill one; the 700 coins are in the
        // data before the panel is shown.
        Assert.Equal((5700, 1), (Data.Coin, Slots));

        Rewards.SetActive();
        game.ClaimRewards();
        game.Run(2);
        // The callback has run, but PopupNotify is still open, so the counter waits at 5,000 until
        // that is closed.
        Assert.Equal((1, "5,000"), (calls, game.TextOf("PanelCoin")));
        game.Tap("btnClose");
        game.Run(2);
        Assert.Equal((5700, "5,700"), (Data.Coin, game.TextOf("PanelCoin")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gift_pays_only_for_a_watched_ad(bool watches)
    {
        var before = Worth();
        Rewards.onShow(RewardKey.COIN, 100, null, isShowInterstitial: false).SetActive();
        game.Run(2);
        if (watches)
        {
            game.Tap("btnWatch");
            game.Run(3.5f);
            game.Tap("btnCloseAd");
            game.Run(0.2f);
            Assert.False(game.Shows("btnWatch"));
        }
        game.ClaimRewards();
        // The 100 coins are paid either way; only the gift can lift the sum above that.
        Assert.Equal((watches, 0), (Worth() > before + 100, Slots));

        // The gift may be of several kinds, so they are added into one number that rises whichever
        // it is.
        static int Worth() =>
            Data.Coin + Data.Golden_ticket + Data.Fuel + Data.Free_ticket + Data.UndoNum + Data.AdditionalNum + Data.WildCardNum;
    }

    /// <summary>
    /// Neighbours stand 300 apart around x = 0. Three fit one row at -300, 0 and 300; seven split
    /// into four above three, so index 4 begins the lower row at -300; nine put five on top, so
    /// index 4 ends that row at 600.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 100)]
    [InlineData(2, 3, 300, 100)]
    [InlineData(2, 4, -150, -25)]
    [InlineData(4, 7, -300, -25)]
    [InlineData(4, 9, 600, 225)]
    [InlineData(0, 16, -750, 225)]
    public void Slots_stand_in_one_or_two_centred_rows(int index, int count, float x, float y) =>
        Assert.Equal(0, Vector2.Distance(new(x, y), RewardDisplay.PlaceOf(index, count)), precision: 2);
}
