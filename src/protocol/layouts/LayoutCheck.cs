/*
 * Validates a layout by looking for its first fault: a check returns null when satisfied, or a
 * phrase that completes a sentence such as "The layout is broken: it has 0 cards, not 1 to 300."
 * FindFault goes from limits on the whole level to the cards, their links and pictures, and last
 * the walls. FindMatchFault runs all of that, then adds the narrower rules of a match. Nothing
 * here keeps state or changes the layout.
 */
using System.Numerics;

namespace Tessaroo.Protocol;

/// <summary>Finds what would make a layout crash the desk or be impossible to clear.</summary>
public static class LayoutCheck
{
    public const int MaxCards = 300;
    public const int MaxMatchCards = 100;
    public const int MaxStreak = 12;
    public const int MaxPictures = 8;
    const int MaxDrawCount = 200;
    const int MaxBonus = 20;
    const int MaxWalls = 16;
    const int MaxWallSuits = 12;
    const float MaxDistance = 200;

    /// <returns>The first fault in words, naming the card by its global index, or null for a sound layout.</returns>
    public static string? FindFault(LevelConfig? level)
    {
        // A null layer has to be caught first, because AllCards reads the card list of every
        // layer.
        if (level is null || level.listLayerDatas.Any(layer => layer is null))
            return "its layers are missing";
        var cards = level.AllCards();
        if (cards.Count is 0 or > MaxCards)
            return $"it has {cards.Count} cards, not 1 to {MaxCards}";
        if (level.drawCount is < 0 or > MaxDrawCount)
            return $"it deals {level.drawCount} draw cards, not 0 to {MaxDrawCount}";
        // Together these give 1 <= minStreak <= maxStreak <= 12: 3 to 3 passes, 5 to 4 does not.
        if (level.minStreak < 1 || level.minStreak > level.maxStreak || level.maxStreak > MaxStreak)
            return $"its streaks of {level.minStreak} to {level.maxStreak} do not lie within 1 to {MaxStreak}";
        if (level.wallLockeds.Length > MaxWalls)
            return $"it has more than {MaxWalls} walls";
        // Each pass runs only if the one before found nothing. Nulls are ruled out for all cards
        // first, since the link and picture checks also read cards other than their own.
        return First("card", cards, (card, _) => card is null ? "is missing" : null)
            ?? First("card", cards, (card, index) => OwnFault(card) ?? LinkFault(card, index, cards))
            ?? First("card", cards, (_, index) => PictureFault(index, cards))
            ?? First("wall", level.wallLockeds, (wall, _) => WallFault(wall));
    }

    /// <summary>Two desks stay alike only with plain cards: every other kind, item and wall rolls its own dice.</summary>
    /// <param name="dealt">The layout comes from a room, which must have fixed every card's face.</param>
    public static string? FindMatchFault(LevelConfig? level, bool dealt)
    {
        // A null level is reported here, so the code below can rely on having one.
        if (FindFault(level) is { } fault)
            return fault;
        var cards = level!.AllCards();
        if (cards.Count > MaxMatchCards)
            return $"it has more than {MaxMatchCards} cards";
        if (level.wallLockeds.Length > 0)
            return "it has a wall";
        return First("card", cards, (card, _) =>
            card.type != CardType.NORMAL || card.item != CardItem.NONE ? "is not a plain card"
            : dealt && !card.HasFixedFace ? "has no fixed value and suit"
            : null);
    }

    /// <summary>
    /// Evaluation is lazy and stops at the first faulty item, whose position in the sequence
    /// becomes the index in the message.
    /// </summary>
    static string? First<T>(string noun, IEnumerable<T> items, Func<T, int, string?> faultOf) =>
        items.Select((item, index) => faultOf(item, index) is { } fault ? $"{noun} {index} {fault}" : null)
            .FirstOrDefault(fault => fault is not null);

    static string? OwnFault(CardData card)
    {
        if (!Enum.IsDefined(card.type) || !Enum.IsDefined(card.item))
            return "has an unknown type or item";
        if (!IsInReach(card.position) || !float.IsFinite(card.angleZ))
            return "has no usable place";
        return card.type == CardType.BONUS && card.bonus is < 1 or > MaxBonus
            ? $"adds {card.bonus} cards, not 1 to {MaxBonus}"
            : null;
    }

    static string? LinkFault(CardData card, int index, List<CardData> cards)
    {
        // Pointing only to earlier cards rules out circles of cards covering each other: card 5
        // may lie on 0 to 4, not on 5 or 6.
        foreach (var below in card.listBelowIndexes)
            if (below < 0 || below >= index)
                return $"lies on card {below}, which does not come before it";
        // ElementAtOrDefault yields null for an index outside the list, negative ones included, so
        // such a partner fails the type test instead of throwing.
        foreach (var partner in card.listRopeIndexes)
            if (card.type != CardType.ROPE || partner == index || cards.ElementAtOrDefault(partner)?.type != CardType.ROPE)
                return $"is tied to card {partner}, but a rope joins two rope cards";
        return HasRepeat(card.listBelowIndexes) || HasRepeat(card.listRopeIndexes) ? "names the same card twice" : null;
    }

    static string? PictureFault(int index, List<CardData> cards)
    {
        if (cards[index] is not { type: CardType.PICTURE, pictureId: var picture })
            return null;
        // The count spans the whole layout: an id on three cards leaves 3 % 2 = 1, reported at the
        // first of them.
        if (PicturesOf(cards).Count(id => id == picture) % 2 == 1)
            return $"shows picture {picture}, which does not come in pairs";
        // Counting only up to this card makes the fault name the one that brings in the ninth
        // different picture.
        return PicturesOf(cards.Take(index + 1)).Distinct().Count() > MaxPictures
            ? $"needs a picture beyond the {MaxPictures} there are"
            : null;
    }

    static string? WallFault(WallLocked? wall)
    {
        if (wall is null || !IsInReach(wall.position))
            return "has no usable place";
        return wall.cardSuits.Length is 0 or > MaxWallSuits
            ? $"has {wall.cardSuits.Length} suits, not 1 to {MaxWallSuits}"
            : null;
    }

    static IEnumerable<int> PicturesOf(IEnumerable<CardData> cards) =>
        cards.Where(card => card.type == CardType.PICTURE).Select(card => card.pictureId);

    static bool HasRepeat(List<int> indexes) => indexes.Distinct().Count() < indexes.Count;

    /// <summary>
    /// A NaN coordinate fails too, because a comparison with NaN is false.
    /// </summary>
    static bool IsInReach(Vector3 position) => position.Length() <= MaxDistance;
}
