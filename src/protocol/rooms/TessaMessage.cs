namespace Tessaroo.Protocol;

/// <summary>The names of the room's messages.</summary>
public static class TessaMessage
{
    public const string START_GAME_INFO = "start_game_info";
    public const string ON_CHAT = "chat";
    public const string ON_MOVE = "on_move";

    /// <summary>Names the top card of the pile to the client who may draw next, which its draw then takes.</summary>
    public const string ON_CARD_VALUE = "on_card_value";

    public const string ON_CARD_TAKEN = "on_card_taken";
    public const string ON_FINISHED = "on_finished";
    public const string ON_REMATCH = "on_rematch";
    public const string ON_NET_WEAK = "on_net_weak";
    public const string ON_CLIENT_RECONNECTED = "on_client_reconnected";
}
