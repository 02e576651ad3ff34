/*
 * Checks how the debug spin services bend odds, win classes and grids while the machine's own
 * tables stay as they were. Most tests build a rig with LineRig, cast its service through Line,
 * set switches on it and then either read odds tables or play spins, each a rig.Spin handed on to
 * rig.EndSpin. The odds tests call ForcedOdds directly and compare its result with a reading of
 * the current tables; the grid tests send a grid, switch it on and compare the Cells of the
 * finished result. The small helpers are shared with the bonus pick tests of the same class, so a
 * change to one reaches both.
 */
using Frelvik.Game.Debug.Spin;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Debug;

/// <summary>The testers' spin services on built-in machines with seeded draws.</summary>
[Collection(GameStatics.Name)]
public sealed partial class DebugSpinServiceTests
{
    /// <summary>
    /// The make callback puts the debug service into the rig. A test that has to count draws passes
    /// its own random source.
    /// </summary>
    private static SpinRig LineRig(IRandomSource? random = null) =>
        new(random: random, make: (settings, data, source, log) => new DebugSpinService(settings, data, source, log));

    /// <summary>
    /// The cast gives access to switches and ForcedOdds. It throws InvalidCastException for a rig
    /// that was built with another service, such as the cascading one.
    /// </summary>
    private static DebugSpinService Line(SpinRig rig) => (DebugSpinService)rig.Service;

    private static List<OddsData> Current(SpinRig rig) => rig.Service.oddService.getCurrentOdds(rig.Service.spinCounters, false).Odds;

    /// <summary>
    /// Written out as text, for example "WILD=3,SCATTER=1 | WILD=2" for two tables, so a snapshot
    /// cannot change with the objects it came from. Keeping the OddsData objects instead would hide
    /// a change made in place.
    /// </summary>
    private static string Weights(IEnumerable<OddsData> odds) =>
        string.Join(" | ", odds.Select(t => string.Join(",", t.odds.Select(e => $"{e.itemIdentifier}={e.probability}"))));

