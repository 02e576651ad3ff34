using Frelvik.CrashProbe;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// Spins on the real settings store and the embedded server, killed (SIGKILL) at random moments
/// and restarted: after every restart the store opens and holds the last acknowledged balance, or
/// the whole outcome of the spin that was in flight, never a stake without its win and never more.
/// A short series here; `Frelvik.CrashProbe --series 100` runs the long one.
/// </summary>
public sealed class CrashTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    public void Spins_killed_at_random_moments_lose_and_conjure_nothing(ulong seed)
    {
        var figures = CrashSeries.Run(typeof(CrashSeries).Assembly.Location, kills: 4, seed);

        Assert.True(figures.Faults.Count == 0, figures.ToString());
        Assert.Equal(4, figures.RestartsBefore + figures.RestartsAfter);
        Assert.True(figures.SpinsCommitted > 0, figures.ToString());
    }
}
