/*
 * Checks respin settings as machine content, without playing a spin. Two tests load built-in
 * machines by tag and compare their runs, counts and odds tables with what the feature needs. The
 * third builds a small machine with one configurable run, passes it to MachineValidator and
 * compares the logged errors word for word.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>The respin machine as content: its built-in definition, and the load check of its respin runs.</summary>
[Collection(GameStatics.Name)]
public sealed class RespinMachineContentTests
{
    [Fact]
    public void Ember_respins_loads_clean_with_one_run_its_counts_and_its_own_respin_table()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_emberrespins", log.Log).Settings;

        // Checked first, so a definition that logs errors fails here before its fields are
        // compared.
        Assert.Empty(log.Errors);
        var features = settings.data.sideExperiencesConfiguration;
        Assert.True(features.hasRespinSideExperience);
        var run = Assert.Single(features.respinSideExperienceConfiguration.symbolConfigs);
        Assert.Equal(("NORMAL_1", "NORMAL_1", "RespinOdds"), (Assert.Single(run.triggeringSymbols), run.respinSymbol, run.oddsTable));
        Assert.Equal([2, 3, 4], run.respinsRewards.Select(r => r.value));
        var table = Assert.Single(settings.symbolOddsTables!, t => t.symbolOddsIdentifier == "RespinOdds");
        // Zero weights on every reel mean a respin drawn from this table cannot land a scatter,
        // bonus or jackpot symbol. The check also passes if the table has no row for one of them.
        Assert.All(table.table.Where(r => r.symbol is OddsData.SYMBOLS.SCATTER or OddsData.SYMBOLS.BONUS or OddsData.SYMBOLS.JACKPOT), r => Assert.All(r.odds, w => Assert.Equal(0, w)));
    }

    [Fact]
    public void The_looking_glass_machine_s_two_runs_draw_its_respin_table_apart_from_the_mirrored_spins_table()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_lindqualmagic", log.Log).Settings;

        Assert.Empty(log.Errors);
        var runs = settings.data.sideExperiencesConfiguration.respinSideExperienceConfiguration.symbolConfigs;
        // The order of the runs counts: the first is triggered by NORMAL_8 and holds
        // NORMAL_1_RESPIN.
        Assert.Equal([("NORMAL_8", "NORMAL_1_RESPIN"), ("NORMAL_7", "NORMAL_2_RESPIN")], runs.Select(r => (Assert.Single(r.triggeringSymbols), r.respinSymbol)));
        Assert.All(runs, r => Assert.Equal("respin_table_odds", r.oddsTable));
        var table = Assert.Single(settings.symbolOddsTables!, t => t.symbolOddsIdentifier == "respin_table_odds");
        // The mirrored spins look up their table by an identifier of their own, which must also be
        // present in the machine's list.
        Assert.Contains(settings.symbolOddsTables!, t => t.symbolOddsIdentifier == settings.data.sideExperiencesConfiguration.lindqualMagicSideExperienceConfigurations.FeatureTableOddsIdentifier);
        Assert.All(table.table.Where(r => r.symbol is OddsData.SYMBOLS.SCATTER or OddsData.SYMBOLS.BONUS or OddsData.SYMBOLS.JACKPOT), r => Assert.All(r.odds, w => Assert.Equal(0, w)));
    }

    /// <summary>
    /// The held symbol comes before the trigger, so "GOLD" is an undefined held symbol and "SILVER"
    /// an undefined trigger. An empty error means the run is accepted. The last row has no table
    /// name and no counts, yet only the counts are reported.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_1", "NORMAL_2", "RespinOdds", 1, "")]
    [InlineData("GOLD", "NORMAL_2", "RespinOdds", 1, "respin run 1 holds respin symbol 'GOLD', which the machine does not define")]
    [InlineData("NORMAL_1", "SILVER", "RespinOdds", 1, "respin run 1 is triggered by 'SILVER', which the machine does not define")]
    [InlineData("NORMAL_1", "NORMAL_2", "Elsewhere", 1, "respin run 1 draws from odds table 'Elsewhere', which the machine does not hold")]
    [InlineData("NORMAL_1", "NORMAL_2", null, 0, "respin run 1 has no respin counts (respinsRewards)")]
    public void Respin_runs_that_cannot_play_are_logged_by_position(string symbol, string trigger, string? table, int counts, string error)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = "fv_respins";
            // The only table given by name here, so "RespinOdds" resolves and "Elsewhere" does
            // not.
            s.symbolOddsTables = [OddsMachines.Table("RespinOdds", 10)];
            var features = s.data.sideExperiencesConfiguration;
            features.hasRespinSideExperience = true;
            features.respinSideExperienceConfiguration.symbolConfigs =
            [
                new RespinSymbolConfiguration
                {
                    triggeringSymbols = [trigger],
                    respinSymbol = symbol,
                    oddsTable = table,
                    respinsRewards = [.. Enumerable.Range(0, counts).Select(_ => new WeightedValue(3, 1))],
                },
            ];
        });
        var log = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader("fv_respins", log.Log));

        // The tag 'fv_respins' itself contains "respin", so a message that quotes it passes the
        // first test whatever its subject. The other conditions drop errors about the odds tables
        // and the mystery box that this small machine may cause.
        var errors = log.Errors.Where(e => e.Contains("respin", StringComparison.Ordinal) && !e.Contains("symbolOddsTables", StringComparison.Ordinal) && !e.Contains("MYSTERY_BOX", StringComparison.Ordinal)).ToList();
        // Whole messages are compared, which also fixes the numbering: the run at index 0 is
        // reported as run 1.
        Assert.Equal(error.Length == 0 ? [] : ["Machine 'fv_respins': " + error], errors);
    }
}
