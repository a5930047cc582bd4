/*
 * Gives the designed card the state and rules that TryOut needs to play a layout.
 * ResetItemProperties has to run on the desk cards before each play, because locks, ice and the
 * open and closed spans are used up or advanced during it. Matches are asked of the desk card,
 * with the open card as the argument.
 */
namespace Tessaroo.Workbench.Levels;

// Enough of the rule of play to try a layout by hand.
sealed partial class DemoCardController
{
    const int Values = 13, Suits = 4, Locks = 2;

    int openCount;
    int hiddenCount;

    public CardSuit Suit { get; set; }
    public CardValue Value { get; set; }
    public bool HasIce { get; set; }
    public int ZipCount { get; private set; }
    public List<CardSuit> LockSuits { get; } = [];

    CardValue[] Faces => Type == CardType.DOUBLE ? [Value, Value.AddValue()] : [Value];

    /// <summary>
    /// Works in both directions, since either value may be the higher; equal values do not match.
    /// </summary>
    public static bool CheckValue(CardValue val1, CardValue val2) => val1.AddValue() == val2 || val1.MinusValue() == val2;

    /// <summary>
    /// A suit-only card on either side makes the suit decide; otherwise one neighbouring pair of
    /// faces is enough, and a double card offers two faces.
    /// </summary>
    public bool CheckCanCollect(DemoCardController other) =>
        Type == CardType.ONLY_SUIT || (BearsValue && other.Type == CardType.ONLY_SUIT)
            ? Suit == other.Suit
            : BearsValue && other.BearsValue && Faces.Any(mine => other.Faces.Any(open => CheckValue(mine, open)));

    public bool CheckItemLock(CardSuit suit) => LockSuits.Contains(suit);

    public void ResetItemProperties()
    {
        if (!BearsValue)
            return;
        HasIce = Item == CardItem.ICE;
        if (Item is CardItem.HIDDEN or CardItem.HIDDEN_AND_RANDOM)
            (ZipCount, openCount, hiddenCount) = (0, CommonUtils.Random(2, 5), CommonUtils.Random(1, 3));
        // Clearing first lets a card be played again; the two locks are drawn independently and
        // may share a suit.
        LockSuits.Clear();
        while (Item == CardItem.LOCKED && LockSuits.Count < Locks)
            LockSuits.Add((CardSuit)CommonUtils.Random(0, Suits));
    }

    /// <returns>Whether the card has just closed.</returns>
    public bool ExecuteHiddenItem()
    {
        // Counts turns upwards, with negative numbers meaning closed. With an open span of 3 and a
        // closed span of 2 it runs 0, 1, 2, then -2 in place of 3, then -1, 0, 1, 2 and -2 again.
        if (++ZipCount != openCount)
            return false;
        ZipCount = -hiddenCount;
        return true;
    }

    public void ExecuteHiddenRandomItem()
    {
        // The new face is dealt at the moment of closing, so it is in place when the card opens
        // again.
        if (ExecuteHiddenItem())
            DealFace();
    }

    public void DealFace() => (Value, Suit) = ((CardValue)CommonUtils.Random(0, Values), (CardSuit)CommonUtils.Random(0, Suits));
}
