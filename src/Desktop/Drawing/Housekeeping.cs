using System.Runtime.InteropServices;
using SkiaSharp;

namespace BeanToBite.Desktop;

/// <summary>Keeps the program's memory level from one scene to the next.</summary>
static unsafe class Housekeeping
{
    const int MappingThresholdOption = -3;
    const int SmallestMappedBlock = 32 * 1024;

    /// <summary>
    /// Left alone, the Linux allocator learns to keep large freed blocks for itself, and the rasters of past scenes would stay
    /// with the program for good. Blocks that are mapped one by one go back to the system when they are freed.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (AllocatorFunction("mallopt") is not 0 and nint setOption)
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MappingThresholdOption, SmallestMappedBlock);
        }
    }

    /// <summary>Reading drawings leaves native memory behind that the collector knows nothing of, and so would let pile up.</summary>
    public static void TidyUp()
    {
        SKGraphics.PurgeResourceCache();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (AllocatorFunction("malloc_trim") is not 0 and nint trim)
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    static nint AllocatorFunction(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out nint found) ? found : 0;
}
