using System.Runtime.InteropServices;
using LittleWorlds.Desktop;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public class NativeHeapTests
{
    /// <summary>glibc marks a block with a mapping of its own in the size word before it.</summary>
    static unsafe bool Mapped(void* block) => (((nuint*)block)[-1] & 2) != 0;

    [Fact]
    public unsafe void A_big_block_is_mapped_on_its_own_even_after_a_bigger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(NativeHeap.Configure());
        // Freeing a big mapped block is what raises glibc's own threshold; after it, smaller pictures would stay resident.
        var big = NativeMemory.Alloc(30 << 20);
        NativeMemory.Free(big);
        // Larger than any picture, so that no free space a heap has left over (the process's other tests) can serve it.
        foreach (var size in new nuint[] { 20 << 20, 24 << 20 })
        {
            var block = NativeMemory.Alloc(size);
            try { Assert.True(Mapped(block), $"{size} bytes came from a heap"); }
            finally { NativeMemory.Free(block); }
        }
        var small = NativeMemory.Alloc(1024);
        try { Assert.False(Mapped(small)); }
        finally { NativeMemory.Free(small); }
    }
}
