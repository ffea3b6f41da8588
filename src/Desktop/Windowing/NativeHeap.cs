using System.Runtime.InteropServices;

namespace Velmora.Desktop.Windowing;

/// <summary>Tunes the C library's allocator, where it can be, for a graphics driver that works in memory.</summary>
internal static unsafe class NativeHeap
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int M_MMAP_THRESHOLD = -3;
    private const int M_ARENA_MAX = -8;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            return;
        }

        var setOption = (delegate* unmanaged[Cdecl]<int, int, int>)address;

        // The driver takes megabytes for each frame and frees them; handed back, they would be faulted in every time.
        setOption(M_TRIM_THRESHOLD, 16 << 20);

        // Large pictures get pages of their own, which do go back, and threads don't each hoard a heap.
        setOption(M_MMAP_THRESHOLD, 256 << 10);
        setOption(M_ARENA_MAX, 2);
    }
}
