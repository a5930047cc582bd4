namespace Tessaroo.Foundation;

/// <summary>Every value that can be tuned without a new build: its key, its built-in default and its range.</summary>
public static partial class RemoteConfigHelper
{
    // The app
    public static int LastVersionCode => GetInt("last_version_code", 1, max: int.MaxValue);
    public static bool IsDefaultEnglish() => GetBool("is_default_english", true);
    public static bool GetIconUsaIsVisible() => GetBool("st_icon_usa_visible", false);

    // What a new player starts with
    public static int GetDefaultCoin() => GetInt("st_default_coin", 30000, max: StoredCount.Limit);
    public static int GetDefaultMoreCard() => GetInt("st_default_more_card", 1);
    public static int GetDefaultWildCard() => GetInt("st_default_wild_card", 2);
    public static int GetDefaultUndo() => GetInt("st_default_undo", 2);
    public static int GetStartingChip() => GetInt("st_starting_chip", 30);

    // The stages, counted from 1, at which things open
    public static int GetStageUnlockChallenge() => GetInt("stage_unlock_challenge", 4);
    public static int GetStageUnlockPVP() => GetInt("stage_unlock_pvp", 5);
    public static int GetStageSlotMachine() => GetInt("st_stage_slot_machine", 6);
    public static int GetStageUnlockPowerUp() => GetInt("st_stage_unlock_power_up", 8);

    // Prices in coins; those of the power-ups in percent of the price to play
    public static int GetPriceToPlay() => GetInt("st_price_to_play", 1000);
    public static int GetPriceToPlayDelta() => GetInt("st_price_to_play_delta", 500);
    public static int GetPriceMoreCard() => GetInt("st_price_more_card", 750);
    public static int GetDeltaPriceMoreCard() => GetInt("st_price_more_card_delta", 500);
    public static int GetPriceWildCard() => GetInt("st_price_wild_card", 1000);
    public static int GetDeltaPriceWildCard() => GetInt("st_price_wild_card_delta", 500);
    public static int GetPriceUndo() => GetInt("st_price_undo", 350);
    public static int GetDeltaPriceUndo() => GetInt("st_price_undo_delta", 500);
    public static int GetPowerUpPriceSkill_1() => GetPercent("power_up_price_skill_1", 50);
    public static int GetPowerUpPriceSkill_2() => GetPercent("power_up_price_skill_2", 75);
    public static int GetPowerUpPriceSkill_3() => GetPercent("power_up_price_skill_3", 100);

    // A level
    public static int GetCoinPerCard() => GetInt("st_coin_per_card", 10);
    public static int GetCoinPerCombo() => GetInt("st_coin_per_combo", 1);
    public static int GetCoinPerStar() => GetInt("st_coin_per_star", 150);
    public static int GetIntervalDrawSurePlayable() => GetInt("interval_draw_sure_playable", 3);
    public static int GetJackpotRatio() => GetInt("st_jackpot_ratio", 10, max: 100);
    public static int GetMinStageJackpot() => GetInt("st_min_stage_jackpot", 2);

    /// <summary>By stage, the cards taken out of the draw pile. The list may end before the stages do.</summary>
    public static IReadOnlyList<int> GetBalanceDecreaseDrawCount() => GetList(
        "st_balance_decrease_draw_count", "0, 0, 0, 0, 0, 0, 0, 2, 3, 3, 3, 3, 5, 5, 6, 6, 7, 7, 8, 8, 0, 0, 0, 0",
        cuts => cuts.All(cut => cut <= MaxDrawCut));

    /// <summary>The edges of the jackpot's bands, in hundreds of coins: always more of them than there are weights.</summary>
    public static IReadOnlyList<int> GetJackpotCoins() => GetList(
        "st_jackpot_coins", "10, 20, 30, 40, 50", edges => Ascends(edges) && edges.Length > JackpotBandsAskedFor());

    public static IReadOnlyList<int> GetJackpotCoinRatios() => GetList(
        JackpotRatiosKey, JackpotRatios, weights => weights.Sum() > 0 && weights.Length < GetJackpotCoins().Count);

