using System.Runtime.InteropServices;

namespace Tessaroo.Desktop;

/// <summary>How the C allocator under Skia, SDL and the runtime hands memory back to the system.</summary>
static partial class NativeHeap
{
    /// <summary>Blocks of this size and more are mapped apart, and unmapped when they are freed.</summary>
    public const int LargeBlock = 128 << 10;

    const int MmapThreshold = -3;

    /// <summary>
    /// Left to itself, glibc raises the size of a block it maps apart to that of the largest one freed, so every
    /// picture's pixels after the first backdrop is carved out of its heaps, and what those pictures leave when they
    /// are dropped is kept: a long sitting grew by tens of megabytes of free memory that way. A fixed size stops that.
    /// Elsewhere, or with another C library, nothing changes.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThreshold, LargeBlock);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>
    /// Hands the whole free pages inside the heaps back to the system, on a spare thread. glibc gives back only what
    /// lies at a heap's top, so the small blocks that pictures, outlines and shaping leave all over it were kept for good,
    /// and a long sitting grew by what each scene had freed.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (OperatingSystem.IsLinux())
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Trim(), null);
    }

    internal static void Trim()
    {
        try
        {
            TrimHeaps(0);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimHeaps(nuint keep);
}
