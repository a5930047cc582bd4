/*
 * Measures the heap's committed memory while 64 MB of small arrays are held, drops them, and
 * requires FreedMemory.ReturnNow to give back at least three quarters. The allocation sits in a
 * method that is not inlined, so that no local of the test keeps the arrays alive.
 */
using System.Runtime.CompilerServices;

namespace Tessaroo.Desktop.Tests;

public sealed class FreedMemoryTests
{
    const int Megabyte = 1 << 20;

    [Fact]
    public void The_managed_heap_gives_back_what_a_scene_held_at_once_rather_than_keeping_it_for_later()
    {
        var committedWhileHeld = CommittedWhileASceneIsHeld();

        FreedMemory.ReturnNow();

        var committed = GC.GetGCMemoryInfo(GCKind.FullBlocking).TotalCommittedBytes;
        Assert.True(committed < committedWhileHeld - 48 * Megabyte,
            $"{committed / Megabyte} MB still committed after {committedWhileHeld / Megabyte} MB while held.");
    }

    /// <summary>A scene's worth of small objects, kept long enough to be promoted, then dropped with the scene.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static long CommittedWhileASceneIsHeld()
    {
        var scene = new List<byte[]>();
        // 8192 arrays of 8 KB, each far below the large object threshold.
        for (var held = 0; held < 64 * Megabyte; held += 8 << 10)
            scene.Add(new byte[8 << 10]);
        GC.Collect();
        GC.KeepAlive(scene);
        return GC.GetGCMemoryInfo().TotalCommittedBytes;
    }
}
