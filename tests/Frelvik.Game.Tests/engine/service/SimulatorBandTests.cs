using System.Globalization;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// The simulator's <c>--all</c>: one run per machine and seed, as <c>--machine</c> plays it, and
/// the band check over every seed's RTP and the overall one. The band of the built-in content
/// itself is measured over millions of spins a seed (docs/content-returns.md); a few thousand spins say
/// nothing about it, so these runs check the table and the check, not the content.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SimulatorBandTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    [Fact]
    public void Each_row_holds_the_runs_the_single_machine_command_gives_for_its_seeds()
    {
        var output = new StringWriter();

        var rows = SimBand.Play(["fv_goldenlines", "fv_gemcascade"], 4_000, [3, 40], 1, 2, output);

        Assert.Equal(["fv_goldenlines", "fv_gemcascade"], rows.Select(r => r.Machine));
        foreach (var row in rows)
        {
            var alone = new[] { 3UL, 40UL }.Select(seed => SimRun.Play(row.Machine, 4_000, seed, 1, 2).Figures).ToList();
            Assert.Equal(alone.Select(f => (f.Spins, f.Staked, f.Won)), row.Seeds.Select(f => (f.Spins, f.Staked, f.Won)));
            Assert.Equal((double)alone.Sum(f => f.Won) / alone.Sum(f => f.Staked), row.Rtp, 12);
            var line = Assert.Single(output.ToString().Split('\n'), l => l.StartsWith(row.Machine + " ", StringComparison.Ordinal));
            Assert.Contains((row.Rtp * 100).ToString("0.00", CultureInfo.InvariantCulture) + " %", line, StringComparison.Ordinal);
        }
    }

    // Two seeds of one machine at 90 % and 100 %: the overall 95 % lies in the band, yet a seed
    // outside it puts the machine outside; a failed balance check fails the run too.
    [Theory]
    [InlineData(0.85, 0.98, false, "fv_b")]
    [InlineData(0.85, 1.00, true, "")]
    [InlineData(0.91, 1.00, false, "fv_b")]
    [InlineData(0.80, 0.935, false, "fv_a,fv_b")]
    public void A_machine_is_outside_the_band_when_any_seed_or_its_overall_return_is(double low, double high, bool passes, string named)
    {
        SimBand.Row[] rows =
        [
            new("fv_a", "SPIN", [Run(1000, 930), Run(1000, 940)]),
            new("fv_b", "SPIN", [Run(1000, 900), Run(1000, 1000)]),
        ];
        var output = new StringWriter();

        var inBand = SimBand.Check(rows, low, high, output);

        Assert.Equal(passes, inBand);
        var listed = output.ToString().Split('\n').Where(l => l.StartsWith("  fv_", StringComparison.Ordinal)).Select(l => l.Trim().Split(':')[0]);
        Assert.Equal(named.Split(',', StringSplitOptions.RemoveEmptyEntries), listed);
    }

    [Fact]
    public void A_machine_whose_balance_check_fails_fails_the_band_check_inside_the_band()
    {
        var broken = Run(1000, 930);
        broken.EndBalance += 1;

        Assert.False(SimBand.Check([new("fv_a", "SPIN", [broken])], 0.85, 0.98, new StringWriter()));
    }

    [Theory]
    [InlineData("1,2,3,4", 1, "")]
    [InlineData("1,2,3,4", 2, "1-2 2-3 3-4")]
    [InlineData("1,101,201,301", 15, "")]
    [InlineData("301,1,290", 15, "301-290")]
    public void Seeds_closer_than_the_stream_count_are_named_as_sharing_streams(string seeds, int threads, string pairs)
    {
        var list = seeds.Split(',').Select(s => ulong.Parse(s, CultureInfo.InvariantCulture)).ToList();

        var shared = SimBand.OverlappingSeeds(list, threads).Select(p => $"{p.First}-{p.Second}");

        Assert.Equal(pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries), shared);
    }

    // One paid spin's figures: every coin staked and won is accounted for in the balance.
    private static SimFigures Run(long staked, long won) => new()
    {
        Spins = 1,
        PaidSpins = 1,
        Staked = staked,
        LineWins = won,
        StartBalance = 10_000,
        EndBalance = 10_000 - staked + won,
    };

    public void Dispose() => services.Dispose();
}
