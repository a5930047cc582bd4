/*
 * Checks that the coin counter on each home panel follows the balance, whoever changes it. One
 * test pays through the reward panel and then takes coins away directly; the other leaves Home
 * while held-back coins are still flying in. Entering brings the game to the wanted panel, and
 * Counter finds the label to read there.
 */
using Tessaroo.Home;

namespace Tessaroo.Game.Tests;

public sealed class CounterTests : IDisposable
{
    readonly TestServer server = new();

    static DataManager Data => DataManager.Instance;

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("Container-MainButton")]
    [InlineData("Container-Challenge")]
    [InlineData("Container-PVP")]
    public void Whatever_pays_or_spends_the_counter_shown_follows_it_with_no_popup_refreshing_it(string panel)
    {
        using var game = Entering(panel);
        var (before, counter) = (Data.Coin, Counter(game, panel));
        Assert.Equal($"{before:N0}", counter.Text);

        // As a popup pays: through the reward panel, which holds the coins back until the popup is back.
        var rewards = game.Home().panelShowRewards;
        // The balance takes the 700 at once, while the counter keeps the old amount until the
        // reward is claimed.
        rewards.onShow(rewards.onConfirmRewarded, new SimpleReward(RewardKey.COIN, 700)).SetActive();
        game.Run(1);
        Assert.Equal((before + 700, $"{before:N0}"), (Data.Coin, counter.Text));
        game.ClaimRewards();
        game.Run(0.3f);
        // Shortly after the claim the counter must be strictly between the two amounts, which
        // proves that it counts up and does not jump.
        Assert.InRange(Coins(counter), before + 1, before + 699);
        game.Run(2);
        Assert.Equal($"{before + 700:N0}", counter.Text);

        // A price paid, or coins taken away, by code that knows nothing of the counters.
        Data.Coin -= 250;
        game.Run(0.1f);
        Assert.Equal($"{before + 450:N0}", counter.Text);
    }

    [Fact]
    public void Leaving_while_coins_fly_in_shows_the_whole_balance_as_the_home_fades()
    {
        // Of the 9,000 coins 2,000 are still held in the cache, so the counter starts from 7,000.
        using var game = new GameSetup().ComingHome(stage: 2, () => (Data.Coin, CacheReward.Instance.Coin) = (9000, 2000));
        game.Run(0.2f);
        var counter = Counter(game, "Container-MainButton");
        Assert.Equal("7,000", counter.Text);
        game.Home().panelMain.LetsPlay("PlayingScene");
        game.Run(0.1f);
        Assert.Equal("9,000", counter.Text);
    }

    GameDriver Entering(string panel)
    {
        var online = new GameSetup().Online(server);
        switch (panel)
        {
            case "Container-Challenge":
                return online.Challenger(arrange: () => Data.Coin = 5000).EnteringChallenge();
            case "Container-PVP":
                return online.InLobby(arrange: () => Data.Coin = 5000);
            default:
                var game = online.AtHome(arrange: () => Data.Coin = 5000);
                game.Run(2);
                return game;
        }
    }

    /// <summary>
    /// Takes only a live label, as others of the same name may lie hidden in the panel; it throws
    /// if there is none.
    /// </summary>
    static Label Counter(GameDriver game, string panel) =>
        game.Find(panel).AllInTree<Label>().First(label => label.Node.Name == "tmpCoin" && label.IsLive);

    /// <summary>
    /// Strips the thousands separators, so 5,300 is read as 5300.
    /// </summary>
    static int Coins(Label counter) => int.Parse(counter.Text.Replace(",", ""));
}
