namespace Tessaroo.Workbench;

/// <summary>How a level went for a player who buys nothing.</summary>
public enum Outcome { Won, OutOfMoves, Bombed }

/// <summary>
/// Plays the running level by taps, without skills, seeing only what is face up and planning one run ahead. In a
/// challenge it aims at the pattern that earns stars.
/// </summary>
public sealed class SensiblePlayer(GameDriver game)
{
    // What a card is worth to a run, beyond its length.
    const float PerCardUncovered = 0.3f;
    const float ForBomb = 5;
    const float ForObstacle = 0.5f;
    const float ForPatternStep = 0.4f, ForPattern = 2;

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
        var pattern = (game.Playing as ChallengePlayingManager)?.CurrentStreak;
        var position = game.Playing.ComboInStreak;
        return reachable.Where(Desk.GetPlayableCard).MaxBy(card => BestRun(card, reachable, [], pattern, position));
    }

    bool IsReachable(ItemCardController card) => !card.IsOutOfDesk && card.Collider.Enabled && card != Desk.CurSwitchCard;

    /// <param name="pattern">The challenge's pattern, and how far into it the run stands; the next is taken to be alike.</param>
    static float BestRun(ItemCardController card, List<ItemCardController> reachable, HashSet<ItemCardController> taken,
        IReadOnlyList<Streak>? pattern, int position)
    {
        // Ice and locks spend the open card, which ends the run.
        if (card.Item is CardItem.ICE or CardItem.LOCKED)
            return ForObstacle;
        var (next, aimed) = Follow(pattern, position, card);
        taken.Add(card);
        var rest = taken.Count == LongestPlan ? 0 : reachable
            .Where(other => !taken.Contains(other) && other.Item != CardItem.LOCKED && other.CheckCanCollect(card))
            .Select(other => BestRun(other, reachable, taken, pattern, next))
            .DefaultIfEmpty()
            .Max();
        taken.Remove(card);
        return Worth(card) + aimed + rest;
    }

    /// <returns>Where the pattern stands after the card, and what that is worth.</returns>
    static (int Position, float Worth) Follow(IReadOnlyList<Streak>? pattern, int position, ItemCardController card) =>
        pattern is null || position >= pattern.Count ? (0, 0)
        : !ChallengePlayingManager.CheckStreak(pattern[position], card) ? (0, 0)
        : position + 1 == pattern.Count ? (0, ForPattern)
        : (position + 1, ForPatternStep);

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
