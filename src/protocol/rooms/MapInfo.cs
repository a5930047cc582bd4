/*
 * Carries desk counters and open cards between the ends of a room, with IsSound as the test of a
 * received snapshot, which in turn asks each card for its own.
 */
using System.Text.Json.Serialization;

namespace Tessaroo.Protocol;

/// <summary>A snapshot of one player's desk: the counters and the open stack, oldest card first.</summary>
public sealed class MapInfo
{
    public int combo;
    public int streak;
    public int score;
    public int coin;
    public List<CollectedCardInfo> listCollectedCards = [];

    /// <summary>
    /// With a streak of 5, combo may be 0 to 4, and a combo of 4 needs at least four collected
    /// cards. The null test on the cards must precede DistinctBy, which reads their ids.
    /// </summary>
    [JsonIgnore]
    public bool IsSound =>
        streak is >= 1 and <= LayoutCheck.MaxStreak && combo >= 0 && combo < streak && combo <= listCollectedCards.Count
        && RoomConfig.IsAmount(score) && RoomConfig.IsAmount(coin)
        && listCollectedCards.All(card => card is { IsSound: true })
        && listCollectedCards.DistinctBy(card => card.id).Count() == listCollectedCards.Count;

    /// <summary>One card of the open stack.</summary>
    public sealed class CollectedCardInfo()
    {
        public int id;
        public CardTag tag;
        public CardType type;
        public CardValue value;
        public CardSuit suit;

        public CollectedCardInfo(int id, CardTag tag, CardType type, CardValue value, CardSuit suit) : this() =>
            (this.id, this.tag, this.type, this.value, this.suit) = (id, tag, type, value, suit);

        [JsonIgnore]
        public bool IsSound =>
            id >= 0 && type == CardType.NORMAL && Enum.IsDefined(tag) && Enum.IsDefined(value) && Enum.IsDefined(suit);
    }
}
