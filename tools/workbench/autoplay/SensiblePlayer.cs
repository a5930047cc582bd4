namespace Tessaroo.Workbench;

/// <summary>How a level went for a player who buys nothing.</summary>
public enum Outcome { Won, OutOfMoves, Bombed }

/// <summary>Plays the running level by taps, without skills, seeing only what is face up and planning one run ahead.</summary>
public sealed class SensiblePlayer(GameDriver game)
{
    // What a card is worth to a run, beyond its length.
    const float PerCardUncovered = 0.3f;
    const float ForBomb = 5;
    const float ForObstacle = 0.5f;

    /// <summary>Nobody plans further than this, and the search grows quickly with it.</summary>
    const int LongestPlan = 6;

    DeskManager Desk => game.Desk;

    /// <summary>Plays until the last card has gone, a bomb has gone off or nothing is left to do.</summary>
    public Outcome PlayLevel()
    {
        do
            game.SettleDesk();
        while (!game.IsLevelOver && MakeMove());
        return game.HasBombExploded ? Outcome.Bombed : Desk.IsCleared ? Outcome.Won : Outcome.OutOfMoves;
    }

    /// <summary>Makes one move on a desk that is at rest.</summary>
    /// <returns>False when there is none to make.</returns>
    public bool MakeMove()
    {
        var movesBefore = Desk.MoveCount;
        if (BestCard() is { } card)
            game.Tap(card);
        else if (FreeTornado() is { } tornado)
            Sweep(tornado);
        else if (Desk.DrawCardsCount > 0)
            game.TapPile();
        else
            return false;
        return Desk.MoveCount > movesBefore ? true : throw new GameFailure($"The tap of move {movesBefore + 1} did nothing.");
    }

    /// <summary>The playable card that starts the best run.</summary>
    public ItemCardController? BestCard()
    {
        var reachable = Desk.FaceUpCards.FindAll(IsReachable);
        return reachable.Where(Desk.GetPlayableCard).MaxBy(card => BestRun(card, reachable, []));
    }

    bool IsReachable(ItemCardController card) => !card.IsOutOfDesk && card.Collider.Enabled && card != Desk.CurSwitchCard;

    static float BestRun(ItemCardController card, List<ItemCardController> reachable, HashSet<ItemCardController> taken)
    {
        // Ice and locks spend the open card, which ends the run.
        if (card.Item is CardItem.ICE or CardItem.LOCKED)
            return ForObstacle;
        taken.Add(card);
        var rest = taken.Count == LongestPlan ? 0 : reachable
            .Where(next => !taken.Contains(next) && next.Item != CardItem.LOCKED && next.CheckCanCollect(card))
            .Select(next => BestRun(next, reachable, taken))
            .DefaultIfEmpty()
            .Max();
        taken.Remove(card);
        return Worth(card) + rest;
    }

    static float Worth(ItemCardController card) =>
        1 + PerCardUncovered * card.BelowCards.Count(below => below.AboveCards.Count == 1)
        + (card.Item == CardItem.BOMB ? ForBomb : 0);

    TornadoCardController? FreeTornado()
    {
        var targets = Desk.FaceUpCards.FindAll(card => !card.IsOutOfDesk);
        return targets.Count > 0 && !targets.Exists(card => card.Collider.Enabled)
            ? null
            : Desk.DeskCards.OfType<TornadoCardController>().FirstOrDefault(card => card.CheckOnTop() && !card.IsOutOfDesk);
    }

    void Sweep(TornadoCardController tornado)
    {
        game.Tap(tornado);
        if (Desk.TornadoCard is null)
            return;
        game.Tap(Desk.FaceUpCards.Where(card => !card.IsOutOfDesk && card.Collider.Enabled)
            .MaxBy(card => Worth(card) + (card.Item is CardItem.ICE or CardItem.LOCKED ? 1 : 0))!);
    }
}
