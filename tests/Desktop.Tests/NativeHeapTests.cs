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
        // Larger than any picture. Free space a heap has left over from the process's other tests may serve the first
        // ones (glibc reuses it whatever the threshold), so those are held until it is used up; with the threshold
        // raised, every later one would be carved from a growing heap instead of mapped.
        var held = new List<nint>();
        try
        {
            foreach (var size in new nuint[] { 20 << 20, 24 << 20 })
            {
                void* block = null;
                for (int tries = 0; tries < 8 && block == null; tries++)
                {
                    var b = NativeMemory.Alloc(size);
                    if (Mapped(b)) block = b;
                    else held.Add((nint)b);
                }
                try { Assert.True(block != null, $"{size} bytes came from a heap"); }
                finally { if (block != null) NativeMemory.Free(block); }
            }
        }
        finally { foreach (var b in held) NativeMemory.Free((void*)b); }
        var small = NativeMemory.Alloc(1024);
        try { Assert.False(Mapped(small)); }
        finally { NativeMemory.Free(small); }
    }
}
