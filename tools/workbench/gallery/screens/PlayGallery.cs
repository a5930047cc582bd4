/*
 * Each entry passes through Shot, which starts a level, plays it to the wanted moment and returns
 * the game. Playing deals the predictable Row, so that cards can be taken by script; PowerUp and
 * Jackpot deal a sample level instead. Victory builds on Playing by clearing the whole row. Saved
 * data is changed in the prepare step, which is handed to the driver before play begins.
 */
namespace Tessaroo.Workbench;

/// <summary>A stage level's display, power-ups, jackpot and popups.</summary>
sealed class PlayGallery : IGallery
{
    const int Stage = 4;

    static DataManager Data => DataManager.Instance;

    public IEnumerable<Screen> Screens() =>
    [
        Playing("play-hud", game => TakeRun(game, 3)),
        Playing("play-cheer", game =>
        {
            // Four cards are taken and settled, but the fifth is only tapped and given 0.85
            // seconds, so the cheer is still on screen.
            TakeRun(game, 4);
            game.Tap(game.Desk.DeskCards[0]);
            game.Run(0.85f);
        }),
        Playing("play-prices", game =>
        {
            TakeRun(game, 6);
            EmptyPile(game);
        }, prepare: () => SpendAllBut(2500)),
        Playing("play-settings", game =>
        {
            game.Tap("btnSetting");
            game.TapWhenReady("btnMusic");
        }, prepare: () => Data.reviewTutorial.levelOpening = 1),
        Playing("play-quit", game =>
        {
            game.Playing.UIManager.EndgameOnclicked();
            game.Run(1);
        }),
        Playing("play-notice", game =>
        {
            game.Tap("BtnWildCard");
            game.Run(1);
        }, prepare: () => SpendAllBut(40)),
        Playing("play-notify", game =>
        {
            game.Playing.PopupManager.OpenPopup<PopupNotify>().SetContent("note_error_text", "note_error_connection_interrupted");
            game.Run(1);
        }),
        PowerUp("play-wind", () => Data.UsedPowerBlownAway = true, seconds: 2),
        PowerUp("play-storm", () => Data.UsedPowerBonusTornado = true, seconds: 1.6f),
        PowerUp("play-flame", () => Data.UsedPowerBurnCards = true, seconds: 2.2f),
        Jackpot("play-jackpot-shown", game => game.Run(2)),
        Jackpot("play-jackpot-hidden", game => game.SettleDesk()),
        Jackpot("play-jackpot-won", game =>
        {
            // The desk has to settle first, so that the jackpot is won after the deal is over; the
            // 2.5 seconds then count from the win.
            game.SettleDesk();
            game.Playing.Node.Parent!.FindInTree<JackpotController>()!.ReceiveCoins(null);
            game.Run(2.5f);
        }),
        Victory("play-victory-stars", wins: 0, game => game.Run(1.55f)),
        Victory("play-victory", wins: 5, game =>
        {
            game.RunUntil(() => game.Shows("btnNextLevel"));
            game.Run(0.5f);
        }),
        Victory("play-victory-doubled", wins: 5, game =>
        {
            game.TapWhenReady("btnWatchVideo");
            game.Run(3.5f);
            game.Tap("btnCloseAd");
            game.Run(3);
        }),
        Victory("play-victory-chest", wins: 9, game =>
        {
            game.RunUntil(() => game.Shows("ChestAnimation", "Opened"));
            game.Run(0.4f);
        }),
        Victory("play-victory-reward", wins: 9, game =>
        {
            game.RunUntil(() => game.CanTap("btnClaim"));
            game.Run(1);
        }),
    ];

    static LevelConfig Peaks() => GameManager.LoadLevel("Levels/Samples/Plain");

    /// <summary>One row that can be taken from left to right, once a wild card has opened the way.</summary>
    static LevelConfig Row()
    {
        // The first character is the value and the rest the suit, so ten is written T; "10H" would
        // split into 1 and 0H. The cards form a shallow arch centred on index 4.5: index 0 lands
        // at x = -7.875, y = 0.185, and index 4 at x = -0.875, y = 1.385.
        var cards = "2H 3S 4D 5C 6H 7S 8D 9C TH JS".Split(' ').Select((face, index) => new CardData
        {
            value = face[..1],
            suit = face[1..],
            position = new((index - 4.5f) * 1.75f, 1.4f - 0.06f * (index - 4.5f) * (index - 4.5f), 0),
        });
        var level = new LevelConfig { drawCount = 12, minStreak = 5, maxStreak = 5 };
        level.listLayerDatas.Add(new() { listCardDatas = [.. cards] });
        return level;
    }

    static void TakeRun(GameDriver game, int cards)
    {
        // Adds a wild card so that there is one to play even after SpendAllBut has set the stock
        // to zero. It opens the way to the first card, whatever card the deal turned up.
        Data.WildCardNum++;
        game.Tap("BtnWildCard");
        game.SettleDesk();
        for (var i = 0; i < cards; i++)
        {
            // Index 0 is tapped each time, which relies on a taken card leaving the list so that
            // its right-hand neighbour becomes the first. Settling in between keeps the next tap
            // from coming too early.
            game.Tap(game.Desk.DeskCards[0]);
            game.SettleDesk();
        }
    }

    static void EmptyPile(GameDriver game)
    {
        // Ends only when the pile is empty, so each tap has to draw a card.
        while (game.Desk.DrawCardsCount > 0)
        {
            game.TapPile();
            game.SettleDesk();
        }
        game.Run(1.5f);
    }

    /// <summary>
    /// With no extra cards, undos or wild cards in stock, the player has just these coins to pay
    /// with: 2500 for the prices entry, 40 for the notice.
    /// </summary>
    static void SpendAllBut(int coins) => (Data.Coin, Data.AdditionalNum, Data.UndoNum, Data.WildCardNum) = (coins, 0, 0, 0);

    static Screen Playing(string name, Action<GameDriver> play, Action? prepare = null) =>
        Shot(name, setup => GameDriver.OnLevel(Row(), setup, Stage, prepare), play);

    static Screen PowerUp(string name, Action choose, float seconds) =>
        Shot(name, setup => GameDriver.Dealing(Peaks(), setup, stage: 9, choose), game =>
        {
            // The chosen flag is set in the prepare step and this waits for the game to clear it,
            // so seconds counts from the moment the power-up is used. All three flags are checked,
            // so one method serves each power-up.
            game.RunUntil(() => !(Data.UsedPowerBlownAway || Data.UsedPowerBonusTornado || Data.UsedPowerBurnCards));
            game.Run(seconds);
        });

    static Screen Jackpot(string name, Action<GameDriver> play) =>
        Shot(name, setup => GameDriver.Dealing(Peaks(), setup, prepare: () => Data.Coin = 900), play);

    static Screen Victory(string name, int wins, Action<GameDriver> watch) => Playing(name, game =>
    {
        // The count is read once, before any card is taken, so all ten cards go although the list
        // shrinks meanwhile.
        TakeRun(game, game.Desk.DeskCards.Count);
        (game.Playing.GoldenTicket, game.Playing.Fuel) = (2, 1);
        // The tickets and fuel are set before this wait, so they are there when the popup comes
        // up. watch starts at the first moment it shows, with the chest count that prepare took
        // from wins.
        game.RunUntil(() => game.Shows("PopupVictory"));
        watch(game);
    }, prepare: () => Data.CurrentVictoryChest = wins);

    static Screen Shot(string name, Func<GameSetup, GameDriver> start, Action<GameDriver> play) => new(name, setup =>
    {
        var game = start(setup);
        play(game);
        return game;
    });
}
