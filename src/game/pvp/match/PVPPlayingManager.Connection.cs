namespace Tessaroo.Pvp;

// Trouble on either player's line, and the comparing of desks once it is over.
public sealed partial class PVPPlayingManager
{
    const float NetworkCheckSeconds = 1;

    /// <summary>How long the answer to a snapshot is awaited.</summary>
    const float AnswerSeconds = 5;

    /// <summary>How long after coming back the opponent's snapshot is awaited; the opponent may still be loading.</summary>
    const float ReturnSeconds = 20;

    bool isNetworkError;

    /// <summary>Set while a snapshot of the opponent's desk is expected. One that nobody asked for is never applied.</summary>
    Routine? deskAwaited;

    public void onOpponentDisconnected() => OpponentInfo.DisconnectIndicator.onActive();

    public void onOpponentReconnected()
    {
        OpponentInfo.DisconnectIndicator.onDeactive();
        if (!Client.IsOpponentBot() && !IsFinished)
            onSendMap();
    }

    public void onReconnected(ReconnectedInfo info)
    {
        if (info.game_state == ReconnectedInfo.GAME_STATE_PLAYING && !Client.IsOpponentBot() && Client.IsRoomFull)
            AwaitDesk(ReturnSeconds);
        if (info.game_state == ReconnectedInfo.GAME_STATE_PLAYING && !Client.IsRoomFull)
            WinByDefault();
        // Without a readable result the room's own finish message, kept for the seat while it was away, still follows.
        else if (info.game_state == ReconnectedInfo.GAME_STATE_FINISHED && Wire.Read<FinishInfo>(info.finishedMsg) is { } result)
            onFinished(result);
    }

    public void onUpdateDesk(string json)
    {
        Log.Info($"<color=yellow>{json}</color>");
        if (deskAwaited is not { } awaiting)
            return;
        awaiting.Stop();
        deskAwaited = null;
        if (IsFinished || Wire.Read<MapInfo>(json) is not { IsSound: true } theirs || !IsStreakLength(theirs.streak))
            return;
        // The longer history wins.
        if (theirs.listCollectedCards.Count < DeskManager.CollectedCardsCount)
            onSendMap();
        else
            onResetMap(theirs);
    }

    static void Chat(string key, string? content) => Client.SendChat(new WapperMessage(Room.SessionId, key, content));

    /// <summary>Shows the opponent our desk, and plays on meanwhile: the room passes only takes that its own desk allows and
    /// snapshots that agree with it, so nothing that comes back can contradict a move made in between, and an opponent who
    /// drops and returns again and again cannot keep the player waiting.</summary>
    void onSendMap()
    {
        AwaitDesk(AnswerSeconds);
        Chat(WapperMessage.KEY_UPDATE_DESK, Wire.Write(new MapInfo
        {
            combo = ComboInStreak,
            streak = CurStreak,
            score = MyInfo.Score,
            coin = Coin,
            listCollectedCards = DeskManager.DescribeCollectedCards(),
        }));
    }

    void onResetMap(MapInfo theirs)
    {
        OpponentInfo.UpdateScore(theirs.score);
        // Desks that agree keep their count: the snapshot may have crossed a turn's end, which has reset it on both sides.
        if (DeskManager.ResetMap(theirs.listCollectedCards) || theirs.streak != CurStreak)
        {
            (combo, ComboInStreak, CurStreak) = (theirs.combo, theirs.combo, theirs.streak);
            var suits = theirs.listCollectedCards.TakeLast(theirs.combo).Select(card => card.suit);
            uiMng.Streak.UpdateComboBoxes(CurStreak, [.. suits]);
        }
        Chat(WapperMessage.KEY_UPDATE_DESK_SUCCESSED, null);
    }

    void AwaitDesk(float seconds)
    {
        deskAwaited?.Stop();
        deskAwaited = Run(Awaiting());

        IEnumerator<Wait> Awaiting()
        {
            yield return Wait.Seconds(seconds);
            deskAwaited = null;
        }
    }

    IEnumerator<Wait> networkOnCheck()
    {
        var needsNetwork = BackendLink.Instance.Address.Result is { Rooms.IsLoopback: false };
        while (true)
        {
            isNetworkError = Client.lostConnection || (needsNetwork && !Engine.Current.Host.IsNetworkReachable);
            uiMng.ObjLowSignal.SetActive(isNetworkError);
            yield return Wait.Seconds(NetworkCheckSeconds);
        }
    }
}
