/*
 * Measures how long a take needs to reach a client while many matches play at a steady rate.
 * Measure joins the rooms in batches, waits until each has a current turn, and lets Play send the
 * takes. The handlers set up in Join close the loop: they create the desk of each match and turn
 * the send times in sentAt into latencies. Nothing arrives unless the rooms are pumped, so each
 * wait goes through PumpUntil.
 */
using System.Diagnostics;
using Tessaroo.Protocol;
using Tessaroo.Server;

namespace Tessaroo.Workbench;

/// <summary>A take from one client to the other over WebSockets, while 1,000 matches each make one a second.</summary>
sealed class RelayBenchmark : IBenchmark
{
    const int Matches = 1000;
    const int WarmUpTakes = 2;
    const int Takes = 10;
    /// <summary>
    /// Has to divide 2 * Matches, or the joining loop would overshoot two rooms per match.
    /// </summary>
    const int JoinsAtOnce = 100;
    /// <summary>
    /// Limits each single wait, not the whole run.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly List<Room> rooms = [];

    /// <summary>By room: the two players of a match play honestly on one copy of its desk.</summary>
    readonly Dictionary<string, MatchDesk> desks = [];
    /// <summary>
    /// Takes sent but not yet heard of, by the sender's session and the card.
    /// </summary>
    readonly Dictionary<(string Session, int Card), (long At, bool IsWarmUp)> sentAt = [];
    readonly Latencies latencies = new();

    public IEnumerable<(string Name, double Value)> Measure()
    {
        // Every player of this test comes from one machine, which a public server would not let hold so much.
        var server = EmbeddedServer.StartAsync(null, TimeProvider.System, options => options.LimitEachAddress = false)
            .GetAwaiter().GetResult();
        try
        {
            while (rooms.Count < 2 * Matches)
            {
                rooms.AddRange(Enumerable.Range(0, JoinsAtOnce).Select(_ => Join(server)));
                PumpUntil(() => rooms.TrueForAll(room => room.Status == RoomStatus.Open));
            }
            PumpUntil(() => rooms.TrueForAll(room => room.State.currentTurn is not null));
            Play();
            return [("relay_p99_ms", latencies.P99)];
        }
        finally
        {
            rooms.ForEach(room => room.Leave());
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    Room Join(EmbeddedServer server)
    {
        var options = new JoinOptions { tier = "tier1", access_token = server.AccessToken, name = "Player", coin = 1000 };
        var address = server.RoomAddress;
        var room = Room.JoinOrCreate(() => WebSocketConnection.Open(address), TimeProvider.System, options);
        room.OnMessage<StartGameInfo>(TessaMessage.START_GAME_INFO, start => desks[room.RoomId] = new MatchDesk(start.cMapInfo));
        room.OnMessage<CollectedCardData>(TessaMessage.ON_MOVE, move =>
        {
            // Remove succeeds once per take, so a take heard in both rooms of a match is still
            // counted once. Warm-up takes are removed too, but not recorded.
            if (sentAt.Remove((move.id, move.cardId), out var sent) && !sent.IsWarmUp)
                latencies.AddSince(sent.At);
        });
        return room;
    }

    void Play()
    {
        var tables = rooms.GroupBy(room => room.RoomId).Select(table => table.ToArray()).ToArray();
        if (tables.Length != Matches)
            throw new InvalidOperationException($"{tables.Length} matches are running, not {Matches}.");
        var start = Stopwatch.GetTimestamp();
        for (var take = 0; take < Matches * (WarmUpTakes + Takes); take++)
        {
            // Take 2345 is round 2 at table 345, due 2.345 s after the start. Rounds 0 and 1 are
            // the warm-up.
            var (round, table) = Math.DivRem(take, Matches);
            var due = TimeSpan.FromSeconds((double)take / Matches);
            Room? mover = null;
            // The due time counts from the common start, so a late take does not push back those
            // after it.
            PumpUntil(() => Stopwatch.GetElapsedTime(start) >= due
                && (mover = Array.Find(tables[table], room => room.MayMove)) is not null);
            var desk = desks[mover!.RoomId];
            int card;
            // Finds the lowest card that can be taken; -1 stands for none, because 0 is a valid
            // card. Each draw may pass the turn, so the mover is replaced along with it.
            while ((card = Enumerable.Range(0, desk.CardCount).FirstOrDefault(desk.CanTake, -1)) < 0)
                mover = DrawForATake(tables[table], mover, desk);
            // Stored before the send, so that the handler finds the entry whenever the take
            // arrives.
            sentAt[(mover.SessionId, card)] = (Stopwatch.GetTimestamp(), round < WarmUpTakes);
            mover.SendMove(new CollectedCardData(card, 0, streak: 3, score_in_game: 0), coin: 0, isFinished: false);
            desk.Take(card);
        }
        // Waits for the takes still under way, 10,000 recorded in all; if one is lost, this ends
        // in a TimeoutException.
        PumpUntil(() => latencies.Count == Matches * Takes);
    }

    /// <summary>Draws the card that the server named, and waits for whoever may take or draw next.</summary>
    Room DrawForATake(Room[] table, Room mover, MatchDesk desk)
    {
        var isOpening = !desk.HasOpenCard;
        PumpUntil(() => mover.MayDraw);
        var (value, suit) = mover.SendDraw()!.Value;
        desk.Draw(value, suit);
        // After an opening draw the same player goes on, and the wait below ends at once.
        // Otherwise it lasts until either player may move.
        Room? next = isOpening ? mover : null;
        PumpUntil(() => (next ??= Array.Find(table, room => room.MayMove)) is not null);
        return next!;
    }

    /// <summary>
    /// Pumps all rooms, not just the table at hand, so the other matches keep receiving during any
    /// wait.
    /// </summary>
    void PumpUntil(Func<bool> condition) => Pumping.PumpUntil(rooms, condition, Patience);
}
