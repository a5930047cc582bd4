namespace Tessaroo.Server;

/// <summary>Keeps the rooms' timers running. Messages do not wait for it.</summary>
sealed class RoomClock(GameServer server, TimeProvider time) : BackgroundService
{
    static readonly TimeSpan Step = TimeSpan.FromSeconds(0.1);

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested)
        {
            server.Rooms.Update();
            await Task.Delay(Step, time, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }
}
