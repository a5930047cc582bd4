/*
 * Times each move of one two-player match from its sending until the other player hears of it, in
 * three phases of twenty seconds. The same match and server serve all phases, so Meet must come
 * before the first Play, and each Play starts a new set of latencies. PlayFlooded puts a Flood
 * around a Play, aimed at the match's server or at a second one, and waits for it to end before
 * returning. The flooders run as tasks beside the thread that plays the match, and share only
 * counters, the invoker and the encoded join.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Tessaroo.Protocol;
using Tessaroo.Server;

namespace Tessaroo.Workbench;

/// <summary>How fast one match's moves reach the other player over WebSockets, first on a quiet public server, then while
/// one other address floods it with idle upgrades and joins that drop at once, and last while the same flood hits another
/// server on this machine: what the flood costs the match through the machine alone.</summary>
sealed class FloodBenchmark : IBenchmark
{
    const int Flooders = 64;
    /// <summary>
    /// A second loopback address, which lets the server tell the flood from the players. Linux
    /// binds to the whole loopback block without setup; where only the first address is configured,
    /// the bind in ConnectFromFloodAsync fails.
    /// </summary>
    static readonly IPAddress FloodFrom = IPAddress.Parse("127.0.0.2");
    static readonly TimeSpan Phase = TimeSpan.FromSeconds(20);
    static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var server = EmbeddedServer.StartAsync(null, TimeProvider.System).GetAwaiter().GetResult();
        var match = new HonestMatch(server);
        try
        {
            match.Meet();
            var quiet = match.Play(Phase);
            var (flooded, flood) = PlayFlooded(match, server);
            // Started only now, so that a second server takes nothing from the two phases before.
            var elsewhere = EmbeddedServer.StartAsync(null, TimeProvider.System).GetAwaiter().GetResult();
            var (beside, _) = PlayFlooded(match, elsewhere);
            elsewhere.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return
            [
                ("quiet_p50_ms", quiet.P50), ("quiet_p99_ms", quiet.P99), ("quiet_moves", quiet.Count),
                ("flooded_p50_ms", flooded.P50), ("flooded_p99_ms", flooded.P99), ("flooded_moves", flooded.Count),
                ("flood_attempts", flood.Attempts), ("flood_seated", flood.Seated),
                ("flood_elsewhere_p50_ms", beside.P50), ("flood_elsewhere_p99_ms", beside.P99),
            ];
        }
        finally
        {
            // The players leave while their server still runs, also when a phase has thrown.
            match.Leave();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static (Latencies, Flood) PlayFlooded(HonestMatch match, EmbeddedServer target)
    {
        using var stop = new CancellationTokenSource();
        // The flood begins in this constructor, so it is already under way when Play starts its
        // clock.
        var flood = new Flood(target, stop.Token);
        var latencies = match.Play(Phase);
        stop.Cancel();
        // Only when the workers have ended are the counts final and the machine free of this flood
        // for the next phase.
        flood.Wait();
        return (latencies, flood);
    }

    /// <summary>Two players on loopback who take what fits and draw otherwise, rematching whenever a match ends.</summary>
    sealed class HonestMatch
    {
        readonly Room[] players;
        /// <summary>
        /// Each player's own copy of the desk. Play moves the mover's on and the message handlers
        /// in Join the other's; if either were left out, the copies would part and later choices of
        /// card would be wrong.
        /// </summary>
        readonly Dictionary<Room, MatchDesk> desks = [];
        /// <summary>
        /// The send time of the move on its way, under the room that is to hear it. Play adds it
        /// and Heard removes it, so an entry means a move not yet heard.
        /// </summary>
        readonly Dictionary<Room, long> sentAt = [];
        Latencies latencies = new();

        public HonestMatch(EmbeddedServer server) => players = [Join(server, "Ada"), Join(server, "Bo")];

        public void Meet() => PumpUntil(() => Array.TrueForAll(players, room => room.State.currentTurn is not null));

        public Latencies Play(TimeSpan length)
        {
            latencies = new Latencies();
            var start = Stopwatch.GetTimestamp();
            // Moves fall due by the start, not by the last move: number 50 at 5 seconds, and after
            // a delay the next go out at once until the schedule is met. The length is checked
            // only between moves, so one begun just before the end is still played, which allows
            // 201 in twenty seconds.
            for (var move = 0; Stopwatch.GetElapsedTime(start) < length; move++)
            {
                Room? mover = null;
                // Until the move is due the search is not run and the mover stays null. A player
                // who may move but can neither draw nor take is passed over, and the pump goes on.
                PumpUntil(() => Stopwatch.GetElapsedTime(start) >= move * Pace
                    && (mover = Array.Find(players, room => room.MayMove && (room.MayDraw || desks[room].HasFit))) is not null);
                var (moving, other) = (mover!, Array.Find(players, room => room != mover)!);
                var desk = desks[moving];
                // The default is -1 because 0 is a card's index too.
                var card = Enumerable.Range(0, desk.CardCount).FirstOrDefault(desk.CanTake, -1);
                // Stamped before sending, so that the cost of the send counts and the answer
                // cannot come before its stamp.
                sentAt[other] = Stopwatch.GetTimestamp();
                if (card >= 0)
                {
                    // Whether this is the last card is read before Take changes the desk.
                    moving.SendMove(new CollectedCardData(card, 0, streak: 3, score_in_game: 0), 0, desk.CardsLeft == 1);
                    desk.Take(card);
                }
                else
                {
                    var (value, suit) = moving.SendDraw()!.Value;
                    desk.Draw(value, suit);
                }
                // One move at a time: the next waits until this one is heard, so a slow server
                // lowers the count of moves as well as raising the latencies.
                PumpUntil(() => !sentAt.ContainsKey(other));
            }
            return latencies;
        }

        public void Leave() => Array.ForEach(players, room => room.Leave());

        Room Join(EmbeddedServer server, string name)
        {
            var options = new JoinOptions { tier = "tier4", access_token = server.AccessToken, name = name, coin = 1000 };
            var address = server.RoomAddress;
            var room = Room.JoinOrCreate(() => WebSocketConnection.Open(address), TimeProvider.System, options);
            // Each start replaces the room's desk, so a rematch begins from its own cards.
            room.OnMessage<StartGameInfo>(TessaMessage.START_GAME_INFO, start => desks[room] = new MatchDesk(start.cMapInfo));
            room.OnMessage<CollectedCardData>(TessaMessage.ON_MOVE, move =>
            {
                desks[room].Take(move.cardId);
                Heard(room);
            });
            room.OnMessage<DrawCardInfo>(TessaMessage.ON_CARD_TAKEN, draw =>
            {
                desks[room].Draw((CardValue)draw.value, (CardSuit)draw.suit);
                Heard(room);
            });
            room.OnMessage<FinishInfo>(TessaMessage.ON_FINISHED, _ => room.SendRematch(room.SessionId));
            return room;
        }

        void Heard(Room room)
        {
            // A message without a stamp is not counted, and removing the stamp is what lets Play
            // go on.
            if (sentAt.Remove(room, out var at))
                latencies.AddSince(at);
        }

        void PumpUntil(Func<bool> condition) => Pumping.PumpUntil(players, condition, Patience);
    }

    /// <summary>Connections from one address as fast as it can make them: half never say a word, half join and drop.</summary>
    sealed class Flood
    {
        readonly Task[] workers;
        /// <summary>
        /// Shared by the workers, so Wait disposes of it only after the last has ended. The
        /// callback is there to choose the address connections come from.
        /// </summary>
        readonly HttpMessageInvoker invoker = new(new SocketsHttpHandler { ConnectCallback = ConnectFromFloodAsync });
        readonly byte[] join;
        long attempts;
        long seated;

        public Flood(EmbeddedServer server, CancellationToken stop)
        {
            var options = new JoinOptions { tier = "tier1", access_token = server.AccessToken, name = "x", coin = 1000 };
            // Encoded once, before the workers start, and only read by them, so that a join costs
            // the flood little.
            join = Encoding.UTF8.GetBytes(Wire.Write(Frame.Of(FrameKind.Join, RoomConfig.ROOM_NAME, options.ToMap())));
            // Even numbers idle and odd ones join: 32 of each.
            workers = [.. Enumerable.Range(0, Flooders).Select(worker =>
                Task.Run(() => RunAsync(server.RoomAddress, isIdle: worker % 2 == 0, stop)))];
        }

        public long Attempts => Interlocked.Read(ref attempts);

        public long Seated => Interlocked.Read(ref seated);

        public void Wait()
        {
            Task.WaitAll(workers);
            invoker.Dispose();
        }

        async Task RunAsync(Uri address, bool isIdle, CancellationToken stop)
        {
            var welcome = new byte[RoomConfig.MaxFrameBytes];
            while (!stop.IsCancellationRequested)
            {
                Interlocked.Increment(ref attempts);
                using var socket = new ClientWebSocket();
                try
                {
                    await socket.ConnectAsync(address, invoker, stop);
                    if (isIdle)
                    {
                        // Holds the connection without a word until the server sends something,
                        // closes it or the flood is stopped; the socket is then disposed of as the
                        // loop goes on.
                        await socket.ReceiveAsync(welcome, stop);
                        continue;
                    }
                    await socket.SendAsync(join, WebSocketMessageType.Text, endOfMessage: true, stop);
                    var answer = await socket.ReceiveAsync(welcome, stop);
                    // A text frame counts as a seat; a close frame, which is also received without
                    // an exception, does not.
                    if (answer.MessageType == WebSocketMessageType.Text)
                        Interlocked.Increment(ref seated);
                }
                catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
                {
                    // Refused, closed or cut short: the flood goes on with the next.
                }
                // Drops the connection with no closing handshake.
                socket.Abort();
            }
        }

        static async ValueTask<Stream> ConnectFromFloodAsync(SocketsHttpConnectionContext context, CancellationToken stop)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                // Bound before connecting, as that fixes the source address; port 0 lets the
                // system pick a free one.
                socket.Bind(new IPEndPoint(FloodFrom, 0));
                await socket.ConnectAsync(context.DnsEndPoint, stop);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // Once the stream is made it owns the socket; on failure there is no stream to
                // close it.
                socket.Dispose();
                throw;
            }
        }
    }
}
