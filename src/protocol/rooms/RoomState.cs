namespace Tessaroo.Protocol;

/// <summary>The state of a room, which the server owns and its clients mirror.</summary>
public sealed class RoomState
{
    /// <summary>By session id.</summary>
    public OrderedDictionary<string, TessarooPlayer> players = [];

    /// <summary>The session id of the player who may move; null outside play.</summary>
    public string? currentTurn;
    public bool reconnected;
    public int pot;
}

/// <summary>One player of a room, or its bot.</summary>
public sealed record TessarooPlayer
{
    public string name = "";
    public string id = "";

    /// <summary>The bet that the player chose.</summary>
    public int coin;
    public int score;
    public string cfg_json = "";
    public bool bot;
    public string playerId = "";

    /// <summary>What the running match cost the player, and so what an abandoned one gives back.</summary>
    public int bet_coin;
    public int coin_in_game;
    public int pvp_score;
    public int score_in_game;
}

/// <summary>A player's avatar, carried as JSON text in <see cref="TessarooPlayer.cfg_json"/>.</summary>
public sealed class AvatarInfo
{
    public int avaId = -1;
    public string url = "";
    public string flg = "";
}
