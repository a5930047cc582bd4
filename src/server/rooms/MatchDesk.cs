namespace Tessaroo.Server;

/// <summary>The desk that a match was dealt, as the server keeps it: which cards lie free, the open stack, and what a
/// take is worth. Clients show the desk; this copy decides what may be taken and what it scores.</summary>
sealed class MatchDesk
{
    /// <summary>The coins, and so the points, of a take: so much a card, and so much more for each card before it in the
    /// same run of takes.</summary>
    public const int PerCard = 10;
    public const int PerCombo = 1;
    const int ValueCount = (int)CardValue.KING + 1;

    readonly (CardValue Value, CardSuit Suit)[] faces;
    readonly int[][] below;
    readonly int[] coveredBy;
    readonly bool[] taken;
    readonly List<MapInfo.CollectedCardInfo> stack = [];

    /// <param name="layout">A dealt layout: every card plain, with its face fixed.</param>
    public MatchDesk(LevelConfig layout)
    {
        var cards = layout.AllCards();
        faces = [.. cards.Select(card => (CardLetters.ToValue(card.value), CardLetters.ToSuit(card.suit)))];
        below = [.. cards.Select(card => card.listBelowIndexes.ToArray())];
        coveredBy = new int[cards.Count];
        foreach (var index in below.SelectMany(indexes => indexes))
            coveredBy[index]++;
        taken = new bool[cards.Count];
        CardsLeft = cards.Count;
    }

    public int CardsLeft { get; private set; }

    public bool IsCleared => CardsLeft == 0;

    public bool HasOpenCard => stack.Count > 0;

    /// <summary>The takes since the last draw or change of turn.</summary>
    public int Combo { get; private set; }

    /// <summary>The open stack, bottom card first, as a client describes its own.</summary>
    public IReadOnlyList<MapInfo.CollectedCardInfo> Stack => stack;

    public int CardCount => faces.Length;

    public (CardValue Value, CardSuit Suit) FaceOf(int cardId) => faces[cardId];

    /// <returns>The coins that the take scores, or null when the card is gone, covered or does not fit the open card.</returns>
    public int? Take(int cardId)
    {
        if (!CanTake(cardId))
            return null;
        taken[cardId] = true;
        CardsLeft--;
        foreach (var index in below[cardId])
            coveredBy[index]--;
        var (value, suit) = faces[cardId];
        stack.Add(new(cardId, CardTag.COLLECTING, CardType.NORMAL, value, suit));
        return PerCard + PerCombo * Combo++;
    }

    /// <summary>A drawn card has an id of its own on each desk, beyond the dealt cards; only its face is shared.</summary>
    public void Draw(CardValue value, CardSuit suit)
    {
        stack.Add(new(faces.Length + stack.Count, CardTag.DRAWING, CardType.NORMAL, value, suit));
        Combo = 0;
    }

    public void EndRun() => Combo = 0;

    /// <summary>Some card may be taken.</summary>
    public bool HasFit => FirstFit is not null;

    /// <summary>The lowest card that may be taken, if any.</summary>
    public int? FirstFit
    {
        get
        {
            for (var card = 0; card < faces.Length; card++)
                if (CanTake(card))
                    return card;
            return null;
        }
    }

    /// <summary>The card lies on the desk with nothing on it, and is a neighbour of the open card.</summary>
    public bool CanTake(int cardId) => IsFree(cardId) && Fits(faces[cardId].Value);

    public bool IsFree(int cardId) => cardId >= 0 && cardId < faces.Length && !taken[cardId] && coveredBy[cardId] == 0;

    /// <summary>Whether a snapshot's open stack is this one, or an earlier state of it: the truth, or behind it.</summary>
    public bool IsEarlierOrSame(IReadOnlyList<MapInfo.CollectedCardInfo> theirs) =>
        theirs.Count <= stack.Count && theirs.Index().All(card => Agrees(card.Item, stack[card.Index]));

    bool Agrees(MapInfo.CollectedCardInfo theirs, MapInfo.CollectedCardInfo ours) =>
        (theirs.tag, theirs.value, theirs.suit) == (ours.tag, ours.value, ours.suit)
        && (ours.tag == CardTag.COLLECTING ? theirs.id == ours.id : theirs.id >= faces.Length);

    /// <summary>Whether a card of this value may go onto the open card. King and Ace are neighbours.</summary>
    public bool Fits(CardValue value)
    {
        if (stack.Count == 0)
            return false;
        var distance = Math.Abs((int)value - (int)stack[^1].value);
        return distance == 1 || distance == ValueCount - 1;
    }
}
