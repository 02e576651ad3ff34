/*
 * Checks sticky machine content at load time, without spinning. One test loads a built-in machine
 * and follows its settings from the sticky list to the respin entry and on to the odds table which
 * that entry names. The other builds a small machine, varies only the sticky switch and the list
 * of symbols, and compares the errors that MachineValidator logs.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>The respin machine with held wilds as content: its built-in definition, and the load check of its held symbols.</summary>
[Collection(GameStatics.Name)]
public sealed class StickyMachineContentTests
{
    [Fact]
    public void Locked_treasure_loads_clean_holding_wilds_through_respin_runs_of_golden_keys()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_lockedtreasure", log.Log).Settings;

        Assert.Empty(log.Errors);
        var features = settings.data.sideExperiencesConfiguration;
        Assert.True(features.hasStickySymbolsSideExperience && features.hasRespinSideExperience);
        Assert.False(features.runStickyOnScatters);
        Assert.Equal(["WILD"], features.stickySymbolsToStick);
        var run = Assert.Single(features.respinSideExperienceConfiguration.symbolConfigs);
        Assert.Equal(("NORMAL_8", "NORMAL_8", "VaultOdds"), (Assert.Single(run.triggeringSymbols), run.respinSymbol, run.oddsTable));
        // The table is looked up by the name the respin entry gives, so renaming one without the
        // other fails here.
        var table = Assert.Single(settings.symbolOddsTables!, t => t.symbolOddsIdentifier == "VaultOdds");
        // Odds of zero keep scatter, bonus and jackpot symbols from being drawn from this table.
        Assert.All(table.table.Where(r => r.symbol is OddsData.SYMBOLS.SCATTER or OddsData.SYMBOLS.BONUS or OddsData.SYMBOLS.JACKPOT), r => Assert.All(r.odds, w => Assert.Equal(0, w)));
        // One zero among the first five WILD odds is enough to fail this check.
        Assert.Contains(table.table, r => r.symbol == OddsData.SYMBOLS.WILD && r.odds.Take(5).All(w => w > 0));
    }

    /// <summary>
    /// An empty list is an error only while the feature is on. In the last case WILD is defined and
    /// passes, so GOLD alone is named.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "WILD" }, "")]
    [InlineData(false, new string[0], "")]
    [InlineData(true, new string[0], "has the sticky feature but no symbols to hold (stickySymbolsToStick)")]
    [InlineData(true, new[] { "WILD", "GOLD" }, "holds sticky symbol 'GOLD', which the machine does not define")]
    public void Sticky_symbols_that_cannot_be_held_are_logged(bool sticky, string[] listed, string error)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = "fv_sticky";
            s.data.sideExperiencesConfiguration.hasStickySymbolsSideExperience = sticky;
            s.data.sideExperiencesConfiguration.stickySymbolsToStick = [.. listed];
        });
        var log = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader("fv_sticky", log.Log));

        // Both expected messages contain one of these two phrases, so errors about other settings
        // of the test machine do not affect the comparison.
        var errors = log.Errors.Where(e => e.Contains("sticky feature", StringComparison.Ordinal) || e.Contains("sticky symbol", StringComparison.Ordinal)).ToList();
        // The whole list is compared, so a second sticky error fails as well as a missing one.
        Assert.Equal(error.Length == 0 ? [] : ["Machine 'fv_sticky': " + error], errors);
    }
}
