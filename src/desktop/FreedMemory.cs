namespace Tessaroo.Desktop;

/// <summary>Hands what the last scene freed back to the system, from the managed heap and from the C heaps.</summary>
static class FreedMemory
{
    /// <summary>
    /// On a spare thread. Left to itself, the managed heap keeps the regions its collections emptied for a while and
    /// gives them back a few at a time, so a long sitting's resident size rose and fell by megabytes from scene to scene.
    /// </summary>
    public static void Return() => ThreadPool.UnsafeQueueUserWorkItem(static _ => ReturnNow(), null);

    internal static void ReturnNow()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
