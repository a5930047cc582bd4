using System.Net;

namespace Tessaroo.Server;

/// <summary>One player's network to a room server, in memory and on the given clock, with seeded delays and cuts.</summary>
public sealed class SimulatedLink(RoomServer server, TimeProvider time, int seed = 0)
{
    readonly Random random = new(seed);
    End? latest;

    /// <summary>The least time that a text travels. Texts never overtake each other.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>The most that is added to <see cref="Delay"/> at random.</summary>
    public TimeSpan Jitter { get; set; }

    /// <summary>Where the connections seem to come from.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>New connections fail while this is set.</summary>
    public bool IsOffline { get; set; }

    /// <summary>Changes each text on its way from the server, to play one that sends what it should not.</summary>
    public Func<string, string>? Rewrite { get; set; }

    public IConnection Connect()
    {
        var (near, far) = (new End(this), new End(this) { IsServer = true });
        (near.Other, far.Other, latest) = (far, near, near);
        if (IsOffline)
            Cut();
        else
            server.Accept(far, Address);
        return near;
    }

    /// <summary>Breaks the latest connection and loses whatever is on its way.</summary>
    /// <param name="silently">Neither end is told, and only their heartbeats will find out.</param>
    public void Cut(bool silently = false)
    {
        latest?.Break(silently);
        latest?.Other.Break(silently);
    }

    DateTimeOffset Now => time.GetUtcNow();

    DateTimeOffset NextArrival() => Now + Delay + random.NextDouble() * Jitter;

    sealed class End(SimulatedLink link) : IConnection
    {
        readonly Queue<(DateTimeOffset Arrival, string? Text, int? CloseCode)> incoming = new();
        bool isBroken;

        public End Other { get; set; } = null!;

        public bool IsServer { get; init; }

        public int? CloseCode { get; private set; }

        public string? Receive()
        {
            if (CloseCode is not null || !incoming.TryPeek(out var next) || next.Arrival > link.Now)
                return null;
            CloseCode = next.CloseCode;
            return incoming.Dequeue().Text;
        }

        public void Send(string text) => Post(IsServer && link.Rewrite is { } rewrite ? rewrite(text) : text, null);

        public void Close(int code)
        {
            Post(null, code);
            CloseCode ??= code;
        }

        public void Break(bool silently)
        {
            isBroken = true;
            incoming.Clear();
            if (!silently)
                CloseCode ??= CloseCodes.Abnormal;
        }

        void Post(string? text, int? closeCode)
        {
            if (!isBroken && CloseCode is null)
                Other.incoming.Enqueue((link.NextArrival(), text, closeCode));
        }
    }
}
