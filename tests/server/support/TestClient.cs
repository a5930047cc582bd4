namespace Tessaroo.Server.Tests;

/// <summary>A player without a game: a room, the stack of cards played in it, and a log of what it was told. It keeps
/// a desk by the rules, to play honestly, and claims <see cref="Claim"/> points a take whatever they are worth.</summary>
sealed class TestClient
{
    readonly TimeProvider time;
    DateTimeOffset nextAttempt;
    int score;
    MatchDesk desk = new(new LevelConfig());

    public TestClient(SimulatedLink link, TimeProvider time, JoinOptions options)
    {
        (Link, this.time) = (link, time);
        Room = Room.JoinOrCreate(() => Connection = new Tap(this, link.Connect()), time, options);
        Room.JoinFailed += (code, _) => Log.Add($"join failed {code}");
        Room.Left += code => Log.Add($"left {code}");
        Room.Mirror.PlayerAdded += player => Log.Add($"added {player.name}");
        Room.Mirror.PlayerRemoved += player => Log.Add($"removed {player.name}");
        Room.Mirror.PlayerChanged += player => Log.Add($"score {player.score_in_game}");
        On<StartGameInfo>(TessaMessage.START_GAME_INFO, Begin);
        On<CollectedCardData>(TessaMessage.ON_MOVE, move =>
        {
            desk.Take(move.cardId);
            Stack.Add($"card {move.cardId}");
        });
        On<DrawCardInfo>(TessaMessage.ON_CARD_TAKEN, draw =>
        {
            desk.Draw((CardValue)draw.value, (CardSuit)draw.suit);
            Stack.Add($"draw {draw.value}");
        });
        On<CardInfo>(TessaMessage.ON_CARD_VALUE, _ => { });
        On<FinishInfo>(TessaMessage.ON_FINISHED, result => Result = result);
        On<ReconnectedInfo>(TessaMessage.ON_CLIENT_RECONNECTED, info => Return = info);
        On<WapperMessage>(TessaMessage.ON_CHAT, chat => Chats.Add(chat));
        On<WapperMessage>(TessaMessage.ON_REMATCH, _ => { });
        On<object>(TessaMessage.ON_NET_WEAK, _ => { });
    }

    public SimulatedLink Link { get; }

    public Room Room { get; }

    public IConnection Connection { get; private set; } = null!;

    /// <summary>Frames that contain this text are never sent.</summary>
    public string? Withholds { get; set; }

    public List<string> Log { get; } = [];

    /// <summary>Every text that the server has sent, as it came.</summary>
    public List<string> Heard { get; } = [];

    public List<string> Stack { get; } = [];

    public List<WapperMessage> Chats { get; } = [];

    public StartGameInfo? Start { get; private set; }

    public FinishInfo? Result { get; private set; }

    public ReconnectedInfo? Return { get; private set; }

    public string Id => Room.SessionId;

    public TessarooPlayer Own => Room.State.players[Id];

    public TessarooPlayer? Opponent => Room.State.players.Values.FirstOrDefault(player => player.id != Id);

    public void Pump()
    {
        Room.Pump();
        if (time.GetUtcNow() < nextAttempt)
            return;
        nextAttempt = time.GetUtcNow().AddSeconds(1);
        Room.Reconnect();
    }

    public MatchDesk Desk => desk;

    /// <summary>The points that the client claims for each take.</summary>
    public int Claim { get; set; } = 10;

    /// <summary>Takes the given card, or else the first that may be taken.</summary>
    /// <param name="isLast">What to claim; by default the truth.</param>
    public bool Take(int? card = null, bool? isLast = null)
    {
        var id = card ?? Enumerable.Range(0, desk.CardCount).FirstOrDefault(desk.CanTake, -1);
        var last = isLast ?? desk.CardsLeft == 1;
        if (id < 0 || !Room.SendMove(new CollectedCardData(id, 0, 3, score + Claim), score + Claim, last))
            return false;
        score += Claim;
        desk.Take(id);
        Stack.Add($"card {id}");
        return true;
    }

    /// <summary>Draws the card that the server has named.</summary>
    public bool Draw()
    {
        if (Room.SendDraw() is not var (value, suit))
            return false;
        desk.Draw(value, suit);
        Stack.Add($"draw {(int)value}");
        return true;
    }

    /// <summary>A value that no free card fits, so that the next take must be refused.</summary>
    public int Misfit() => Enumerable.Range(0, 13).First(value => !FreeValues().Any(free => Math.Abs((int)free - value) is 1 or 12));

    IEnumerable<CardValue> FreeValues() =>
        Enumerable.Range(0, desk.CardCount).Where(desk.IsFree).Select(card => desk.FaceOf(card).Value);

    void Begin(StartGameInfo start)
    {
        (Start, Result, score, desk) = (start, null, 0, new MatchDesk(start.cMapInfo));
        Stack.Clear();
    }

    void On<T>(string name, Action<T> handler) where T : class => Room.OnMessage<T>(name, payload =>
    {
        Log.Add(name);
        handler(payload);
    });

    sealed class Tap(TestClient client, IConnection inner) : IConnection
    {
        public int? CloseCode => inner.CloseCode;

        public string? Receive()
        {
            var text = inner.Receive();
            if (text is not null)
                client.Heard.Add(text);
            return text;
        }

        public void Close(int code) => inner.Close(code);

        public void Send(string text)
        {
            if (client.Withholds is null || !text.Contains(client.Withholds))
                inner.Send(text);
        }
    }
}
