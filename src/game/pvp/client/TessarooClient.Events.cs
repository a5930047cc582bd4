/*
 * Subscribes to a room's events and passes them to the current listener by one of two ways. Tell
 * is for news of the moment and is lost when nobody listens, while Defer queues what a match must
 * not miss. A start message clears the queue and opens the waiting period; the match scene then
 * registers with SetClientCallback as PLAYING and calls DeloyMissedCallback once its desk is
 * ready. Both ways join in Defer during a match, which keeps the events in order.
 */
using static Tessaroo.Pvp.PVPModels;

namespace Tessaroo.Pvp;

// From the room to the listener. What concerns a desk waits until the desk is dealt, and nothing overtakes it.
public sealed partial class TessarooClient
{
    // Far more than any match sends while its scene loads.
    const int MostMissedCallbacks = 4096;

    readonly Queue<Action<IClientCallback>> MissedCallbackQueue = new();
    /// <summary>
    /// True from a sound start message until the match has drained the queue; meanwhile Defer only
    /// queues.
    /// </summary>
    bool isDeskAwaited;
    /// <summary>
    /// Remembers a loss that came while scenes changed, so that the next listener still hears of
    /// it.
    /// </summary>
    bool isSeatLost;

    public IClientCallback? Callback
    {
        // A listener's scene may be gone a frame before the next one takes over.
        get => field is Component { IsDestroyed: true } ? null : field;
        private set;
    }

    public GameState gameState { get; private set; }

    /// <summary>The layout of the latest start message.</summary>
    public LevelConfig? Level { get; private set; }

    public int FirstStreak { get; private set; }

    public void SetClientCallback(IClientCallback callback, GameState gameState)
    {
        (Callback, this.gameState) = (callback, gameState);
        // Back in the lobby, nothing of the old match may reach the new listener.
        if (gameState == GameState.NONE)
        {
            MissedCallbackQueue.Clear();
            (isDeskAwaited, isSeatLost) = (false, false);
        }
        else if (isSeatLost)
            Defer(listener => listener.onConnectionLost());
    }

    /// <summary>Hands the match what was held back, in order of arrival. Later events go straight through.</summary>
    public void DeloyMissedCallback()
    {
        // Listener and phase are checked again for each event, since a callback may change either.
        // An event that arrives during the loop is queued behind the rest, because isDeskAwaited
        // is still true, and is delivered by this same loop.
        while (gameState == GameState.PLAYING && Callback is { } listener && MissedCallbackQueue.TryDequeue(out var missed))
            missed(listener);
        if (gameState == GameState.PLAYING)
            isDeskAwaited = false;
    }

    void AddActionsToRoom(Room room)
    {
        room.JoinFailed += FailJoin;
        room.Left += code => Room_OnLeave(room, code);
        // Without this stop, WaitForReconnecting would see the connection restored, leave its loop
        // and run on to LoseSeat, which gives up the seat just regained.
        room.Reconnected += () => dialling?.Stop();
        room.Mirror.PlayerAdded += player => Tell(CheckMyId(player.id)
            ? listener => listener.onPlayerJoined(player)
            : listener => listener.onPlayerEntered(player));
        room.Mirror.PlayerRemoved += player => TellOfOther(player.id, listener => listener.onPlayerRemoved(player));
        room.Mirror.FieldChanged += State_OnChange;

        room.OnMessage<StartGameInfo>(TessaMessage.START_GAME_INFO, OnStartGame, whenMalformed: LoseSeat);
        room.OnMessage<CollectedCardData>(TessaMessage.ON_MOVE, move =>
            DeferFromOther(move.id, move.IsSound, listener => listener.onCollectCard(move)));
        room.OnMessage<DrawCardInfo>(TessaMessage.ON_CARD_TAKEN, draw =>
            DeferFromOther(draw.id, draw.IsSound, listener => listener.onDrawCard(draw)));
        room.OnMessage<WapperMessage>(TessaMessage.ON_CHAT, OnChat);
        room.OnMessage<object>(TessaMessage.ON_NET_WEAK, _ => Defer(listener => listener.onOpponentDisconnected()));
        room.OnMessage<FinishInfo>(TessaMessage.ON_FINISHED, info => Defer(listener => listener.onFinished(info)));
        room.OnMessage<WapperMessage>(TessaMessage.ON_REMATCH, ask => TellOfOther(ask.id, listener => listener.onRematch()));
        room.OnMessage<ReconnectedInfo>(TessaMessage.ON_CLIENT_RECONNECTED, OnClientReconnected);
    }

    void State_OnChange(string name, object? value)
    {
        // The turn is looked up when the listener is called, not when the change arrives. A change
        // that was held back therefore reports whose turn it is by then.
        if (name == nameof(RoomState.currentTurn) && value is not null)
            Defer(listener => listener.onCurrentTurn(CheckIsMyTurn()));
        else if (name == nameof(RoomState.pot))
            Log.Info($"pot size: {value}");
    }

    void OnStartGame(StartGameInfo info)
    {
        // Checked before any state changes, so an unplayable layout never reaches Level or the
        // listener.
        if (info.FindFault() is { } fault)
        {
            Log.Warning($"The match cannot be played: {fault}");
            LoseSeat();
            return;
        }

        // Whatever is left over belongs to a match that was called off.
        MissedCallbackQueue.Clear();
        (Level, FirstStreak, gameState, isDeskAwaited) = (info.cMapInfo, info.firstStreak, GameState.STARTING, true);
        Callback?.onGameWillStart(info);
    }

    void OnChat(WapperMessage chat)
    {
        // Chats with any other key are ignored. Missing content counts as unsound and is dropped,
        // which is why the listener can be given it as non-null.
        if (chat.key == WapperMessage.KEY_UPDATE_DESK)
            DeferFromOther(chat.id, chat.content is not null, listener => listener.onUpdateDesk(chat.content!));
        else if (chat.key == WapperMessage.KEY_UPDATE_DESK_SUCCESSED)
            DeferFromOther(chat.id, isSound: true, listener => listener.onOpponentUpdateDeskSeccessed());
    }

    void OnClientReconnected(ReconnectedInfo info)
    {
        // The player's own return is told at once outside a match, whereas the opponent's waits
        // for the desk.
        if (CheckMyId(info.reconnected_client))
            Tell(listener => listener.onReconnected(info));
        else
            Defer(listener => listener.onOpponentReconnected());
    }

    void DeferFromOther(string senderId, bool isSound, Action<IClientCallback> call)
    {
        // Drops malformed data and whatever carries the player's own id.
        if (isSound && !CheckMyId(senderId))
            Defer(call);
    }

    void TellOfOther(string id, Action<IClientCallback> call)
    {
        if (!CheckMyId(id))
            Tell(call);
    }

    /// <summary>For the listener of the moment, or for nobody. A match hears it after what was held back.</summary>
    void Tell(Action<IClientCallback> call)
    {
        if (Callback is not { } listener)
            return;
        // During a match the call goes through Defer, so that it cannot overtake events still in
        // the queue.
        if (gameState == GameState.PLAYING)
            Defer(call);
        else
            call(listener);
    }

    void Defer(Action<IClientCallback> call)
    {
        // With no listener the event is queued even if the desk is dealt. Once 4096 are waiting,
        // further ones are dropped.
        if (!isDeskAwaited && Callback is { } listener)
            call(listener);
        else if (MissedCallbackQueue.Count < MostMissedCallbacks)
            MissedCallbackQueue.Enqueue(call);
    }
}
