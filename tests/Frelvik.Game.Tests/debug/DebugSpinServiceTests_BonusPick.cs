using Frelvik.Game.Debug.Spin;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Debug;

/// <summary>A bonus picked on the debug menu: while it waits, the next spin wins a bonus.</summary>
public sealed partial class DebugSpinServiceTests
{
    private const int SpinsOfAPhase = 12;

    // Spins before, during and after a waiting pick on the seeded source. Only the pick's switch is
    // set (the bonus weights stay as drawn), so the bonuses of the middle phase come from the redraw.
    [Theory]
    [InlineData("line", 3)]
    [InlineData("line", 8)]
    [InlineData("cascade", 3)]
    [InlineData("cascade", 8)]
    public void A_waiting_bonus_pick_makes_every_spin_win_a_bonus_until_it_goes(string engine, int seed)
    {
        using var rig = new PickRig(engine, seed);
        var tablesBefore = rig.Tables();

        var before = Enumerable.Range(0, SpinsOfAPhase).Count(_ => rig.SpinWinsBonus());
        rig.Service.setBonusPickDebug(true);
        var waiting = Enumerable.Range(0, SpinsOfAPhase).Count(_ => rig.SpinWinsBonus());
        rig.Service.setBonusPickDebug(false);
        var after = Enumerable.Range(0, SpinsOfAPhase).Count(_ => rig.SpinWinsBonus());

        Assert.Equal(SpinsOfAPhase, waiting);
        Assert.True(before < SpinsOfAPhase && after < SpinsOfAPhase, $"the machine's own draws won a bonus on {before} and {after} of {SpinsOfAPhase} spins");
        Assert.Equal(tablesBefore, rig.Tables());
        Assert.Empty(rig.Warnings);
        Assert.Empty(rig.Errors);
    }

    // The redraw alone, over draws that win a bonus from a given draw on (0: never): it stops at the
    // first that wins, and without one it plays the last of its bound, warned.
    [Theory]
    [InlineData(false, 3, 1, 0)]
    [InlineData(true, 1, 1, 0)]
    [InlineData(true, 5, 5, 0)]
    [InlineData(true, PickedBonusDraw.MaxDraws, PickedBonusDraw.MaxDraws, 0)]
    [InlineData(true, 0, PickedBonusDraw.MaxDraws, 1)]
    public void The_pick_redraw_stops_at_the_first_grid_that_wins_a_bonus_within_its_bound(bool waiting, int winsFromDraw, int expectedDraws, int expectedWarnings)
    {
        using var rig = LineRig();
        var (losing, winning) = LosingAndWinning(rig);
        var draw = new PickedBonusDraw(rig.Settings, rig.Service.spinResultsCalculator, rig.Log.Log);
        var draws = 0;

        var grid = draw.Draw(waiting, () => ++draws == winsFromDraw ? winning : losing);

        Assert.Equal(expectedDraws, draws);
        Assert.Equal(winsFromDraw == expectedDraws ? winning : losing, grid);
        Assert.Equal(expectedWarnings, rig.Log.Warnings.Count);
    }

    // A pick whose draws found no bonus is not redrawn again (a pay table without a bonus would cost
    // the bound on every draw of every spin) and is warned once; the next pick tries again.
    [Fact]
    public void A_pick_that_found_no_bonus_draws_once_until_it_goes_and_the_next_pick_tries_again()
    {
        using var rig = LineRig();
        var (losing, _) = LosingAndWinning(rig);
        var draw = new PickedBonusDraw(rig.Settings, rig.Service.spinResultsCalculator, rig.Log.Log);
        var draws = new List<int>();

        foreach (var waiting in new[] { true, true, true, false, true })
        {
            var count = 0;
            draw.Draw(waiting, () => { count++; return losing; });
            draws.Add(count);
        }

        Assert.Equal([PickedBonusDraw.MaxDraws, 1, 1, 1, PickedBonusDraw.MaxDraws], draws);
        Assert.Equal(2, rig.Log.Warnings.Count);
        Assert.All(rig.Log.Warnings, w => Assert.Contains("fv_goldenlines", w, StringComparison.Ordinal));
    }

