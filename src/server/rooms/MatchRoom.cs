namespace Tessaroo.Server;

/// <summary>A room from its first player to its last: who sits in it, its matches and rematches, and what each is told.</summary>
sealed partial class MatchRoom(string tier, Dealer dealer, MatchBook book, TimeProvider time, Random random)
{
    readonly RoomState state = new();
    readonly List<Seat> seats = [];
    readonly HashSet<string> rematchRequests = [];
    readonly long openedAt = time.GetTimestamp();
    Match? match;
    RoomBot? bot;

    /// <summary>When a player last came back, after which the two desks are compared.</summary>
    long? returnedAt;

    /// <summary>Who was last told the top card of the pile, and how many cards the pile held then.</summary>
    (string Mover, int Pile)? named;

    /// <summary>Set once the match is over, played out or abandoned: when the room closes unless a rematch starts.</summary>
    (long Since, TimeSpan After)? closing;

    public string Id { get; } = random.NextId();

    public string Tier => tier;

    public TimeSpan Age => time.GetElapsedTime(openedAt);

    public bool IsEmpty => seats.Count == 0;

    /// <summary>The player who waits here for an opponent, unless they are away.</summary>
    public Seat? Waiting => match is null && seats is [{ IsPresent: true } seat] ? seat : null;

    Match? Running => closing is null ? match : null;

    /// <summary>Snapshots of the desk pass only now, so nobody can overwrite a desk unasked.</summary>
    bool IsResynchronising => returnedAt is { } since && time.GetElapsedTime(since) < Timing.Resynchronisation;

    public void Add(Seat seat)
    {
        seat.Room?.seats.Remove(seat);
        seat.Room = this;
        seats.Add(seat);
        Add(seat.Player);
    }

    /// <summary>Adds a player's entry; the second one starts the match.</summary>
    public void Add(TessarooPlayer player)
    {
        state.players.Add(player.id, player);
        if (state.players.Count == 2)
            Start();
        else
            Publish();
    }

    public void Remove(Seat seat)
    {
        seats.Remove(seat);
        state.players.Remove(seat.Player.id);
        rematchRequests.Clear();
        // Leaving a match that has been dealt loses it, whenever and however one leaves; the result closes the room.
        Running?.Forfeit(seat.Player);
        Publish();
        closing ??= (time.GetTimestamp(), Timing.Linger);
    }

    public void AnnounceDrop(Seat seat) =>
        Tell(seats.Where(other => other != seat), TessaMessage.ON_NET_WEAK, new { seat.Player.id });

    public void AnnounceReturn(Seat seat)
    {
        state.reconnected = true;
        returnedAt = time.GetTimestamp();
        Publish();
        Tell(seats, TessaMessage.ON_CLIENT_RECONNECTED, new ReconnectedInfo
        {
            reconnected_client = seat.Player.id,
            game_state = match switch
            {
                { Result: not null } => ReconnectedInfo.GAME_STATE_FINISHED,
                { HasBegun: true } => ReconnectedInfo.GAME_STATE_PLAYING,
                _ => ReconnectedInfo.GAME_STATE_NONE,
            },
            finishedMsg = match?.Result is { } result ? Wire.Write(result) : "",
        });
    }

    public void Excuse(TimeSpan stall) => Running?.Excuse(stall);

    public void Update()
    {
        if (Running is { } running)
            UpdateTurn(running);
        else if (rematchRequests.Count == 2 && seats.TrueForAll(seat => seat.IsPresent))
            Start();
        else if (closing is var (since, after) && time.GetElapsedTime(since) >= after)
            Close();
    }

    /// <summary>How long a seat that has dropped is kept. A bot keeps nobody waiting, so its match waits for a minimised
    /// or cut-off player much longer.</summary>
    public TimeSpan SeatHold => Running is { HasBot: true } ? Timing.BotMatchHold : Timing.SeatHold;

