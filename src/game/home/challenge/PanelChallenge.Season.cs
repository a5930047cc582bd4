/*
 * Supplies the season base with the challenge's endpoints, storage keys and texts, and with its
 * handling of results, rewards and renewal. IsHasSeasonRewarded stores the player's place in
 * previousRank, from which GetSeasonRewarded picks the prize, so the first must run before the
 * second. A renewal replaces the stored season and redraws the panel if it is active.
 */
using Tessaroo.Popups;

namespace Tessaroo.Home;

// What the season base needs to know of the challenge.
public sealed partial class PanelChallenge
{
    /// <summary>
    /// Zero-based row of the player in the last result read, or -1 if there is none.
    /// </summary>
    int previousRank = -1;

    protected override BackendUri URI_GET_REMAINING => Const.URI_GET_REMAINING;
    protected override BackendUri URI_GET_RESULT => Const.URI_GET_RESULT;
    protected override string KEY_EPOCH_TIME_START => PreferencesKey.EPOCH_TIME_CHALLENGE_START;
    protected override string KEY_EPOCH_TIME_END => PreferencesKey.EPOCH_TIME_CHALLENGE_END;
    protected override string KEY_UNSETTLED_SEASON => PreferencesKey.UNSETTLED_CHALLENGE_SEASON;
    protected override string NOTICE_TITLE => "text_challenge";
    protected override string NOTICE_DETAIL => "text_challenge_notify";
    protected override string NOTICE_SEASON_NOT_STARTED_YET => "text_challenge_not_started_yet";
    protected override string NOTICE_PENDING_REWARD => "text_pending_reward";

    /// <summary>
    /// IsHasSeasonRewarded reads the same kind of json without a null test, so it relies on what is
    /// checked here.
    /// </summary>
    protected override bool IsSoundResult(string json) => Read<List<DataTournamentResult?>>(json) is not null;

    protected override bool IsHasSeasonRewarded(string json)
    {
        previousRank = Read<List<DataTournamentResult?>>(json)!.FindIndex(row => row?.uid == GamesServices.Instance.UserId);
        return previousRank >= 0;
    }

    protected override SimpleReward[] GetSeasonRewarded() => [.. PopupTournamentPrize.GetPresetReward(previousRank)];

    protected override void onCollectReward(SimpleReward[] rewards) =>
        CollectReward(rewards, onScreenOpened, "text_tournament_reward".GetLocalizeText());

    protected override void onRefreshData()
    {
        // Stars cached from the old season are dropped with it, while cached coins stay.
        CacheReward.Instance.StarChallenge = 0;
        Data.DataChallenge = DataChallenge.NewSeason();
        // A level of the old season must not be paid for or shown any longer.
        if (homeMng.CurrentPopup == PopupKey.POPUP_POWER_UP_CHALLENGE)
            homeMng.ClosePopupImmediately();
        // An inactive panel can wait, because onScreenOpened reloads the levels and the star
        // total.
        if (Panel.IsActive)
        {
            ReloadLevels();
            ShowTotalStars();
        }
    }

    // The board may have missed the last wins, and the server is answering now.
    protected override void OnSeasonKnown() => UnpostedStars.Instance.Send();

    protected override void UpdateRemainingTime(TimeSpan span)
    {
        // The lookup needs the leaderboard in the registry, which HomeManager fills before it
        // builds this panel.
        foreach (var panel in new[] { Panel, homeMng.KeyValuesPopup[PopupKey.POPUP_LEADERBOARD].Panel })
            panel.FindDeepChilds<Label>("TMPRemainingTime").Text = FormatRemaining(span);
    }
}
