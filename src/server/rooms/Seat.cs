using System.Net;

namespace Tessaroo.Server;

/// <summary>A person's place in a room. It outlives connections, and keeps what is sent while its owner is away.</summary>
sealed class Seat(TessarooPlayer player, IPAddress from, TimeProvider time)
{
    readonly FrameChannel channel = new(time);
    readonly RateLimit frames = new(time, burst: 400, perSecond: 30);
    readonly RateLimit returns = new(time, burst: 20, perSecond: 0.5);
    readonly string token = Secrets.NewToken();
    string firstRoomId = "";
    long awaySince;

    /// <summary>The player's game is minimised.</summary>
    bool isPaused;

    /// <summary>While returning: the number of frames that must have arrived before the return is announced.</summary>
    int? caughtUpAt;

    public TessarooPlayer Player => player;

    public IPAddress From => from;

    /// <summary>Set by the room that takes the seat in, before its first connection.</summary>
    public MatchRoom Room { get; set; } = null!;

    public RateLimit Chats { get; } = new(time, burst: 20, perSecond: 0.5);

    public IConnection? Connection => channel.Connection;

    public bool IsPresent => Connection is not null && caughtUpAt is null;

    /// <summary>Present, and not minimised.</summary>
    public bool IsPlaying => IsPresent && !isPaused;

    public bool IsVacated { get; private set; }

    public void Send(Frame frame) => channel.Send(frame);

    public void Welcome(IConnection connection)
    {
        if (firstRoomId == "")
            firstRoomId = Room.Id;
        var ticket = new SeatTicket { roomId = Room.Id, sessionId = player.id, token = token };
        var welcome = Frame.Of(FrameKind.Welcome, null, ticket);
        welcome.received = channel.Received;
        connection.Send(Wire.Write(welcome));
        channel.Attach(connection);
    }

    /// <summary>A player who dropped just as two waiting rooms became one knows only the first room's id.</summary>
    public bool Honours(SeatTicket ticket) =>
        !IsVacated && Secrets.Match(ticket.token, token) && (ticket.roomId == Room.Id || ticket.roomId == firstRoomId);

    /// <summary>Moves the seat to a new connection, even if the old one has not yet been found dead.</summary>
    public void Return(IConnection connection, Frame request)
    {
        if (!returns.TryTake())
            connection.Close(CloseCodes.Abnormal);
        else if (!channel.Acknowledge(request.received))
            connection.Close(CloseCodes.Refused);
        else
        {
            channel.Detach(CloseCodes.Abnormal);
            caughtUpAt = request.sent;
            Welcome(connection);
            AnnounceIfCaughtUp();
        }
    }

    /// <summary>Handles all that the connection has brought. Anything improper costs the seat.</summary>
    public void Read()
    {
        while (Connection?.Receive() is { } text)
            if (frames.TryTake() && Wire.Read<Frame>(text) is { } frame && channel.Book(frame) && Room.Take(this, frame))
                AnnounceIfCaughtUp();
            else
                Vacate(CloseCodes.Refused);

        if (Connection?.CloseCode is CloseCodes.Abnormal)
            Drop();
        else if (Connection?.CloseCode is { } code)
            Vacate(code);
    }

    public void Update()
    {
        Read();
        if (channel.IsOverflowing || (Connection is null && time.GetElapsedTime(awaySince) >= Room.SeatHold))
            Vacate(CloseCodes.Refused);
        else if (Connection is not null && channel.IsSilent)
            Drop();
        else
            channel.BeatIfDue();
    }

    public void Pause(bool isPaused) => this.isPaused = isPaused;

    public void Vacate(int closeCode)
    {
        if (IsVacated)
            return;
        IsVacated = true;
        channel.Detach(closeCode);
        Room.Remove(this);
    }

    void Drop()
    {
        channel.Detach(CloseCodes.Abnormal);
        awaySince = time.GetTimestamp();
        Room.AnnounceDrop(this);
    }

    // The moves made while away go first, so the snapshots that the announcement sets off already agree.
    void AnnounceIfCaughtUp()
    {
        if (!(channel.Received >= caughtUpAt))
            return;
        caughtUpAt = null;
        Room.AnnounceReturn(this);
    }
}
