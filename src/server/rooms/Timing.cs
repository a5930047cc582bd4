namespace Tessaroo.Server;

/// <summary>How long the room server waits for what.</summary>
public static class Timing
{
    /// <summary>How long a new connection may take to ask for a seat: a client asks in its first frame.</summary>
    public static readonly TimeSpan Handshake = TimeSpan.FromSeconds(3);

    /// <summary>Until then a player is paired only with an equal bet.</summary>
    public static readonly TimeSpan EqualBetOnly = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan BotAfter = TimeSpan.FromSeconds(5);

    public static readonly TimeSpan Countdown = TimeSpan.FromSeconds(3);

    /// <summary>The fades into the match scene, the flight of the last card and the first cards turning.</summary>
    public static readonly TimeSpan SceneChange = TimeSpan.FromSeconds(2.5);
    public static readonly TimeSpan DealPerCard = TimeSpan.FromSeconds(0.05);

    public static readonly TimeSpan Turn = TimeSpan.FromSeconds(15);

    /// <summary>A pause between two updates longer than this is the server's own stall, which costs no one their turn.
    /// </summary>
    public static readonly TimeSpan Stall = TimeSpan.FromSeconds(1);

    /// <summary>How long a turn that has run out may go unyielded; longer than a dropped player needs to return.</summary>
    public static readonly TimeSpan Overtime = TimeSpan.FromSeconds(60);

    /// <summary>The client tries for 30 seconds from when it notices the loss, which may be later than we do.</summary>
    public static readonly TimeSpan SeatHold = TimeSpan.FromSeconds(32) + FrameChannel.SilenceLimit;

    /// <summary>How long after a return the desks may be compared: both games answer at once, unless one is loading.</summary>
    public static readonly TimeSpan Resynchronisation = TimeSpan.FromSeconds(20);

    /// <summary>How long a bot match waits for its player to come back.</summary>
    public static readonly TimeSpan BotMatchHold = TimeSpan.FromMinutes(10);

    public static readonly TimeSpan RematchAnswer = TimeSpan.FromSeconds(20);

    /// <summary>How long a room stays open after its result when nobody asks for a rematch.</summary>
    public static readonly TimeSpan Linger = TimeSpan.FromMinutes(3);
}
