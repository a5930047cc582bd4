namespace Tessaroo.Server.Tests;

/// <summary>A player without a game: a room, the stack of cards played in it, and a log of what it was told.</summary>
sealed class TestClient
{
    readonly TimeProvider time;
    DateTimeOffset nextAttempt;
    int score;

    public TestClient(SimulatedLink link, TimeProvider time, JoinOptions options)
    {
        (Link, this.time) = (link, time);
        Room = Room.JoinOrCreate(() => Connection = new Tap(this, link.Connect()), time, options);
        Room.JoinFailed += _ => Log.Add("join failed");
        Room.Left += code => Log.Add($"left {code}");
        Room.Mirror.PlayerAdded += player => Log.Add($"added {player.name}");
        Room.Mirror.PlayerRemoved += player => Log.Add($"removed {player.name}");
        Room.Mirror.PlayerChanged += player => Log.Add($"score {player.score_in_game}");
        On<StartGameInfo>(TessaMessage.START_GAME_INFO, Begin);
        On<CollectedCardData>(TessaMessage.ON_MOVE, move => Stack.Add($"card {move.cardId}"));
        On<DrawCardInfo>(TessaMessage.ON_CARD_TAKEN, draw => Stack.Add($"draw {draw.value}"));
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

    /// <summary>Takes the first card that this client's own desk still holds.</summary>
    public bool Take(bool? isLast = null)
    {
        var card = Stack.Count(played => played.StartsWith("card", StringComparison.Ordinal));
        var last = isLast ?? card == Start!.cMapInfo.AllCards().Count - 1;
        if (!Room.SendMove(new CollectedCardData(card, 0, 3, score + 10), score + 10, last))
            return false;
        score += 10;
        Stack.Add($"card {card}");
        return true;
    }

    public bool Draw(int value = 0)
    {
        if (!Room.SendDraw((CardValue)value, CardSuit.CLUB))
            return false;
        Stack.Add($"draw {value}");
        return true;
    }

    void Begin(StartGameInfo start)
    {
        (Start, Result, score) = (start, null, 0);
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

        public string? Receive() => inner.Receive();

        public void Close(int code) => inner.Close(code);

        public void Send(string text)
        {
            if (client.Withholds is null || !text.Contains(client.Withholds))
                inner.Send(text);
        }
    }
}
