/*
 * Chooses how hard a level's streak pattern is, builds its cards and prices it. GetComboStreak
 * feeds the draw of GetDifficult into GetRandomCombo, while GetNewStreakRandom redraws an existing
 * pattern with the same difficulty and card count. The class holds no state, so each call depends
 * on its arguments and on KeUtil.Random alone.
 */
namespace Tessaroo.Foundation;

/// <summary>Makes the streak patterns of the challenge levels and says what they are worth.</summary>
public static class ChallengeUtils
{
    /// <summary>
    /// These numbers are saved with the season, and DataChallenge accepts a stored pattern only
    /// from 0 to COLOR_LOBBY, so renumbering them changes what existing saves mean.
    /// </summary>
    public const int ANY_ANY = 0;
    public const int COLOR_ANY = 1;
    public const int SUITS_ANY = 2;

    /// <summary>Consecutive values.</summary>
    public const int ANY_LOBBY = 3;

    /// <summary>Consecutive values, some of them of a given colour.</summary>
    public const int COLOR_LOBBY = 4;

    const int ValueCount = 13;
    /// <summary>
    /// Level indexes count from zero, so in a stage of 14 levels the last four, 10 to 13, are late.
    /// </summary>
    const int FirstLateLevel = 10;

    /// <summary>One outcome of a level's draw: taken when the roll is below <c>Below</c>. All bounds are included.</summary>
    readonly record struct Odds(int Below, int Easiest, int Hardest, int FewestCards, int MostCards);

    public static (int difficult, int amountCardPerStreak) GetDifficult(int stage, int indexLevel)
    {
        // Arms are tried from the top, so "< 10" here means stages 5 to 9. Each table needs rising
        // Below values ending at 100, or a roll could find no row and First would throw. Card
        // counts must stay within DataChallenge's LongestPattern of 5, or the saved season is
        // refused on loading.
        Odds[] table = (stage, isLate: indexLevel >= FirstLateLevel) switch
        {
            ( < 5, false) => [new(100, ANY_ANY, COLOR_ANY, 2, 3)],
            ( < 5, true) or ( < 10, false) => [new(100, ANY_ANY, COLOR_ANY, 3, 4)],
            ( < 10, true) => [new(50, ANY_ANY, COLOR_ANY, 3, 4), new(100, SUITS_ANY, SUITS_ANY, 2, 3)],
            ( < 15, false) =>
            [
                new(25, ANY_ANY, ANY_ANY, 4, 5), new(50, COLOR_ANY, COLOR_ANY, 4, 4),
                new(75, SUITS_ANY, SUITS_ANY, 2, 3), new(100, SUITS_ANY, ANY_LOBBY, 2, 3),
            ],
            ( < 15, true) =>
                [new(33, COLOR_ANY, COLOR_ANY, 4, 5), new(66, SUITS_ANY, SUITS_ANY, 3, 3), new(100, ANY_LOBBY, ANY_LOBBY, 3, 3)],
            (_, false) =>
                [new(40, ANY_ANY, ANY_ANY, 4, 5), new(80, COLOR_ANY, COLOR_ANY, 4, 4), new(100, SUITS_ANY, COLOR_LOBBY, 2, 3)],
            (_, true) => [new(50, ANY_ANY, COLOR_ANY, 4, 5), new(100, SUITS_ANY, COLOR_LOBBY, 3, 4)],
        };
        // The roll runs from 0 to 99. At stage 7, level 12, a 49 takes the first row and a 50 the
        // second, which gives SUITS_ANY with 2 or 3 cards.
        var roll = KeUtil.Random(100);
        var odds = table.First(row => roll < row.Below);
        // KeUtil.Random leaves out its upper bound, hence the + 1 on bounds that the table
        // includes.
        return (KeUtil.Random(odds.Easiest, odds.Hardest + 1), KeUtil.Random(odds.FewestCards, odds.MostCards + 1));
    }

    public static ComboStreak GetComboStreak(int stage, int indexLevel)
    {
        var (difficult, amountCardPerStreak) = GetDifficult(stage, indexLevel);
        return GetRandomCombo(difficult, amountCardPerStreak);
    }

    /// <summary>A pattern as the level's preview shows it: a run of values ends on the ace.</summary>
    public static ComboStreak GetRandomCombo(int difficult, int amountCardPerStreak)
    {
        if (difficult is < ANY_ANY or > COLOR_LOBBY)
            return new(difficult, []);
        // Places run past the king and wrap in ValueAt: three cards start at 11 and give queen,
        // king, ace.
        var first = ValueCount + 1 - amountCardPerStreak;
        var cards = Enumerable.Range(first, amountCardPerStreak)
            .Select(at => new Streak(ValueAt(difficult, at), RandomSuit(difficult)));
        return new(difficult, [.. cards]);
    }

    /// <summary>A new pattern of the same kind and length. A coloured run keeps the colour of its first card.</summary>
    public static ComboStreak GetNewStreakRandom(ComboStreak input)
    {
        var difficult = input.difficultLevel;
        // Any value may start the run, which can wrap in the middle: a start of 12 with three
        // cards gives king, ace, two.
        var first = KeUtil.Random(0, ValueCount);
        var cards = input.cards.Select((card, index) => new Streak(
            ValueAt(difficult, first + index), difficult == COLOR_LOBBY && index == 0 ? card.Suit : RandomSuit(difficult)));
        return new(difficult, [.. cards]);
    }

    /// <summary>
    /// The switch binds tighter than the product, so it picks a rate per card: four COLOR_ANY cards
    /// are worth 4 * 0.45 = 1.8.
    /// </summary>
    public static float GetStreakPoint(ComboStreak comboStreak) => comboStreak.cards.Length * comboStreak.difficultLevel switch
    {
        COLOR_ANY => 0.45f,
        SUITS_ANY or ANY_LOBBY => 0.5f,
        COLOR_LOBBY => 0.75f,
        _ => 0.25f,
    };

    static ChallengeValue ValueAt(int difficult, int placeInRing) =>
        difficult is ANY_LOBBY or COLOR_LOBBY ? (ChallengeValue)(placeInRing % ValueCount) : ChallengeValue.ANY;

    /// <summary>
    /// The colour range starts at ChallengeSuit.ANY, so a card of a colour pattern may also accept
    /// either colour.
    /// </summary>
    static ChallengeSuit RandomSuit(int difficult) => difficult switch
    {
        COLOR_ANY or COLOR_LOBBY => RandomSuit(ChallengeSuit.ANY, ChallengeSuit.BLACK),
        SUITS_ANY => RandomSuit(ChallengeSuit.HEART, ChallengeSuit.SPADE),
        _ => ChallengeSuit.ANY,
    };

    static ChallengeSuit RandomSuit(ChallengeSuit first, ChallengeSuit last) =>
        (ChallengeSuit)KeUtil.Random((int)first, (int)last + 1);
}
