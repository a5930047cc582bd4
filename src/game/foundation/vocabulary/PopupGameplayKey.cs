namespace Tessaroo.Foundation;

/// <summary>The popups of a play scene.</summary>
public enum PopupGameplayKey
{
    NONE,
    POPUP_ENDGAME,
    POPUP_ENDGAME_CHALLENGE,
    POPUP_ENDGAME_PVP,
    POPUP_CONFIRM_QUIT,
    POPUP_SHOP,
    POPUP_NOTICE,
    POPUP_SKIP_TUTORIALS,
    POPUP_NOTIFY,
}
