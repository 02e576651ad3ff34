namespace Frelvik.Testing;

/// <summary>Bytes a piece of steady-state work allocates on the test's thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes any of <paramref name="batches"/> runs of <paramref name="batch"/> allocated.
    /// The runtime may allocate once on the thread while a busy runner tiers a method up; work that
    /// allocates every time shows in every run, so the quietest run still counts it.
    /// </summary>
    public static long Fewest(Action batch, int batches = 3)
    {
        ArgumentNullException.ThrowIfNull(batch);
        var fewest = long.MaxValue;
        for (var i = 0; i < batches; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            batch();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
