/*
 * Fetches the top players when opened and lists them, with the player's own standing in a separate
 * row. SetActive shows that row unranked and calls GetTop, whose reply goes to OnResult if the
 * popup has not been closed since. OnResult ends in a failure text, an empty text or a filled
 * list. Closing discards the rows, so the next opening starts from nothing.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>The challenge's best players and the prize each is heading for, over the player's own row.</summary>
[HomePopup(PopupKey.POPUP_LEADERBOARD)]
public sealed class PopupLeaderboard : BasePanel
{
    /// <summary>
    /// Both the number asked for and the most accepted: a longer reply is treated as a failure.
    /// </summary>
    const int TopCount = 100;

    readonly MyScrollView scrollView;
    readonly List<UIUseItem> listTopUIs = [];
    readonly UIUseItem my_index;
    readonly Node loadingIndicator;
    readonly Label tmpEmpty;

    /// <summary>Counts openings and closings, so that a reply can tell whether it is still awaited.</summary>
    int opening;

    public PopupLeaderboard(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        scrollView = Panel.FindDeepChilds<MyScrollView>("Scroll View");
        // Rows are appended as the scroll view makes them and later looked up by index, so
        // listTopUIs must keep the order in which they were made.
        scrollView.OnFill = (_, row) => listTopUIs.Add(new(row));
        scrollView.OnReFill = (index, record) => listTopUIs[index].ShowListed(index, (DataUse)record);
        my_index = new(Panel.FindDeepChilds("MyIndex"));
        loadingIndicator = Panel.FindDeepChilds("LoadingIndicator");
        tmpEmpty = Panel.FindDeepChilds<Label>("tmpEmpty");
        Wire("btnPrize", () => SwapTo(PopupKey.POPUP_TOURNAMENT_PRIZE));
        Localize("tmpTitle", "text_leaderboard");
        Localize("tmpRank", "pvp_text_rank");
        Localize("tmpPlayer", "pvp_text_player");
        Localize("tmpStreak", "text_streak");
        Localize("tmpAward", "text_tournament_reward");
    }

    public override void SetActive()
    {
        base.SetActive();
        Panel.FindDeepChilds("btnPrize").SetBouncing(true, delay: 0.5f);
        my_index.ShowUnranked();
        GetTop();
    }

    public override void SetDeactive()
    {
        // Makes a request still under way stale. Opening gives 1, closing 2 and reopening 3, so a
        // late reply to request 1 is ignored.
        opening++;
        scrollView.Clean();
        listTopUIs.Clear();
        base.SetDeactive();
    }

    /// <summary>
    /// A record read from the wire can lack its id or name whatever its type declares.
    /// </summary>
    static bool IsSound(DataUse? record) => record is { uid: not null, uname: not null };

    void GetTop()
    {
        var asked = ++opening;
        loadingIndicator.onActive();
        tmpEmpty.onDeactive();
        HttpController.GetRequest(homeMng, Const.URI_GET(GamesServices.Instance.UserId, TopCount), text =>
        {
            if (asked == opening)
                OnResult(text is null ? null : Protocol.Wire.Read<DataLeaderboard>(text));
        });
    }

    void OnResult(DataLeaderboard? reply)
    {
        loadingIndicator.onDeactive();
        // One unsound record rejects the whole reply, as do a missing reply and a missing list.
        if (reply is not { list.Count: <= TopCount } || !reply.list.All(IsSound))
        {
            tmpEmpty.SetLocalizeText("text_login_failed_detail").onActive();
            return;
        }

        if (reply.list.Count == 0)
        {
            tmpEmpty.SetLocalizeText("text_leaderboard_empty").onActive();
            return;
        }

        // Without a usable record the player's row keeps the dashes set by ShowUnranked.
        if (IsSound(reply.my_index) && reply.my_index.uid != "")
            my_index.Show(reply.my_index.position, reply.my_index);
        // Init goes first: ReFill writes into rows that must already be in listTopUIs.
        scrollView.Init(reply.list.Count);
        scrollView.ReFill(reply.list);
        scrollView.NormalizedPosition = 0;
    }
}
