/*
 * Turns game moments into entries for the event journal, which gets them through four public Log
 * methods. Most named methods pass an interpolated text to Send, which formats it the same way in
 * every culture and logs it under one shared parameter name. SendLevel and SendOutcome put stage
 * and level into two different text layouts, and a few methods log a number under a parameter
 * named after the stage. Nothing is kept here, so calls need no order.
 */
using static System.FormattableString;

namespace Tessaroo.Services;

/// <summary>Every analytics event that the game sends, each with at most one parameter.</summary>
public static class AnalyticsEventHelper
{
    /// <summary>
    /// Shared by the three screen events, which differ only in their value.
    /// </summary>
    const string EVENT_ON_OPEN_SCENES = "on_scene_is_open";
    const string EVENT_HOME_COLLECT = "event_home_collect";
    /// <summary>
    /// The key under which Send files its text, whatever the event.
    /// </summary>
    const string PARAM_STRING = "string_value";

    /// <summary>
    /// Without a parameter the journal's line has no parameters object at all.
    /// </summary>
    public static void LogEventNoParameter(string eventName) => EventJournal.Instance.Write(new(eventName));

    /// <summary>
    /// The value stays a number in the journal's entry, unlike the numbers that Send turns into
    /// text.
    /// </summary>
    public static void LogEventIntParameter(string eventName, string parameterName, int intValue) =>
        EventJournal.Instance.Write(new(eventName, parameterName, intValue));

    public static void LogEventFloatParameter(string eventName, string parameterName, float floatValue) =>
        EventJournal.Instance.Write(new(eventName, parameterName, floatValue));

    public static void LogEventStringParameter(string eventName, string parameterName, string stringValue) =>
        EventJournal.Instance.Write(new(eventName, parameterName, stringValue));

    // Screens
    public static void onScreenLoading() => Send(EVENT_ON_OPEN_SCENES, $"Loading");
    /// <summary>
    /// The $ is needed though nothing is filled in: Send takes a FormattableString, to which a
    /// plain string does not convert.
    /// </summary>
    public static void onScreenHome() => Send(EVENT_ON_OPEN_SCENES, $"Home");
    public static void onScreenPlaying() => Send(EVENT_ON_OPEN_SCENES, $"GamePlay");

    // The home screen
    public static void Share() => LogEventNoParameter("event_share");
    public static void Rate(int star) => Send("event_rate", $"{star}");
    public static void OutOfCoin(int stage) => Send("event_out_of_coin", $"{stage}");
    public static void onCollectTransportation() => Send(EVENT_HOME_COLLECT, $"Transportation");
    public static void onSpin() => Send(EVENT_HOME_COLLECT, $"Spin");
    public static void onCollectDailyQuest() => Send(EVENT_HOME_COLLECT, $"DailyQuest");
    public static void onCollectWeeklyQuest() => Send(EVENT_HOME_COLLECT, $"WeeklyQuest");
    public static void onTrackingDailyGift(int day) => Send("event_daily_gift", $"Day: {day}");
    public static void onSlotMachineSpin(string spinType) => Send("event_slot_machine_spin", $"{spinType}");
    public static void onSlotMachineSpecialReward(string amountKing) =>
        Send("event_slot_machine_special_reward", $"{amountKing}");
    public static void onSlotMachineCount(int stage) => Send("event_slot_machine_count", $"{stage}");

    // Ads and purchases
    public static void onAdsEarnedReward(string ads_type) => Send("event_ads_earned_reward", $"{ads_type}");
    public static void onShowInterstitial(string where) => Send("event_show_interstitial", $"{where}");
    public static void onPurchaseSuccess(string productId) => Send("event_purchase_success", $"{productId}");

