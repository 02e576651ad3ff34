/*
 * Plays whole series through the real spin service, with the grids scripted so that each landing
 * is known in advance. Rig builds the machine and its script, Play makes one spin and copies what
 * it showed into a Played, and the tests compare consecutive Played values: the trigger, the free
 * spin, then the expansion that may follow. The order of Play calls matters, because the service
 * keeps the free spin count and any follow-up due between them.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Respins.Varizoruzi;

/// <summary>
/// The VarizorUzi free spins on the thunder-cat machine's real spin service, with scripted grids
/// and one feature symbol (the amulet, NORMAL_7) so every series draws it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VarizoruziSpinTests
{
    private const string Tag = "fv_varizoruzi";
    private const long Bet = 3;

    /// <summary>
    /// Each string is one reel of three cells; a digit n is NORMAL_n and S a scatter. Here the
    /// first three reels hold one scatter each, which starts the series.
    /// </summary>
    private static readonly string[] ThreeScatters = ["S12", "3S4", "56S", "123", "456"];
    /// <summary>
    /// Neighbouring reels share no symbol, so no line pays, and there is neither a scatter nor an
    /// amulet to set anything off.
    /// </summary>
    private static readonly string[] Plain = ["123", "456", "123", "456", "123"];

    private sealed record Played(long Stake, long Win, string Grid, FOLLOW_UP_SPIN_TYPE Next, int FreeSpinsLeft, List<WinningLine> Lines, List<(int Reel, bool Expand)> Records, List<VarizorUziSideExperienceResultData> Results);

    private sealed record WinningLine(int Line, List<Vector2> Symbols, List<Vector2> Ignored);

    // The script's service scope opens inside the rig's, so a test disposes the script first.
    private static (SpinRig Rig, ScriptedSpins Scripted) Rig(params string[][] grids)
    {
        ScriptedSpins? scripted = null;
        var rig = new SpinRig(Tag, configure: s => s.data.sideExperiencesConfiguration.varizorUziSideExperienceConfigurations.m_FeatureSymbols = [new VarizorUziFeatureSymbol(NORMAL_7, 1, "fv_varizoruzi_feature7")], make: (settings, data, random, log) =>
        {
            // The script must be installed and given its grids before the service is constructed,
            // so this happens inside the factory. It is also why the variable starts as null and
            // is set once the rig has called the factory.
            scripted = ScriptedSpins.Install();
            scripted.ScriptNextMachine(grids);
            return new SpinService(settings, data, random, log);
        });
        rig.Start();
        return (rig, scripted!);
    }

    // The service reuses its result and grid; what a spin showed is read at once.
    private static Played Play(SpinRig rig, ScriptedSpins scripted)
    {
        var result = rig.EndSpin(rig.Spin(Bet));
        var grid = string.Join(" ", GridCodes.Describe(result.resultSet.actualSymbols));
        var lines = result.lineWinsList.Select(w => new WinningLine(w.winningLine, [.. w.winningSymbols], [.. w.winningSymbolsToIgnoreOnLineDrawing])).ToList();
        var records = result.resultSet.actualSymbols
            .SelectMany((reel, r) => reel.SelectMany(c => c!.sideExperiences.OfType<VarizorUziSideExperienceSymbolData>().Select(d => (r, d.ShouldExpand))))
            .ToList();
        // The stake comes from the ledger's latest entry, not from Bet: Bet is passed on each
        // spin, yet free spins and expansions are recorded with a stake of 0.
        var stake = scripted.Ledger.Spins[^1].Stake;
        return new Played(stake, result.winAmount, grid, rig.Service.hasFollowUpSpin(), rig.Service.getCurrentFreeSpins(), lines, records,
            [.. result.resultSet.sideExperiencesResultData.OfType<VarizorUziSideExperienceResultData>()]);
    }

    [Fact]
    public void Amulets_on_reels_one_three_and_five_expand_over_reels_one_to_three_on_a_still_follow_up_that_pays_every_line_and_shows_the_free_spin()
    {
        // The amulet lies on reels 0, 2 and 4 with a gap between each, so these three could not
        // form a line from the left without the expansion.
        var freeSpin = new[] { "712", "345", "716", "234", "756" };
        var (rig, scripted) = Rig(ThreeScatters, freeSpin, Plain, Plain);
        // Using declarations are disposed in reverse order, so declaring the rig first makes the
        // script go first.
        using var owner = rig;
        using var seam = scripted;

        var trigger = Play(rig, seam);
        var free = Play(rig, seam);
        var expansion = Play(rig, seam);

        Assert.True(trigger.Stake > 0);
        Assert.Equal([(true, NORMAL_7)], trigger.Results.Select(r => (r.ShouldAnimateReels, r.FeatureSymbol)));
        Assert.Equal(9, trigger.FreeSpinsLeft);
        Assert.Equal((0L, FOLLOW_UP_SPIN_TYPE.SIDE_EXP_SPIN, 8), (free.Stake, free.Next, free.FreeSpinsLeft));
        Assert.Equal(0, expansion.Stake);
        // The expansion leaves the count at 8: it costs neither a stake nor a free spin.
        Assert.Equal(8, expansion.FreeSpinsLeft);
        Assert.Equal(FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN, expansion.Next);
        // The grid scripted next is Plain, so a match means the result shows the free spin's grid
        // again and not a newly drawn one.
        Assert.Equal(free.Grid, expansion.Grid);
        Assert.Equal([(false, NORMAL_7)], expansion.Results.Select(r => (r.ShouldAnimateReels, r.FeatureSymbol)));
        var lines = rig.Settings.NUMBER_OF_LINES;
        // Each line pays three amulets, and index 2 stands for three of a kind.
        Assert.Equal(lines * rig.Service.getPayTable.getBetMultiplierWin(NORMAL_7, Bet, 2), expansion.Win);
        Assert.Equal(lines, expansion.Lines.Count);
        var definitions = rig.Service.spinResultsCalculator.lineDefintions.lines;
        Assert.All(expansion.Lines, w =>
        {
            Assert.Equal(definitions[w.Line], w.Symbols);
            // A win names all five positions of its line, while those on reels 1 and 3, which hold
            // no amulet, are left out when the line is drawn.
            Assert.Equal(definitions[w.Line].Where(p => p.X is 1 or 3), w.Ignored);
        });
        Assert.Equal(15, expansion.Records.Count);
        Assert.Equal([0, 2, 4], expansion.Records.Where(r => r.Expand).Select(r => r.Reel).Distinct());
        Assert.Empty(free.Records);
    }

    [Fact]
    public void The_follow_up_is_evaluated_as_the_amulet_on_the_first_three_reels_and_the_storm_cloud_on_the_last_two()
    {
        var (rig, scripted) = Rig(ThreeScatters, ["712", "345", "716", "234", "756"]);
        using var owner = rig;
        using var seam = scripted;
        Play(rig, seam);
        Play(rig, seam);
        var feature = rig.Service.sideExperiences.OfType<VarizorUziSideExperience>().Single();
        // The feature overwrites cells, so it is given a clone and the service's last result stays
        // as it was.
        var grid = rig.Service.LastSpinResult!.resultSet.Clone();

        // Called directly in place of a third spin, while the follow-up is still due, to see the
        // grid that the win calculation receives. Three amulet reels become reels 0 to 2,
        // whichever reels they landed on, and NORMAL_10 ends each line there.
        feature.ModifyResultSetBeforeCalculation(grid, 0, false, true, Bet, 8);

        Assert.Equal(["777", "777", "777", "000", "000"], grid.actualSymbols.Select(reel => string.Concat(reel.Select(c => c!.symbolEnum switch { NORMAL_7 => '7', NORMAL_10 => '0', _ => '?' }))));
        Assert.Equal(NORMAL_10, rig.Settings.data.sideExperiencesConfiguration.varizorUziSideExperienceConfigurations.NonPayingSymbol);
        // Applying the expansion uses up the follow-up; if it stayed due, the feature would ask
        // for another spin.
        Assert.False(feature.hasFollowUpSpin());
    }

    /// <summary>
    /// What counts is the number of reels holding the amulet, not the number of amulets. For
    /// example 771, 723, 456, 712, 456 has four amulets on reels 0, 1 and 3, so it pays as three of
    /// a kind.
    /// </summary>
    public static TheoryData<string, string[], int[]?> Landings => new()
    {
        // case, the free spin's grid, the reels the amulet grows over (none: no follow-up)
        { "two reels pay nothing for two amulets", ["712", "734", "123", "456", "123"], null },
        { "three on one reel count once", ["777", "123", "456", "123", "456"], null },
        { "a reel with two counts once among three reels", ["771", "723", "456", "712", "456"], [0, 1, 3] },
        { "all five reels", ["712", "734", "756", "781", "723"], [0, 1, 2, 3, 4] },
        { "no amulet", ["123", "456", "123", "456", "123"], null },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_follow_up_is_due_only_when_the_reels_holding_the_amulet_pay_that_many_of_it(string name, string[] freeSpin, int[]? expanded)
    {
        Assert.NotNull(name);
        var (rig, scripted) = Rig(ThreeScatters, freeSpin, Plain, Plain);
        using var owner = rig;
        using var seam = scripted;
        Play(rig, seam);

        var free = Play(rig, seam);

        if (expanded is null)
        {
            Assert.Equal((FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN, 8), (free.Next, free.FreeSpinsLeft));
            return;
        }

        Assert.Equal(FOLLOW_UP_SPIN_TYPE.SIDE_EXP_SPIN, free.Next);
        var expansion = Play(rig, seam);
        Assert.Equal(expanded, expansion.Records.Where(r => r.Expand).Select(r => r.Reel).Distinct());
        // The pay index is the reel count less one: 2 for three reels, 4 for all five.
        Assert.Equal(rig.Settings.NUMBER_OF_LINES * rig.Service.getPayTable.getBetMultiplierWin(NORMAL_7, Bet, expanded.Length - 1), expansion.Win);
        Assert.Equal(free.Grid, expansion.Grid);
        Assert.Equal(8, expansion.FreeSpinsLeft);
    }

    [Fact]
    public void An_expansion_due_on_the_last_free_spin_still_follows_and_the_series_then_ends_on_the_base_strips()
    {
        var amulets = new[] { "712", "345", "716", "234", "756" };
        var (rig, scripted) = Rig([ThreeScatters, .. Enumerable.Repeat(Plain, 8), amulets, Plain, Plain]);
        using var owner = rig;
        using var seam = scripted;
        Play(rig, seam);
        // The trigger leaves 9 free spins, so eight plain ones bring the count to 1 and the
        // amulets land on the last.
        for (var i = 0; i < 8; i++)
        {
            Play(rig, seam);
        }

        var generator = Assert.IsType<Frelvik.Game.SpinEngine.Generation.SymbolsGeneratorConstReel>(rig.Service.symbolsGenerator);
        // Read while the series still has a spin to go, to show that the drawn symbol's strips are
        // in use until then.
        Assert.Equal("fv_varizoruzi_feature7", generator.currentReelsTag);
        var last = Play(rig, seam);
        var expansion = Play(rig, seam);
        var paid = Play(rig, seam);

        Assert.Equal((FOLLOW_UP_SPIN_TYPE.SIDE_EXP_SPIN, 0), (last.Next, last.FreeSpinsLeft));
        Assert.Equal((0L, FOLLOW_UP_SPIN_TYPE.NONE), (expansion.Stake, expansion.Next));
        Assert.True(expansion.Win > 0);
        // Read after the paid spin; null means that no named strip set is selected, so the base
        // strips are back.
        Assert.Null(generator.currentReelsTag);
        Assert.True(paid.Stake > 0);
    }
}