    // Payouts, in percent of the price to play
    public static IReadOnlyList<int> GetBalancePercentCoinNextStage() =>
        GetList("st_balance_percent_coin_next_stage", "150, 250", IsPercentRange);
    public static IReadOnlyList<int> GetBalancePercentCoinTransportation() =>
        GetList("st_balance_percent_coin_transportation", "50, 200", IsPercentRange);
    public static int GetBalancePercentCoinRemainingCard() => GetPercent("st_balance_percent_coin_remaining_card", 5);
    public static int GetBalancePercentCoinPerItem() => GetPercent("st_balance_percent_coin_per_item_card", 80);
    public static int GetBalancePercentCoinPerStar5() => GetPercent("st_balance_percent_coin_star_5", 10);
    public static int GetBalancePercentCoinPerStar10() => GetPercent("st_balance_percent_coin_star_10", 8);
    public static int GetBalancePercentCoinPerStar15() => GetPercent("st_balance_percent_coin_star_15", 7);
    public static int GetBalancePercentCoinPerStar20() => GetPercent("st_balance_percent_coin_star_20", 5);
    public static int GetBalanceOverallMinPercent() => GetPercent("st_balance_overall_min_percent", 100);
    public static int GetBalanceOverallMaxPercent() => GetPercent("st_balance_overall_max_percent", 100);
    public static int GetBalanceOverallPercentReduceEachStage() => GetPercent("st_balance_overall_percent_reduce_each_stage", 0);
    public static int GetBalancePercentBonusItem() => GetInt("st_balance_percent_bonus_item", 50, max: 100);

    // The home screen; flights, piggy bank and journey pack in minutes, hot offers in seconds
    public static int GetIntervalFlight() => GetInt("st_interval_flight", 180, min: 1);
    public static int GetIntervalPiggy() => GetInt("st_interval_piggy", 2880, min: 1);
    public static int GetPiggyCoinPerQuest() => GetInt("st_piggy_coin_per_quest", 2000, min: 1);
    public static int GetTicketPerSpin() => GetInt("st_ticket_per_spin", 5, min: 1);
    public static double GetJourneyAvailable() => GetDouble("st_journey_available", 180, min: ShortestMinutes);
    public static double GetJourneyInvisible() => GetDouble("st_journey_invisible", 180, min: ShortestMinutes);
    public static int GetWatchFreeAmount() => GetInt("st_watch_free_amount", 5);
    public static int GetHotOfferAvailableTime() => GetInt("hot_offer_available_time", 300, min: 1);
    public static int GetHotOfferHiddenTime() => GetInt("hot_offer_hidden_time", 600, min: 1);

    /// <summary>A table in JSON, or empty for the bundled one.</summary>
    public static string GetHotOfferItemPackage() => GetString("hot_offer_item_package", "");

    // The slot machine
    public static bool GetIsSlotMachineOn() => GetBool("st_is_slot_machine_on", true);
    public static int GetChipPerSpin() => GetInt("st_chip_per_spin", 30, min: 1);
    public static int GetFreeSpinPerDay() => GetInt("st_free_spin_per_day", 10);
    public static IReadOnlyList<int> GetSlotRewardRatios() => GetList(
        "st_slot_reward_ratios", "60, 15, 15, 10, 5, 10, 5, 2", weights => weights.Length == SlotSymbols && weights.Sum() > 0);

    /// <inheritdoc cref="GetHotOfferItemPackage"/>
    public static string GetJsonRewardMachine() => GetString("st_reward_machine", "");

    // Matches
    public static bool GetOffButtonPVP() => GetBool("pvp_off_icon", false);
    public static int GetPVPPricePlay() => GetInt("pvp_price_play", 1000, min: 1);
    // The board is booked by the rooms, which know only these defaults: a fetched value changes what the game shows.
    public static int GetPVPWinScore() => GetInt("pvp_win_score", PvpPoints.Win);
    public static int GetPVPLoseScore() => GetInt("pvp_lose_score", PvpPoints.Loss, min: -MaxAmount);
    public static int GetPVPDrawScore() => GetInt("pvp_draw_score", PvpPoints.Draw, min: -MaxAmount);

    // Ads
    public static float getCappingAds() => (float)GetDouble("capping_ads", 60, min: 0);
    public static int GetPercentShowAdsStage1() => GetInt("ads_percent_stage_1", 100, max: 100);
    public static int GetVisibleBanner() => GetInt("ads_visible_banner", 2);
}
