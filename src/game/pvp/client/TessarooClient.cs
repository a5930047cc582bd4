namespace Tessaroo.Pvp;

/// <summary>The game's one connection to the room server. It lives for the whole run, and has one listener at a time.</summary>
public sealed partial class TessarooClient : Component
{
    public const int RECONNECT_DURATION = 30;

    Routine? dialling;
    IConnection? connection;
    bool isAway;

    /// <summary>Made when first needed, so also when the mode is unlocked in the middle of a run.</summary>
    public static TessarooClient Instance => Lasting.Get<TessarooClient>();

    /// <summary>The latest room. Its state can still be read after leaving.</summary>
    public Room? Room { get; private set; }

    public Sprite PlayerAvatarSpr { get; set; } = PVPSprites.DefaultAvatar;
    public Sprite OpponentAvatarSpr { get; set; } = PVPSprites.DefaultAvatar;

    public bool isConnected => Room is { Status: RoomStatus.Open };

    /// <summary>The connection has dropped, and attempts to get it back are under way.</summary>
    public bool lostConnection => Room is { Status: RoomStatus.Lost or RoomStatus.Reconnecting };

    public bool IsRoomFull => Players.Count() > 1;

    IEnumerable<TessarooPlayer> Players => Room?.State.players.Values ?? Enumerable.Empty<TessarooPlayer>();

    public bool CheckIsMyTurn() => CheckMyId(Room?.State.currentTurn);

    public bool CheckMyId(string? id) => Room is { } room && id == room.SessionId;

    public TessarooPlayer? GetMine() => Players.FirstOrDefault(player => CheckMyId(player.id));

    public TessarooPlayer? GetOpponent() => Players.FirstOrDefault(player => !CheckMyId(player.id));

    public bool IsOpponentBot() => Players.Any(player => player.bot);

    public void JoinOrCreate(string playerId, string playerName, string tier, int coin, int score, string cfg_json)
    {
        GiveUpSeat();
        Room = null;
        dialling = Run(Join(new JoinOptions
        {
            tier = tier,
            name = playerName,
            playerId = playerId,
            coin = coin,
            score = score,
            cfg_json = cfg_json,
            secret = Installation.Secret,
        }));
    }

    /// <summary>Also calls off a join or a reconnection that is under way.</summary>
    public void LeaveRoom()
    {
        Callback = null;
        MissedCallbackQueue.Clear();
        GiveUpSeat();
    }

    /// <returns>True when the opponent will see the take; on false it must not be played.</returns>
    public bool Move(CollectedCardData data, int coin, bool isFinished) => Room?.SendMove(data, coin, isFinished) ?? false;

    /// <returns>The card drawn, which the room named; on null nothing must be drawn.</returns>
    public (CardValue Value, CardSuit Suit)? SendTakenCard() => Room?.SendDraw();

    public void SendChat(WapperMessage message) => Room?.SendChat(message.key, message.content);

    public void SendRematch(string id) => Room?.SendRematch(id);

    /// <summary>Asks for the player and for the bot, which always agrees.</summary>
    public void SendAllRematch()
    {
        foreach (var player in Players.Where(player => player.bot || CheckMyId(player.id)))
            SendRematch(player.id);
    }

    protected override void OnCreated() => QuestNotification.Instance.CheckIsMyTurn = CheckIsMyTurn;

    protected override void OnFrame() => Room?.Pump();

    /// <summary>Minimised, the game still keeps its seat; the room only learns that the player is away.</summary>
    protected override void OnAppPaused(bool paused) => Room?.SetAway(isAway = paused);

    protected override void OnAppQuit()
    {
        LeaveRoom();

        // Without the farewell, the opponent would wait for as long as the seat is held.
        if (connection is WebSocketConnection socket)
            WebRequests.Instance.FinishBeforeQuit(socket.Completion);
    }

    protected override void OnDestroyed() => GiveUpSeat();

    void GiveUpSeat()
    {
        dialling?.Stop();
        Room?.Leave();
    }

    IEnumerator<Wait> Join(JoinOptions options)
    {
        var link = BackendLink.Instance;
        var address = link.Address;
        yield return Wait.Until(() => address.IsCompleted);
        if (address is not { IsCompletedSuccessfully: true, Result: { } server })
        {
            FailJoin(CloseCodes.Abnormal, "There is no server to play on.");
            yield break;
        }

        options.access_token = server.AccessToken;
        Room = Room.JoinOrCreate(() => connection = link.OpenConnection(server.Rooms), Engine.Current.Clock, options);
        Room.SetAway(isAway);
        AddActionsToRoom(Room);
    }

    void FailJoin(int code, string reason)
    {
        Log.Error("join error");
        Log.Error(reason);
        if (code == CloseCodes.Claimed)
            Callback?.onPlayerClaimed();
        else
            Callback?.onJoinFailed();
    }

    void Room_OnLeave(Room room, int code)
    {
        if (code == CloseCodes.Abnormal && Callback is not null)
            dialling = Run(WaitForReconnecting(room));
        else if (code == CloseCodes.Normal)
            room.Leave();
        else
            LoseSeat();
    }

    IEnumerator<Wait> WaitForReconnecting(Room room)
    {
        for (var second = 0; second < RECONNECT_DURATION && lostConnection; second++)
        {
            room.Reconnect();
            yield return Wait.RealSeconds(1);
        }

        dialling = null;
        LoseSeat();
    }

    void LoseSeat()
    {
        GiveUpSeat();
        isSeatLost = true;
        Tell(listener => listener.onConnectionLost());
    }
}
