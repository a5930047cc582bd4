namespace Tessaroo.Protocol;

/// <summary>The names and bounds that both ends of a room connection keep to.</summary>
public static class RoomConfig
{
    public const string ROOM_NAME = "tessaroo-room";

    /// <summary>Where the server takes WebSocket connections.</summary>
    public const string Path = "/rooms";

    public const int MaxFrameBytes = 64 * 1024;
    public const int MaxStartAfter = 90;
    const int MaxAmount = 100_000_000;

    /// <summary>Whether a score, bet or coin count is one that can be added up without overflowing.</summary>
    public static bool IsAmount(int amount) => amount is >= 0 and <= MaxAmount;
}

/// <summary>Why a room connection ended.</summary>
public static class CloseCodes
{
    public const int Normal = 1000;

    /// <summary>The connection was lost, and the seat is worth reconnecting to.</summary>
    public const int Abnormal = 1006;

    /// <summary>The other end refused a request or a message, and the seat is gone.</summary>
    public const int Refused = 1008;

    /// <summary>The join named a player whom another installation has claimed.</summary>
    public const int Claimed = 4003;

    /// <summary>A close that the other end chose; any other code is taken for a lost connection.</summary>
    public static bool IsDeliberate(int code) => code is Normal or Refused or Claimed;
}
