/*
 * Requests the PVP records over HTTP, checks each reply and shows it in the list, on the player's
 * card and in the lobby. GetMyInfo asks for no list and refreshes only the player's record, while
 * GetTop, run at each opening, asks for the list as well. Both replies pass through Read, which
 * turns anything unsound into null, and both reach the lobby through OnMyResult. MyDataPVP holds
 * the last accepted record, from which PanelPVP takes the score for its search.
 */
using Tessaroo.Home;

namespace Tessaroo.Pvp;

/// <summary>The season's best, beside the player's own record. It also fetches and keeps that record for the lobby.</summary>
[HomePopup(PopupKey.POPUP_LEADERBOARD_PVP)]
public sealed class PopupLeaderboardPVP : BasePanel
{
    /// <summary>
    /// Both the number of rows asked for and the most that Read accepts; the request for the
    /// previous season uses it too.
    /// </summary>
    public const int TopCount = 100;

    readonly MyScrollView scrollView;
    /// <summary>
    /// Runs parallel to the rows of scrollView: OnFill appends a wrapper and OnReFill finds it by
    /// index, so the two have to be cleared together, as ClearRows does.
    /// </summary>
    readonly List<UIRankItem> listRankItems = [];
    readonly UIMyRankItem myRankItem;
    readonly List<Node> loadingIndicators;
    readonly Node emptyNotice;

    public PopupLeaderboardPVP(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        scrollView = Panel.FindDeepChilds<MyScrollView>("PanelLeaderboard", "ScrollView");
        scrollView.OnFill = (_, row) => listRankItems.Add(new(row));
        scrollView.OnReFill = (index, record) => listRankItems[index].SetData(index + 1, (DataRank)record);
        myRankItem = new(Panel.FindDeepChilds("PanelMyInfo"));
        myRankItem.SetDefaultData();
        loadingIndicators = TransformUtils.GetAllTransformsRecursive(Panel, "LoadingIndicator");
        emptyNotice = Panel.FindDeepChilds("tmpEmpty");
    }

    /// <summary>The player's record as last received; all zero before any reply.</summary>
    public DataRank MyDataPVP { get; private set; } = new();

    /// <returns>Null for a reply that is absent, malformed or out of range.</returns>
    public static DataLeaderboardPVP? Read(string? json) =>
        !string.IsNullOrEmpty(json) && Protocol.Wire.Read<DataLeaderboardPVP>(json) is { } reply
        && IsSound(reply.my_index) && reply.list is { Count: <= TopCount } && reply.list.All(IsSound)
            ? reply
            : null;

    /// <summary>
    /// With a limit of 0 the list in the reply goes unused, yet Read still demands that one is
    /// present, even if empty.
    /// </summary>
    public void GetMyInfo() => Request(0, OnMyResult);

    public void GetTop()
    {
        loadingIndicators.ForEach(indicator => indicator.onActive());
        emptyNotice.onDeactive();
        Request(TopCount, OnResult);
    }

    public override void SetActive()
    {
        // Activation comes before the request, because OnResult drops a reply that finds the panel
        // inactive.
        base.SetActive();
        GetTop();
    }

    public override void SetDeactive()
    {
        ClearRows();
        base.SetDeactive();
        homeMng.panelPVP.FadeIn();
    }

    /// <summary>
    /// An empty uid is sound and means that the player has no record; only null is refused. For
    /// pvp_score_result the lowest accepted value is -1.
    /// </summary>
    static bool IsSound(DataRank? record) => record is { uid: not null, uname: not null, pvp_score_result: >= -1 }
        && RoomConfig.IsAmount(record.pvp_score);

    void Request(int limit, Action<DataLeaderboardPVP?> onReply) =>
        HttpController.GetRequest(homeMng, Const.URI_GET_PVP(GamesServices.Instance.UserId, limit), json => onReply(Read(json)));

    void OnMyResult(DataLeaderboardPVP? reply)
    {
        if (reply is null)
            return;
        MyDataPVP = reply.my_index;
        if (MyDataPVP.uid == "")
            homeMng.panelPVP.ShowStoredRecord();
        else
            homeMng.panelPVP.UpdateUIMyInfo(MyDataPVP.pvp_score, MyDataPVP.position);
    }

    void OnResult(DataLeaderboardPVP? reply)
    {
        loadingIndicators.ForEach(indicator => indicator.onDeactive());
        // The indicators are off by now, whatever the reply. A reply that arrives after closing
        // changes neither the rows nor MyDataPVP.
        if (reply is null || !Panel.IsActive)
            return;
        OnMyResult(reply);
        if (MyDataPVP.uid == "")
            myRankItem.SetDefaultData();
        else
            myRankItem.SetData(MyDataPVP);

        // The reply to an earlier opening may have filled the list already.
        ClearRows();
        // Init precedes ReFill, since OnReFill needs a wrapper in listRankItems at each index it
        // is given.
        scrollView.Init(reply.list.Count);
        scrollView.ReFill(reply.list);
        scrollView.NormalizedPosition = 0;
        emptyNotice.SetActive(reply.list.Count == 0);
    }

    void ClearRows()
    {
        scrollView.Clean();
        listRankItems.Clear();
    }
}
