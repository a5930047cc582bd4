namespace Tessaroo.Server;

/// <summary>Gives each newcomer a room, then an opponent of the same tier: an equal bet, else the nearest, else a bot.</summary>
sealed class Matchmaker(Dealer dealer, BotRoster bots, MatchBook book, TimeProvider time, Random random)
{
    readonly List<MatchRoom> rooms = [];

    public void OpenRoomFor(Seat seat, string tier)
    {
        var room = new MatchRoom(tier, dealer, book, time, random);
        room.Add(seat);
        rooms.Add(room);
    }

    /// <summary>The server stood still: no turn may have run out meanwhile.</summary>
    public void Excuse(TimeSpan stall) => rooms.ForEach(room => room.Excuse(stall));

    public void Update()
    {
        rooms.RemoveAll(room => room.IsEmpty);
        rooms.ForEach(room => room.Update());
        foreach (var tier in rooms.Where(room => room.Waiting is not null).GroupBy(room => room.Tier))
            Pair([.. tier]);
    }

    /// <param name="waiting">The oldest first.</param>
    void Pair(List<MatchRoom> waiting)
    {
        foreach (var sameBet in waiting.GroupBy(room => room.Waiting!.Player.coin).ToList())
        {
            var unpaired = new List<MatchRoom>();
            foreach (var room in sameBet)
                if (unpaired.Find(host => MayMeet(host.Waiting!.Player, room.Waiting!.Player)) is { } host)
                {
                    host.Add(room.Waiting!);
                    unpaired.Remove(host);
                }
                else
                    unpaired.Add(room);
        }

        foreach (var room in waiting)
        {
            if (room.Waiting is not { Player: var host } || room.Age < Timing.EqualBetOnly)
                continue;
            var others = waiting.Where(other => other != room).Select(other => other.Waiting).OfType<Seat>()
                .Where(seat => MayMeet(host, seat.Player));
            if (others.MinBy(seat => Math.Abs(seat.Player.coin - host.coin)) is { } nearest)
                room.Add(nearest);
            else if (room.Age >= Timing.BotAfter)
                room.Add(bots.Seat(host));
        }
    }

    /// <summary>A player never meets themselves, whose every match would book them a win.</summary>
    static bool MayMeet(TessarooPlayer one, TessarooPlayer other) => !Players.IsUid(one.playerId) || one.playerId != other.playerId;
}
