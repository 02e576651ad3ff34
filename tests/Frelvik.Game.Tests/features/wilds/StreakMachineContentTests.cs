/*
 * Checks the streak machine's content from three sides. The first tests load the built-in
 * definition and compare its thresholds, odds tables and paytable with fixed values, then with the
 * odds JSON embedded in the server assembly, so a weight changed on one side alone fails. Another
 * checks which symbols get a wild look baked. The last one builds small machines with one defect
 * each and reads what the validator reports.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Server.Hosting;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>fv_streakfever as content: its definition, the odds the server sends for it, and the check of a streak's tables.</summary>
[Collection(GameStatics.Name)]
public sealed class StreakMachineContentTests
{
    private const string Tag = ConsecutiveWinsTemplates.STREAK_TAG;

    /// <summary>
    /// The order is the column order of the served probability rows: entry k here is compared with
    /// number k of a row, so it must not be sorted or extended alone. NORMAL_9 is absent because
    /// the server sends it separately.
    /// </summary>
    private static readonly OddsData.SYMBOLS[] Columns = [NORMAL_1, NORMAL_2, NORMAL_3, NORMAL_4, NORMAL_5, NORMAL_6, NORMAL_7, NORMAL_8, SCATTER, BONUS, WILD, JACKPOT];

    /// <summary>
    /// The symbol's weights on the first five reels. Single throws if the table has no row for the
    /// symbol or more than one.
    /// </summary>
    private static int[] Weights(SymbolOddsTableData table, OddsData.SYMBOLS symbol) => [.. table.table.Single(r => r.symbol == symbol).odds.Take(5)];

    [Fact]
    public void The_streak_loads_clean_with_its_thresholds_target_and_a_compass_that_weighs_only_in_the_feature_table()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(Tag, log.Log).Settings;

        Assert.Empty(log.Errors);
        var streak = settings.data.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration;
        Assert.True(streak.hasConsecutiveWinsSideExperience);
        Assert.Equal((5, "NORMAL_8"), (streak.target, streak.wildPathSpecialSymbol));
        Assert.Equal([(NORMAL_3, 2), (NORMAL_5, 3)], streak.symbolsList.Select(s => (s.symbol, s.numberOfWins)));
        // NORMAL_8 is the compass. It must have no weight in the regular table, or it could land
        // outside the feature.
        Assert.All(Weights(settings.symbolOddsTable, NORMAL_8), w => Assert.Equal(0, w));
        foreach (var table in settings.symbolOddsTables!)
        {
            // The equality works both ways: the feature table needs a weight above zero on each
            // reel, and the other tables need exactly zero.
            Assert.All(Weights(table, NORMAL_8), w => Assert.Equal(table.symbolOddsIdentifier == "feature_odds_table", w > 0));
        }

        Assert.Equal(["NORMAL_3_odds_table", "NORMAL_5_odds_table", "feature_odds_table"], settings.symbolOddsTables!.Select(t => t.symbolOddsIdentifier));
        // The compass starts wild paths and pays nothing itself, whatever the number in a row.
        Assert.All(settings.payTableData.data.Single(d => d.symbolIdentifier == NORMAL_8).pay, p => Assert.Equal(0, p));
    }

    [Fact]
    public void The_server_sends_the_definitions_regular_and_three_streak_tables_with_the_added_crown_on_every_reel()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(Tag, log.Log).Settings;
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var served = JsonNode.Parse(stream)!["machines"]![Tag]!;

        // Compares one table with one served set, turning rows into columns: the definition keeps
        // weights by symbol and then reel, the server by reel and then symbol. For reel 2, the
        // third weight of each symbol in Columns must equal the third served row.
        void Same(SymbolOddsTableData table, JsonNode set)
        {
            var rows = set["probabilitiesArray"]!.AsArray();
            Assert.Equal(5, rows.Count);
            for (var reel = 0; reel < 5; reel++)
            {
                Assert.Equal(Columns.Select(c => Weights(table, c)[reel]), rows[reel]!.AsArray().Select(w => w!.GetValue<int>()));
                // The added symbol is served once per reel for the whole machine, not once per
                // set. As each table is checked against that same number, NORMAL_9 must weigh the
                // same in all of them.
                Assert.Equal(Weights(table, NORMAL_9)[reel], served["addedsymbols"]![reel]!["NORMAL_9"]!.GetValue<int>());
            }

            Assert.NotNull(set["sackprob"]);
        }

        Same(settings.symbolOddsTable, served["regular"]!);
        var additional = served["additional"]!.AsArray();
        // The identifiers must match in order as well as in name; the loop below then pairs the
        // tables by name.
        Assert.Equal(settings.symbolOddsTables!.Select(t => t.symbolOddsIdentifier), additional.Select(a => a!["oddsIdentifier"]!.GetValue<string>()));
        foreach (var set in additional)
        {
            Same(settings.symbolOddsTables!.Single(t => t.symbolOddsIdentifier == set!["oddsIdentifier"]!.GetValue<string>()), set!);
        }

        Assert.Equal("CONSECUTIVE_WINS", served["sideExperiences"]![0]!["type"]!.GetValue<string>());
    }

    [Fact]
    public void Only_the_listed_symbols_bake_a_wild_look()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(Tag, log.Log).Settings;

        Assert.Equal([NORMAL_3, NORMAL_5], MachineSymbolArt.WildLookSymbols(settings).Order());
        // Changes only the settings loaded for this test. With the feature off, the symbols still
        // listed must no longer count.
        settings.data.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration.hasConsecutiveWinsSideExperience = false;
        Assert.Empty(MachineSymbolArt.WildLookSymbols(settings));
    }

    /// <summary>
    /// The first row is sound and the others break one thing each: a missing feature table, a
    /// missing table for the listed NORMAL_3, a compass that is no symbol of the machine, and a
    /// target of 0.
    /// </summary>
    [Theory]
    [InlineData(5, "NORMAL_8", new[] { "NORMAL_3_odds_table", "feature_odds_table" }, "")]
    [InlineData(5, "NORMAL_8", new[] { "NORMAL_3_odds_table" }, "names odds table 'feature_odds_table'")]
    [InlineData(5, "NORMAL_8", new[] { "feature_odds_table" }, "names odds table 'NORMAL_3_odds_table'")]
    [InlineData(5, "COMPASS", new[] { "NORMAL_3_odds_table", "feature_odds_table" }, "fires wild paths from 'COMPASS'")]
    [InlineData(0, "NORMAL_8", new[] { "NORMAL_3_odds_table", "feature_odds_table" }, "target 0")]
    public void A_streak_whose_tables_or_compass_the_machine_lacks_is_reported(int target, string compass, string[] tables, string error)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = "fv_paths";
            var streak = s.data.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration;
            streak.hasConsecutiveWinsSideExperience = true;
            streak.target = target;
            streak.wildPathSpecialSymbol = compass;
            streak.symbolsList = [new(NORMAL_3, 2)];
            s.symbolOddsTables = [.. tables.Select(t => OddsMachines.Table(t, 10))];
        });

        var recorder = new LogRecorder();
        MachineValidator.Check(settings, new StoredFormReader("fv_paths", recorder.Log));
        // The bare test machine may draw other complaints, so only messages about the streak or
        // its wild paths are kept.
        var errors = recorder.Errors.Where(e => e.Contains("winning streak", StringComparison.Ordinal) || e.Contains("wild paths", StringComparison.Ordinal)).ToList();

        // Exactly one message is expected for a defect, so a missing table must not set off
        // further reports.
        Assert.Equal(error.Length == 0 ? 0 : 1, errors.Count);
        Assert.All(errors, e => Assert.Contains(error, e, StringComparison.Ordinal));
    }
}
