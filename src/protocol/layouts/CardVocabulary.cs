namespace Tessaroo.Protocol;

// The numbers of these enumerations cross the wire: add new members at the end.

/// <summary>The kind of a card, fixed when the card is created.</summary>
public enum CardType { NORMAL, ONLY_SUIT, WILD, BONUS, TORNADO, DOUBLE, PICTURE, POWER_UP_BURNING, ROPE }

/// <summary>The thirteen values, a ring in which King and Ace are neighbours.</summary>
public enum CardValue { ACE, TWO, THREE, FOUR, FIVE, SIX, SEVEN, EIGHT, NINE, TEN, JACK, QUEEN, KING }

/// <summary>The two red suits, then the two black ones.</summary>
public enum CardSuit { HEART, DIAMOND, CLUB, SPADE }

/// <summary>The one item that a value-bearing card may carry.</summary>
public enum CardItem { NONE, ICE, BOMB, COIN, UP_DOWN, HIDDEN, RANDOM, SWITCH, LOCKED, HIDDEN_AND_RANDOM }

/// <summary>Where a card came from: the draw pile, the desk or the wild-card button.</summary>
public enum CardTag { OTHERS, DRAWING, COLLECTING, BUYING }

/// <summary>The kind of a desk move.</summary>
public enum MovingType
{
    NONE,
    DRAW,
    COLLECT_NORMAL,
    OUT_OF_DESK,
    BUY_WILD_CARD,
    BREAK_ICE,
    ADD_BONUS_CARD,
    DESTROY_CARD,
    COLLECT_PICTURE,
    BREAK_LOCK,
}
