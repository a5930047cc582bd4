using System.Diagnostics;
using Tessaroo.Protocol;

namespace Tessaroo.Workbench;

static class Pumping
{
    /// <summary>Pumps every room, a millisecond apart, until <paramref name="condition"/> holds.</summary>
    /// <exception cref="TimeoutException">It did not hold within <paramref name="patience"/>.</exception>
    public static void PumpUntil(IReadOnlyList<Room> rooms, Func<bool> condition, TimeSpan patience)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Thread.Sleep(1))
        {
            foreach (var room in rooms)
                room.Pump();
            if (Stopwatch.GetElapsedTime(start) > patience)
                throw new TimeoutException("The rooms have stalled.");
        }
    }
}
