using System.Runtime;
using Frelvik.Platform.Raylib;

namespace Frelvik.Desktop;

/// <summary>
/// Gives back, once, what the start-up left behind. A few seconds after the lobby opened (its first
/// bakes, pictures and server answers are done by then), one blocking, compacting collection of
/// every generation, the large object heap included, frees the start-up's garbage and returns the
/// collector's emptied regions to the system; the C heap's free pages follow. The collector alone
/// keeps them committed for later allocations. The pause (about 25 ms with a 17 MB live heap) comes
/// once, while the player looks at the lobby.
/// </summary>
internal static class SettledMemory
{
    /// <summary>How long after the lobby opened the collection runs.</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(5);

    /// <summary>Runs <see cref="Release"/> on a worker after <paramref name="delay"/>; any thread.</summary>
    public static Task ReleaseAfter(TimeSpan delay) => Task.Delay(delay).ContinueWith(_ => Release(), TaskScheduler.Default);

    /// <summary>Collects and compacts the managed heap and returns its free regions and the C heap's free pages; suspends the managed threads for the collection.</summary>
    public static void Release()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
