using System.Runtime.InteropServices;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Keeps the C heap of a windowed process small. The allocator gives each thread that meets
/// contention an arena of its own (up to eight per core), and the GL driver's render threads, the
/// thread pool and the embedded server soon hold dozens, each keeping what it once held resident;
/// it also keeps what native code freed (a font's glyph bitmaps and atlas image, megabytes each)
/// for reuse, and after such a block moves its bound for blocks of their own up to that size. Only glibc offers these calls; elsewhere both are no-ops.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Lets at most <paramref name="arenas"/> arenas be made and serves every block of
    /// <paramref name="mappedFrom"/> bytes or more with a mapping of its own, given back when it is
    /// freed (the allocator would otherwise raise that bound to the largest block freed so far, and
    /// the next blocks below it stay in the heap once freed). Call before the process starts its threads.
    /// </summary>
    public static void KeepSmall(int arenas, int mappedFrom)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(arenas);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(mappedFrom);
        Call(() =>
        {
            _ = MallOpt(ArenaMax, arenas);
            _ = MallOpt(MmapThreshold, mappedFrom);
        });
    }

    /// <summary>Returns the free pages of every arena to the system; after a large native allocation was freed.</summary>
    public static void Trim() => Call(() => _ = MallocTrim(0));

    private static void Call(Action call)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc (musl has neither call).
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
