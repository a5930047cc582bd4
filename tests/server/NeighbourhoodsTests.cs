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
        Assert.Equal((20, 2), (seated, CountAfter(0)));
        Assert.False(neighbourhoods.TrySeat(Flood));
        Assert.Equal((2, 1), (CountAfter(9.9), CountAfter(0.1)));

        // A join in the meantime puts the forgetting off until that join, too, is whole again.
        neighbourhoods.HangUp(IPAddress.Loopback);
        Assert.True(neighbourhoods.TrySeat(IPAddress.Loopback));
        neighbourhoods.Free(IPAddress.Loopback);
        Assert.Equal((1, 0), (CountAfter(0.4), CountAfter(0.2)));
    }

    int CountAfter(double seconds)
    {
        time.Advance(TimeSpan.FromSeconds(seconds));
        neighbourhoods.Forget();
        return neighbourhoods.Count;
    }
}
