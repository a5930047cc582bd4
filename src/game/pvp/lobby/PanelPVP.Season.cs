/*
 * Supplies the season logic of the base class with what is particular to PVP: addresses, storage
 * keys, texts, and the handling of a finished season's result. A result is checked by
 * IsSoundResult, judged by IsHasSeasonRewarded, priced by GetSeasonRewarded and shown by
 * onCollectReward, and these steps share previousScore. Closing the rewards popup leads back here
 * through onRewardCollected.
 */
namespace Tessaroo.Pvp;

// What a season means here: a division's prize at its end, and a start one league down in the next.
public sealed partial class PanelPVP
{
    /// <summary>
    /// Set by IsHasSeasonRewarded and read by GetSeasonRewarded and onCollectReward, so that check
    /// has to run first and return true.
    /// </summary>
    int previousScore;

    protected override BackendUri URI_GET_REMAINING => Const.URI_GET_REMAINING_PVP;

    protected override BackendUri URI_GET_RESULT =>
        Const.URI_GET_PREVIOUS_PVP(GamesServices.Instance.UserId, PopupLeaderboardPVP.TopCount);

    protected override string KEY_EPOCH_TIME_START => PreferencesKey.PVP_START_TIME;
    protected override string KEY_EPOCH_TIME_END => PreferencesKey.PVP_END_TIME;
    protected override string KEY_UNSETTLED_SEASON => PreferencesKey.UNSETTLED_PVP_SEASON;
    protected override string NOTICE_TITLE => "pvp_text_new_season";
    protected override string NOTICE_DETAIL => "pvp_text_notify_reset";
    protected override string NOTICE_SEASON_NOT_STARTED_YET => "pvp_text_not_started_yet";
    protected override string NOTICE_PENDING_REWARD => "text_pending_season_reward";

    public void onRewardCollected()
    {
        onScreenOpened();
        onDeployTutorial();
    }

    protected override bool IsSoundResult(string json) => PopupLeaderboardPVP.Read(json) is not null;

    protected override bool IsHasSeasonRewarded(string json)
    {
        // The null-forgiving mark relies on IsSoundResult having accepted the same text.
        var mine = PopupLeaderboardPVP.Read(json)!.my_index;
        previousScore = mine.pvp_score_result;
        // No prize is due without a record, shown by an empty uid, or for a score below the first
        // division, where the rank is negative.
        return mine.uid != "" && CommonUtils.GetRankDivision(previousScore).rank >= 0;
    }

    protected override SimpleReward[] GetSeasonRewarded() => PopupRewardsPVP.GetPresetReward(previousScore);

    // The prize does not wait for the fade: the season is marked as settled already, and quitting must not lose it.
    protected override void onCollectReward(SimpleReward[] rewards)
    {
        homeMng.ClosePopupImmediately();
        // The lobby stays hidden behind the rewards until the popup's closing calls
        // onRewardCollected.
        Panel.onDeactive();
        homeMng.OpenPopup<PopupRewardsPVP>(PopupKey.POPUP_REWARDS_PVP).OnShow(previousScore, rewards);
    }

    protected override void onRefreshData()
    {
        Data.ResetPVPDatas();
        KePrefs.SetInt(PreferencesKey.PVP_OLD_POSITION, NoPosition);
        Data.PostPVPDefaultDatas(Data.PVPStartTime, Data.PVPEndTime);
        // Last, so that the lobby shows the record as it stands after the reset.
        ShowStoredRecord();
    }

    protected override void UpdateRemainingTime(TimeSpan span) =>
        MainView.FindDeepChilds<Label>("tmpRemainingTime").Text = FormatRemaining(span);
}
