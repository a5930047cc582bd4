namespace Tessaroo.Pvp;

// From the search button to the match. The bet is taken at the start message: from then on the match is dealt, and
// leaving it by any way loses it.
public sealed partial class PanelPVP
{
    /// <summary>The bet has been paid, and the match is being counted down or loaded.</summary>
    public bool IsStarting => MatchStake.Instance.IsOpen;

    static TessarooClient Client => TessarooClient.Instance;

    public void OnPlayerJoined()
    {
        finding.ShowPlayer(Client.GetMine()!);
        btnCancelFind.Interactable = true;
    }

    public void OnOpponentJoined()
    {
        var opponent = Client.GetOpponent()!;
        btnCancelFind.Interactable = false;
        finding.ShowOpponent(opponent, Price);
        LoadOpponentAvatar(opponent);
    }

    /// <summary>A room that someone has left seats nobody else, so the search starts again in another. Once the match
    /// is dealt, the countdown goes on: the match finds the opponent gone, and wins.</summary>
    public void OnOpponentLeft()
    {
        if (!IsStarting)
            Search();
    }

    public void OnDelayStart(int startAfter, Action actionStartGame)
    {
        // The room stakes the lower of the two bets, as the finding view shows.
        MatchStake.Instance.Take(Client.GetMine()!.bet_coin);
        btnCancelFind.Interactable = false;
        AudioUtilities.PlaySound("UI/Match Found");
        finding.CountDown(startAfter, () =>
        {
            KePrefs.SetInt(PreferencesKey.PVP_OLD_POSITION, Leaderboard.MyDataPVP.position);
            actionStartGame();
        });
    }

    public void CancelOnClicked()
    {
        PVPModels.ClearOpponentCached();
        Client.LeaveRoom();
        btnFind.Interactable = true;
        finding.Root.onDeactive();
        MainView.onActive();
        LoadRemainingTime();
        FadeIn();
    }

    /// <summary>The server cannot be reached, or will not have us: back to the main view, with the reason. A match that
    /// was dealt is lost, as the room books it once the seat is given up.</summary>
    public void OnConnectionLost()
    {
        MatchStake.Instance.Settle(MatchResult.Loss, payout: 0);
        CancelOnClicked();
        homeMng.OpenPopup<Popups.PopupNotify>(PopupKey.POPUP_NOTIFY)
            .SetDetail("note_error_text", "note_error_connection_interrupted");
    }

    /// <summary>No match can be booked to a player id that another installation owns, so the search ends with why.</summary>
    public void OnPlayerClaimed()
    {
        CancelOnClicked();
        homeMng.OpenPopup<Popups.PopupNotify>(PopupKey.POPUP_NOTIFY).SetDetail("text_login_failed", "text_player_claimed");
    }

    void FindOnClick()
    {
        if (Data.Coin < Price)
        {
            homeMng.OpenPopup(PopupKey.POPUP_NOTICE);
            Squash(btnFind.Node);
            PresetAudios.PlayInvalidPopup();
            return;
        }

        btnFind.Interactable = false;
        MainView.onDeactive();
        finding.Root.onActive();
        Search();
    }

    void Search()
    {
        var (account, score) = (GamesServices.Instance, Leaderboard.MyDataPVP.pvp_score);
        finding.ShowPlayer(new TessarooPlayer { name = account.UserName, coin = Price, score = score });
        OnNotDisplayedOpponent();

        // Last, because a join may fail at once.
        Client.SetClientCallback(homeMng, PVPModels.GameState.NONE);
        var record = Protocol.Wire.Write(new AvatarInfo { url = account.AvatarUrl });
        Client.JoinOrCreate(account.UserId, account.UserName, CommonUtils.GetTierPVP(score), Price, score, record);
    }

    void OnNotDisplayedOpponent()
    {
        btnCancelFind.Interactable = true;
        finding.ShowSearching();
    }

    void LoadPlayerAvatar(string url)
    {
        Show(Client.PlayerAvatarSpr);
        if (url != "" && Client.PlayerAvatarSpr == PVPSprites.DefaultAvatar)
            HttpController.LoadAvatar(homeMng, url, Show);

        void Show(Sprite picture) => finding.imgPlayerAvatar.Sprite = avatar.Sprite = Client.PlayerAvatarSpr = picture;
    }

    void LoadOpponentAvatar(TessarooPlayer opponent)
    {
        Show(PVPSprites.DefaultAvatar);
        if (!opponent.bot && Protocol.Wire.Read<AvatarInfo>(opponent.cfg_json) is { url.Length: > 0 } info)
            HttpController.LoadAvatar(homeMng, info.url, Show);

        void Show(Sprite picture)
        {
            // A slow download may outlast its opponent.
            if (Client.GetOpponent()?.id == opponent.id)
                finding.imgOpponentAvatar.Sprite = Client.OpponentAvatarSpr = picture;
        }
    }
}
