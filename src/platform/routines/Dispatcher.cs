using System.Collections.Concurrent;

namespace Tessaroo.Platform;

/// <summary>Carries work from any thread to the start of the game's next frame.</summary>
public sealed class Dispatcher
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    internal void Drain()
    {
        // What these actions post in turn waits for the next frame.
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
