using static Tessaroo.Foundation.PreferencesKey;

namespace Tessaroo.Foundation;

// The way through the stages: stars, prices, play time and the days on which the game was opened.
public sealed partial class DataManager
{
    const int PVPPriceToPlay = 1000;
    const int LastSteepPriceStage = 12;
    const int LatePriceDelta = 100;
    const int LastTrackedDay = 30;

    /// <summary>Game seconds played in the current stage, up to <see cref="TimeInGame"/>.</summary>
    public float Time2Play
    {
        get => Math.Max(0, KePrefs.GetFloat(TIME_TO_PLAY_A_STAGE));
        set => KePrefs.SetFloat(TIME_TO_PLAY_A_STAGE, value);
    }

    /// <summary>The game time up to which play has been counted.</summary>
    public float TimeInGame { get; private set; }

    /// <summary>The coins that a level of the current mode costs.</summary>
    public int PriceToPlay => GameMode switch
    {
        GameMode.CHALLENGE => DataChallenge.GetPriceToPlay(),
        GameMode.PVP => PVPPriceToPlay,
        _ => RemoteConfigHelper.GetPriceToPlay()
            + Math.Min(Stage, LastSteepPriceStage) * RemoteConfigHelper.GetPriceToPlayDelta()
            + Math.Max(0, Stage - LastSteepPriceStage) * LatePriceDelta,
    };

    /// <summary>The stars that a player has earned in all on entering a stage.</summary>
    public int StarsToReach(int stageIndex) => DataStage.Take(stageIndex + 1).Sum(info => info.require);

    public int GetCurrentStarByStage() => Star - StarsToReach(Stage);

    public int GetRequireStarByStage() => DataStage[Stage + 1].require;

    public (int current, int required) GetProgressStar() => (GetCurrentStarByStage(), GetRequireStarByStage());

    public bool CheckStageSlotMachine() => GameConfig.IsSlotMachineOn && Stage + 1 >= GameConfig.StageSlotMachine;

    /// <summary>Adds the game time since the last count to <see cref="Time2Play"/>.</summary>
    public void CountPlayTime()
    {
        Time2Play += Time.Game - TimeInGame;
        TimeInGame = Time.Game;
    }

    /// <summary>Moves on to the next stage and, the first time it is reached, reports how long the last one took.</summary>
    public void NextLevel()
    {
        Stage++;
        CurrentLevel = 0;
        var previous = KePrefs.GetCount(PREVIOUS_STAGE, LastStage);
        if (previous >= Stage)
            return;
        CountPlayTime();
        AnalyticsEventHelper.onTime2Play(previous, Time2Play);
        Time2Play = 0;
        KePrefs.SetInt(PREVIOUS_STAGE, Stage);
    }

    /// <summary>Steps back from a stage that the stars do not cover, as after a change of the stage table.</summary>
    void RepairStage()
    {
        if (Stage == 0 || GetCurrentStarByStage() >= 0)
            return;
        if (IndexBackground == Stage)
            IndexBackground--;
        Stage--;
    }

    /// <summary>Stars and stage vouch for each other, so that damage to one does not cost the player the journey.</summary>
    void RebuildUnreadableProgress()
    {
        if (KePrefs.HasKey(STAR) && IsUnset(STAR))
            Star = StarsToReach(Stage);
        if (KePrefs.HasKey(STAGE) && KePrefs.GetInt(STAGE, -1) is < 0 or > LastStage)
            Stage = Enumerable.Range(0, Const.MAX_STAGE).LastOrDefault(index => StarsToReach(index) <= Star);
        if (IndexBackground > Stage)
            IndexBackground = Stage;
    }

    static int CountLevelsBefore(int stageIndex) =>
        Enumerable.Range(0, stageIndex).Sum(index => Assets.List($"Levels/Stage{index:D3}").Length);

    /// <summary>Counts the calendar days on which a new player comes back, and reports days 1 to 7, 21 and 30.</summary>
    void TrackingD1_D7_D21_D30()
    {
        var day = KePrefs.GetCount(COUNT_TIME_OPEN_GAME, LastTrackedDay) + 1;
        if (day > LastTrackedDay)
            return;
        if (Stage == 0)
            TimerHelper.InitializeOnce(DATETIME_OPEN_GAME, Time.Now);
        if (KePrefs.GetDate(DATETIME_OPEN_GAME) is not { } lastOpened || lastOpened.Date == Time.Now.Date)
            return;
        KePrefs.SetDate(DATETIME_OPEN_GAME, Time.Now);
        KePrefs.SetInt(COUNT_TIME_OPEN_GAME, day);
        if (day is <= 7 or 21 or LastTrackedDay)
            AnalyticsEventHelper.onTrackingStageOnDayOpen(day, Stage);
    }
}