    // The tester's grid is the one played: a waiting pick does not draw it again.
    [Fact]
    public void With_the_hand_made_grid_on_a_waiting_pick_plays_the_grid_without_redrawing()
    {
        var random = new CountingRandom(new SeededRandom(7));
        using var rig = LineRig(random);
        IDebugSpinService service = Line(rig);
        var (losing, _) = LosingAndWinning(rig);
        service.updateResultSet(Cells(losing));
        service.setResultSet(true);
        service.setBonusPickDebug(true);
        rig.Start();
        var before = random.Count;

        var result = rig.EndSpin(rig.Spin());

        Assert.False(result.hasBonus);
        Assert.Equal(Cells(losing).Select(c => string.Join(",", c)), Cells(result).Select(c => string.Join(",", c)));
        Assert.InRange(random.Count - before, 1, 10 * losing.actualSymbols.Length * losing.actualSymbols[0].Length);
        Assert.Empty(rig.Log.Warnings);
    }

    // A grid of plain symbols only (no bonus), and one drawn while a pick waits (a bonus).
    private static (ResultSet Losing, ResultSet Winning) LosingAndWinning(SpinRig rig)
    {
        var service = Line(rig);
        IDebugSpinService switches = service;
        var dimensions = rig.Settings.GetMachineTableDimensions(new EngineLog());
        var odds = Current(rig);
        switches.updateResultSet([.. Enumerable.Range(0, dimensions.numOfColumns)
            .Select(c => Enumerable.Range(0, dimensions.numOfRows).Select(r => $"NORMAL_{1 + ((c + r) % 2) + (2 * (c % 2))}").ToArray())]);
        switches.setResultSet(true);
        var losing = service.getResultSet(dimensions.numOfColumns, dimensions.numOfRows, odds);
        switches.setResultSet(false);
        service.switches.bonusPickDebug = true;
        var winning = service.getResultSet(dimensions.numOfColumns, dimensions.numOfRows, odds);
        service.switches.bonusPickDebug = false;
        var check = new PickedBonusDraw(rig.Settings, service.spinResultsCalculator, new EngineLog());
        Assert.False(check.WinsBonus(losing));
        Assert.True(check.WinsBonus(winning));
        return (losing, winning);
    }

    private static string[][] Cells(ResultSet grid) =>
        [.. grid.actualSymbols.Select(column => column.Select(cell => cell?.itemIdentifier ?? "-").ToArray())];

    /// <summary>
    /// One debug service of an engine kind on a built-in machine with a player, spun spin after
    /// spin: a line spin or a whole cascade chain.
    /// </summary>
    private sealed class PickRig : IDisposable
    {
        private readonly SpinRig? line;
        private readonly CascadeRig? cascade;

        public PickRig(string engine, int seed)
        {
            if (engine == "cascade")
            {
                cascade = new CascadeRig(seed: seed, make: (settings, data, source, log) => new DebugCascadingSpinService(settings, data, source, log));
                cascade.Start();
                Service = (IDebugSpinService)cascade.Service;
            }
            else
            {
                line = new SpinRig(seed: seed, make: (settings, data, source, log) => new DebugSpinService(settings, data, source, log));
                line.Start();
                Service = (IDebugSpinService)line.Service;
            }
        }

        public IDebugSpinService Service { get; }

        private LogRecorder Log => cascade?.Log ?? line!.Log;

        public IReadOnlyList<string> Warnings => Log.Warnings;

        public IReadOnlyList<string> Errors => Log.Errors;

        /// <summary>Plays one spin (handing a won bonus back with score 1, a sack missed); whether it won a bonus.</summary>
        public bool SpinWinsBonus()
        {
            if (cascade != null)
            {
                var last = cascade.Chain()[^1];
                if (last.sackWinType != SackWinType.NONE)
                {
                    cascade.Service.addFlyingSackToSpinResult(false, 0);
                }

                if (!cascade.Service.didSpinEnd())
                {
                    cascade.Service.addBonusToSpinResult(1);
                }

                return last.hasBonus;
            }

            var result = line!.Spin();
            var bonus = result.hasBonus;
            line.EndSpin(result);
            return bonus;
        }

        /// <summary>The odds tables in force, written out.</summary>
        public string Tables() => line != null
            ? Weights(Current(line))
            : Weights(cascade!.Service.oddService.getCurrentOdds(cascade.Service.spinCounters, false).Odds);

        public void Dispose()
        {
            line?.Dispose();
            cascade?.Dispose();
        }
    }
}
