namespace Tessaroo.Pvp;

// The rematch: either player asks, the other answers, and the price is taken when the room announces the start.
public sealed partial class PopupEndgamePVP
{
    /// <summary>None until the player has asked or accepted.</summary>
    int? price;
    int paid;

    public void OnOpponentSendRematch()
    {
        // Two requests that cross are an agreement.
        if (price is not null)
            return;
        btnOK.onDeactive();
        btnRematch.onDeactive();
        UserComponents.Open(DialogRematch, "pvp_send_rematch");
    }

    public void OnRematching(int startAfter)
    {
        if (price is not { } agreed || paid > 0)
            return;
        paid = agreed;
        MatchStake.Instance.Take(paid);
        tmpDelay.Run(StartCountdown.Counting(tmpDelay, startAfter, () =>
        {
            if (popupMng.TryLeave())
                MySceneManager.Instance.LoadScene(PVPPlayingManager.Scene);
        }));
    }

    public void OnDecileRematch()
    {
        if (TryCallOff())
            UserComponents.Open(opponentComponents.DialogChat, "pvp_dont_rematch");
    }

    public void OnConnectionLost()
    {
        if (TryCallOff())
            tmpDelay.SetLocalizeText("note_error_text");
    }

    /// <summary>Once the price is paid the next match is dealt: the countdown goes on, and the match finds out who left.
    /// </summary>
    bool TryCallOff()
    {
        var isDealt = paid > 0 || popupMng.IsLeaving;
        if (!isDealt)
            CloseRematch();
        return !isDealt;
    }

    void RematchOnClicked()
    {
        if (Client.GetMine() is not { } mine || Client.GetOpponent() is not { } opponent)
        {
            CloseRematch();
            tmpDelay.SetLocalizeText("pvp_opponent_has_left");
            return;
        }

        price = Math.Min(mine.coin, opponent.coin);
        if (Data.Coin < price)
        {
            CloseRematch();
            UserComponents.Open(myComponents.DialogChat, "pvp_not_enough_coin");
            return;
        }

        btnOK.Interactable = btnRematch.Interactable = false;
        HideRequest();
        tmpDelay.SetLocalizeText("pvp_waiting_for_opponent");
        Client.SendAllRematch();
    }

    /// <summary>The request takes the place of the two buttons.</summary>
    void HideRequest()
    {
        DialogRematch.onDeactive();
        btnOK.onActive();
        btnRematch.onActive();
    }

    void CloseRematch()
    {
        price = null;
        tmpDelay.StopRoutines();
        tmpDelay.Text = "";
        HideRequest();
        (btnOK.Interactable, btnRematch.Interactable) = (true, false);
        LeaveRoom();
    }
}
