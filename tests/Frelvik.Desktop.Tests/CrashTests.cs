using Frelvik.CrashProbe;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// Spins on the real settings store and the embedded server, killed (SIGKILL) at random moments
/// and restarted: after every restart the store opens and holds the last acknowledged balance, or
/// the whole outcome of the spin that was in flight, never a stake without its win and never more.
/// On the pot machine JACKPOT symbols land every fifth spin and the state includes the pots: a
/// pot is unpaid and full or paid and reset, whenever the kill lands.
/// A short series here; `Frelvik.CrashProbe --series 100 [--machine fv_goldpots]` runs the long one.
/// </summary>
public sealed class CrashTests
{
    [Theory]
    [InlineData(1UL, CrashProbeChild.Machine)]
    [InlineData(2UL, CrashProbeChild.Machine)]
    [InlineData(3UL, CrashProbeChild.PotMachine)]
    public void Spins_killed_at_random_moments_lose_and_conjure_nothing(ulong seed, string machine)
    {
        var figures = CrashSeries.Run(typeof(CrashSeries).Assembly.Location, kills: 4, seed, machine: machine);

        Assert.True(figures.Faults.Count == 0, figures.ToString());
        Assert.Equal(4, figures.RestartsBefore + figures.RestartsAfter);
        Assert.True(figures.SpinsCommitted > 0, figures.ToString());
        if (machine == CrashProbeChild.PotMachine)
        {
            Assert.True(figures.JackpotsCommitted > 0, figures.ToString());
        }
    }
}
