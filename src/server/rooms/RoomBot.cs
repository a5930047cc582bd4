namespace Tessaroo.Server;

/// <summary>Plays the room's bot on the room's own desk: after a wait of its strength it takes the first card that fits,
/// or else draws, and now and then it overlooks a take and draws instead.</summary>
/// <param name="streaks">The layout's shortest and longest streak, from which it rolls the next one.</param>
sealed class RoomBot(TessarooPlayer player, BotStrength strength, (int Min, int Max) streaks, Random random)
{
    static readonly TimeSpan AfterMiss = TimeSpan.FromSeconds(1);

    /// <summary>The wait before the next move. What is left of it when the turn passes is waited at the start of the next.
    /// </summary>
    TimeSpan left;
    TimeSpan seen;
    int turn;

    public TessarooPlayer Player => player;

    /// <returns>The bot's take or draw if it moves now; the match has checked neither.</returns>
    public object? Move(Match running)
    {
        if (running.Turns != turn)
            (turn, seen, left) = (running.Turns, TimeSpan.Zero, left + strength.Collect(random));
        var elapsed = running.Elapsed;
        left -= elapsed - seen;
        seen = elapsed;
        // The opening draw is made at once, as the player's own game makes it.
        if (running.Desk.HasOpenCard && left > TimeSpan.Zero)
            return null;
        if (!running.Desk.HasOpenCard || strength.Misses(random))
            return Draw(running, AfterMiss);
        if (running.Desk.FirstFit is not { } free)
            return Draw(running, strength.Collect(random));
        left += strength.Draw(random);
        var streak = running.CompletesStreak ? random.Next(streaks.Min, streaks.Max + 1) : running.Streak;
        return new CollectedCardData(free, (int)MovingType.NONE, streak, 0) { id = player.id };
    }

    DrawCardInfo? Draw(Match running, TimeSpan then)
    {
        if (running.TopOfPile is not var (value, suit))
            return null;
        if (running.Desk.HasOpenCard)
            left += then;
        return new DrawCardInfo { id = player.id, value = (int)value, suit = (int)suit };
    }
}
