namespace Tessaroo.Protocol;

/// <summary>Where a client stands with its seat. Only a lost seat can be reconnected; a closed one is over.</summary>
public enum RoomStatus { Joining, Open, Lost, Reconnecting, Closed }

/// <summary>A client's seat, from the join to the leave. It never blocks, and calls back only from <see cref="Pump"/>.</summary>
public sealed partial class Room
{
    static readonly TimeSpan JoinLimit = TimeSpan.FromSeconds(10);
    static readonly TimeSpan ReconnectLimit = TimeSpan.FromSeconds(5);

    readonly Func<IConnection> connect;
    readonly TimeProvider time;
    readonly FrameChannel channel;
    readonly Dictionary<string, Action<Frame>> handlers = [];
    IConnection connection;
    long dialledAt;
    SeatTicket ticket = new();
    bool isAway;

    Room(Func<IConnection> connect, TimeProvider time, Frame join)
    {
        (this.connect, this.time) = (connect, time);
        channel = new FrameChannel(time);
        connection = Dial(join);
    }

    public event Action? Joined;

    /// <summary>Carries the close code, <see cref="CloseCodes.Claimed"/> among them, and the reason in words.</summary>
    public event Action<int, string>? JoinFailed;

    /// <summary>The connection ended without <see cref="Leave"/>; only an abnormal close can be reconnected.</summary>
    public event Action<int>? Left;

    public event Action? Reconnected;

    /// <summary>One attempt failed; <see cref="Status"/> says whether another may follow.</summary>
    public event Action<string>? ReconnectFailed;

    public RoomStatus Status { get; private set; }

    public string RoomId => ticket.roomId;

    public string SessionId => ticket.sessionId;

    public StateMirror Mirror { get; } = new();

    public RoomState State => Mirror.State;

    /// <param name="connect">Opens a new connection to the server, for the join and for every reconnection.</param>
    public static Room JoinOrCreate(Func<IConnection> connect, TimeProvider time, JoinOptions options) =>
        new(connect, time, Frame.Of(FrameKind.Join, RoomConfig.ROOM_NAME, options.ToMap()));

    /// <summary>Sets the handler of a message. One whose payload is not a <typeparamref name="T"/> is dropped.</summary>
    public void OnMessage<T>(string name, Action<T> handler, Action? whenMalformed = null)
        where T : class => handlers[name] = frame =>
    {
        if (Wire.Read<T>(frame.body) is { } payload)
            handler(payload);
        else
            whenMalformed?.Invoke();
    };

    /// <summary>Tries once to get a lost seat back. Does nothing in any other status, so attempts never overlap.</summary>
    public void Reconnect()
    {
        if (Status != RoomStatus.Lost)
            return;
        Status = RoomStatus.Reconnecting;
        var request = Frame.Of(FrameKind.Reconnect, null, ticket);
        (request.received, request.sent) = (channel.Received, channel.Sent);
        connection = Dial(request);
    }

    /// <summary>Tells the room that the player's game is minimised, or shown again.</summary>
    public void SetAway(bool away)
    {
        if (away == isAway)
            return;
        isAway = away;
        if (Status is not (RoomStatus.Joining or RoomStatus.Closed))
            channel.Send(new Frame { kind = away ? FrameKind.Away : FrameKind.Back });
    }

    /// <summary>Gives the seat up, also while the join is pending. Nothing is called back afterwards.</summary>
    public void Leave()
    {
        Status = RoomStatus.Closed;
        connection.Close(CloseCodes.Normal);
    }

    /// <summary>Delivers what has arrived, in order, and keeps the heartbeat going. Call it every frame.</summary>
    public void Pump()
    {
        while (HasConnection && connection.Receive() is { } text)
            if (Wire.Read<Frame>(text) is not { } frame || !(Status == RoomStatus.Open ? Take(frame) : TakeWelcome(frame)))
                End(CloseCodes.Refused, "The server's answer makes no sense.");
        if (!HasConnection)
            return;
        if (connection.CloseCode is { } code)
            End(code, code switch
            {
                CloseCodes.Abnormal => "The server cannot be reached.",
                CloseCodes.Claimed => "Another installation has claimed the player.",
                _ => "The server refused the request.",
            });
        else if (IsOverdue)
            End(CloseCodes.Abnormal, "The server does not answer.");
        else if (channel.IsOverflowing)
            End(CloseCodes.Refused, "The server acknowledges nothing.");
        else
            channel.BeatIfDue();
    }

    bool HasConnection => Status is not (RoomStatus.Lost or RoomStatus.Closed);

    bool IsOverdue => Status == RoomStatus.Open
        ? channel.IsSilent
        : time.GetElapsedTime(dialledAt) > (Status == RoomStatus.Joining ? JoinLimit : ReconnectLimit);

    IConnection Dial(Frame request)
    {
        dialledAt = time.GetTimestamp();
        var dialled = connect();
        dialled.Send(Wire.Write(request));
        return dialled;
    }

    bool TakeWelcome(Frame frame)
    {
        if (frame.kind != FrameKind.Welcome || Wire.Read<SeatTicket>(frame.body) is not { } granted
            || !channel.Acknowledge(frame.received))
            return false;
        var announce = Status == RoomStatus.Joining ? Joined : Reconnected;
        if (Status == RoomStatus.Joining && isAway)
            channel.Send(new Frame { kind = FrameKind.Away });
        (ticket, Status) = (granted, RoomStatus.Open);
        channel.Attach(connection);
        announce?.Invoke();
        return true;
    }

    bool Take(Frame frame)
    {
        if (!channel.Book(frame))
            return false;
        switch (frame.kind)
        {
            case FrameKind.State when Wire.Read<RoomState>(frame.body) is { } state && !state.players.ContainsValue(null!):
                TakeState(frame.name ?? RoomId, state);
                return true;
            case FrameKind.Message when frame.name is { } name:
                NoteMessage(frame);
                handlers.GetValueOrDefault(name)?.Invoke(frame);
                return true;
            case FrameKind.TurnEnding:
                YieldTurn();
                return true;
            default:
                return frame.kind == FrameKind.Heartbeat;
        }
    }

    void TakeState(string roomId, RoomState state)
    {
        ticket.roomId = roomId;
        if (state.currentTurn != State.currentTurn)
            OpenTurn(state);
        foreach (var callback in Mirror.Apply(state).TakeWhile(_ => Status == RoomStatus.Open))
            callback();
    }

    void End(int code, string reason)
    {
        var was = Status;
        Status = code == CloseCodes.Abnormal && was != RoomStatus.Joining ? RoomStatus.Lost : RoomStatus.Closed;
        // Giving up for good is a leave, so that a slow server keeps no seat for us.
        connection.Close(Status == RoomStatus.Lost ? CloseCodes.Abnormal : CloseCodes.Normal);
        channel.Detach(code);
        if (was == RoomStatus.Open)
            Left?.Invoke(code);
        else if (was == RoomStatus.Joining)
            JoinFailed?.Invoke(code, reason);
        else
            ReconnectFailed?.Invoke(reason);
    }
}
