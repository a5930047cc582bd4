using static Tessaroo.Foundation.PreferencesKey;

namespace Tessaroo.Foundation;

// The PVP season's record. It is stored first and posted after, so a failed post changes nothing here.
public sealed partial class DataManager
{
    readonly StoredCount pvpScore = new(PVP_SCORE);
    readonly StoredCount pvpWin = new(PVP_WIN);
    readonly StoredCount pvpLose = new(PVP_LOSE);

    public int PVPScore { get => pvpScore.Value; set => pvpScore.Value = value; }
    public int PVPWin { get => pvpWin.Value; set => pvpWin.Value = value; }
    public int PVPLose { get => pvpLose.Value; set => pvpLose.Value = value; }

    public bool IsPVPUnlocked => GameConfig.HAS_PVP_MODE && Stage + 1 >= GameConfig.StagePVPOpened;

    /// <summary>The season's window in epoch seconds, as the lobby stored it.</summary>
    public int PVPStartTime => MyPreferences.GetEpoch(PVP_START_TIME);
    public int PVPEndTime => MyPreferences.GetEpoch(PVP_END_TIME);

    /// <summary>Starts a new season in the same division, one rank down.</summary>
    public void ResetPVPDatas()
    {
        var (rank, division) = CommonUtils.GetRankDivision(PVPScore);
        Log.Info($"rank: {rank} division: {division}");
        PVPScore = rank < 1 ? 0 : GameConfig.PVPRankConfigs[rank - 1].divisionInfos[division].score;
        PVPWin = 0;
        PVPLose = 0;
    }

    public void PostPVPDefaultDatas(int startTime, int endTime)
    {
        var account = GamesServices.Instance;
        var record = new DataRank(account.UserId, account.UserName, PVPScore, PVPWin, PVPLose, startTime, endTime);
        HttpController.PostRecord(Const.URI_POST_PVP, record);
    }

    public void UpdatePVPDatas(int score, int win, int lose)
    {
        PVPScore = Math.Max(0, PVPScore + score);
        PVPWin += win;
        PVPLose += lose;
        PostPVPDefaultDatas(PVPStartTime, PVPEndTime);
    }
}
