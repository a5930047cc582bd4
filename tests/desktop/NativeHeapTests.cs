using System.Runtime.InteropServices;

namespace Tessaroo.Desktop.Tests;

public sealed class NativeHeapTests
{
    // glibc's word before a block holds its size, with the second bit set when the block is mapped on its own.
    const long MappedApart = 2;

    [Fact]
    public void Pixels_freed_after_a_larger_picture_are_still_mapped_apart_and_so_go_back_to_the_system()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The setting is glibc's.");
        NativeHeap.ReturnLargeBlocks();
        // A backdrop's pixels, freed: left to itself, glibc would carve every smaller picture out of its heaps from now on.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 << 20));

        var pixels = Marshal.AllocHGlobal(4 << 20);
        try
        {
            Assert.Equal(MappedApart, Marshal.ReadInt64(pixels, -sizeof(long)) & MappedApart);
        }
        finally
        {
            Marshal.FreeHGlobal(pixels);
        }
    }

    [Fact]
    public void Small_blocks_freed_below_one_still_in_use_go_back_to_the_system_when_the_heap_is_trimmed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The trimming is glibc's.");
        // Under a picture's size, so that no larger block asked for later in this process is carved from what is freed.
        const int Block = 4 << 10, Blocks = 512;
        var blocks = new IntPtr[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Block);
            Marshal.WriteByte(blocks[i], 0, 1);
            Marshal.WriteByte(blocks[i], Block - 1, 1);
        }
        // Above them, it stops the heap from shrinking at its top, which is all that glibc gives back by itself.
        var above = Marshal.AllocHGlobal(Block);
        var (from, to) = (blocks.Min(), blocks.Max() + Block);
        foreach (var block in blocks)
            Marshal.FreeHGlobal(block);
        try
        {
            NativeHeap.Trim();
            Assert.True(ResidentShare(from, to) < 0.5, "More than half of the freed pages are still held.");
        }
        finally
        {
            Marshal.FreeHGlobal(above);
        }
    }

    static double ResidentShare(IntPtr from, IntPtr to)
    {
        var page = Environment.SystemPageSize;
        var start = (from + page - 1) & ~(nint)(page - 1);
        var pages = (int)((to - start) / page);
        var resident = new byte[pages];
        Assert.Equal(0, PagesInMemory(start, (nuint)(pages * page), resident));
        return resident.Count(flags => (flags & 1) != 0) / (double)pages;
    }

    [DllImport("libc.so.6", EntryPoint = "mincore")]
    static extern int PagesInMemory(IntPtr start, nuint length, byte[] resident);
}
