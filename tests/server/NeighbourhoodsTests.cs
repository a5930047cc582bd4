/*
 * Checks the per-address bookkeeping that bounds connections, seats and joins. An entry has to
 * outlive its last connection for as long as its joins are not whole again, or a caller could win
 * a new allowance by hanging up. The clock stands still unless CountAfter moves it, so the moment
 * of forgetting can be pinned to a tenth of a second.
 */
using System.Net;

namespace Tessaroo.Server.Tests;

public sealed class NeighbourhoodsTests
{
    static readonly IPAddress Flood = IPAddress.Parse("127.0.0.2");

    readonly FakeTimeProvider time = new(TestServer.Wednesday);
    readonly Neighbourhoods neighbourhoods;

    public NeighbourhoodsTests() => neighbourhoods = new(time);

    [Fact]
    public void An_address_is_forgotten_only_once_it_holds_nothing_and_its_joins_are_whole_again()
    {
        var seated = Enumerable.Range(0, 30).Count(_ => neighbourhoods.TrySeat(Flood));
        Assert.True(neighbourhoods.TryCall(IPAddress.Loopback));
        Enumerable.Range(0, seated).ToList().ForEach(_ => neighbourhoods.Free(Flood));
        // Twenty of the 30 attempts got a seat. All are freed, but the address stays known for its
        // spent joins, and the loopback address for its open call.
        Assert.Equal((20, 2), (seated, CountAfter(0)));
        Assert.False(neighbourhoods.TrySeat(Flood));
        // Twenty joins are whole again after 10 seconds, so one takes half a second. The steps add
        // up: 9.9, then 10.
        Assert.Equal((2, 1), (CountAfter(9.9), CountAfter(0.1)));

        // A join in the meantime puts the forgetting off until that join, too, is whole again.
        neighbourhoods.HangUp(IPAddress.Loopback);
        Assert.True(neighbourhoods.TrySeat(IPAddress.Loopback));
        neighbourhoods.Free(IPAddress.Loopback);
        // At 0.4 seconds the single join is not yet whole; at 0.6 it is.
        Assert.Equal((1, 0), (CountAfter(0.4), CountAfter(0.2)));
    }

    [Fact]
    public void The_addresses_of_one_ipv6_network_share_its_bounds_as_one_address()
    {
        // A single line is handed a whole network of such addresses to choose from.
        var line = Enumerable.Range(1, 100).Select(host => IPAddress.Parse($"2001:db8:0:7::{host:x}")).ToList();
        // Count tries the addresses one after another and each success uses up the shared
        // allowance: 32 connections and 20 seats for all hundred.
        Assert.Equal((32, 20), (line.Count(neighbourhoods.TryCall), line.Count(neighbourhoods.TrySeat)));
        // The first four groups, 64 bits, name the network. This address shares them and is
        // refused; the next differs in the fourth and has its own bounds.
        Assert.False(neighbourhoods.MayCall(IPAddress.Parse("2001:db8:0:7:ffff::1")));
        Assert.True(neighbourhoods.MayCall(IPAddress.Parse("2001:db8:0:8::1")));
        Assert.True(neighbourhoods.TrySeat(IPAddress.Parse("2001:db8:0:8::1")));
    }

    int CountAfter(double seconds)
    {
        // The clock is moved for good, so calls build on each other and their order matters.
        time.Advance(TimeSpan.FromSeconds(seconds));
        neighbourhoods.Forget();
        return neighbourhoods.Count;
    }
}
