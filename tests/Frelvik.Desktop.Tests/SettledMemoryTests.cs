namespace Frelvik.Desktop.Tests;

public sealed class SettledMemoryTests
{
    private const long Megabyte = 1024 * 1024;

    [Fact]
    public void What_the_start_up_left_behind_is_collected_and_the_emptied_heap_given_back()
    {
        var survivor = LeaveGarbage(out var garbage);

        SettledMemory.Release();

        // The last full blocking collection is this one; a background or young one of another test may have come after it.
        var info = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.False(garbage.IsAlive);
        Assert.Equal(256, survivor.Count);
        Assert.True(info.Compacted, "the collection did not compact");
        Assert.True(
            info.TotalCommittedBytes - info.HeapSizeBytes < 32 * Megabyte,
            $"the collector kept {(info.TotalCommittedBytes - info.HeapSizeBytes) / Megabyte} MB committed beyond its {info.HeapSizeBytes / Megabyte} MB heap");
        GC.KeepAlive(survivor);
    }

    /// <summary>About 128 MB of start-up garbage, large arrays and small objects mixed with a few that stay alive.</summary>
    private static List<byte[]> LeaveGarbage(out WeakReference garbage)
    {
        var survivor = new List<byte[]>();
        var large = new List<byte[]>();
        for (var i = 0; i < 64; i++)
        {
            large.Add(new byte[Megabyte]);
            for (var j = 0; j < 256; j++)
            {
                var small = new byte[4000];
                if (j == 0 && i % 4 == 0)
                {
                    survivor.Add(small);
                }
            }
        }

        for (var i = survivor.Count; i < 256; i++)
        {
            survivor.Add(new byte[16]);
        }

        garbage = new WeakReference(large);
        return survivor;
    }
}
