namespace Tessaroo.Protocol;

/// <summary>One end of a seat's frames. It outlives connections: what was not acknowledged is sent again on the next.</summary>
public sealed class FrameChannel(TimeProvider time)
{
    public static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(8);
    const int MaxBacklogFrames = 1024;
    const int MaxBacklogChars = 4_000_000;

    readonly Queue<string> backlog = new();
    int backlogChars;
    long lastHeard;
    long lastBeat;

    public IConnection? Connection { get; private set; }

    public int Sent { get; private set; }

    public int Received { get; private set; }

    /// <summary>The other end has stopped acknowledging, and the seat should be given up.</summary>
    public bool IsOverflowing => backlog.Count > MaxBacklogFrames || backlogChars > MaxBacklogChars;

    public bool IsSilent => time.GetElapsedTime(lastHeard) > SilenceLimit;

    public void Send(Frame frame)
    {
        var text = Wire.Write(frame);
        backlog.Enqueue(text);
        backlogChars += text.Length;
        Sent++;
        Connection?.Send(text);
    }

    /// <returns>False when the other end claims a count that it cannot have.</returns>
    public bool Acknowledge(int received)
    {
        if (received > Sent || received < Sent - backlog.Count)
            return false;
        while (Sent - backlog.Count < received)
            backlogChars -= backlog.Dequeue().Length;
        return true;
    }

    /// <summary>Goes on over a new connection, once its handshake has been acknowledged.</summary>
    public void Attach(IConnection connection)
    {
        Connection = connection;
        lastHeard = lastBeat = time.GetTimestamp();
        foreach (var text in backlog)
            connection.Send(text);
    }

    public void Detach(int closeCode)
    {
        Connection?.Close(closeCode);
        Connection = null;
    }

    /// <summary>Books a frame that has arrived.</summary>
    /// <returns>False when it is a heartbeat with an impossible count.</returns>
    public bool Book(Frame frame)
    {
        lastHeard = time.GetTimestamp();
        if (frame.kind == FrameKind.Heartbeat)
            return Acknowledge(frame.received);
        Received++;
        return true;
    }

    public void BeatIfDue()
    {
        if (time.GetElapsedTime(lastBeat) < HeartbeatInterval)
            return;
        lastBeat = time.GetTimestamp();
        Connection?.Send(Wire.Write(new Frame { kind = FrameKind.Heartbeat, received = Received }));
    }
}