    // The journey
    public static void onUnlockStage(int index_stage) => Send("event_unlock_stage", $"{index_stage}");
    public static void onReachEndStage() => LogEventNoParameter("event_reach_end_stage");
    /// <summary>
    /// Day count 3 at stage 7 gives "D3, Stage: 7".
    /// </summary>
    public static void onTrackingStageOnDayOpen(int DCount, int stage) =>
        Send("event_stage_on_day_open", $"D{DCount}, Stage: {stage}");
    /// <summary>
    /// The stage goes into the parameter's name to leave the value free for the coins: stage 4 with
    /// 250 coins logs Stage_4 = 250.
    /// </summary>
    public static void onCoinUsedPerStage(int stage, int coin) =>
        LogEventIntParameter("event_coin_used_per_stage", StageName(stage), coin);
    public static void onCoinOfStage(int stage, int coin) => LogEventIntParameter("event_coin_of_stage", StageName(stage), coin);
    public static void onTime2Play(int stage, float time2play) =>
        LogEventFloatParameter("event_time_to_play", StageName(stage), time2play);

    // Stage levels
    public static void onLevelPlay(int stage, int level) => SendLevel("event_level_play", stage, level);
    public static void onUseWildCard(int stage, int level) => SendLevel("event_use_wild_card", stage, level);
    public static void onUseUndo(int stage, int level) => SendLevel("event_use_undo", stage, level);
    public static void onUseMoreCard(int stage, int level) => SendLevel("event_use_more_card", stage, level);
    /// <summary>
    /// Stage 4 comes out as "Stage 4: " and the name, another layout than that of SendLevel.
    /// </summary>
    public static void onEventUsePowerUp(string powerName, int stage) =>
        Send("event_use_power_up", $"Stage {stage}: {powerName}");
    public static void onLevelWin(int stage, int level) => SendOutcome("event_win", stage, level);
    public static void onLevelLose(int stage, int level) => SendOutcome("event_lose", stage, level);
    public static void onLevelQuit(int stage, int level) => SendOutcome("event_quit", stage, level);
    public static void onLevelLoseByBomb(int stage, int level) => SendOutcome("event_lose_by_bomb", stage, level);

    // The tutorial
    public static void onTrackingTutorialCard(int indexTutorialCard) => Send("event_tutorial_card", $"{indexTutorialCard}");
    /// <summary>
    /// The caller picks the parameter name here, so this goes past Send and formats the count
    /// itself; 12 cards are logged as the text "12".
    /// </summary>
    public static void onTracking2ndTutorialEnd(string parameter, int collectedCards) =>
        LogEventStringParameter("event_second_tutorial_end", parameter, Invariant($"{collectedCards}"));

    // Challenges and matches
    public static void onChallengePlay(int stage, int level) => SendLevel("event_challenge_play", stage, level);
    /// <summary>
    /// A lost challenge uses the SendLevel layout, whereas a lost stage level uses that of
    /// SendOutcome.
    /// </summary>
    public static void onChallengeLose(int stage, int level) => SendLevel("event_challenge_lose", stage, level);
    public static void onChallengeQuit(int stage, int level) => SendLevel("event_challenge_quit", stage, level);
    public static void onChallengeLoseByBomb(int stage, int level) => SendLevel("event_challenge_lose_by_bomb", stage, level);
    public static void onChallengeWin(int stage, int level, int star) =>
        Send("event_challenge_win", $"Stage: {stage}, Level: {level}, Star: {star}");
    public static void onPVPPlay(string rankName) => Send("event_pvp_play", $"{rankName}");
    public static void onPVPPlayBot(string rankName) => Send("event_pvp_play_bot", $"{rankName}");

    /// <summary>
    /// Stage 2 and level 5 give "Stage: 2, Level: 5".
    /// </summary>
    static void SendLevel(string eventName, int stage, int level) => Send(eventName, $"Stage: {stage}, Level: {level}");

    /// <summary>
    /// The same pair gives "Stage:2-Level:5", so whoever parses these values must expect both
    /// forms.
    /// </summary>
    static void SendOutcome(string eventName, int stage, int level) => Send(eventName, $"Stage:{stage}-Level:{level}");

    /// <summary>
    /// Taking a FormattableString delays the formatting until Invariant does it; a string parameter
    /// would already hold text made with the current culture.
    /// </summary>
    static void Send(string eventName, FormattableString text) =>
        LogEventStringParameter(eventName, PARAM_STRING, Invariant(text));

    static string StageName(int stage) => Invariant($"Stage_{stage}");
}
