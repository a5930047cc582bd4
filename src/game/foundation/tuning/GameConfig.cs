using static Tessaroo.Foundation.RemoteConfigHelper;

namespace Tessaroo.Foundation;

/// <summary>The numbers of scoring, desk and items, and the remote values that go with them.</summary>
public static class GameConfig
{
    public const int PointPerCard = 1;
    public const int PointPerCombo = 1;
    public const int PointPerStreak = 5;
    public const int StarNumbers = 3;
    public const int AdditionalNumbers = 5;

    // Streak rewards
    public const int SameColorMultiReward = 2;
    public const int SameSuitMultiReward = 3;
    public const int MinStreakRewardCoin = 100;
    public const int MaxStreakRewardCoins = 150;

    // Items on cards
    public const int MinBombCountDown = 8;
    public const int MaxBombCountDown = 12;
    public const int CoinItemNumbers = 5;
    public const int CoinPerLayer = 10;
    public const int MinOpenCount = 2;
    public const int MaxOpenCount = 4;
    public const int MinHiddenCount = 1;
    public const int MaxHiddenCount = 2;

    // Weights of the values and suits that a layout leaves open
    public const int StartDeskValueRatio = 10;
    public const int AdjustDeskValueRatio = 10;
    public const int DeskValueRatioMaxStage = 20;
    public const int LimitAdjustDeskValueRatio = 6;
    public const int LimitValueRatioStage = 10;
    public const int ChallengeDeskValueRatio = 9;
    public const int StartSuitRatio = 5;

    const int PVPCoinPerStar = 100;

    public static readonly Setting<bool> HasPVPMode = new("hasPvpMode", true);

    /// <summary>Taken at first use and kept for the run, so that a late fetch cannot change a bet or a level under way.</summary>
    sealed class FixedForRun
    {
        public readonly int CoinPerCombo = GetCoinPerCombo();
        public readonly int PVPPrice = GetPVPPricePlay();
    }

    public static int CoinPerCombo => Engine.Current.Single<FixedForRun>().CoinPerCombo;
    public static int CoinPerCard => GetCoinPerCard();

    public static int CoinPerStar => DataManager.Instance.GameMode switch
    {
        GameMode.CHALLENGE => GetCoinPerStar(),
        GameMode.PVP => PVPCoinPerStar,
        _ => BalanceUtils.GetCoinPerStar(),
    };

    public static int SkillAdditionalPrice => GetPriceMoreCard();
    public static int AdditionalPriceDelta => GetDeltaPriceMoreCard();
    public static int SkillUndoPrice => GetPriceUndo();
    public static int UndoPriceDelta => GetDeltaPriceUndo();
    public static int SkillWildCardPrice => GetPriceWildCard();
    public static int WildCardPriceDelta => GetDeltaPriceWildCard();

    public static IReadOnlyList<int> ListJackpotRatios => GetJackpotCoinRatios();
    public static IReadOnlyList<int> ListJackpotCoins => GetJackpotCoins();

    /// <summary>The chance, in percent, that a level has no jackpot.</summary>
    public static int JackpotRatio => 100 - GetJackpotRatio();
    public static int MinStageJackpot => GetMinStageJackpot();

    public static bool IsSlotMachineOn => GetIsSlotMachineOn();
    public static int StageSlotMachine => GetStageSlotMachine();
    public static int ChipPerSpin => GetChipPerSpin();
    public static int FreeSpinPerDay => GetFreeSpinPerDay();
    public static IReadOnlyList<int> ListSlotRewardsRatio => GetSlotRewardRatios();

    public static int StageOpenChallenge => GetStageUnlockChallenge();
    public static bool HAS_PVP_MODE => Engine.Current.Settings.Get(HasPVPMode);
    public static int StagePVPOpened => GetStageUnlockPVP();
    public static int PVPWinScore => GetPVPWinScore();
    public static int PVPLoseScore => GetPVPLoseScore();
    public static int PVPDrawScore => GetPVPDrawScore();

    /// <summary>The base bet of a match; the lobby offers it times each of <see cref="PVPListX"/>.</summary>
    public static int PVPPrice => Engine.Current.Single<FixedForRun>().PVPPrice;
    public static IReadOnlyList<int> PVPListX { get; } = [1, 2, 3];

    public static IReadOnlyList<PVPRankConfig> PVPRankConfigs { get; } =
    [
        new("pvp_text_amateur", [new(150, 5000, 0, 0), new(300, 10000, 0, 0), new(450, 15000, 0, 0)]),
        new("pvp_text_pro", [new(600, 20000, 0, 0), new(900, 25000, 0, 0), new(1200, 35000, 0, 0)]),
        new("pvp_text_expert", [new(1500, 40000, 0, 0), new(2100, 55000, 0, 0), new(3000, 80000, 0, 0)]),
        new("pvp_text_master", [new(4500, 100000, 3, 0), new(9000, 200000, 3, 3), new(15000, 300000, 5, 5)]),
    ];
}

/// <summary>One PVP rank: the localisation key of its name and its divisions, lowest first.</summary>
public readonly record struct PVPRankConfig(string name, IReadOnlyList<PVPDivisionInfo> divisionInfos);

/// <summary>The score at which a division starts, and what it pays at the end of a season.</summary>
public readonly record struct PVPDivisionInfo(int score, int coinReward, int wildReward, int fuelReward);
