using System.Runtime.InteropServices;

namespace Velmora.Desktop.Windowing;

/// <summary>Steers the C library's allocator, where it can be, for a graphics driver that works in memory.</summary>
internal static unsafe class NativeHeap
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int M_MMAP_THRESHOLD = -3;
    private const int M_ARENA_MAX = -8;

    public static void Tune()
    {
        var setOption = (delegate* unmanaged[Cdecl]<int, int, int>)find("mallopt");
        if (setOption is null)
        {
            return;
        }

        // The driver takes megabytes for each frame and frees them; handed back, they would be faulted in every time.
        setOption(M_TRIM_THRESHOLD, 8 << 20);

        // Pictures get pages of their own, which go back whole instead of leaving holes that the heap grows around
        // over an hour of play. The driver's 64 KB blocks for each frame stay below the line, or every frame would
        // fault them in afresh. Nor do threads each hoard a heap.
        setOption(M_MMAP_THRESHOLD, 72 << 10);
        setOption(M_ARENA_MAX, 2);
    }

    /// <summary>Hands the holes in the heap back to the system.</summary>
    public static void Trim()
    {
        var trim = (delegate* unmanaged[Cdecl]<nuint, int>)find("malloc_trim");
        if (trim is not null)
        {
            trim(0);
        }
    }

    private static nint find(string function) => OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, function, out var address) ? address : 0;
}
