/*
 * Checks the built-in raccoon machine twice: its settings as loaded, and the odds that the server
 * holds for it. The second test reads the machine-odds JSON embedded in the server assembly and
 * compares it weight by weight with the regular table and the hammer table of the loaded settings.
 * The two sides are laid out differently, so the local function Same turns one round before
 * comparing.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The raccoon machine as content: its four raccoon modes, the hammer's own odds table and what the server sends of it, and the tall wild's lock.</summary>
[Collection(GameStatics.Name)]
public sealed class RaccoonHoodContentTests
{
    private const string Tag = "fv_raccoonhood";

    /// <summary>
    /// The order of the weights within each served row. The served rows carry no symbol names here,
    /// so a changed order would compare the wrong symbols.
    /// </summary>
    private static readonly OddsData.SYMBOLS[] Columns =
    [
        OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_6,
        OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.WILD, OddsData.SYMBOLS.JACKPOT,
    ];

    [Fact]
    public void The_raccoon_machine_loads_clean_with_its_four_modes_and_a_locking_wild()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load(Tag, log.Log).Settings;

        Assert.Equal([], log.Errors);
        var features = settings.data.sideExperiencesConfiguration;
        var raccoon = features.raccoonHoodConfiguration;
        Assert.True(raccoon.hasRaccoonHoodExperience);
        Assert.True(raccoon.luckySwordConfiguration.hasLuckySwordExperience && raccoon.luckySwordConfiguration.lowSymbolsList.Count > 0 && raccoon.luckySwordConfiguration.HighSymbols.Count > 0);
        Assert.True(raccoon.luckyArrowsConfiguration.hasLuckyArrowsExperience && raccoon.luckyArrowsConfiguration.numberOfSymbolsToTransform == 5);
        Assert.True(raccoon.luckyWildArrowsConfiguration.hasLuckyWildArrowsExperience);
        // The wild arrows hold a full arrows configuration of their own, whose list of target
        // symbols must be WILD and nothing else.
        Assert.Equal([OddsData.SYMBOLS.WILD], raccoon.luckyWildArrowsConfiguration.luckyArrowsConfiguration.SymbolsTransfromIntoList.Select(t => t.symbol));
        Assert.True(raccoon.luckyHammerConfiguration.hasLuckyHammerExperience && raccoon.luckyHammerConfiguration.experienceOdds > 0);
        Assert.Equal((true, OddsData.SYMBOLS.WILD), (features.tallSymbolLockSideExperienceConfiguration.hasSymbolLockSideExperience, features.tallSymbolLockSideExperienceConfiguration.symbolToLock));
        // The regular table is kept apart in symbolOddsTable; this list holds just the additional
        // ones.
        Assert.Equal(["HammerOdds"], settings.symbolOddsTables!.Select(t => t.symbolOddsIdentifier));
    }

    [Fact]
    public void The_server_sends_the_definitions_regular_table_and_the_hammer_table_as_additional_odds()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(Tag, log.Log).Settings;
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var served = JsonNode.Parse(stream)!["machines"]![Tag]!;

        // The settings keep one row per symbol with a weight for each reel, the server one row per
        // reel with a weight for each symbol. For reel 2, the third weight of every symbol is
        // gathered in the order of Columns and compared with served row 2. Single makes a missing
        // or repeated symbol fail.
        void Same(SymbolOddsTableData table, JsonNode set)
        {
            var rows = set["probabilitiesArray"]!.AsArray();
            Assert.Equal(5, rows.Count);
            for (var reel = 0; reel < 5; reel++)
            {
                Assert.Equal(Columns.Select(c => table.table.Single(r => r.symbol == c).odds[reel]), rows[reel]!.AsArray().Select(w => w!.GetValue<int>()));
            }
        }

        Same(settings.symbolOddsTable, served["regular"]!);
        // The server must send exactly one additional table, matched by its type and identifier
        // before its weights are compared.
        var hammer = Assert.Single(served["additional"]!.AsArray())!;
        Assert.Equal(("AdditionalOdds", "HammerOdds"), (hammer["oddsType"]!.GetValue<string>(), hammer["oddsIdentifier"]!.GetValue<string>()));
        Same(settings.symbolOddsTables!.Single(), hammer);
    }
}
