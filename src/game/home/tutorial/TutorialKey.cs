namespace Tessaroo.Home;

/// <summary>The steps of the home tutorial. Completed ones are stored by name.</summary>
public enum TutorialKey
{
    FIRST_TIME_PLAY,
    FIRST_TRIP_TRANPORTATION,
    FIRST_STAGE,
    FIRST_FLIGHT,
    PIGGY_BANK,
    LUCKY_WHEEL,
    NEXT_STAGE,
    SLOT_MACHINE,
    OPEN_CHALLENGE,
    HOW_TO_PLAY_CHALLENGE,
    PRESENT_PVP,
    FIRST_QUEST,
}
