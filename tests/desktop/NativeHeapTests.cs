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
}
