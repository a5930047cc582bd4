using static Tessaroo.Foundation.PreferencesKey;

namespace Tessaroo.Foundation;

/// <summary>The player's balances, progress and settings. Each stored property writes its preference at once.</summary>
public sealed partial class DataManager
{
    public const int RequireVictoryChest = 10;
    public const int MaxPiggyCoin = 70000;
    const int LastStage = Const.MAX_STAGE - 1;
    const int LastTransportation = 4;

    /// <summary>Ten trips' worth: more than rewards can pile up between two visits home, where each trip is claimed.</summary>
    const int MostFuel = 80;

    readonly StoredCount coin = new(COIN, defaultValue: 20000);
    readonly StoredCount star = new(STAR);
    readonly StoredCount goldenTicket = new(GOLDEN_TICKET);
    readonly StoredCount freeTicket = new(FREE_TICKET);
    readonly StoredCount indexBackground = new(BACKGROUND, max: LastStage);
    readonly StoredCount stage = new(STAGE, max: LastStage);
    readonly StoredCount additionalNum = new(SKILL_ADDITIONAL_CARD, defaultValue: 1);
    readonly StoredCount undoNum = new(SKILL_UNDO, defaultValue: 2);
    readonly StoredCount wildCardNum = new(SKILL_WILD_CARD, defaultValue: 2);
    readonly StoredCount piggyCoin = new(COIN_PIGGY_BANK, max: MaxPiggyCoin);
    readonly StoredCount indexTransportation = new(INDEX_TRANSPORTATION, defaultValue: 3, max: LastTransportation);
    readonly StoredCount fuel = new(FUEL, max: MostFuel);
    readonly StoredCount currentLevel = new(CURRENT_LEVEL);
    readonly StoredCount localLevel = new(LOCAL_LEVEL);
    readonly StoredCount chip = new(CHIP, defaultValue: 9);
    readonly StoredCount usedCoinInStage = new(PREF_USED_COIN_IN_STAGE);
    readonly StoredCount powerBlownAway = new(POWER_UP_BLOWN_AWAY, defaultValue: 2);
    readonly StoredCount powerBonusTornado = new(POWER_UP_BONUS_TORNADO, defaultValue: 2);
    readonly StoredCount powerBurnCards = new(POWER_UP_BURN_CARDS, defaultValue: 2);

    public DataManager()
    {
        Log.Info("Initializing DataManager.");
        IndexTransportation = indexTransportation.Value;
        RebuildUnreadableProgress();
        if (IsUnset(LOCAL_LEVEL))
            LocalLevel = Stage == 0 ? CurrentLevel + 1 : CountLevelsBefore(Stage);
        RepairStage();
        TrackingD1_D7_D21_D30();
    }

    public static DataManager Instance => Engine.Current.Single<DataManager>();

    public IReadOnlyList<DataBackground.Info> DataStage { get; } = ReadTable<DataBackground>("Json/DataBackground").Backgrounds;
    public DataQuest DataQuest { get; } = ReadTable<DataQuest>("Json/DataQuest");

    public int Coin { get => coin.Value; set => coin.Value = value; }

    /// <summary>All stars ever earned in stage levels.</summary>
    public int Star { get => star.Value; set => star.Value = value; }
    public int Golden_ticket { get => goldenTicket.Value; set => goldenTicket.Value = value; }
    public int Free_ticket { get => freeTicket.Value; set => freeTicket.Value = value; }
    public int Fuel { get => fuel.Value; set => fuel.Value = value; }
    public int Chip { get => chip.Value; set => chip.Value = value; }
    public int PiggyCoin => piggyCoin.Value;

    public int AdditionalNum { get => additionalNum.Value; set => additionalNum.Value = value; }
    public int UndoNum { get => undoNum.Value; set => undoNum.Value = value; }
    public int WildCardNum { get => wildCardNum.Value; set => wildCardNum.Value = value; }
    public int PowerBlownAway { get => powerBlownAway.Value; set => powerBlownAway.Value = value; }
    public int PowerBonusTornado { get => powerBonusTornado.Value; set => powerBonusTornado.Value = value; }
    public int PowerBurnCards { get => powerBurnCards.Value; set => powerBurnCards.Value = value; }

    /// <summary>The current stage, from 0.</summary>
    public int Stage { get => stage.Value; set => stage.Value = value; }

    /// <summary>The next level to play inside the current stage.</summary>
    public int CurrentLevel { get => currentLevel.Value; set => currentLevel.Value = value; }

    /// <summary>How many stage levels have been started so far.</summary>
    public int LocalLevel { get => localLevel.Value; set => localLevel.Value = value; }
    public int IndexBackground { get => indexBackground.Value; set => indexBackground.Value = value; }
    public int IndexTransportation { get => indexTransportation.Value; set => indexTransportation.Value = value; }
    public int UsedCoinInStage { get => usedCoinInStage.Value; set => usedCoinInStage.Value = value; }

    public int CurrentVictoryChest
    {
        get => KePrefs.GetCount(CURRENT_VICTORY_CHEST, StoredCount.Limit);
        set => KePrefs.SetCount(CURRENT_VICTORY_CHEST, value, StoredCount.Limit);
    }

    /// <summary>Only the player's choice: the caller switches the audio itself.</summary>
    public bool IsMusicOn { get => KePrefs.GetBool(MUSIC, true); set => KePrefs.SetBool(MUSIC, value); }

    /// <inheritdoc cref="IsMusicOn"/>
    public bool IsSoundOn { get => KePrefs.GetBool(SOUND, true); set => KePrefs.SetBool(SOUND, value); }

    public DataChallenge DataChallenge { get => field ??= DataChallenge.Load(); set; }

    // The rest lasts for one run only.
    public GameMode GameMode { get; set; }

    /// <summary>Levels started from the home screen; the offers that count them set it back.</summary>
    public int CountPlayOnSeasion { get; set; }
    public bool UsedPowerBlownAway { get; set; }
    public bool UsedPowerBonusTornado { get; set; }
    public bool UsedPowerBurnCards { get; set; }

    /// <summary>The player's record has been posted to the backend.</summary>
    public bool IsPostCreator { get; set; }

    /// <summary>The power-up popup is to follow the home screen's automatic popups.</summary>
    public bool isNextLevel { get; set; }
    public ReviewTutorial reviewTutorial { get; } = new();

    public static void OnInititalization()
    {
        // A new player is owed the starting balances even if the fetch has not ended.
        if (!AnalyticsController.Instance.isAnalyticsInitialized)
            Instance.GetRemoteDefaultValue();
        Log.Info("Initialize DataManager Done.");
        if (!GamesServices.Instance.IsSignedIn)
            GamesServices.Instance.SignIn();
    }

    /// <summary>Gives the balances that a new player has not touched yet their remote starting values.</summary>
    public void GetRemoteDefaultValue()
    {
        coin.UseDefault(RemoteConfigHelper.GetDefaultCoin());
        additionalNum.UseDefault(RemoteConfigHelper.GetDefaultMoreCard());
        wildCardNum.UseDefault(RemoteConfigHelper.GetDefaultWildCard());
        undoNum.UseDefault(RemoteConfigHelper.GetDefaultUndo());
        chip.UseDefault(RemoteConfigHelper.GetStartingChip());
        RepairStage();
    }

    static T ReadTable<T>(string path) => Json.Read<T>(Assets.Text(path));

    static bool IsUnset(string key) => KePrefs.GetInt(key, -1) < 0;
}
