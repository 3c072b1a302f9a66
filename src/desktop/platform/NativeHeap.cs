using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>The C library's heap, on which Skia and a software renderer keep their pixels.</summary>
internal static unsafe class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int LargeBlock = 256 * 1024;

    /// <summary>
    /// Has every large block go back to the system when it is freed. Left to itself, glibc raises its idea of "large"
    /// with each one, and the holes that pictures and render targets then leave add up to a hundred megabytes.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
            ((delegate* unmanaged<int, int, int>)setOption)(MappingThresholdOption, LargeBlock);
    }
}
