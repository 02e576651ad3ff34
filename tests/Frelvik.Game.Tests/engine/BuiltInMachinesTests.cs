/*
 * Loads the built-in machines from their resource folders and checks the content against what the
 * game needs. Two tests go over the full tag list: one looks for a clean load and a matching
 * presentation, the other compares the list with the folders on disk and the colours with each
 * other. The remaining tests pin facts of chosen machines, such as table shape, line count, pots,
 * odds and sub-machines. Each test loads its settings afresh through BuiltInMachines.Load with a
 * LogCapture of its own, so no settings are handed from one test to another.
 */
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Content;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters for tests that touch
/// the game's static state.
/// </summary>
[Collection(GameStatics.Name)]
public class BuiltInMachinesTests
{
    /// <summary>
    /// The cases come from the live list, so a newly listed machine is checked by the theory below
    /// without a new row.
    /// </summary>
    public static TheoryData<string> Tags => [.. BuiltInMachines.Tags];

    /// <summary>
    /// A machine must load without a single error or warning, not merely without failing. A warning
    /// alone is enough to break the case, even if the settings are reported valid.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tags))]
    public void Every_built_in_machine_loads_valid_with_its_presentation(string tag)
    {
        // The capture collects what the loader reports, so that the messages can be asserted on
        // after the load.
        using var log = new LogCapture();

        var result = BuiltInMachines.Load(tag, log.Log);

        // The log is checked before IsValid, so a broken machine fails with its messages shown
        // rather than with a bare false.
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        Assert.True(result.IsValid);
        // Every built-in machine is expected to have a presentation; a missing one ends the case
        // with a null reference at the title check.
        var presentation = result.Settings.presentation!;
        Assert.NotEmpty(presentation.title);
        var symbols = result.Settings.HEIGHT_CONFIGURATION.getFullSymbolDimensionList().Keys;
        // Both sides are sorted, so order does not matter but the number of entries does. A symbol
        // without a presentation, a presentation without a symbol and a symbol presented twice
        // each make the sequences differ.
        Assert.Equal(symbols.Order(), presentation.symbols.Select(s => s.itemIdentifier).Order());
    }

