using System.Net;
using Microsoft.Data.Sqlite;

namespace Tessaroo.Server;

/// <summary>The door of the rooms: admits connections to seats. It runs only when called, from any thread.</summary>
public sealed class RoomServer
{
    const int MaxSeats = 20_000;
    const int MaxCallers = 4000;
    const int MaxAvatarLength = 1024;

    readonly Lock gate = new();
    readonly OrderedDictionary<IConnection, (long Since, IPAddress From)> callers = [];
    readonly Dictionary<IConnection, Seat> seated = [];
    readonly Dictionary<string, Seat> seats = [];
    readonly Neighbourhoods neighbourhoods;
    long lastUpdate;
    readonly string accessToken;
    readonly Matchmaker matchmaker;
    readonly MatchBook book;
    readonly TimeProvider time;
    readonly Random random;
    readonly ILogger log;

    /// <param name="book">Whose uid a join may name, as the room books the match to it, and where a player stands: the rooms
    /// take no player's word for it.</param>
    internal RoomServer(string accessToken, Matchmaker matchmaker, MatchBook book, Neighbourhoods neighbourhoods,
        TimeProvider time, Random random, ILogger log)
    {
        (this.accessToken, this.matchmaker, this.book, this.neighbourhoods, this.time, this.random, this.log) =
            (accessToken, matchmaker, book, neighbourhoods, time, random, log);
        lastUpdate = time.GetTimestamp();
    }

    /// <summary>The people seated, present or away.</summary>
    public int SeatCount
    {
        get
        {
            lock (gate)
                return seats.Values.Count(seat => !seat.IsVacated);
        }
    }

    /// <summary>Whether a connection from the address would be accepted now, so that one that would not is refused before it
    /// costs an upgrade.</summary>
    public bool MayCall(IPAddress from)
    {
        lock (gate)
            return neighbourhoods.MayCall(from);
    }

    /// <summary>Counts a write to the backend against the address's bounds, which the rooms keep: one address may no more
    /// write without bound than join without bound.</summary>
    public bool TryPost(IPAddress from)
    {
        lock (gate)
            return neighbourhoods.TryPost(from);
    }

    /// <param name="from">The address that the connection comes from: no one address may crowd out the others.</param>
    public void Accept(IConnection connection, IPAddress from)
    {
        lock (gate)
        {
            if (!neighbourhoods.TryCall(from))
            {
                connection.Close(CloseCodes.Abnormal);
                return;
            }
            // A full door lets the newcomer in and the caller who has waited longest go: an honest game asks at once, so
            // idle callers from many addresses cannot keep it out.
            if (callers.Count >= MaxCallers)
            {
                var (oldest, (_, at)) = callers.GetAt(0);
                callers.RemoveAt(0);
                neighbourhoods.HangUp(at);
                oldest.Close(CloseCodes.Abnormal);
            }
            callers.Add(connection, (time.GetTimestamp(), from));
        }
    }

    /// <summary>Handles what one connection has brought, without waiting for the next <see cref="Update"/>.</summary>
    public void Read(IConnection connection)
    {
        lock (gate)
        {
            if (callers.ContainsKey(connection))
                Greet(connection);
            seated.GetValueOrDefault(connection)?.Read();
        }
    }

    /// <summary>Reads every connection and does what the clock says is due. Call it several times a second.</summary>
    public void Update()
    {
        lock (gate)
        {
            var gap = time.GetElapsedTime(lastUpdate);
            lastUpdate = time.GetTimestamp();
            if (gap > Timing.Stall)
                matchmaker.Excuse(gap);
            foreach (var caller in callers.Keys.ToArray())
                Greet(caller);
            foreach (var (id, seat) in seats)
                if (seat.IsVacated)
                {
                    seats.Remove(id);
                    neighbourhoods.Free(seat.From);
                }
                else
                    seat.Update();
            neighbourhoods.Forget();
            foreach (var (connection, seat) in seated)
                if (seat.Connection != connection)
                    seated.Remove(connection);
            matchmaker.Update();
        }
    }

    void Greet(IConnection caller)
    {
        var text = caller.Receive();
        var (since, from) = callers[caller];
        if (text is null && caller.CloseCode is null && time.GetElapsedTime(since) < Timing.Handshake)
            return;
        callers.Remove(caller);
        neighbourhoods.HangUp(from);
        var refusal = Wire.Read<Frame>(text) switch
        {
            { kind: FrameKind.Join, name: RoomConfig.ROOM_NAME } join => Join(caller, from, Wire.Read<JoinOptions>(join.body)),
            { kind: FrameKind.Reconnect } request => Reconnect(caller, request),
            _ => CloseCodes.Refused,
        };
        if (refusal is { } code)
            caller.Close(text is null ? CloseCodes.Abnormal : code);
    }

    /// <returns>Null once seated, else the close code that refuses the join.</returns>
    int? Join(IConnection caller, IPAddress from, JoinOptions? options)
    {
        if (options is not { tier: "tier1" or "tier2" or "tier3" or "tier4", cfg_json.Length: <= MaxAvatarLength }
            || !Secrets.Match(options.access_token, accessToken) || options.playerId.Length > BackendApi.MaxUidLength
            || !RoomConfig.IsAmount(options.coin) || !RoomConfig.IsAmount(options.score)
            || (Players.IsUid(options.playerId) && !Players.IsSecret(options.secret)))
            return CloseCodes.Refused;
        // The address pays for the join before the uid is claimed, so that a flood of joins claims no more than it seats.
        if (seats.Count >= MaxSeats || !neighbourhoods.TrySeat(from))
            return CloseCodes.Refused;
        // The board's score and not the claimed one: a bot is seated at about it, and the bot's result is booked from it.
        int? claimed;
        try
        {
            claimed = Players.IsUid(options.playerId) ? book.ClaimAndScore(options.playerId, options.name, options.secret) : 0;
        }
        // As on a full disk: this join fails as if the server could not be reached, and the rooms go on.
        catch (SqliteException failure)
        {
            log.LogError(failure, "A join could not be booked.");
            neighbourhoods.Free(from);
            return CloseCodes.Abnormal;
        }
        if (claimed is not { } score)
        {
            neighbourhoods.Free(from);
            return CloseCodes.Claimed;
        }
        var player = new TessarooPlayer
        {
            id = random.NextId(),
            name = PlayerNames.Tidy(options.name),
            playerId = options.playerId,
            coin = options.coin,
            score = score,
            pvp_score = score,
            cfg_json = options.cfg_json,
        };
        var seat = seats[player.id] = new Seat(player, from, time);
        matchmaker.OpenRoomFor(seat, options.tier);
        seat.Welcome(caller);
        seated.Add(caller, seat);
        return null;
    }

    int? Reconnect(IConnection caller, Frame request)
    {
        if (Wire.Read<SeatTicket>(request.body) is not { } ticket || seats.GetValueOrDefault(ticket.sessionId) is not { } seat
            || !seat.Honours(ticket))
            return CloseCodes.Refused;
        seat.Return(caller, request);
        seated.Add(caller, seat);
        return null;
    }
}
