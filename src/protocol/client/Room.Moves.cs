namespace Tessaroo.Protocol;

// A desk cannot take a move back, so the server must never have to refuse an honest one. It passes a turn on only after
// the holder's draw or after the holder has answered TurnEnding, and both close the turn here first. A move that was
// accepted here therefore reaches the server inside its turn, however late, and across any reconnection.
public sealed partial class Room
{
    bool isTurnOpen;

    /// <summary>The card that the next draw takes, as the server last named it to this client.</summary>
    (CardValue Value, CardSuit Suit)? topOfPile;

    /// <summary>The player may take or draw now. Unlike the state's turn, this ends with the player's own draw.</summary>
    public bool MayMove => MayAct && State.currentTurn == SessionId;

    /// <summary>Either side has made this match's opening draw, which alone does not pass the turn.</summary>
    public bool HasOpenCard { get; private set; }

    bool MayAct => isTurnOpen && Status != RoomStatus.Closed;

    /// <summary>Sends the player's take: the room scores every take on the desk that it dealt.</summary>
    /// <returns>True when the take counts; on false it must not be played.</returns>
    public bool SendMove(CollectedCardData move, int coin, bool isFinished)
    {
        if (!MayAct || !HasOpenCard)
            return false;
        isTurnOpen = !isFinished;
        Send(TessaMessage.ON_MOVE, move with { id = SessionId, coin_in_game = coin, finished = isFinished ? 1 : 0 });
        return true;
    }

    /// <summary>The player may draw now: the server has said which card the draw takes.</summary>
    public bool MayDraw => MayAct && topOfPile is not null;

    /// <summary>Sends the player's draw of the card that the server named.</summary>
    /// <returns>The card drawn; on null nothing must be drawn.</returns>
    public (CardValue Value, CardSuit Suit)? SendDraw()
    {
        if (!MayDraw)
            return null;
        var (value, suit) = topOfPile!.Value;
        (topOfPile, isTurnOpen, HasOpenCard) = (null, !HasOpenCard, true);
        Send(TessaMessage.ON_CARD_TAKEN, new DrawCardInfo { id = SessionId, value = (int)value, suit = (int)suit });
        return (value, suit);
    }

    public void SendChat(string key, string? content) => Send(TessaMessage.ON_CHAT, new WapperMessage(SessionId, key, content));

    /// <param name="id">The player's own session id, or the bot's.</param>
    public void SendRematch(string id) => Send(TessaMessage.ON_REMATCH, new { id });

    void Send<T>(string name, T payload)
    {
        if (Status is not (RoomStatus.Joining or RoomStatus.Closed))
            channel.Send(Frame.Of(FrameKind.Message, name, payload));
    }

    void OpenTurn(RoomState state) => isTurnOpen = state.currentTurn == SessionId;

    void YieldTurn()
    {
        // A closed turn was ended by a draw or a last take that is still on its way.
        if (isTurnOpen)
            channel.Send(new Frame { kind = FrameKind.TurnYielded });
        isTurnOpen = false;
    }

    void NoteMessage(Frame frame)
    {
        switch (frame.name)
        {
            case TessaMessage.START_GAME_INFO:
                (HasOpenCard, topOfPile) = (false, null);
                break;
            case TessaMessage.ON_CARD_TAKEN:
                HasOpenCard = true;
                break;
            case TessaMessage.ON_CARD_VALUE when Wire.Read<CardInfo>(frame.body) is { } top:
                topOfPile = top.Face;
                break;
        }
    }
}
