/*
 * Tests the all-ways-wild feature, which draws a reel by weight and turns its cells into wilds
 * before wins are calculated. Make builds the feature with queued random numbers and a recording
 * log, CalcRig supplies the grids, and the tests call drawReel or ModifyResultSetBeforeCalculation
 * and inspect the cells. Server items go in through the feature's odds object and change the
 * weights of later draws. The last tests leave the feature aside and check the reel part, which
 * compares the columns of two consecutive spins.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.AllWays;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The all-ways-wild feature on the calculator rig's grids, its reel draw from a script, its
/// server odds item, and its reel part's standing-reel check over pairs of spins.
/// </summary>
public sealed class AllWaysWildTests
{
    /// <summary>
    /// These strings are rows, so reel 0 reads N1 N2 N3 from the top. Reels 0 and 1 share no
    /// symbol, which keeps lines from the left from paying before a wild is added.
    /// </summary>
    private static readonly string[] Plain = ["N1 N5 N6 N7 N8", "N2 N6 N7 N8 N5", "N3 N7 N8 N5 N6"];

    /// <summary>
    /// The draws are handed out in the order given. The configuration is changed before the feature
    /// is constructed, and the log and the random source are returned so that a test can check what
    /// was reported or asked.
    /// </summary>
    private static (AllWaysWildSideExperience Feature, CalcRig Calc, LogRecorder Log, QueuedRandom Random) Make(
        Action<AllWaysWildConfiguration>? configure = null, MachineTableType layout = MachineTableType.TABLE_3X5, params int[] draws)
    {
        var configuration = new AllWaysWildConfiguration();
        configure?.Invoke(configuration);
        var log = new LogRecorder();
        var random = new QueuedRandom(draws);
        return (new AllWaysWildSideExperience(configuration, random, log.Log, "fv_pillartest"), new CalcRig(layout), log, random);
    }

    /// <summary>
    /// The text is spliced in right after the type, so it must start with a comma or be empty; an
    /// empty one gives an item without weights.
    /// </summary>
    private static JsonObject Item(string odds) => JsonNode.Parse($$"""{"type":"ALL_WAYS_WILD_EXPERIENCE"{{odds}}}""")!.AsObject();

    private static string Reel(ResultSet grid, int reel) => string.Join(" ", grid.actualSymbols[reel].Select(c => c!.itemIdentifier));

    /// <summary>
    /// A reel counts as wild when all its cells carry the feature's record. The result is the first
    /// such reel, or -1 when there is none, and a partly marked reel is not reported.
    /// </summary>
    private static int WildReel(ResultSet grid) =>
        Array.FindIndex(grid.actualSymbols, column => column.All(c => c!.sideExperiences.OfType<AllWaysWildSideExperienceSymbolData>().Any()));

    /// <summary>
    /// The weights 0, 4, 7, 10, 0 add up to 21. Draws 0 to 3 fall to reel 1, 4 to 10 to reel 2 and
    /// 11 to 20 to reel 3; the cases take both ends of each range.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(20, 3)]
    public void The_default_weights_walk_the_draw_to_the_second_third_or_fourth_reel(int draw, int reel)
    {
        var (feature, _, _, random) = Make(draws: draw);

        Assert.Equal(reel, feature.drawReel());
        Assert.Equal([(0, 21)], random.Asked);
    }

    [Fact]
    public void Over_every_draw_the_fourth_reel_comes_ten_times_in_twenty_one_and_the_outer_reels_never()
    {
        var (feature, _, _, _) = Make(draws: [.. Enumerable.Range(0, 21)]);

        // ToList makes each draw happen once. Left lazy, the sequence would be run again for each
        // of the five counts and ask for more draws than were queued.
        var reels = Enumerable.Range(0, 21).Select(_ => feature.drawReel()).ToList();

        Assert.Equal([0, 4, 7, 10, 0], Enumerable.Range(0, 5).Select(r => reels.Count(x => x == r)));
    }

    [Fact]
    public void A_spin_turns_its_drawn_reel_into_the_wild_item_with_one_record_per_cell_and_the_director_hands_them_over()
    {
        var (feature, calc, log, _) = Make(draws: 11);
        var grid = calc.Grid(Plain);

        // The grid is changed in place and has to be changed before Calculate, which takes the
        // wilds from it.
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        var result = calc.Calculate(grid);
        result.sideExperincesWins = 0;
        var win = Assert.IsType<AllwaysWildSideExperienceWin>(new AllwaysWildSideExperienceDirector().getExperienceWinBeforeLineDisplay(result));

        Assert.Equal("ALLWAYSWILD ALLWAYSWILD ALLWAYSWILD", Reel(grid, 3));
        // The item name is the feature's own, but the symbol identifier is the ordinary WILD.
        Assert.All(grid.actualSymbols[3], c => Assert.Equal((int)WILD, c!.symbolIdentifier));
        Assert.Equal(3, win.getSymbolsSideExperienceData().Count);
        Assert.All(grid.actualSymbols.Where((_, r) => r != 3).SelectMany(c => c), c => Assert.Empty(c!.sideExperiences));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Free spin items are listed from the second reel on, so the entry used is the reel less one:
    /// draw 11 picks reel 3 and writes FS_3, draw 4 picks reel 2 and writes FS_2.
    /// </summary>
    public static TheoryData<bool, bool, int, int, string, bool> Scatter => new()
    {
        // only in free spins, free spin, draw, wild reel (-1 none), item written, logged
        { false, false, 11, 3, "ALLWAYSWILD", false },
        { true, false, 11, -1, "", false },
        { true, true, 11, 3, "FS_3", false },
        { true, true, 4, 2, "FS_2", false },
    };

    [Theory]
    [MemberData(nameof(Scatter))]
    public void Limited_to_free_spins_it_leaves_base_spins_alone_and_names_free_spin_cells_from_the_second_reel(bool onlyInScatter, bool freeSpin, int draw, int reel, string item, bool logged)
    {
        var (feature, calc, log, _) = Make(c => (c.onlyInScatter, c.itemIdentifiersForReelScatter) = (onlyInScatter, ["FS_1", "FS_2", "FS_3", "FS_4"]), draws: draw);
        var grid = calc.Grid(Plain);

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, 1, 0);

        Assert.Equal(reel, WildReel(grid));
        if (reel >= 0)
        {
            Assert.Equal(string.Join(" ", Enumerable.Repeat(item, 3)), Reel(grid, reel));
        }

        Assert.Equal(logged, log.Errors.Count > 0);
    }

    /// <summary>
    /// One weight alone is positive in each case, which forces the reel. Reel 0 has no free spin
    /// item, as that list starts at the second reel, and reel 4 does not exist on a grid of three
    /// reels.
    /// </summary>
    public static TheoryData<string, int[], MachineTableType, bool> Faults => new()
    {
        // fault, weights, layout, only in free spins
        { "the first reel under free spins only", [1, 0, 0, 0, 0], MachineTableType.TABLE_3X5, true },
        { "a reel outside the grid", [0, 0, 0, 0, 5], MachineTableType.TABLE_3X3, false },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_reel_it_cannot_turn_leaves_the_grid_as_drawn_and_is_logged_once(string fault, int[] weights, MachineTableType layout, bool onlyInScatter)
    {
        var (feature, calc, log, _) = Make(c => (c.onlyInScatter, c.itemIdentifiersForReelScatter) = (onlyInScatter, ["FS_1", "FS_2", "FS_3", "FS_4"]), layout);
        feature.odds.Parse(Item($", \"allWaysWildReelOdds\": [{string.Join(',', weights)}]"));
        var rows = layout == MachineTableType.TABLE_3X3 ? new[] { "N1 N5 N6", "N2 N6 N7", "N3 N7 N8" } : Plain;

        // Two grids go through the same feature, so the single log entry expected below shows that
        // the fault is not reported again on the next spin.
        var grids = Enumerable.Range(0, 2).Select(_ => calc.Grid(rows)).ToList();
        grids.ForEach(g => feature.ModifyResultSetBeforeCalculation(g, 1, false, true, 1, 0));

        Assert.All(grids, g => Assert.True(WildReel(g) == -1 && Reel(g, 0) == "NORMAL_1 NORMAL_2 NORMAL_3", fault));
        Assert.Single(log.Errors, e => e.Contains("fv_pillartest", StringComparison.Ordinal));
    }

    [Fact]
    public void The_opening_grid_gets_a_wild_reel_unless_the_feature_plays_only_in_free_spins()
    {
        var (feature, calc, _, _) = Make(draws: 4);
        var (limited, _, _, _) = Make(c => c.onlyInScatter = true, draws: 4);
        var grid = calc.Grid(Plain);
        var limitedGrid = calc.Grid(Plain);

        feature.addSideExperienceInitialData(grid);
        limited.addSideExperienceInitialData(limitedGrid);

        Assert.Equal((2, -1), (WildReel(grid), WildReel(limitedGrid)));
    }

    /// <summary>
    /// Fractions are cut off, so 1.9 becomes 1 and 2.2 becomes 2, and a sixth value is ignored.
    /// Five zeros are valid. A missing list, a short one, a negative weight or a text value rejects
    /// the whole item.
    /// </summary>
    public static TheoryData<string, int[]?> Replies => new()
    {
        // reply fields, weights expected (null: the defaults restored and logged)
        { ", \"allWaysWildReelOdds\": [0, 1, 1, 1, 0]", [0, 1, 1, 1, 0] },
        { ", \"allWaysWildReelOdds\": [1.9, 2.2, 3, 4, 5, 6]", [1, 2, 3, 4, 5] },
        { ", \"allWaysWildReelOdds\": [0, 0, 0, 0, 0]", [0, 0, 0, 0, 0] },
        { "", null },
        { ", \"allWaysWildReelOdds\": [1, 2]", null },
        { ", \"allWaysWildReelOdds\": [1, -2, 3, 4, 5]", null },
        { ", \"allWaysWildReelOdds\": [1, \"a\", 3, 4, 5]", null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_server_item_replaces_the_weights_and_an_incomplete_one_is_logged_and_leaves_the_defaults(string fields, int[]? expected)
    {
        var (feature, _, log, _) = Make();
        // Weights other than the defaults are set first; otherwise a rejected item that left the
        // old weights in place would look the same as one that restored the defaults.
        feature.odds.Parse(Item(", \"allWaysWildReelOdds\": [9, 9, 9, 9, 9]"));

        feature.odds.Parse(Item(fields));

        Assert.Equal(expected ?? [0, 4, 7, 10, 0], feature.odds.AllWaysWildReelOdds);
        Assert.Equal(expected is null ? [AllWaysWildSideExperienceOdds.ParseFailed] : [], log.Errors);
        Assert.Same(feature.odds, feature.getSideExperinceOddsParser());
    }

    [Fact]
    public void Weights_all_zero_choose_the_first_reel_and_an_item_of_another_feature_is_ignored()
    {
        var (feature, _, _, random) = Make();
        feature.odds.Parse(Item(", \"allWaysWildReelOdds\": [0, 0, 0, 0, 0]"));
        // The weights must stay at zero after this item, because its type belongs to another
        // feature.
        feature.odds.Parse(JsonNode.Parse("""{"type":"RESPIN_EXPERIENCE","allWaysWildReelOdds":[5,5,5,5,5]}""")!.AsObject());

        Assert.Equal(0, feature.drawReel());
        Assert.Equal([0, 0, 0, 0, 0], feature.odds.AllWaysWildReelOdds);
        // With a total of 0 there is no range to draw from, so reel 0 is returned without asking
        // for a random number.
        Assert.Empty(random.Asked);
    }

    /// <summary>
    /// With the free spin limit on, the column now showing must hold a free spin item, while the
    /// one before may hold that or the plain wild. That is why ALLWAYSWILD to FS_2 stands still but
    /// FS_2 to ALLWAYSWILD moves.
    /// </summary>
    public static TheoryData<bool, string, string, bool> Standing => new()
    {
        // only in free spins, the column before, the column now, the reel animates
        { false, "ALLWAYSWILD", "ALLWAYSWILD", false },
        { false, "ALLWAYSWILD", "NORMAL_1", true },
        { false, "NORMAL_1", "ALLWAYSWILD", true },
        { true, "FS_2", "FS_2", false },
        { true, "ALLWAYSWILD", "FS_2", false },
        { true, "FS_2", "ALLWAYSWILD", true },
        { true, "NORMAL_1", "FS_2", true },
    };

    [Theory]
    [MemberData(nameof(Standing))]
    public void A_reel_showing_the_same_wild_column_twice_in_a_row_stands_still(bool onlyInScatter, string before, string now, bool animates)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.data.sideExperiencesConfiguration.hasAllWaysWildSideExperience = true;
            s.data.sideExperiencesConfiguration.allWaysWildConfiguration.onlyInScatter = onlyInScatter;
            s.data.sideExperiencesConfiguration.allWaysWildConfiguration.itemIdentifiersForReelScatter = ["FS_2"];
        });
        var part = new ReelAllWaysWildSideExperience(settings);

        Assert.Equal(animates, part.shouldAnimateReel(Spin(before), Spin(now), 2));
        // Without a spin before there is nothing to compare, and reel 7 lies outside the grid; in
        // both cases the reel moves instead of the call failing.
        Assert.True(part.shouldAnimateReel(null, Spin(now), 2));
        Assert.True(part.shouldAnimateReel(Spin(before), Spin(now), 7));
        // Switched off after the part was built, which shows that the setting is read on each call
        // and not kept from construction.
        settings.data.sideExperiencesConfiguration.hasAllWaysWildSideExperience = false;
        Assert.True(part.shouldAnimateReel(Spin(before), Spin(now), 2));
    }

    [Fact]
    public void The_reels_part_links_each_wild_cell_to_its_symbol_and_marks_whether_the_last_cell_was_wild()
    {
        var part = new ReelAllWaysWildSideExperience(TestMachines.Make(MachineTableType.TABLE_3X5));
        var grid = new CalcRig().Grid(Plain);
        var record = new AllWaysWildSideExperienceSymbolData();
        grid.actualSymbols[1][0]!.AddSideExperienceData(record);
        var symbol = new Symbol();

        part.HandleResultSymbol(symbol, grid.actualSymbols[1][0]!);
        // Saved between the two calls because the flag follows the latest cell: the wild one sets
        // it and the plain one after it clears it.
        var afterWild = part.m_BlockReel;
        part.HandleResultSymbol(new Symbol(), grid.actualSymbols[1][1]!);

        Assert.Same(symbol, record.Symbol);
        Assert.Equal((true, false), (afterWild, part.m_BlockReel));
    }

    /// <summary>
    /// Builds a result whose reel 2 shows the given item in each cell. Just the item name is
    /// changed and no wild record is added, so the standing check is tested on names alone.
    /// </summary>
    private static SpinResult Spin(string item)
    {
        var grid = new CalcRig().Grid(Plain);
        foreach (var cell in grid.actualSymbols[2])
        {
            cell!.itemIdentifier = item;
        }

        return new SpinResult(grid);
    }
}
