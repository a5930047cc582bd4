namespace Tessaroo.Server;

/// <summary>The rules of one match: whose turn it is, which takes and draws count, and how it ends.</summary>
sealed class Match(TessarooPlayer first, TessarooPlayer second, MatchDesk desk, TimeProvider time)
{
    const int MaxIdleTurns = 4;

    /// <summary>Ends a match in which both only ever draw, well before a desk snapshot outgrows a frame.</summary>
    const int MaxTurns = 400;

    readonly TimeSpan leadIn = Timing.Countdown + Timing.SceneChange + desk.CardCount * Timing.DealPerCard;
    long since = time.GetTimestamp();
    long? heldAt;

    /// <summary>Time of the turn in which the server itself stood still, which the mover could not use.</summary>
    TimeSpan excused;
    bool hasActed;
    int turns;
    int idleTurns;

    /// <summary>Null before the first turn and after the end.</summary>
    public TessarooPlayer? Mover { get; private set; }

    public bool HasBegun => turns > 0;

    /// <summary>The turn's time is up and its holder has been asked to yield; until then their moves still count.</summary>
    public bool IsTurnEnding { get; private set; }

    public bool IsStalled => IsTurnEnding && Elapsed >= Timing.Turn + Timing.Overtime;

    public FinishInfo? Result { get; private set; }

    public MatchDesk Desk => desk;

    public TessarooPlayer First => first;

    public TessarooPlayer Second => second;

    public bool HasBot => first.bot || second.bot;

    TimeSpan Elapsed => time.GetElapsedTime(since, heldAt ?? time.GetTimestamp()) - excused;

    /// <summary>Gives the turn back the time in which the server stood still.</summary>
    public void Excuse(TimeSpan stall) => excused += stall;

    /// <summary>Stops the clock of the turn, or starts it again where it stopped.</summary>
    public void Hold(bool isHeld)
    {
        if (isHeld)
            heldAt ??= time.GetTimestamp();
        else if (heldAt is { } at)
            (since, heldAt) = (since + (time.GetTimestamp() - at), null);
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
        var scored = move with
        {
            score_in_game = Mover.score_in_game,
            coin_in_game = Mover.coin_in_game,
            finished = desk.IsCleared ? 1 : 0,
        };
        if (desk.IsCleared)
            Finish();
        return scored;
    }

    public void Draw(DrawCardInfo draw)
    {
        hasActed = true;
        var isOpening = !desk.HasOpenCard;
        desk.Draw((CardValue)draw.value, (CardSuit)draw.suit);
        if (!isOpening)
            PassTurn();
    }

    public void PassTurn()
    {
        desk.EndRun();
        idleTurns = hasActed ? 0 : idleTurns + 1;
        if (idleTurns >= MaxIdleTurns || turns >= MaxTurns)
            Finish();
        else
            GiveTurn(Mover!.id == first.id ? second : first);
    }

    void GiveTurn(TessarooPlayer player)
    {
        (Mover, since, excused) = (player, time.GetTimestamp(), TimeSpan.Zero);
        IsTurnEnding = hasActed = false;
        turns++;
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
