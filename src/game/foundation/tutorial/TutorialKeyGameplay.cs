namespace Tessaroo.Foundation;

/// <summary>The steps of the in-level tutorial. Completed ones are stored by name.</summary>
public enum TutorialKeyGameplay
{
    BUY_DRAW_CARDS,
    UNDO,
    BUY_WILD_CARD,
    NO_PLAYABLE,
    ICE_CARD,
    TORNADO_CARD,
    FILL_UP_BOX,
    HOW_TO_PLAY,
    SECOND_PLAY,
    FIRST_STREAK,
    SAME_COLOR,
    SAME_SUIT,
    BOMB_CARD,
    SUIT_CARD,
    UP_CARD,
    DOWN_CARD,
    RANDOM_CARD,
    HIDDEN_CARD,
    DOUBLE_CARD,
    PICTURE_CARD,
    SLIDE_MAP,
    SWITCH_CARD,
    LOCKED_CARD,
    ROPE_CARD,
    HIDDEN_AND_RANDOM_CARD,
    WALL_LOCKED,
}