    void UpdateTurn(Match running)
    {
        // Against a person the turns run out meanwhile. A bot match waits, but only so long in all, or a player who came
        // back for a moment now and then would hold the seat for good.
        var absent = running.HasBot ? seats.Find(seat => !seat.IsPlaying) : null;
        running.Hold(absent is not null);
        if (absent is not null && running.HeldFor >= Timing.BotMatchHold)
            absent.Vacate(CloseCodes.Refused);
        else if (running.TryBegin())
            Publish();
        else if (absent is null && bot is { } player && running.Mover == player.Player)
            PlayBot(running, player);
        else if (running.TryEndTurn())
            SeatPlaying(running.Mover)?.Send(new Frame { kind = FrameKind.TurnEnding });
        else if (running.IsStalled)
            SeatPlaying(running.Mover)?.Vacate(CloseCodes.Refused);
    }

    /// <summary>The room plays its bot itself, and relays the bot's moves as it relays a player's.</summary>
    void PlayBot(Match running, RoomBot player)
    {
        var move = player.Move(running);
        if (move is CollectedCardData take && running.Take(take) is { } scored)
            Tell(seats, TessaMessage.ON_MOVE, scored);
        else if (move is DrawCardInfo draw && running.Draw(draw))
            Tell(seats, TessaMessage.ON_CARD_TAKEN, draw);
        else if (running.TryEndTurn())
            running.PassTurn();
        else
            return;
        Publish();
    }

    /// <summary>The seat whose client makes a player's moves: nobody's for the bot, which the room plays.</summary>
    Seat? SeatPlaying(TessarooPlayer? player) =>
        player is null || player.bot ? null : seats.Find(seat => seat.Player.id == player.id);

    /// <summary>Each stakes the lower of the two bets, so that nobody can win more than they risked.</summary>
    void Start()
    {
        var players = state.players.Values.ToArray();
        var stake = players.Min(player => player.coin);
        foreach (var player in players)
            (player.bet_coin, player.coin_in_game, player.score_in_game) = (stake, 0, 0);
        (state.pot, state.reconnected) = (players.Sum(player => player.bet_coin), false);
        rematchRequests.Clear();
        (closing, named) = (null, null);

        var (start, pile) = dealer.Deal();
        random.Shuffle(players);
        match = new Match(players[0], players[1], new MatchDesk(start.cMapInfo), pile, start.firstStreak, time);
        var layout = start.cMapInfo;
        bot = players.FirstOrDefault(player => player.bot) is { } seated
            ? new RoomBot(seated, BotStrength.Of(tier, random), (layout.minStreak, layout.maxStreak), random)
            : null;
        Publish();
        Tell(seats, TessaMessage.START_GAME_INFO, start);
    }

    /// <summary>Each player sees the other leave, which is what a client understands as "no rematch".</summary>
    void Close()
    {
        // A player who is away keeps the seat, and with it the result that they may not have seen yet.
        var present = seats.FindAll(seat => seat.IsPresent);
        foreach (var seat in present)
            seat.Send(Frame.Of(FrameKind.State, Id, new RoomState { players = { [seat.Player.id] = seat.Player } }));
        present.ForEach(seat => seat.Vacate(CloseCodes.Normal));
    }

    /// <summary>Publishes the counters and the turn, and then the result if the match has just got one.</summary>
    void Publish()
    {
        var result = Running?.Result;
        if (result is not null)
        {
            closing = (time.GetTimestamp(), Timing.Linger);
            book.Record(match!.First, match.Second, result);
        }
        NameTopOfPile();
        state.currentTurn = Running?.Mover?.id;
        var frame = Frame.Of(FrameKind.State, Id, state);
        seats.ForEach(seat => seat.Send(frame));
        if (result is not null)
            Tell(seats, TessaMessage.ON_FINISHED, result);
    }

    /// <summary>The mover learns which card a draw would take before they may draw it, and nobody else does before it is
    /// drawn: a draw of any other card is refused.</summary>
    void NameTopOfPile()
    {
        if (Running is not { Mover: { } mover, TopOfPile: var (value, suit) } running || named == (mover.id, running.PileCount))
            return;
        named = (mover.id, running.PileCount);
        SeatPlaying(mover)?.Send(Frame.Of(FrameKind.Message, TessaMessage.ON_CARD_VALUE, new CardInfo(value, suit)));
    }

    static void Tell<T>(IEnumerable<Seat> listeners, string name, T payload)
    {
        var frame = Frame.Of(FrameKind.Message, name, payload);
        foreach (var seat in listeners)
            seat.Send(frame);
    }
}
