/*
 * Fills the two cards of the match result and runs the buttons beneath them. A rewarded ad doubles
 * playingMng.Coin, while a rematch is tracked through price and paid, the amounts agreed and
 * taken. Going home and the end of the rematch countdown both ask popupMng.TryLeave first, and
 * load a scene only if it agrees. CloseRematch ends the bargaining by leaving the room, but keeps
 * btnOK alive for the way home.
 */
namespace Tessaroo.Pvp;

/// <summary>The result of a match. It pays the gains as it opens, and offers to double them or to play again.</summary>
public sealed partial class PopupEndgamePVP : BasePopupGameplay, IAdCallback
{
    const float DoublingDuration = 1;

    readonly UserComponents myComponents;
    readonly UserComponents opponentComponents;
    readonly Button btnOK;
    readonly Button btnRematch;
    readonly Button btnWatchVideo;
    readonly Label tmpDelay;
    readonly Node DialogRematch;
    /// <summary>
    /// Kept so that the count after the ad still includes it, undoubled: 50 coins and a share of
    /// -20 come to 100 - 20 = 80.
    /// </summary>
    int betShare;

    public PopupEndgamePVP(PopupManager popupMng, Node root) : base(popupMng, root)
    {
        myComponents = new(playingMng, Panel.FindDeepChilds("MyContainer"));
        opponentComponents = new(playingMng, Panel.FindDeepChilds("OpponentContainer"));
        tmpDelay = Panel.FindDeepChilds<Label>("TMPDelay");
        DialogRematch = Panel.FindDeepChilds("DialogRematch");
        btnOK = Bind("btnOK", ReturnHome);
        btnRematch = Bind("btnRematch", RematchOnClicked);
        btnWatchVideo = Bind("btnWatchVideo", onWatchVideo);
        // Accepting is the same step as asking: it sets the price and sends the player's own
        // request.
        Bind("btnAccept", RematchOnClicked);
        Bind("btnDecline", CloseRematch);
    }

    protected override float HideDrop => 800;

    static TessarooClient Client => TessarooClient.Instance;

    public override void SetActive()
    {
        ShowPopupAnimation();
        playingMng.GetSummaryRewards();
        // Against a bot or an empty seat the room is left at once, and btnRematch goes dead.
        if (Client.IsOpponentBot() || !Client.IsRoomFull)
            CloseRematch();
    }

    /// <param name="betShare">What the bets did to the player's coins, shown with the match's own.</param>
    public PopupEndgamePVP SetMyInfo(MatchResult result, Sprite sprAvatar, int score, int coin, int betShare)
    {
        this.betShare = betShare;
        myComponents.Fill(result, sprAvatar, GamesServices.Instance.UserName, score, coin + betShare);
        CacheReward.Instance.PVPTrophy = result.Points;
        return this;
    }

    public void SetOpponentInfo(MatchResult result, Sprite sprAvatar, string name, int score, int coin) =>
        opponentComponents.Fill(result, sprAvatar, name, score, coin);

    public void ReturnHome()
    {
        if (!popupMng.TryLeave())
            return;
        LeaveRoom();
        MySceneManager.Instance.LoadScene("Home");
        ArmInterstitial("EndGamePVP");
    }

    public void OnUserEarnedReward(BaseAdHelper sender)
    {
        // The button is also the record that the reward was paid, so a second call adds nothing.
        if (!btnWatchVideo.Interactable)
            return;
        btnWatchVideo.Interactable = false;
        // Both additions must come before the doubling: with 50 won, the purse and the cache each
        // gain 50, and then playingMng.Coin becomes 100.
        Data.Coin += playingMng.Coin;
        CacheReward.Instance.Coin += playingMng.Coin;
        playingMng.Coin *= 2;
        AnalyticsEventHelper.onAdsEarnedReward("DOUBLE_COIN_PVP");
        // A rematch may have started behind the ad.
        if (popupMng.IsLeaving)
            return;
        myComponents.tmpCoin.CountTo(playingMng.Coin + betShare, DoublingDuration);
        myComponents.Purse.DOScale(1, 1.15f).SetCurve(PresetCurves.InOutElastic).SetDuration(DoublingDuration).Play();
    }

    protected override string GetPrefabName() => ResultTemplate.Path;

    static void LeaveRoom()
    {
        Client.LeaveRoom();
        PVPModels.ClearOpponentCached();
    }

    void onWatchVideo() => AdsManager.Instance.ShowRewardedAd(this);
}
