using System.Text;

namespace Tessaroo.Server;

// What the players send. Each handler answers false to what no honest client would send, and passes on only what it has
// read and written again itself.
sealed partial class MatchRoom
{
    public bool Take(Seat sender, Frame frame) => (frame.kind, frame.name) switch
    {
        (FrameKind.Heartbeat, _) => true,
        (FrameKind.TurnYielded, _) => Play(sender, TakeYield),
        (FrameKind.Away or FrameKind.Back, _) => TakePause(sender, frame.kind == FrameKind.Away),
        (FrameKind.Message, TessaMessage.ON_MOVE) =>
            Wire.Read<CollectedCardData>(frame.body) is { } move && SpeaksFor(sender, move.id)
            && Play(sender, running => running.Take(move) is { } scored && Relay(sender, frame.name, scored)),
        (FrameKind.Message, TessaMessage.ON_CARD_TAKEN) =>
            Wire.Read<DrawCardInfo>(frame.body) is { IsSound: true } draw && SpeaksFor(sender, draw.id)
            && Play(sender, running => running.Draw(draw) && Relay(sender, frame.name, draw)),
        (FrameKind.Message, TessaMessage.ON_CHAT) =>
            Wire.Read<WapperMessage>(frame.body) is { } chat && SpeaksFor(sender, chat.id) && TakeChat(sender, chat),
        (FrameKind.Message, TessaMessage.ON_REMATCH) =>
            Wire.Read<WapperMessage>(frame.body) is { id: var id } && AsksFor(sender, id) && TakeRematch(sender, id),
        _ => false,
    };

    /// <summary>Nobody moves or speaks for the bot, which the room plays.</summary>
    static bool SpeaksFor(Seat sender, string id) => id == sender.Player.id;

    /// <summary>The bot agrees to every rematch, which its opponent asks for on its behalf.</summary>
    bool AsksFor(Seat sender, string id) => SpeaksFor(sender, id) || state.players.GetValueOrDefault(id) is { bot: true };

    bool Play(Seat sender, Func<Match, bool> action)
    {
        // An honest move can cross the opponent's leaving, and then no longer matters.
        if (Running is not { } running)
            return match is not null;
        if (SeatPlaying(running.Mover) != sender || !action(running))
            return false;
        Publish();
        return true;
    }

    static bool TakePause(Seat sender, bool isPaused)
    {
        sender.Pause(isPaused);
        return true;
    }

    static bool TakeYield(Match running)
    {
        if (!running.IsTurnEnding)
            return false;
        running.PassTurn();
        return true;
    }

    bool TakeChat(Seat sender, WapperMessage chat)
    {
        // Dropped rather than punished: an honest snapshot may come late, after the desks have been compared.
        if (chat.key is WapperMessage.KEY_UPDATE_DESK or WapperMessage.KEY_UPDATE_DESK_SUCCESSED && !IsResynchronising)
            return true;
        if (chat.key == WapperMessage.KEY_UPDATE_DESK)
        {
            if (Vouch(sender, chat.content) is not { } map)
                return true;
            chat = new WapperMessage(chat.id, chat.key, map);
        }

        // Escaping can make the copy longer than the original, and an oversized frame would cost its receiver the connection.
        var copy = Wire.Write(Frame.Of(FrameKind.Message, TessaMessage.ON_CHAT, chat));
        if (Encoding.UTF8.GetByteCount(copy) > RoomConfig.MaxFrameBytes)
            return false;
        // Too many are dropped rather than punished: an honest client answers each snapshot that its opponent provokes.
        return !sender.Chats.TryTake() || Relay(sender, TessaMessage.ON_CHAT, chat);
    }

    /// <summary>A snapshot that shows the desk as it is, or as it was before moves that the receiver already has.</summary>
    /// <returns>The snapshot with the sender's figures as we keep them, or null.</returns>
    string? Vouch(Seat sender, string? content)
    {
        if (Running is not { } running || Wire.Read<MapInfo>(content) is not { IsSound: true } map
            || !running.Desk.IsEarlierOrSame(map.listCollectedCards))
            return null;
        (map.score, map.coin) = (sender.Player.score_in_game, sender.Player.coin_in_game);
        return Wire.Write(map);
    }

    bool TakeRematch(Seat sender, string id)
    {
        if (match?.Result is null || state.players.Count < 2 || !rematchRequests.Add(id))
            return true;
        // An agreed rematch waits for a player who has dropped, for as long as the seat is held.
        closing = (time.GetTimestamp(), rematchRequests.Count == 1 ? Timing.RematchAnswer : Timing.Linger);
        // The second request is an acceptance, which the start message reports.
        return rematchRequests.Count == 2 || Relay(sender, TessaMessage.ON_REMATCH, new { id });
    }

    bool Relay<T>(Seat sender, string name, T payload)
    {
        Tell(seats.Where(seat => seat != sender), name, payload);
        return true;
    }
}
