using Tessaroo.Foundation;
using Tessaroo.Home;
using Tessaroo.Popups;

namespace Tessaroo.Workbench;

// A player who never buys: spends what the game gives, gives a level up when the coins run short, and waits a day
// for the gifts when they will not pay the next one.
public sealed partial class ScriptedPlayer
{
    /// <summary>A morning hour, when somebody comes back to the game.</summary>
    const int ReturnHour = 9;

    /// <summary>After as many paid piles a desk is not coming out, and a player stops pouring coins into it.</summary>
    const int MostPilesBought = 5;

    /// <summary>Gifts that never pay for a level are a fault of the game, not a reason to wait for ever.</summary>
    const int MostDaysInARow = 14;

    /// <summary>Gifts at home, each opened by its button and spent by the ones after it, best first.</summary>
    static readonly (string Opens, string[][] Spends)[] Gifts =
    [
        ("btnLuckyWheel", [["PopupLuckyWheel", "btnWatchAds"], ["PopupLuckyWheel", "btnSpin"]]),
        ("btnSlotMachine", [["PopupSlotMachine", "btnAds"], ["PopupSlotMachine", "btnSpin"]]),
    ];

    int levelsGivenUp, daysWaited, pilesBought;
    BasePlayingManager? pilesBoughtIn;

    /// <summary>Never buys; see the note above.</summary>
    public bool IsFrugal { get; init; }

    /// <summary>Where the wallet is written after each level, if anywhere.</summary>
    public WalletLog? Wallet { get; init; }

    /// <summary>Levels left unwon for want of coins, and the days waited for coins.</summary>
    public (int LevelsGivenUp, int DaysWaited) Hardship => (levelsGivenUp, daysWaited);

    /// <summary>Whether the player would take a way on: a frugal one never goes to the shop.</summary>
    bool Takes(string[] way) => !IsFrugal || way is not ["btnGotoShop"];

    /// <summary>At home: takes the free coins, spins what can be spun, and waits for tomorrow while a level is out of reach.</summary>
    /// <param name="price">What the next level costs, read at home in its mode.</param>
    void ReadyForLevel(Func<int> price, bool takesTickets)
    {
        for (var days = 0; ; days++)
        {
            GoHome();
            SpendGifts();
            if (Data.Coin >= price() || takesTickets && Data.Free_ticket > 0)
                return;
            if (days == MostDaysInARow)
                throw new GameFailure($"After {days} days of gifts, {Data.Coin} coins still do not pay for a level.");
            ComeBackTomorrow();
        }
    }

    void SpendGifts()
    {
        while (game.CanTap("btnFreeCoin"))
        {
            game.Tap("btnFreeCoin");
            WatchAd();
            GoOnUntil(() => !game.Home().HasPopup && !game.Shows("ShowRewards"), ["btnClaim"], ["btnClose"]);
        }

        foreach (var (opens, spends) in Gifts)
        {
            if (!game.CanTap(opens))
                continue;
            game.Tap(opens);
            game.Run(1);
            while (spends.FirstOrDefault(game.CanTap) is { } spend)
            {
                game.Tap(spend);
                if (spend[^1] is "btnWatchAds" or "btnAds")
                    WatchAd();
                GoOnUntil(() => game.Home().HasPopup && !game.Shows("ShowRewards") && game.CanTap(spend[0], "btnClose"),
                    ["btnClaim"]);
                game.Run(1);
            }
            GoHome();
        }
    }

    /// <summary>Watches the ad that has just been asked for until it has paid, and closes it.</summary>
    void WatchAd()
    {
        game.RunUntil(() => game.CanTap("btnCloseAd"), awaited: "the ad");
        game.RunUntil(() => !IsAdPaying, awaited: "the ad to pay");
        game.Tap("btnCloseAd");
        game.Run(0.5f);
    }

    /// <summary>An ad on screen whose reward is still to come.</summary>
    bool IsAdPaying => game.Shows("sldWatched") && game.Find("sldWatched").Get<Slider>().Value < 1;

    void ComeBackTomorrow()
    {
        var now = game.Clock.GetUtcNow();
        game.Clock.Advance(now.Date.AddDays(1).AddHours(ReturnHour) - now.DateTime);
        daysWaited++;
        game.Restart();
    }

    /// <summary>Takes the power-ups in stock, before a level.</summary>
    void ChoosePowerUps(string popup)
    {
        foreach (var power in Enumerable.Range(0, PowerUpKind.All.Count).Select(index => $"PanelPower ({index})"))
            if (game.CanTap(popup, power, "btnPower") && !game.Shows(popup, power, "imgSelected"))
                game.Tap(popup, power, "btnPower");
    }

    /// <summary>More cards from the stock or for coins; short of both, or after paying for too many, gives the level up.</summary>
    /// <returns>False when the level has been given up.</returns>
    bool TakeMoreCardsOrGiveUp()
    {
        if (pilesBoughtIn != game.Playing)
            (pilesBoughtIn, pilesBought) = (game.Playing, 0);
        if (pilesBought < MostPilesBought)
        {
            var coins = Data.Coin;
            game.TapWhenReady("BtnBuyDrawCards");
            game.Run(1);
            if (!game.Shows("btnGotoShop"))
            {
                pilesBought += Data.Coin < coins ? 1 : 0;
                return true;
            }
            game.TapWhenReady("btnClose");
            game.Run(1);
        }
        game.TapWhenReady("BtnEndGame");
        game.TapWhenReady("btnQuit");
        levelsGivenUp++;
        return false;
    }

    /// <summary>The victory's ad doubles its coins: it is watched while offered.</summary>
    void WatchVictoryAd()
    {
        GoOnUntil(() => game.CanTap("btnWatchVideo") || game.CanTap("btnNextLevel") || game.Scene == "Home", ["btnClaim"]);
        if (!game.CanTap("btnWatchVideo"))
            return;
        game.Tap("btnWatchVideo");
        WatchAd();
    }

    void WriteWallet(string mode, bool won, int stars) => Wallet?.Write(new(
        (game.Clock.GetUtcNow() - started).TotalDays, mode, mode == "challenge" ? Data.DataChallenge.IndexStage : Data.Stage,
        won, stars, Data.Coin, Data.Free_ticket, Data.Golden_ticket, Data.Chip, levelsGivenUp, daysWaited));
}