    /// <summary>
    /// Works in both directions: a machine folder that is not listed fails, and so does a listed
    /// tag without a folder. A new resource folder that holds no machine must be added to the
    /// exclusions below, or it is taken for an unlisted machine.
    /// </summary>
    [Fact]
    public void Every_machine_folder_is_a_listed_built_in_machine_and_each_has_its_own_colours()
    {
        // The build's plain text resources, its translation tables and the casino's built-in content have folders of their own beside the machines'.
        var folders = Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "resources")).Select(Path.GetFileName)
            .Where(f => f != ResourceManager.TEXT_RESOURCES_FOLDER && f != "localization" && f != CasinoDownloadingOptions.CASINO_BUNDLE
                && f != Frelvik.Game.CasinoBuilder.Story.StorySequencePlayer.STORIES_BUNDLE && f != Frelvik.Game.CasinoBuilder.World.CasinoSplinePathFile.FOLDER);
        using var log = new LogCapture();
        // The query is lazy, so the machines are loaded only when the colours are counted in the
        // last assertion, while the log is still open.
        var schemes = BuiltInMachines.Tags.Select(t => BuiltInMachines.Load(t, log.Log).Settings.presentation!.backgroundColour);

        // Folder names are unique, so a tag listed twice fails here as well.
        Assert.Equal(BuiltInMachines.Tags.Order(), folders.Order());
        // The distinct colours must be as many as the tags; two machines that share one background
        // colour leave the count one short.
        Assert.Equal(BuiltInMachines.Tags.Count, schemes.Distinct().Count());
    }

    /// <summary>
    /// Pins the type, table shape, way of calculating wins and line count of each tag named here.
    /// The values are written out by hand, so a change in a machine's content must be matched by a
    /// change in its row. Unlike the theory above, this one does not follow the tag list: a machine
    /// is covered only if it has a row. WAYS and MATCH_ANY machines carry a line count too, for
    /// example 25 for fv_jaguarways and 20 for fv_dragonmatch.
    /// </summary>
    [Theory]
    [InlineData("fv_goldenlines", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_cherryclassic", MachineType.CLASSIC, MachineTableType.TABLE_3X3, CalculationType.LINES, 5)]
    [InlineData("fv_frostpeaks", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 40)]
    [InlineData("fv_jaguarways", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.WAYS, 25)]
    [InlineData("fv_treasuresofpersia", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 50)]
    [InlineData("fv_gemcascade", MachineType.CASCADE, MachineTableType.TABLE_3X5, CalculationType.LINES, 20)]
    [InlineData("fv_orchardmatch", MachineType.CASCADE, MachineTableType.TABLE_3X5, CalculationType.MATCH_ANY, 20)]
    [InlineData("fv_triplecomposite", MachineType.COMPOSITE, MachineTableType.TABLE_3X5, CalculationType.LINES, 20)]
    [InlineData("fv_goldpots", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_roulettenights", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_fortunefrenzy", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_emberrespins", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_lockedtreasure", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_luckybox", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_crystalburst", MachineType.CASCADE, MachineTableType.TABLE_3X5, CalculationType.LINES, 20)]
    [InlineData("fv_novablast", MachineType.CASCADE, MachineTableType.TABLE_3X5, CalculationType.LINES, 20)]
    [InlineData("fv_desertlamp", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_dragonmatch", MachineType.SPIN, MachineTableType.TABLE_6X6, CalculationType.MATCH_ANY, 20)]
    [InlineData("fv_volcanomatch", MachineType.SPIN, MachineTableType.TABLE_6X6, CalculationType.MATCH_ANY, 20)]
    [InlineData("fv_knightsquest", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_mirrorpalace", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_musketeers", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 50)]
    [InlineData("fv_moonlitdance", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_bingostrike", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_racetheclock", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_chilidragons", MachineType.CASCADE, MachineTableType.TABLE_5X6, CalculationType.WAYS, 20)]
    [InlineData("fv_starscatter", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_raccoonhood", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_luckynumbers", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_rizazevadivuvi", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_varizoruzi", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_vivivivo", MachineType.SPIN, MachineTableType.TABLE_6X4, CalculationType.LINES, 50)]
    [InlineData("fv_doubledragon", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_streetracer", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_tornadoalley", MachineType.SPIN, MachineTableType.TABLE_5X5, CalculationType.LINES, 50)]
    [InlineData("fv_alienrespins", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_royalsuits", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_fairyglade", MachineType.SPIN, MachineTableType.TABLE_6X5, CalculationType.WAYS, 25)]
    [InlineData("fv_wonderbar", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_lindqualmagic", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_treasurechest", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_getawaytruck", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_nightofthewolf", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_nimbrelwheel", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_voltranestorm", MachineType.CASCADE, MachineTableType.TABLE_3X5, CalculationType.LINES, 20)]
    [InlineData("zuvodedizereriv", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_hotroad", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_goldentreasure", MachineType.COMPOSITE, MachineTableType.TABLE_3X5, CalculationType.LINES, 20)]
    [InlineData("fv_postcardtrail", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_bunnyhop", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_medusatrail", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_detective", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_lakesidecatch", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 40)]
    [InlineData("fv_bonusbazaar", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_lanternfest", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 50)]
    [InlineData("fv_fieryphoenix", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_koyjoy", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_froghop", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_streakfever", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_pillarwilds", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_compassquest", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_jadedragon", MachineType.SPIN, MachineTableType.TABLE_6X4, CalculationType.LINES, 50)]
    [InlineData("fv_wolfwinter", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_piratesgold", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_wildcolumns", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_silverbars", MachineType.CLASSIC, MachineTableType.TABLE_3X3, CalculationType.LINES, 5)]
    [InlineData("fv_ruvezeradiziro", MachineType.SPIN, MachineTableType.TABLE_3X3X3X7X7X7, CalculationType.LINES, 100)]
    [InlineData("fv_outbackboomerang", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_redridinghood", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_fairywishes", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_sparta", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_frenzycabinet", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_monstermayhem", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 40)]
    [InlineData("fv_voltagerun", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 40)]
    [InlineData("fv_dynamiteridge", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 40)]
    [InlineData("fv_pinballpalace", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 40)]
    [InlineData("fv_deepdive", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 40)]
    [InlineData("fv_drumfest", MachineType.SPIN, MachineTableType.TABLE_4X5, CalculationType.LINES, 40)]
    [InlineData("fv_bonusboxes", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_emperorscourt", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    [InlineData("fv_bonusreel", MachineType.SPIN, MachineTableType.TABLE_3X5, CalculationType.LINES, 25)]
    public void Built_in_machines_are_one_of_each_kind(string tag, MachineType type, MachineTableType table, CalculationType calculation, int lines)
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;

        // Comparing the four values as one tuple shows them all when a case fails, instead of
        // stopping at the first difference.
        Assert.Equal((type, table, calculation, lines), (settings.MACHINE_TYPE, settings.MACHINE_TABLE_TYPE, settings.CALCULATION_TYPE, settings.NUMBER_OF_LINES));
    }

    // Every pot can be won in play: the odds played at the pot's bet put JACKPOT on all five reels,
    // and the pot's count of JACKPOT symbols, and each count above it, pays.
    [Theory]
    [InlineData("fv_goldpots", "")]
    [InlineData("fv_jadepagoda", "")]
    [InlineData("fv_gemcascade", "Gold_Jackpot_Odds")]
    public void Every_pot_of_a_pot_machine_can_land_and_pays_its_count(string tag, string oddsIdentifier)
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;
        var jackpots = settings.JACKPOT_CONFIGURATION;
        // Gathers the match counts of both kinds of pot into one array. A machine may have only
        // one kind: a missing configuration gives an empty list, so only the other kind's counts
        // remain.
        int[] counts =
        [
            .. jackpots.progressiveJackpotConfig?.progressiveJackpots.Select(p => p.numOfMatches) ?? [],
            .. jackpots.quickHitJackpotConfig?.quickHitJackpots.Select(p => p.numOfMatches) ?? [],
        ];
        // An empty identifier picks the machine's main odds table. Otherwise the named table is
        // taken, as for fv_gemcascade, and Single throws if the name is missing or occurs twice.
        var table = oddsIdentifier.Length == 0 ? settings.symbolOddsTable : settings.symbolOddsTables!.Single(t => t.symbolOddsIdentifier == oddsIdentifier);
        // Single also demands that the pay table has exactly one JACKPOT entry.
        var pays = settings.payTableData.data.Single(d => d.symbolIdentifier == SYMBOLS.JACKPOT);

        // Without this check a machine that had lost its pots would reach the Min call below,
        // which throws on an empty array with a less helpful message.
        Assert.NotEmpty(counts);
        Assert.True(table.useSymbolOddsTable);
        // Rows are found by the symbol's enum value, and the first five weights of the row belong
        // to the five reels. A zero or negative weight on any of them fails, as JACKPOT has to be
        // able to land on every reel.
        Assert.All(table.table[(int)SYMBOLS.JACKPOT].odds.Take(5), weight => Assert.True(weight > 0));
        Assert.Equal(PayTableValue.PayTableValueType.SPECIAL, pays.valueType);
        // Pays are stored from index 0, so the pay for a count is at count - 1. With a lowest pot
        // of 5, for instance, the range is 5 to 15, which is 11 counts, and reads pay[4] to
        // pay[14]. The upper end of 15 is a 3 by 5 table filled with JACKPOT. Counts between two
        // pots are checked as well, so the pays may have no gap.
        Assert.All(Enumerable.Range(counts.Min(), 15 - counts.Min() + 1), count => Assert.True(pays.pay[count - 1] >= 1, $"{count} JACKPOT symbols pay nothing"));
    }

    /// <summary>
    /// The absence of scatter and bonus is checked at three levels: the odds, the symbol list and
    /// the bonus configuration. They are separate pieces of content, so one of them can go out of
    /// step with the others.
    /// </summary>
    [Fact]
    public void Classic_machine_draws_from_its_own_table_without_scatter_or_bonus()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_cherryclassic", log.Log).Settings;

        Assert.True(settings.symbolOddsTable.useSymbolOddsTable);
        // Weights for the two symbols have to be below zero; a weight of exactly 0 fails the
        // check.
        Assert.All(settings.symbolOddsTable.table.Where(r => r.symbol is SYMBOLS.SCATTER or SYMBOLS.BONUS), r => Assert.All(r.odds, w => Assert.True(w < 0)));
        Assert.False(settings.HEIGHT_CONFIGURATION.hasItemID("SCATTER"));
        Assert.False(settings.BONUS_CONFIGURATION.hasBonus);
    }

    /// <summary>
    /// The added symbols are compared as a sequence, so their order counts and a fourth one would
    /// fail.
    /// </summary>
    [Fact]
    public void Constant_reel_machine_adds_the_ninth_to_eleventh_symbols_on_four_by_five()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_treasuresofpersia", log.Log).Settings;

        Assert.True(settings.data.useConstantReel);
        Assert.Equal(["NORMAL_9", "NORMAL_10", "NORMAL_11"], settings.data.heightConfiguration.addedSymbols.Select(s => s.itemIdentifier));
        // Shows that an added symbol is also reachable by its type, and not only present in the
        // configuration data.
        Assert.Equal("NORMAL_10", settings.HEIGHT_CONFIGURATION.getDefaultIdentifierForType(SYMBOLS.NORMAL_10));
    }

    /// <summary>
    /// The order of the sub-machines is part of the check: top, middle, bottom, each with a tag
    /// built from the parent's tag.
    /// </summary>
    [Fact]
    public void Composite_machine_holds_three_prepared_sub_machines_in_order()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_triplecomposite", log.Log).Settings;

        Assert.Equal(
            ["fv_triplecomposite_top", "fv_triplecomposite_middle", "fv_triplecomposite_bottom"],
            settings.MACHINE_SETTINGS_LIST.Select(m => m.MACHINE_TAG));
        // Each sub-machine must bring a full odds table of 18 rows of its own, which is what shows
        // that it was prepared and not just named.
        Assert.All(settings.MACHINE_SETTINGS_LIST, m => Assert.Equal(18, m.symbolOddsTable.table.Length));
    }
}
