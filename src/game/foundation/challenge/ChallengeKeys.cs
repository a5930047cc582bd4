namespace Tessaroo.Foundation;

/// <summary>The kinds of streak pattern, in order of difficulty.</summary>
public enum ChallengeStreakKey
{
    ANY,
    COLOR,
    SUIT,
    ANY_VALUE,
    COLOR_VALUE,
}

/// <summary>The suit that one card of a pattern asks for; from 0 up the numbers are those of the card suits.</summary>
public enum ChallengeSuit
{
    ANY = -3,
    RED,
    BLACK,
    HEART,
    DIAMOND,
    CLUB,
    SPADE,
}

/// <summary>The value that one card of a pattern asks for; from 0 up the numbers are those of the card values.</summary>
public enum ChallengeValue
{
    ANY = -1,
    ACE,
    TWO,
    THREE,
    FOUR,
    FIVE,
    SIX,
    SEVEN,
    EIGHT,
    NINE,
    TEN,
    JACK,
    QUEEN,
    KING,
}
