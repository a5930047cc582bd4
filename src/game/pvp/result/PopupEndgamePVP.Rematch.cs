namespace Tessaroo.Pvp;

// The rematch: either player asks, the other answers, and the price is taken when the room announces the start.
public sealed partial class PopupEndgamePVP
{
    /// <summary>How long the room waits for the answer to a rematch request.</summary>
    const int AnswerSeconds = 20;
    const string OnPaper = "{0} <color=yellow>{1}</color>";
    const string InBubble = "{0} <color=#e0523f>{1}</color>";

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
        CountAnswerDown(DialogRematch.FindDeepChilds<Label>("TMPContent"), "pvp_send_rematch", InBubble);
    }

    public void OnRematching(int startAfter)
    {
        if (price is not { } agreed || paid > 0)
            return;
        paid = agreed;
        MatchStake.Instance.Take(paid);
        tmpDelay.StopRoutines();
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
        CountAnswerDown(tmpDelay, "pvp_waiting_for_opponent", OnPaper);
        Client.SendAllRematch();
    }

    /// <summary>Shows in the label how long the room waits for the answer to a request.</summary>
    void CountAnswerDown(Label label, string textKey, string format)
    {
        tmpDelay.StopRoutines();
        tmpDelay.Run(Counting());

        IEnumerator<Wait> Counting()
        {
            for (var seconds = AnswerSeconds; seconds > 0; seconds--)
            {
                label.SetString(format, textKey.GetLocalizeText(), seconds);
                yield return Wait.Seconds(1);
            }
            label.Text = "";
        }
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
