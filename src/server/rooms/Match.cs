namespace Tessaroo.Server;

/// <summary>The rules of one match: whose turn it is, which takes and draws count, and how it ends.</summary>
/// <param name="pile">Top card first. Its end ends a match in which both only ever draw.</param>
/// <param name="streak">The length of the first streak.</param>
sealed class Match(TessarooPlayer first, TessarooPlayer second, MatchDesk desk, IEnumerable<(CardValue, CardSuit)> pile,
    int streak, TimeProvider time)
{
    const int MaxIdleTurns = 4;

    readonly Queue<(CardValue Value, CardSuit Suit)> pile = new(pile);
    readonly TimeSpan leadIn = Timing.Countdown + Timing.SceneChange + desk.CardCount * Timing.DealPerCard;
    long since = time.GetTimestamp();
    long? heldAt;
    TimeSpan heldBefore;

    /// <summary>Time of the turn in which the server itself stood still, which the mover could not use.</summary>
    TimeSpan excused;
    bool hasActed;
    int idleTurns;

    /// <summary>The takes so far of the current streak, which a draw or the end of a turn breaks, as it does the run.</summary>
    int streakTakes;

    /// <summary>Null before the first turn and after the end.</summary>
    public TessarooPlayer? Mover { get; private set; }

    public bool HasBegun => Turns > 0;

    /// <summary>How many turns have been given, so that a change of turn is seen even between the same two movers.</summary>
    public int Turns { get; private set; }

    /// <summary>The length of the current streak: the take that completes it names the next one's.</summary>
    public int Streak { get; private set; } = streak;

    /// <summary>The next take completes the current streak.</summary>
    public bool CompletesStreak => streakTakes + 1 == Streak;

    /// <summary>The turn's time is up and its holder has been asked to yield; until then their moves still count.</summary>
    public bool IsTurnEnding { get; private set; }

    public bool IsStalled => IsTurnEnding && Elapsed >= Timing.Turn + Timing.Overtime;

    public FinishInfo? Result { get; private set; }

    public MatchDesk Desk => desk;

    /// <summary>The card that the next draw takes, which only the mover is told; null once the pile is drawn out.</summary>
    public (CardValue Value, CardSuit Suit)? TopOfPile => pile.Count > 0 ? pile.Peek() : null;

    public int PileCount => pile.Count;

    public TessarooPlayer First => first;

    public TessarooPlayer Second => second;

    public bool HasBot => first.bot || second.bot;

    /// <summary>How long the match has been held in all, however often it went on in between.</summary>
    public TimeSpan HeldFor => heldBefore + (heldAt is { } at ? time.GetElapsedTime(at) : TimeSpan.Zero);

    /// <summary>The time of the turn so far, without the time in which the match was held or the server stood still.</summary>
    public TimeSpan Elapsed => time.GetElapsedTime(since, heldAt ?? time.GetTimestamp()) - excused;

    /// <summary>Gives the turn back the time in which the server stood still.</summary>
    public void Excuse(TimeSpan stall) => excused += stall;

    /// <summary>Stops the clock of the turn, or starts it again where it stopped.</summary>
    public void Hold(bool isHeld)
    {
        if (isHeld)
            heldAt ??= time.GetTimestamp();
        else if (heldAt is { } at)
            (since, heldAt, heldBefore) = (since + (time.GetTimestamp() - at), null, HeldFor);
    }

    public bool TryBegin()
    {
        if (HasBegun || Elapsed < leadIn)
            return false;
        GiveTurn(first);
        return true;
    }

    public bool TryEndTurn()
    {
        if (Mover is null || IsTurnEnding || Elapsed < Timing.Turn)
            return false;
        IsTurnEnding = true;
        return true;
    }

    /// <summary>Scores a take by the desk and not by the mover's word, which only the desk can end.</summary>
    /// <returns>The take as the other player is to see it, or null when it is impossible.</returns>
    public CollectedCardData? Take(CollectedCardData move)
    {
        if (!move.IsSound || move.id != Mover?.id || desk.Take(move.cardId) is not { } coins)
            return null;
        Mover.score_in_game += coins;
        Mover.coin_in_game += coins;
        hasActed = true;
        if (++streakTakes == Streak)
            (Streak, streakTakes) = (move.streak, 0);
        var scored = move with
        {
            score_in_game = Mover.score_in_game,
            coin_in_game = Mover.coin_in_game,
            finished = desk.IsCleared ? 1 : 0,
        };
        if (IsOver)
            Finish();
        return scored;
    }

    /// <returns>False unless the draw takes the top card of the pile, which the mover has been told.</returns>
    public bool Draw(DrawCardInfo draw)
    {
        if (TopOfPile != ((CardValue)draw.value, (CardSuit)draw.suit))
            return false;
        var (value, suit) = pile.Dequeue();
        (hasActed, streakTakes) = (true, 0);
        var isOpening = !desk.HasOpenCard;
        desk.Draw(value, suit);
        if (IsOver)
            Finish();
        else if (!isOpening)
            PassTurn();
        return true;
    }

    /// <summary>The desk is cleared, or nobody can ever move again: the pile is drawn out and nothing fits the open card.
    /// </summary>
    bool IsOver => desk.IsCleared || pile.Count == 0 && !desk.HasFit;

    public void PassTurn()
    {
        desk.EndRun();
        streakTakes = 0;
        idleTurns = hasActed ? 0 : idleTurns + 1;
        if (idleTurns >= MaxIdleTurns)
            Finish();
        else
            GiveTurn(Mover!.id == first.id ? second : first);
    }

    void GiveTurn(TessarooPlayer player)
    {
        (Mover, since, excused) = (player, time.GetTimestamp(), TimeSpan.Zero);
        IsTurnEnding = hasActed = false;
        Turns++;
    }

    public void Forfeit(TessarooPlayer leaver)
    {
        if (Result is null)
            Finish(winner: leaver.id == first.id ? second : first, loser: leaver);
    }

    void Finish()
    {
        var (winner, loser) = first.score_in_game >= second.score_in_game ? (first, second) : (second, first);
        Finish(winner, loser, isDraw: winner.score_in_game == loser.score_in_game);
    }

    void Finish(TessarooPlayer winner, TessarooPlayer loser, bool isDraw = false)
    {
        (Mover, IsTurnEnding) = (null, false);
        Result = isDraw
            ? new FinishInfo { draw = 1 }
            : new FinishInfo { winner = winner.id, win_coin = winner.bet_coin + loser.bet_coin, lose_coin = loser.bet_coin };
    }
}
