using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaroo.Protocol;

/// <summary>What a frame asks or tells.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<FrameKind>))]
public enum FrameKind
{
    Heartbeat,

    // The handshake: one of the two requests, answered by a welcome or a refusing close.
    Join,
    Reconnect,
    Welcome,

    // The rest are counted, and delivered exactly once however often the connection is replaced.
    State,
    Message,
    TurnEnding,
    TurnYielded,

    // The player's game is minimised, or shown again: a bot match waits meanwhile, as it does for a dropped line.
    Away,
    Back,
}

/// <summary>One text on a room connection.</summary>
public sealed class Frame
{
    [JsonRequired]
    public FrameKind kind;

    /// <summary>The name of a message or of the room to join, or the id of the room that a state describes.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public string? name;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public JsonElement? body;

    /// <summary>On a heartbeat or handshake: how many counted frames its sender has received.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int received;

    /// <summary>On a reconnection: how many counted frames the client has sent, delivered or not.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int sent;

    public static Frame Of<T>(FrameKind kind, string? name, T body) =>
        new() { kind = kind, name = name, body = Wire.ToElement(body) };
}

/// <summary>The claim to a seat. The opponent knows both ids; only the seat's owner knows the token.</summary>
public sealed class SeatTicket
{
    public string roomId = "";
    public string sessionId = "";
    public string token = "";
}
