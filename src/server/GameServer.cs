using Microsoft.Extensions.Logging.Abstractions;

namespace Tessaroo.Server;

/// <summary>The backend and the rooms, without any socket or thread of their own.</summary>
public sealed class GameServer : IDisposable
{
    readonly Database database;

    /// <param name="random">Decides layouts, cards, first turns and bots: seed it and a run repeats.</param>
    /// <param name="layouts">The match layouts, when not the ones that the server carries.</param>
    /// <param name="pile">The pile of every match, top card first, when not shuffled packs.</param>
    /// <param name="log">Where the rooms tell of the faults they live through, as records that cannot be written.</param>
    public GameServer(ServerOptions options, TimeProvider time, Random? random = null, IEnumerable<LevelConfig>? layouts = null,
        IReadOnlyList<(CardValue, CardSuit)>? pile = null, ILogger? log = null)
    {
        log ??= NullLogger.Instance;
        if (options.FindFaults().FirstOrDefault() is { } fault)
            throw new ArgumentException(fault, nameof(options));
        random ??= new Random();
        var dealer = new Dealer([.. layouts ?? Dealer.CarriedLayouts()], random, pile);
        var bots = new BotRoster(random);
        database = new Database(options.DataFolder);
        Backend = new Backend(options, database, time, log);
        var matchmaker = new Matchmaker(dealer, bots, Backend.Results, time, random);
        var neighbourhoods = new Neighbourhoods(time, options.LimitEachAddress);
        Rooms = new RoomServer(options.AccessToken, matchmaker, Backend.Results, neighbourhoods, time, random, log);
    }

    public Backend Backend { get; }

    public RoomServer Rooms { get; }

    public void Dispose() => database.Dispose();
}
