using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>The C library's heap, on which Skia and a software renderer keep their pixels.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MappingThresholdOption = -3;
    private const int LargeBlock = 256 * 1024;
    private const int Slack = 16 * 1024 * 1024;

    /// <summary>
    /// Has every large block go back to the system when it is freed. Left to itself, glibc raises its idea of "large"
    /// with each one, and the holes that pictures and render targets then leave add up to a hundred megabytes.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MappingThresholdOption, LargeBlock);
        // Fixing that also stops glibc from keeping any slack, and a software renderer would then fetch its working
        // memory from the system anew in every frame, which costs more than all its vertices do.
        setOption(TrimThresholdOption, Slack);
    }

    /// <summary>
    /// Returns the free pages inside the heap, not only those at its top. Holes that a scene leaves behind would
    /// otherwise stay resident, in every thread's arena, and add up from one match to the next.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address))
            ((delegate* unmanaged<nuint, int>)address)(0);
    }
}
