namespace Tessaroo.Pvp;

/// <summary>The room's events, for the one screen that listens. A screen implements those that concern it.</summary>
public interface IClientCallback
{
    /// <summary>The opponent has a seat.</summary>
    void onPlayerEntered(TessarooPlayer player) { }

    /// <summary>The player has a seat.</summary>
    void onPlayerJoined(TessarooPlayer player) { }

    void onPlayerRemoved(TessarooPlayer player) { }

    void onCurrentTurn(bool isMyTurn) { }

    void onGameWillStart(StartGameInfo info) { }

    void onCollectCard(CollectedCardData data) { }

    void onDrawCard(DrawCardInfo info) { }

    void onFinished(FinishInfo info) { }

    void onRematch() { }

    void onJoinFailed() { }

    /// <summary>The join was refused: another installation has claimed the player's id, and the room books to it.</summary>
    void onPlayerClaimed() { }

    void onReconnected(ReconnectedInfo info) { }

    void onOpponentReconnected() { }

    void onOpponentDisconnected() { }

    /// <param name="json">The opponent's <see cref="MapInfo"/>, as yet unchecked.</param>
    void onUpdateDesk(string json) { }

    void onOpponentUpdateDeskSeccessed() { }

    /// <summary>The seat is gone for good: it could not be reconnected, or the server's match cannot be played.</summary>
    void onConnectionLost();
}
