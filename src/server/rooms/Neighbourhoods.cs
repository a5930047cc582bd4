using System.Net;
using System.Net.Sockets;

namespace Tessaroo.Server;

/// <summary>What each address holds of the door and the seats, and how fast it joins: one address, however busy, can
/// never fill the room server. The bounds leave room for a household or a café behind one address.</summary>
/// <param name="isLimited">False to let any address hold all.</param>
sealed class Neighbourhoods(TimeProvider time, bool isLimited = true)
{
    const int MaxCallers = 32;
    const int MaxSeats = 64;
    const int JoinBurst = 20;
    const double JoinsPerSecond = 2;

    /// <summary>A game writes to the backend after a match or a level, and each write may claim a uid.</summary>
    const int PostBurst = 20;
    const double PostsPerSecond = 1;

    /// <summary>The prefix of an IPv6 address that names its network, the least that one line is given.</summary>
    const int NetworkBytes = 8;

    readonly Dictionary<IPAddress, Holding> holdings = [];

    /// <summary>Addresses that held nothing when last let go, by when their joins would be whole again.</summary>
    readonly PriorityQueue<IPAddress, long> idle = new();

    /// <summary>The addresses remembered, busy or not yet forgotten.</summary>
    public int Count => holdings.Count;

    /// <summary>Whether the address may open another connection now; it changes nothing.</summary>
    public bool MayCall(IPAddress from) => !holdings.TryGetValue(Neighbour(from), out var holding) || !IsFull(holding);

    public bool TryCall(IPAddress from)
    {
        var (_, holding) = Of(from);
        if (IsFull(holding))
            return false;
        holding.Callers++;
        return true;
    }

    bool IsFull(Holding holding) => isLimited && holding.Callers >= MaxCallers;

    public void HangUp(IPAddress from) => LetGo(from, holding => holding.Callers--);

    public bool TrySeat(IPAddress from)
    {
        var (_, holding) = Of(from);
        if (isLimited && (holding.Seats >= MaxSeats || !holding.Joins.TryTake()))
            return false;
        holding.Seats++;
        return true;
    }

    public void Free(IPAddress from) => LetGo(from, holding => holding.Seats--);

    /// <summary>Counts a write to the backend against its address.</summary>
    public bool TryPost(IPAddress from)
    {
        var (address, holding) = Of(from);
        if (isLimited && !holding.Posts.TryTake())
            return false;
        Queue(address, holding);
        return true;
    }

    /// <summary>Drops the addresses that hold nothing and have their whole burst of joins back. It looks only at those
    /// that are due, so a crowd of addresses costs nothing until they are.</summary>
    public void Forget()
    {
        var now = time.GetTimestamp();
        while (idle.TryPeek(out var address, out var due) && due <= now)
        {
            idle.Dequeue();
            var holding = holdings[address];
            holding.IsQueued = false;
            if (holding is { Callers: 0, Seats: 0, Joins.IsFull: true, Posts.IsFull: true })
                holdings.Remove(address);
            else
                Queue(address, holding);
        }
    }

    void LetGo(IPAddress from, Action<Holding> release)
    {
        var address = Neighbour(from);
        var holding = holdings[address];
        release(holding);
        Queue(address, holding);
    }

    // One entry an address at most, and none for an address that still holds something: it is queued when let go.
    void Queue(IPAddress address, Holding holding)
    {
        if (holding.IsQueued || holding is not { Callers: 0, Seats: 0 })
            return;
        holding.IsQueued = true;
        var untilWhole = Math.Max(holding.Joins.UntilFull.TotalSeconds, holding.Posts.UntilFull.TotalSeconds);
        var wait = (long)Math.Ceiling(untilWhole * time.TimestampFrequency);
        idle.Enqueue(address, time.GetTimestamp() + wait);
    }

    (IPAddress Address, Holding Holding) Of(IPAddress from)
    {
        var address = Neighbour(from);
        if (!holdings.TryGetValue(address, out var holding))
            holdings[address] = holding =
                new Holding(new RateLimit(time, JoinBurst, JoinsPerSecond), new RateLimit(time, PostBurst, PostsPerSecond));
        return (address, holding);
    }

    /// <summary>The same address over IPv4 and IPv6 is one neighbour, and so is every address of one IPv6 network: a line
    /// is handed a whole network, whose addresses it may take as it pleases.</summary>
    static IPAddress Neighbour(IPAddress from)
    {
        if (from.IsIPv4MappedToIPv6)
            return from.MapToIPv4();
        if (from.AddressFamily != AddressFamily.InterNetworkV6)
            return from;
        var network = from.GetAddressBytes();
        network.AsSpan(NetworkBytes).Clear();
        return new IPAddress(network);
    }

    sealed class Holding(RateLimit joins, RateLimit posts)
    {
        public int Callers;
        public int Seats;
        public bool IsQueued;

        public RateLimit Joins => joins;

        public RateLimit Posts => posts;
    }
}
