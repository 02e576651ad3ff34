/*
 * Loads the knights' machine from its content files, then breaks a small sound machine in one
 * place at a time and compares the errors reported. Chess builds that machine with a fault picked
 * by name, Multipliers adds the wild multipliers and strip weights with faults of its own, and
 * ChessErrors runs MachineValidator and keeps the messages on the subject of the case. Because a
 * fault name is matched as plain text, a misspelt one gives the sound machine, and the comparison
 * with the expected error then fails. The odds-row cases also check that a row's place decides
 * which kind its weights go to.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The knights' machine as content, and the load checks of wild chess, multiplier wilds and the
/// place of an odds table's rows.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class KnightsQuestContentTests
{
    [Fact]
    public void The_knights_machine_loads_clean_and_its_multiplier_wilds_land_from_its_added_odds()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_knightsquest", log.Log).Settings;

        Assert.Equal([], log.Errors);
        var chess = settings.data.sideExperiencesConfiguration.wildChessSideExperienceConfiguration;
        Assert.Equal(("NORMAL_9", 5), (chess.wildChessSpecialSymbol, chess.amountSpecialSymbolsToCollect));
        foreach (var odds in new[] { DefaultOddsData.getDefaultOdds(settings, log.Log), DefaultOddsData.getFreeSpinOdds(settings, log.Log) })
        {
            // Odds is indexed by reel from 0, so 2 is the third reel. The multiplier wilds must
            // have weight there, and WILD_X2 none on the first reel, where a missing entry counts
            // as 0.
            var middle = odds.Odds[2];
            Assert.All(new[] { "WILD_X2", "WILD_X3", "WILD_XR" }, name => Assert.True(middle.getOddForSymbol(name)?.probability > 0, name));
            Assert.Equal(0, odds.Odds[0].getOddForSymbol("WILD_X2")?.probability ?? 0);
        }
    }

    [Theory]
    [InlineData("no knight", "the wild-chess feature names no knight symbol (wildChessSpecialSymbol)")]
    [InlineData("unknown knight", "the wild-chess knight 'KNIGHT' is not defined by the heightConfiguration")]
    [InlineData("no moves", "the wild-chess feature lists no knight moves (allPossibleKnightPathes)")]
    [InlineData("standing move", "the wild-chess knight move 1 has a step without a direction or of fewer than 1 cell")]
    [InlineData("empty bar", "the wild-chess collect bar needs 0 knights (amountSpecialSymbolsToCollect); at least 1, or it is full on every spin")]
    [InlineData("no reward", "the wild-chess collect bar gives 0 free spins when full (specialSymbolsCollectReward); at least 1")]
    [InlineData("no free spins", "the wild-chess collect bar counts knights in free spins, but the pay table's scatter awards none")]
    [InlineData("unknown sprite", "the wild-chess knights' free-spins sprite 'knight_gold' is none of the machine's sprite names")]
    public void A_wild_chess_definition_that_cannot_walk_or_fill_its_bar_is_reported(string fault, string error)
    {
        var settings = Chess(fault);

        // The whole list is compared, so a second message about wild chess would fail the case as
        // well.
        Assert.Equal([$"Machine 'fv_chess': {error}"], ChessErrors(settings, "wild-chess"));
    }

    [Fact]
    public void A_sound_wild_chess_definition_is_not_reported()
    {
        Assert.Equal([], ChessErrors(Chess("none"), "wild-chess"));
    }

    [Theory]
    [InlineData("none", null)]
    [InlineData("empty list", "the wild line multiplier lists no multiplier wilds")]
    [InlineData("unknown wild", "the wild line multiplier names 'WILD_X9', which the heightConfiguration does not define")]
    [InlineData("not a wild", "the wild line multiplier names 'NORMAL_9', which is not a wild")]
    [InlineData("twice", "the wild line multiplier lists 'WILD_X2' twice; only the first counts")]
    [InlineData("zero multiplier", "the multiplier wild 'WILD_X2' multiplies by 0; at least 1")]
    [InlineData("no weights", "the multiplier wild 'WILD_XR' draws its multiplier by weight but has no weight above 0")]
    [InlineData("zero weights", "the multiplier wild 'WILD_XR' draws its multiplier by weight but has no weight above 0")]
    [InlineData("negative weight", "the multiplier wild 'WILD_XR' lists ×3 of weight -5; multipliers are at least 1 with a weight of 0 or more")]
    [InlineData("unknown rename", "the multiplier wild 'WILD_XR' is renamed 'WILD_X5', which the heightConfiguration does not define")]
    [InlineData("unknown strip symbol", "the free-spins strip weights list 'KNIGHT' of weight 4; a symbol the heightConfiguration defines, of weight 0 or more")]
    [InlineData("negative strip weight", "the free-spins strip weights list 'NORMAL_9' of weight -1; a symbol the heightConfiguration defines, of weight 0 or more")]
    public void Multiplier_wilds_with_unknown_names_or_insane_weights_are_reported(string fault, string? error)
    {
        var settings = Chess("none", s => Multipliers(s, fault));

        // "multipl" matches multiplier, multiplies and multipliers, and "strip" the strip weights.
        // A null error stands for the sound set, for which nothing may be reported.
        Assert.Equal(error is null ? [] : [$"Machine 'fv_chess': {error}"], ChessErrors(settings, "multipl", "strip"));
    }

    // Rows are read by place, never by the kind they name: a row out of kind order weighs the kind
    // of its place, and a row naming a multiplier wild (no kind of its own) weighs whatever kind
    // stands there, so the wild never lands.
    [Theory]
    [InlineData(6, OddsData.SYMBOLS.WILD, "symbolOddsTable row 6 names WILD but stands in the place of NORMAL_7, whose weights it gives; rows go in kind order, an item of its own under tableAddedOdds")]
    [InlineData(10, OddsData.SYMBOLS.SCATTER, "symbolOddsTable row 10 names SCATTER but stands in the place of WILD, whose weights it gives; rows go in kind order, an item of its own under tableAddedOdds")]
    public void An_odds_row_out_of_kind_order_is_reported(int place, OddsData.SYMBOLS named, string error)
    {
        // Only the name in the row changes; its weights and place stay, which is the mismatch to
        // be reported. Places count from 0, so place 6 is NORMAL_7.
        var settings = Chess("none", s =>
        {
            s.symbolOddsTable.useSymbolOddsTable = true;
            s.symbolOddsTable.table[place].symbol = named;
        });

        Assert.Contains($"Machine 'fv_chess': {error}", ChessErrors(settings, "row"));
    }

    [Fact]
    public void A_plain_odds_row_naming_a_multiplier_wild_is_reported_and_weighs_the_kind_of_its_place()
    {
        // The real content is read as text so that a row can be inserted which the typed table
        // could not hold, as its symbol is a kind and WILD_X2 is not one.
        var template = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "fv_knightsquest", "MachineTemplate.xml"));
        var definition = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "fv_knightsquest", "MachineSettings.xml"));
        const string knightRow = "<symbol>NORMAL_9</symbol>";
        var row = "<SymbolOddsPerReel><symbol>WILD_X2</symbol><odds><int>0</int><int>9</int><int>9</int><int>9</int><int>0</int><int>0</int></odds></SymbolOddsPerReel>";
        // Finds the knight's row by its symbol, then the first closing tag after it, and steps
        // past that tag. The new row lands right behind the knight's and pushes the later ones
        // down one place.
        var at = template.IndexOf("</SymbolOddsPerReel>", template.IndexOf(knightRow, StringComparison.Ordinal), StringComparison.Ordinal) + "</SymbolOddsPerReel>".Length;
        var log = new LogRecorder();

        var result = MachineContentLoader.Load("fv_knightsquest", definition, template.Insert(at, row), log.Log);

        // The name WILD_X2 is not a kind and is read as NORMAL_1, so the message names NORMAL_1
        // although the text of the row does not.
        Assert.Contains(log.Errors, e => e.Contains("row 13 names NORMAL_1 but stands in the place of NORMAL_10", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("'NORMAL_10', which the heightConfiguration does not define", StringComparison.Ordinal));
        Assert.False(result.IsValid);
        // Settings can still be read after a failed load. The inserted weights are 0, 9, 9, 9, 0,
        // 0, and the third reel gives its 9 to NORMAL_10, not to WILD_X2.
        Assert.Equal(9, DefaultOddsData.getDefaultOdds(result.Settings, log.Log).Odds[2].getOddForSymbol("NORMAL_10")?.probability);
    }

    // A 5 x 3 machine with a knight NORMAL_9, a bar of 5 for 5 free spins, three multiplier wilds
    // and scatter free spins; the fault named breaks one of them.
    private static MachineSettings Chess(string fault, Action<MachineSettings>? more = null) => TestMachines.Make(MachineTableType.TABLE_3X5, s =>
    {
        s.machineTag = "fv_chess";
        var symbols = s.data.heightConfiguration.addedSymbols;
        symbols.Add(new SymbolDimensions("NORMAL_9", 1, 1, 1, OddsData.SYMBOLS.NORMAL_9));
        // All three items share the kind WILD and differ only by name, so their odds cannot come
        // from a row of the kind table.
        foreach (var wild in new[] { "WILD_X2", "WILD_X3", "WILD_XR" })
        {
            symbols.Add(new SymbolDimensions(wild, 1, 1, 1, OddsData.SYMBOLS.WILD));
        }

        // Defines "knight" as a sprite name; the fault "unknown sprite" asks for "knight_gold",
        // which is not added here.
        s.data.symbolSpritesDefinitions.symbolsList.Add(new SymbolSpriteNames { itemIdentifier = "NORMAL_9", symbol = OddsData.SYMBOLS.NORMAL_9, spriteNames = ["knight"] });
        s.payTableData.useTableData = true;
        // A scatter row of zeros awards no free spins, and the collect bar, which counts in free
        // spins, could then never fill.
        s.payTableData.data = [new SymbolPayData(OddsData.SYMBOLS.SCATTER, fault == "no free spins" ? [0, 0, 0, 0, 0, 0] : [0, 0, 3, 4, 5, 0], PayTableValue.PayTableValueType.SPECIAL)];
        var chess = s.data.sideExperiencesConfiguration.wildChessSideExperienceConfiguration;
        chess.hasWildChessSideExperience = true;
        chess.wildChessSpecialSymbol = fault switch { "no knight" => string.Empty, "unknown knight" => "KNIGHT", _ => "NORMAL_9" };
        chess.isHasCollectSpecialSymbolBar = true;
        chess.amountSpecialSymbolsToCollect = fault == "empty bar" ? 0 : 5;
        chess.specialSymbolsCollectReward = fault == "no reward" ? 0 : 5;
        chess.collectSpecialSymbolSpriteName = fault == "unknown sprite" ? "knight_gold" : "knight";
        if (fault == "no moves")
        {
            chess.allPossibleKnightPathes = [];
        }
        else if (fault == "standing move")
        {
            // Replaces the move at index 1, which the error calls move 1. Its first step is sound,
            // two cells to the right; the second has no direction.
            chess.allPossibleKnightPathes[1] = new WildChessPath(new WildChessStep(eStepDirection.Right, 2), new WildChessStep(eStepDirection.None, 1));
        }

        // Runs last, so a case can overwrite what was set above.
        more?.Invoke(s);
    });

    /// <summary>
    /// Switches on line multipliers and strip weights, then lets the fault change what it names; a
    /// name not known here leaves a sound set.
    /// </summary>
    private static void Multipliers(MachineSettings s, string fault)
    {
        var lines = s.data.sideExperiencesConfiguration.wildLineWinMultiplierSideExperienceConfiguration;
        lines.hasWildWinLineMultiplierExperience = true;
        var renamed = fault == "unknown rename" ? "WILD_X5" : "WILD_X3";
        // Only WILD_XR uses these weights. In "negative weight" the sum stays above 0 (70 - 5 =
        // 65), so the case hits the check of the single entry and not the one for a missing
        // weight.
        WildMultiplierWeight[] weights = fault switch
        {
            "no weights" => [],
            "zero weights" => [new() { multiplier = 2, weight = 0 }, new() { multiplier = 3, weight = 0 }],
            "negative weight" => [new() { multiplier = 2, weight = 70 }, new() { multiplier = 3, weight = -5 }],
            _ => [new() { multiplier = 2, weight = 70, newName = "WILD_X2" }, new() { multiplier = 3, weight = 30, newName = renamed }],
        };
        lines.wildMultiplierList = fault == "empty list" ? [] :
        [
            new() { itemIdentifier = fault switch { "unknown wild" => "WILD_X9", "not a wild" => "NORMAL_9", _ => "WILD_X2" }, multiplier = fault == "zero multiplier" ? 0 : 2 },
            new() { itemIdentifier = fault == "twice" ? "WILD_X2" : "WILD_X3", multiplier = 3 },
            new() { itemIdentifier = "WILD_XR", multiplier = 2, useMultiplierWeights = true, multiplierWeights = weights },
        ];
        var population = s.data.sideExperiencesConfiguration.symbolPopulationOddsSideExperienceConfiguration;
        population.hasSymbolPopulationOddsSideExperience = true;
        // The unknown symbol keeps a valid weight of 4, and the negative weight sits on a known
        // symbol, so each fault breaks one rule alone.
        population.symbolPopulationOddsList =
        [
            new() { itemIdentifier = fault == "unknown strip symbol" ? "KNIGHT" : "NORMAL_9", odds = fault == "unknown strip symbol" ? 4 : fault == "negative strip weight" ? -1 : 40 },
            new() { itemIdentifier = "WILD_X2", odds = 12 },
        ];
    }

    /// <summary>
    /// Keeps messages containing at least one of the given words, so errors on other parts of the
    /// test machine do not disturb a case. Matching is case-sensitive.
    /// </summary>
    private static List<string> ChessErrors(MachineSettings settings, params string[] about)
    {
        var log = new LogRecorder();
        MachineValidator.Check(settings, new StoredFormReader("fv_chess", log.Log));
        return [.. log.Errors.Where(e => about.Any(a => e.Contains(a, StringComparison.Ordinal)))];
    }
}
