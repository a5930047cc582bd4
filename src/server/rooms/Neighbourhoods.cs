using System.Net;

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

    readonly Dictionary<IPAddress, Holding> holdings = [];

    public bool TryCall(IPAddress from)
    {
        var holding = Of(from);
        if (isLimited && holding.Callers >= MaxCallers)
            return false;
        holding.Callers++;
        return true;
    }

    public void HangUp(IPAddress from) => Of(from).Callers--;

    public bool TrySeat(IPAddress from)
    {
        var holding = Of(from);
        if (isLimited && (holding.Seats >= MaxSeats || !holding.Joins.TryTake()))
            return false;
        holding.Seats++;
        return true;
    }

    public void Free(IPAddress from) => Of(from).Seats--;

    /// <summary>Drops the addresses that hold nothing and have their whole burst of joins back.</summary>
    public void Forget()
    {
        foreach (var (address, holding) in holdings)
            if (holding is { Callers: 0, Seats: 0, Joins.IsFull: true })
                holdings.Remove(address);
    }

    Holding Of(IPAddress from)
    {
        // The same address over IPv4 and IPv6 is one neighbour.
        from = from.IsIPv4MappedToIPv6 ? from.MapToIPv4() : from;
        if (!holdings.TryGetValue(from, out var holding))
            holdings[from] = holding = new Holding(new RateLimit(time, JoinBurst, JoinsPerSecond));
        return holding;
    }

    sealed class Holding(RateLimit joins)
    {
        public int Callers;
        public int Seats;

        public RateLimit Joins => joins;
    }
}
