using System.Runtime.InteropServices;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Hands the C heap's free pages back to the system. The allocator keeps what native code freed
/// (a font's glyph bitmaps and atlas image, megabytes each) resident for reuse; after such a burst
/// that memory would otherwise stay in the process for good. Only glibc offers it; elsewhere a no-op.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the free pages of every heap; loop thread, after a large native allocation was freed.</summary>
    public static void Trim()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc (musl has no malloc_trim).
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
