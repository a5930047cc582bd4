/*
 * Passes room events on to the PVP panel, and builds that panel as the lobby. Calls to the lobby
 * go through Searching, which is null once the main panel is leaving, so late events no longer
 * reach it. When the announced start delay is over, the callback sets the mode and has the main
 * panel load the match.
 */
using Tessaroo.Pvp;

namespace Tessaroo.Home;

// The room's listener during a search. Once the countdown is over, whatever happens in the room is the match's to handle.
public sealed partial class HomeManager : IClientCallback
{
    public PanelPVP panelPVP { get; private set; } = null!;

    PanelPVP? Searching => panelMain.IsLeaving ? null : panelPVP;

    public void onPlayerEntered(TessarooPlayer player)
    {
        Searching?.OnOpponentJoined();
        // Stored even when Searching is null, since the assignment does not depend on the lobby.
        PVPModels.OpponentCached = player;
    }

    public void onPlayerJoined(TessarooPlayer player)
    {
        Searching?.OnPlayerJoined();
        if (TessarooClient.Instance.IsRoomFull)
            Searching?.OnOpponentJoined();
    }

    public void onPlayerRemoved(TessarooPlayer player) => Searching?.OnOpponentLeft();

    public void onGameWillStart(StartGameInfo info) => Searching?.OnDelayStart(info.startAfter, () =>
    {
        // Home's OnStarted reads this mode to choose which panel to open.
        Data.GameMode = GameMode.PVP;
        panelMain.LetsPlay(PVPPlayingManager.Scene);
    });

    public void onJoinFailed() => Searching?.OnConnectionLost();

    public void onPlayerClaimed() => Searching?.OnPlayerClaimed();

    public void onConnectionLost() => Searching?.OnConnectionLost();

    public void onReconnected(ReconnectedInfo info)
    {
        // A start already under way is left alone; a lobby still searching is cancelled as if by
        // its button.
        if (Searching is { IsStarting: false } lobby)
            lobby.CancelOnClicked();
    }

    void BuildLobby() => modePanels[GameMode.PVP] = panelPVP = new PanelPVP(this, CanvasMain);
}
