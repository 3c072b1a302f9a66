using System.Runtime.InteropServices;

namespace Varnhold.Desktop.Tests;

// The measure is the whole process's resident memory, which tests running beside this one would blur.
[CollectionDefinition(DisableParallelization = true)]
[Collection(typeof(NativeHeapTests))]
public sealed class NativeHeapTests
{
    // Small enough to lie inside the heap rather than in blocks mapped on their own.
    private const int BlockSize = 8 * 1024;
    private const int Blocks = 8 * 1024;
    private const long Total = (long)BlockSize * Blocks;

    [Fact]
    public void Holes_that_a_scene_leaves_inside_the_heap_go_back_to_the_system()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the C library of Linux is set up.");
        NativeHeap.ReturnLargeBlocks();
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockSize);
            for (var page = 0; page < BlockSize; page += 4096)
                Marshal.WriteByte(blocks[i], page, 1);
        }
        // The last block stays, so that the freed ones are a hole below it and not free room at the heap's top.
        for (var i = 0; i < Blocks - 1; i++)
            Marshal.FreeHGlobal(blocks[i]);

        var kept = Environment.WorkingSet;
        NativeHeap.GiveBackFreePages();
        var given = kept - Environment.WorkingSet;
        Marshal.FreeHGlobal(blocks[^1]);

        Assert.InRange(given, Total / 2, long.MaxValue);
    }
}
