/*
 * Seats two games at one table, lets the first turn begin, and compares the mover's ring and right
 * to play with the seconds left of that turn. SecondsLeft counts from turnBegan on the mover's own
 * clock, which Stall moves on without normal frames. The other game keeps stepping meanwhile, so
 * the room's time passes as well.
 */
using Tessaroo.Pvp;

namespace Tessaroo.Game.Tests;

/// <summary>The room's clock is the turn's: a window that stands still, or is minimised, neither ends a turn early nor
/// leaves the ring behind.</summary>
public sealed class TurnClockTests : IDisposable
{
    const float TurnSeconds = 15;

    readonly TestServer server = new();
    readonly Table table;
    readonly GameDriver mover;
    readonly GameDriver other;
    /// <summary>
    /// Read as soon as the match has begun, so it marks the start of the mover's turn; only the
    /// first turn can be measured against it.
    /// </summary>
    readonly DateTimeOffset turnBegan;

    public TurnClockTests()
    {
        table = Table.Searching(server, new GameSetup(), "Robin", "Kim").Begun();
        mover = table.Games.Single(game => game.Match!.MayPlay);
        other = table.Games.Single(game => game != mover);
        turnBegan = mover.Clock.GetUtcNow();
    }

    public void Dispose()
    {
        table.Dispose();
        server.Dispose();
    }

    [Fact]
    public void After_a_frame_that_stood_still_the_ring_shows_what_is_left_of_the_turn()
    {
        table.Run(2.5f);
        // The room's clock goes on while the mover's window stands still.
        var stall = TimeSpan.FromSeconds(7);
        for (var end = other.Clock.GetUtcNow() + stall; other.Clock.GetUtcNow() < end;)
            other.Step();
        // Catches up in one go with the seven seconds that the other game has just stepped
        // through.
        mover.Stall((float)stall.TotalSeconds);
        mover.Step();

        Assert.True(mover.Match!.MayPlay);
        // The ring runs over 13 seconds, not 15. After 2.5 + 7 seconds, 5.5 are left, so it should
        // stand near 5.5 / 13, about 0.42.
        Assert.InRange(Ring(mover) * (TurnSeconds - 2) - SecondsLeft(), -0.2, 0.2);
        table.RunUntil(() => !mover.Match!.MayPlay);
        Assert.InRange(SecondsLeft(), -0.3, 0);
        Assert.Equal(0, Ring(mover));
    }

    [Fact]
    public void A_game_minimised_in_its_turn_keeps_its_seat_and_the_rest_of_the_turn()
    {
        var dropped = false;
        // Checked after each step and latched, so even a brief showing of the indicator counts.
        other.Stepped += _ => dropped |= other.Shows("OpponentInfo", "DisconnectIndicator");
        mover.Engine.SetPaused(true);
        table.RunUntil(() => SecondsLeft() < 4, StepWhileMinimised);
        mover.Engine.SetPaused(false);
        table.Run(0.5f);

        Assert.False(dropped);
        Assert.True(mover.Match!.MayPlay);
        Assert.InRange(Ring(mover) * (TurnSeconds - 2) - SecondsLeft(), -0.2, 0.2);
        mover.TapPile();
        table.RunUntil(() => other.Match!.MayPlay);
        // Time left on the mover's turn proves that the tap passed the turn on, not the clock
        // running out.
        Assert.InRange(SecondsLeft(), 2, 4);
        Assert.Equal(mover.Desk.CollectedCardsCount, other.Desk.CollectedCardsCount);
    }

    [Fact]
    public void Against_a_person_the_turn_of_a_minimised_game_runs_out_on_the_rooms_clock()
    {
        mover.Engine.SetPaused(true);
        table.RunUntil(() => other.Match!.MayPlay, StepWhileMinimised);
        // The turn passes at 15 seconds or up to 0.3 later, although the mover is paused
        // throughout.
        Assert.InRange(SecondsLeft(), -0.3, 0);
    }

    /// <summary>Minimised, the window steps ten times a second and draws nothing.</summary>
    void StepWhileMinimised(GameDriver game)
    {
        if (game == mover)
            game.Stall(0.1f);
        else
            game.Step();
    }

    /// <summary>
    /// Turns negative once the first turn's time is over.
    /// </summary>
    double SecondsLeft() => TurnSeconds - (mover.Clock.GetUtcNow() - turnBegan).TotalSeconds;

    static float Ring(GameDriver game) => game.Find("MyInfo", "Circle").Find<Image>()!.FillAmount;
}
