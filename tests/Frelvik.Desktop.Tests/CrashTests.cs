using Frelvik.CrashProbe;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// Spins on the real settings store and the embedded server, killed (SIGKILL) at random moments
/// and restarted: after every restart the store opens and holds the last acknowledged balance, or
/// the whole outcome of the spin that was in flight, never a stake without its win and never more.
/// On the pot machine JACKPOT symbols land every fifth spin and the state includes the pots: a
/// pot is unpaid and full or paid and reset, whenever the kill lands.
/// A short series here; `Frelvik.CrashProbe --series 100 [--machine fv_goldpots]` runs the long one.
/// On a small disk that fills after a random spin (`--full-disk`), the next spin is refused and given
/// up at the stored state, never reported committed; freed, the disk takes the spins again by
/// itself, and every later restart finds the last acknowledged state.
/// A coin pack bought in the lobby's store, the game killed at each point of the purchase road
/// (`Frelvik.CrashProbe --purchase-crash POINT` runs one by hand): the next start credits it once and
/// confirms it.
/// The bundled store's daily gift claimed in a fully online build, the game killed between the server's
/// grant and the local credit (`Frelvik.CrashProbe --gift-crash POINT` runs one by hand): the next start
/// claims it again and credits it once; a claim after that credits nothing.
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

    [Theory]
    [InlineData(4UL, CrashProbeChild.Machine)]
    [InlineData(5UL, CrashProbeChild.PotMachine)]
    public void Spins_on_a_disk_that_fills_are_refused_unshown_and_go_on_once_it_has_room(ulong seed, string machine)
    {
        var figures = CrashSeries.Run(typeof(CrashSeries).Assembly.Location, kills: 3, seed, machine: machine, fullDisk: true);

        Assert.True(figures.Faults.Count == 0, figures.ToString());
        Assert.True(figures.Refusals > 0, figures.ToString());
        Assert.Equal(3, figures.RestartsBefore + figures.RestartsAfter);
    }

    [Theory]
    [InlineData(PurchaseKillPoint.Delivery)]
    [InlineData(PurchaseKillPoint.Recorded)]
    [InlineData(PurchaseKillPoint.Granted)]
    [InlineData(PurchaseKillPoint.Credit)]
    public void A_purchase_killed_on_its_road_is_credited_once_and_confirmed_at_the_next_start(PurchaseKillPoint point)
    {
        var faults = PurchaseCrash.Run(typeof(PurchaseCrash).Assembly.Location, point);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Theory]
    [InlineData(GiftKillPoint.Granted)]
    [InlineData(GiftKillPoint.Credit)]
    public void A_gift_claim_killed_between_the_grant_and_the_credit_is_credited_once_at_the_next_start(GiftKillPoint point)
    {
        var faults = GiftCrash.Run(typeof(GiftCrash).Assembly.Location, point);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Theory]
    [InlineData(CollectorKillPoint.Granted)]
    [InlineData(CollectorKillPoint.Credit)]
    public void A_collector_claim_killed_between_the_grant_and_the_credit_is_credited_once_at_the_next_start(CollectorKillPoint point)
    {
        var faults = CollectorCrash.Run(typeof(CollectorCrash).Assembly.Location, point);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Theory]
    [InlineData("Playing")]
    [InlineData("Credited")]
    [InlineData(DiscusCrash.Playing)]
    [InlineData(DiscusCrash.Paid)]
    public void A_bonus_killed_while_it_plays_or_after_its_credit_is_paid_exactly_once(string point)
    {
        var faults = BonusCrash.Run(typeof(BonusCrash).Assembly.Location, point);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
