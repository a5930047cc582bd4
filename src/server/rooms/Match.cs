namespace Tessaroo.Server;

/// <summary>The rules of one match: whose turn it is, which takes and draws count, and how it ends.</summary>
sealed class Match(TessarooPlayer first, TessarooPlayer second, int cardCount, TimeProvider time)
{
    const int MaxIdleTurns = 4;

    /// <summary>Ends a match in which both only ever draw, well before a desk snapshot outgrows a frame.</summary>
    const int MaxTurns = 400;

    readonly HashSet<int> takenCards = [];
    readonly TimeSpan leadIn = Timing.Countdown + Timing.SceneChange + cardCount * Timing.DealPerCard;
    long since = time.GetTimestamp();
    bool hasOpenCard;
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

    TimeSpan Elapsed => time.GetElapsedTime(since);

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

    /// <returns>False when the take is impossible.</returns>
    public bool Take(CollectedCardData move)
    {
        if (!move.IsSound || move.id != Mover?.id || !hasOpenCard || move.cardId >= cardCount || !takenCards.Add(move.cardId))
            return false;
        (Mover.score_in_game, Mover.coin_in_game) = (move.score_in_game, move.coin_in_game);
        hasActed = true;
        // A bot's takes never reach us, so only its opponent's client knows when the desk is empty.
        if (takenCards.Count == cardCount || (move.finished == 1 && (first.bot || second.bot)))
            Finish();
        return true;
    }

    public void Draw()
    {
        hasActed = true;
        if (hasOpenCard)
            PassTurn();
        hasOpenCard = true;
    }

    public void PassTurn()
    {
        idleTurns = hasActed ? 0 : idleTurns + 1;
        if (idleTurns >= MaxIdleTurns || turns >= MaxTurns)
            Finish();
        else
            GiveTurn(Mover!.id == first.id ? second : first);
    }

    void GiveTurn(TessarooPlayer player)
    {
        (Mover, since) = (player, time.GetTimestamp());
        IsTurnEnding = hasActed = false;
        turns++;
    }

    void Finish()
    {
        (Mover, IsTurnEnding) = (null, false);
        var (winner, loser) = first.score_in_game >= second.score_in_game ? (first, second) : (second, first);
        Result = winner.score_in_game == loser.score_in_game
            ? new FinishInfo { draw = 1 }
            : new FinishInfo { winner = winner.id, win_coin = winner.bet_coin + loser.bet_coin, lose_coin = loser.bet_coin };
    }
}