    /// <summary>
    /// Two kinds of forcing are told apart: multiplying the weights of a kind, where a scatter
    /// weight of 3 must become 300, and setting one entry to a fixed weight whatever it was. The
    /// last row switches nothing on and expects unchanged weights.
    /// </summary>
    [Theory]
    [InlineData("scatter wild", "SCATTER WILD", 100, null, 0)]
    [InlineData("bonus", null, 1, "BONUS", 200)]
    [InlineData("jackpot", null, 1, "JACKPOT", 20000)]
    [InlineData("mystery", null, 1, "MYSTERY_BOX", 200)]
    [InlineData("", null, 1, null, 0)]
    public void The_line_service_raises_the_forced_kinds_on_copies_only(string on, string? multipliedKinds, int factor, string? setEntry, int setWeight)
    {
        using var rig = LineRig();
        var service = Line(rig);
        // Each switch looks for its word in the row's text, so "scatter wild" sets two switches
        // and the empty text sets none.
        service.switches.scatterDebug = on.Contains("scatter", StringComparison.Ordinal);
        service.switches.wildDebug = on.Contains("wild", StringComparison.Ordinal);
        service.switches.bonusDebug = on.Contains("bonus", StringComparison.Ordinal);
        service.switches.jackpotDebug = on.Contains("jackpot", StringComparison.Ordinal);
        service.switches.mysteryBoxDebug = on.Contains("mystery", StringComparison.Ordinal);
        var before = Weights(Current(rig));
        var heights = rig.Settings.HEIGHT_CONFIGURATION;
        // A kind stands for all symbols the height configuration lists under that type, so symbols
        // whose identifier differs from the kind's name are expected to be raised too. A null list
        // of kinds gives an empty set.
        var raised = (multipliedKinds ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(kind => heights.getAllSymbolsWithType(Enum.Parse<OddsData.SYMBOLS>(kind)).Select(s => s.itemIdentifier)).ToHashSet();

        var forced = service.ForcedOdds(Current(rig));

        // This has to hold before the comparison below means anything: had the forcing written
        // into the machine's tables, the expected values would be worked out from weights already
        // raised.
        Assert.Equal(before, Weights(Current(rig)));
        var original = Current(rig);
        Assert.Equal(original.Count, forced.Count);
        for (var t = 0; t < original.Count; t++)
        {
            foreach (var entry in original[t].odds)
            {
                var expected = raised.Contains(entry.itemIdentifier!) ? entry.probability * factor : entry.probability;
                if (entry.itemIdentifier == setEntry)
                {
                    expected = setWeight;
                }

                Assert.Equal(expected, forced[t].getOddForSymbol(entry.itemIdentifier!)!.probability);
            }

            // The loop above visits only entries the original table has. This check also demands
            // the set entry in a forced table whose original lacks it.
            if (setEntry != null)
            {
                Assert.Equal(setWeight, forced[t].getOddForSymbol(setEntry)!.probability);
            }
        }
    }

    /// <summary>
    /// Unlike the line service, this one sets scatters and wilds to a fixed weight and goes by
    /// identifier, not by type: a symbol with any other identifier must keep its weight.
    /// </summary>
    [Fact]
    public void The_cascading_service_sets_only_the_entries_of_the_exact_names_to_200()
    {
        using var rig = new CascadeRig(make: (settings, data, random, log) => new DebugCascadingSpinService(settings, data, random, log));
        var service = (DebugCascadingSpinService)rig.Service;
        service.switches.scatterDebug = true;
        service.switches.wildDebug = true;
        service.switches.jackpotDebug = true;
        var current = rig.Service.oddService.getCurrentOdds(rig.Service.spinCounters, false).Odds;
        var before = Weights(current);

        var forced = service.ForcedOdds(current);

        Assert.Equal(before, Weights(current));
        for (var t = 0; t < current.Count; t++)
        {
            // Walks the forced entries, so added ones are checked as well. The current table is
            // looked up only for the other names, which lets a named entry be new.
            foreach (var entry in forced[t].odds)
            {
                var named = entry.itemIdentifier is "SCATTER" or "WILD" or "JACKPOT";
                Assert.Equal(named ? 200 : current[t].getOddForSymbol(entry.itemIdentifier!)!.probability, entry.probability);
            }

            Assert.Equal(200, forced[t].getOddForSymbol("JACKPOT")!.probability);
        }
    }

    /// <summary>
    /// The rows leave lower-ranking switches on to prove the order: with all three set the class is
    /// BIG_WIN, and ULTRA_WIN needs the other two off. The row without switches asserts no class,
    /// because the machine's own draws decide it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, BIG_WIN_TYPE.NONE)]
    [InlineData(true, true, true, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData(false, true, true, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData(false, false, true, BIG_WIN_TYPE.ULTRA_WIN)]
    public void The_big_win_switches_force_the_class_big_before_mega_before_ultra(bool big, bool mega, bool ultra, BIG_WIN_TYPE expected)
    {
        using var rig = LineRig();
        IDebugSpinService service = Line(rig);
        service.setBigWinOn(big);
        service.setMegaWinOn(mega);
        service.setUltraWinOn(ultra);
        rig.Start();

        // Several spins show that a switch stays in force and is not used up by the first one.
        for (var spin = 0; spin < 3; spin++)
        {
            var result = rig.EndSpin(rig.Spin());
            if (expected != BIG_WIN_TYPE.NONE)
            {
                Assert.Equal(expected, result.bigWinType);
            }
        }
    }

    [Fact]
    public void The_hand_made_grid_is_played_spin_after_spin_once_sent_and_switched_on()
    {
        using var rig = LineRig();
        IDebugSpinService service = Line(rig);
        var dimensions = rig.Settings.GetMachineTableDimensions(new EngineLog());
        // Indexed column first, then row. NORMAL_1 lies on the diagonal, so row 1 reads NORMAL_2,
        // NORMAL_1, NORMAL_2 and so on.
        var grid = Enumerable.Range(0, dimensions.numOfColumns).Select(c => Enumerable.Range(0, dimensions.numOfRows).Select(r => c == r ? "NORMAL_1" : "NORMAL_2").ToArray()).ToArray();
        rig.Start();

        // Switched on before any grid was sent, the drawn grids play.
        service.setResultSet(true);
        var drawn = Cells(rig.EndSpin(rig.Spin()));
        service.updateResultSet(grid);
        // Changed after sending: the spins below must still show NORMAL_1 in this cell, so the
        // service may not play from the sender's array.
        grid[0][0] = "WILD";

        for (var spin = 0; spin < 3; spin++)
        {
            var cells = Cells(rig.EndSpin(rig.Spin()));
            Assert.Equal("NORMAL_1", cells[0][0]);
            Assert.Equal(Enumerable.Range(0, dimensions.numOfColumns).Select(c => c == 1 ? "NORMAL_1" : "NORMAL_2"), cells.Select(column => column[1]));
        }

        service.setResultSet(false);
        // With the grid still on, two spins in a row would be equal; two different ones show that
        // grids are drawn again. This relies on the seeded source not repeating a grid here.
        Assert.NotEqual(Cells(rig.EndSpin(rig.Spin())), Cells(rig.EndSpin(rig.Spin())));
        Assert.NotNull(drawn);
    }

    [Fact]
    public void A_forced_win_with_the_hand_made_grid_on_ends_on_the_grid_without_redrawing()
    {
        var random = new CountingRandom(new SeededRandom(7));
        using var rig = LineRig(random);
        IDebugSpinService service = Line(rig);
        var dimensions = rig.Settings.GetMachineTableDimensions(new EngineLog());
        // Even columns alternate NORMAL_1 and NORMAL_2, odd ones NORMAL_4 and NORMAL_3, so
        // neighbouring columns share no symbol and no line can start a run.
        var losing = Enumerable.Range(0, dimensions.numOfColumns).Select(c => Enumerable.Range(0, dimensions.numOfRows).Select(r => $"NORMAL_{1 + ((c + r) % 2) + (2 * (c % 2))}").ToArray()).ToArray();
        service.updateResultSet(losing);
        service.setResultSet(true);
        rig.Start();
        rig.Service.forceWinNextSpin();
        // Read after the start and the forcing, so only the draws of the spin itself are counted.
        var before = random.Count;

        var result = rig.EndSpin(rig.Spin());

        // One grid's draws, not a thousand redraws of the same grid.
        Assert.Equal(losing.Select(c => string.Join(",", c)), Cells(result).Select(c => string.Join(",", c)));
        // The bound allows ten draws a cell, 150 on a table of 5 by 3, which leaves room for the
        // spin's other draws but not for repeated redraws.
        Assert.InRange(random.Count - before, 1, 10 * dimensions.numOfColumns * dimensions.numOfRows);
    }

    [Fact]
    public void A_hand_made_grid_that_does_not_fit_the_table_is_ignored_and_logged_once()
    {
        using var rig = LineRig();
        IDebugSpinService service = Line(rig);
        // Two columns of one cell each. The two spins below would log twice if the service
        // reported the misfit on every spin.
        service.updateResultSet([["NORMAL_1"], ["NORMAL_1"]]);
        service.setResultSet(true);
        rig.Start();

        var first = Cells(rig.EndSpin(rig.Spin()));
        rig.EndSpin(rig.Spin());

        Assert.Equal(rig.Settings.GetMachineTableDimensions(new EngineLog()).numOfColumns, first.Length);
        Assert.Single(rig.Log.Errors, e => e.Contains("hand-made grid", StringComparison.Ordinal));
    }

    [Fact]
    public void A_forced_sack_raises_small_and_big_sack_odds_on_a_copy()
    {
        using var rig = LineRig();
        var own = rig.Service.oddService.getSackOdds();
        // Copied out as plain values first; comparing own with itself afterwards would prove
        // nothing.
        var (probability, interval) = (own.probability, own.minIntervalBetweenSacks);

        var forced = DebugDraws.SackCopy(own, true, 2, bigToo: true);

        // Both probabilities take the passed 2 and both intervals drop to 0, while the premium
        // probability is left alone.
        Assert.Equal((2, 0, 2, 0), (forced.probability, forced.minIntervalBetweenSacks, forced.diamond_probability, forced.diamond_minIntervalBetweenSacks));
        Assert.Equal(own.premium_probability, forced.premium_probability);
        Assert.Equal((probability, interval), (own.probability, own.minIntervalBetweenSacks));
    }

    [Fact]
    public void Constant_reels_favour_the_stops_of_the_last_forced_symbol_32_to_1_and_are_reset_every_draw()
    {
        var settings = ConstReelMachines.Own("fv_debugstrips", MachineTableType.TABLE_3X5,
            ConstReelMachines.Default(ConstReelMachines.Reels(6, "NORMAL_1 SCATTER JACKPOT NORMAL_2 WILD NORMAL_3")));
        var generator = ConstReelMachines.Generator(settings, new SeededRandom(5), new EngineLog());
        generator.setWeightArrayUniform();

        // The second call must undo the first: SCATTER at stop 1 falls back to weight 1 and only
        // JACKPOT at stop 2 ends at 32.
        DebugSpinService.setConstantReelDebugWeights(generator, "SCATTER");
        DebugSpinService.setConstantReelDebugWeights(generator, "JACKPOT");

        for (var reel = 0; reel < generator.reelWeights.Length; reel++)
        {
            // The table has five columns, so reels from index 5 on are expected to stay uniform.
            var expected = reel < 5 ? new[] { 1, 1, 32, 1, 1, 1 } : [1, 1, 1, 1, 1, 1];
            Assert.Equal(expected, generator.reelWeights[reel]);
        }

        generator.setWeightArrayUniform();
        Assert.All(generator.reelWeights, weights => Assert.All(weights, w => Assert.Equal(1, w)));
    }

    [Fact]
    public void The_composite_passes_every_switch_on_to_each_sub_machine_service()
    {
        using var rig = LineRig();
        var settings = BuiltInMachines.Load("fv_triplecomposite", rig.Log.Log).Settings;
        var composite = new DebugCompositeSpinService(settings, new FixedData(), new SeededRandom(4), rig.Log.Log);
        IDebugSpinService service = composite;

        service.setBonusDebug(true);
        service.setMegaWinOn(true);
        service.setBonusPickDebug(true);

        // Assert.All passes on an empty list, so the number of inner services is checked first.
        Assert.True(composite.spinServicesList.Count >= 2);
        Assert.All(composite.spinServicesList, inner =>
        {
            // The switches are read from the concrete classes, as each holds its own. Another type
            // of service throws and so fails the test.
            var switches = Assert.IsAssignableFrom<IDebugSpinService>(inner) switch
            {
                DebugSpinService line => line.switches,
                DebugCascadingSpinService cascade => cascade.switches,
                _ => throw new InvalidOperationException("not a debug service"),
            };
            Assert.True(switches.bonusDebug && switches.isMegaWin && switches.bonusPickDebug);
            // A switch that was not set must stay off, which rules out a composite that turns
            // everything on.
            Assert.False(switches.scatterDebug);
        });
    }

    /// <summary>
    /// Gives the grid column by column; an empty cell becomes "-" so that grids with gaps can still
    /// be compared.
    /// </summary>
    private static string[][] Cells(SpinResult result) =>
        [.. result.resultSet.actualSymbols.Select(column => column.Select(cell => cell?.itemIdentifier ?? "-").ToArray())];

    private sealed class FixedData : Frelvik.Game.SpinEngine.Jackpots.IMachineData
    {
        public long Jackpot => 1_000_000;

        public bool isTrailContext => false;
    }

    /// <summary>
    /// Counts calls and passes them on unchanged, so the seeded sequence stays the same. NextGuid
    /// is left out of the count, which keeps identifiers from weighing on the bounds for draws.
    /// </summary>
    private sealed class CountingRandom(IRandomSource inner) : IRandomSource
    {
        public int Count { get; private set; }

        public int Next(int minInclusive, int maxExclusive)
        {
            Count++;
            return inner.Next(minInclusive, maxExclusive);
        }

        public float NextFloat()
        {
            Count++;
            return inner.NextFloat();
        }

        public double NextDouble()
        {
            Count++;
            return inner.NextDouble();
        }

        public float Range(float minInclusive, float maxInclusive)
        {
            Count++;
            return inner.Range(minInclusive, maxInclusive);
        }

        public Guid NextGuid() => inner.NextGuid();
    }
}
