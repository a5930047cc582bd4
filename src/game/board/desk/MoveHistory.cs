namespace Tessaroo.Board;

/// <summary>The card under the taxi, and the moves left before it drives on.</summary>
public sealed record SwitchInfo(ItemCardController? Card, int Count);

/// <summary>What a take lowered the weights of its value's two neighbours by.</summary>
readonly record struct TakenWeights(CardValue Below, int BelowBy, CardValue Above, int AboveBy);

/// <summary>One move, with all that is needed to take it back.</summary>
/// <param name="Card">The card drawn, taken, spent or bought, or the tornado.</param>
/// <param name="RelatedCard">The iced, locked or swept card.</param>
public sealed record MoveHistory(
    MovingType MovingType,
    CardController Card,
    SwitchInfo? SwitchInfo = null,
    CardController? RelatedCard = null,
    int LockIndex = 0)
{
    /// <summary>The draw that followed by itself, because the move had spent the only open card.</summary>
    public MoveHistory? DrawHistory { get; set; }

    /// <summary>The playing manager's streak before the take or draw, which its undo puts back.</summary>
    internal ScoreState? ScoreBefore { get; set; }

    /// <summary>What a take lowered the value weights by.</summary>
    internal TakenWeights TakenWeights { get; set; }

    /// <summary>The cards whose items the move advanced. By the time of the undo, others may have come into play.</summary>
    public IReadOnlyList<ItemCardController> AdvancedCards { get; set; } = [];
}
