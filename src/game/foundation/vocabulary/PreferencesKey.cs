/*
 * Gathers the strings that identify saved player values, so that the code that writes a value and
 * the code that reads it back can share one spelling. The class only holds constants and does no
 * loading or saving itself. Each string is distinct, and a new one must be too, or two values
 * would share one entry. Renaming a constant leaves saved data alone, but changing its string cuts
 * existing players off from what was stored under the old one.
 */
namespace Tessaroo.Foundation;

/// <summary>The names under which the player's state is stored.</summary>
public static class PreferencesKey
{
    /// <summary>
    /// This string also begins "pref_coin_piggy_bank", as "pref_star" begins "pref_star_rated", so
    /// keys have to be matched whole and not by their beginning.
    /// </summary>
    public const string COIN = "pref_coin";
    public const string STAR = "pref_star";
    public const string GOLDEN_TICKET = "pref_golden_ticket";
    public const string FREE_TICKET = "pref_free_ticket";
    public const string BACKGROUND = "pref_background";
    public const string STAGE = "pref_stage";
    public const string SKILL_ADDITIONAL_CARD = "pref_skill_additional_card";
    public const string SKILL_UNDO = "pref_skill_undo";
    public const string SKILL_WILD_CARD = "pref_skill_wild_card";
    public const string COIN_PIGGY_BANK = "pref_coin_piggy_bank";
    public const string TIME_PIGGY_BANK = "pref_time_piggy_bank";
    public const string INDEX_TRANSPORTATION = "pref_index_transportation";
    public const string FUEL = "pref_fuel";
    public const string TIME_NEXT_FLIGHT = "pref_time_next_flight";
    public const string TIME_DAILY_DEAL = "pref_time_daily_deal";
    public const string DAYCOUNT_GIFT = "pref_daycount_gift";
    public const string DATETIME_GIFT = "pref_datetime_gift";
    public const string MUSIC = "pref_music";
    public const string SOUND = "pref_sound";
    public const string TUTORIAL_SKILL = "pref_tutorial_skill";
    public const string CURRENT_LEVEL = "pref_current_level";
    public const string LOCAL_LEVEL = "pref_local_level";
    public const string COUNT_AUTO_SHOW_RATE = "pref_count_auto_show_rate";
    public const string STAR_RATED = "pref_star_rated";
    /// <summary>
    /// Here PREF_ is part of the constant's name as well as of the string, unlike in most of its
    /// neighbours.
    /// </summary>
    public const string PREF_DATE_TIME_FLIGHT_HELPER = "pref_date_time_flight_helper";
    public const string PREF_SAVE_LOSE = "pref_save_lose";
    public const string CHIP = "pref_chip";
    public const string PREF_USED_COIN_IN_STAGE = "pref_used_coin_in_stage";
    public const string PURCHASE_FIRST_RECHARGE = "pref_purchase_first_recharge";
    /// <summary>
    /// The power-up strings have no "pref_" in front, so that prefix can't be used to pick out all
    /// the keys. RewardKey also names some power-ups differently, so a key can't be built from a
    /// reward's name.
    /// </summary>
    public const string POWER_UP_BLOWN_AWAY = "power_up_blown_away";
    public const string POWER_UP_BONUS_TORNADO = "power_up_bonus_tornado";
    public const string POWER_UP_BURN_CARDS = "power_up_burn_cards";
    public const string END_STAGE_REACHED = "end_stage_reached";
    public const string DATA_CHALLENGE = "pref_data_challenge";
    public const string EPOCH_TIME_CHALLENGE_START = "pref_epoch_time_challenge_start";
    public const string EPOCH_TIME_CHALLENGE_END = "pref_epoch_time_challenge_end";
    /// <summary>
    /// The words stand in another order in the string than in the constant's name, so search for
    /// both when tracing its use.
    /// </summary>
    public const string UNSETTLED_CHALLENGE_SEASON = "pref_challenge_unsettled_season";
    public const string UNPOSTED_CHALLENGE_STARS = "pref_challenge_unposted_stars";
    public const string COUNT_TIME_OPEN_GAME = "pref_count_time_open_game";
    public const string DATETIME_OPEN_GAME = "pref_datetime_open_game";
    public const string PREVIOUS_STAGE = "pref_previous_stage";
    public const string TIME_TO_PLAY_A_STAGE = "pref_time_to_play_a_stage";
    public const string CURRENT_VICTORY_CHEST = "current_victory_chest";
    public const string USER_NAME = "user_name";
    public const string PVP_START_TIME = "pref_pvp_start_time";
    public const string PVP_END_TIME = "pref_pvp_end_time";
    public const string UNSETTLED_PVP_SEASON = "pref_pvp_unsettled_season";
    public const string PVP_SCORE = "pref_pvp_score";
    public const string PVP_WIN = "pref_pvp_win";
    public const string PVP_LOSE = "pref_pvp_lose";
    public const string PVP_OLD_POSITION = "pvp_old_position";
    public const string PVP_TURN_TIMER_EXPLAINED = "pvp_turn_timer_explained";
}
