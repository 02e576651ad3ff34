using Frelvik.Game.Features.InSpinRewards.BlankPadding;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.InSpinRewards.BlankPadding;

/// <summary>
/// The reel's part of the blank padding on a 3-row reel (base filler count 12, step 3 a reel): the
/// filler count it sets from the previous and the new top cells, and the strip it then lays, built
/// as the reel system builds it (the new result on top, the fillers, the previous result last).
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ReelBlankSymbolsPaddingTests
{
    private const string BLANK = "blank";

    [Theory]
    [InlineData(0, true, true, 12)]
    [InlineData(0, true, false, 13)]
    [InlineData(0, false, false, 12)]
    [InlineData(0, false, true, 13)]
    [InlineData(1, true, true, 13)]
    [InlineData(1, true, false, 12)]
    [InlineData(2, false, false, 12)]
    public void The_filler_count_makes_the_strips_rhythm_run_from_the_previous_top_cell_into_the_new_one(int reelIndex, bool previousTopBlank, bool newTopBlank, int baseCount)
    {
        using var toolkit = new ToolkitRig();
        var (reel, part, settings) = MakeReel(reelIndex);
        reel.numOfPopulatedSymbols = 11;

        part.modifyReelBeforeAnimation(reelIndex, Spin(settings, reelIndex, previousTopBlank), Spin(settings, reelIndex, newTopBlank));

        Assert.Equal(baseCount, reel.numOfPopulatedSymbols);
        var strip = Strip(reel, settings, newTopBlank, previousTopBlank);
        part.HandleStripList(strip);
        var shown = string.Concat(strip.Select(s => s.spriteName == BLANK ? '_' : 'S'));
        Assert.DoesNotContain("__", shown, StringComparison.Ordinal);
        Assert.DoesNotContain("SS", shown, StringComparison.Ordinal);
        Assert.All(strip.Where(s => s.spriteName == BLANK), s => Assert.Equal((int)OddsData.SYMBOLS.NORMAL_5, s.symbolIndex));
    }

    // A mend: the parity is taken over the reel's whole filler count (its base count plus its step per
    // reel before it), not over the base count alone. On a reel whose steps add an odd number the base
    // count's parity would leave two blanks or two symbols side by side where the fillers meet a result.
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void Mend_the_parity_is_taken_over_the_reels_whole_count_so_a_reel_right_of_the_first_keeps_its_rhythm(int reelIndex, bool previousTopBlank, bool newTopBlank)
    {
        using var toolkit = new ToolkitRig();
        var (reel, part, settings) = MakeReel(reelIndex);

        part.modifyReelBeforeAnimation(reelIndex, Spin(settings, reelIndex, previousTopBlank), Spin(settings, reelIndex, newTopBlank));
        Assert.Equal((false, false), Rhythm(reel, part, settings, newTopBlank, previousTopBlank));

        // The base count's parity alone: 12 when both tops are alike, 13 when they differ.
        reel.numOfPopulatedSymbols = previousTopBlank == newTopBlank ? 12 : 13;
        Assert.NotEqual((false, false), Rhythm(reel, part, settings, newTopBlank, previousTopBlank));
    }

    // Whether the laid strip shows two blanks, and two symbols, side by side.
    private static (bool TwoBlanks, bool TwoSymbols) Rhythm(Reel reel, ReelBlankSymbolsPadding part, MachineSettings settings, bool newTopBlank, bool previousTopBlank)
    {
        var strip = Strip(reel, settings, newTopBlank, previousTopBlank);
        part.HandleStripList(strip);
        var shown = string.Concat(strip.Select(s => s.spriteName == BLANK ? '_' : 'S'));
        return (shown.Contains("__", StringComparison.Ordinal), shown.Contains("SS", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_previous_spin_the_base_count_is_only_set_back_to_its_own()
    {
        using var toolkit = new ToolkitRig();
        var (reel, part, settings) = MakeReel(0);
        reel.numOfPopulatedSymbols = 8;

        part.modifyReelBeforeAnimation(0, null, Spin(settings, 0, topBlank: false));

        Assert.Equal(12, reel.numOfPopulatedSymbols);
        Assert.True(part.shouldAnimateReel(null, Spin(settings, 0, true), 0));
        Assert.False(part.shouldRecalculateReelDefinitions(0));
    }

    [Fact]
    public void A_strip_too_short_for_the_rhythm_keeps_its_layout()
    {
        using var toolkit = new ToolkitRig();
        var (reel, part, settings) = MakeReel(0);
        var strip = Enumerable.Range(0, 4).Select(i => Shown(reel, settings, "s" + i)).ToList();

        part.HandleStripList(strip);

        Assert.Equal(["s0", "s1", "s2", "s3"], strip.Select(s => s.spriteName));
    }

    private static (Reel Reel, ReelBlankSymbolsPadding Part, MachineSettings Settings) MakeReel(int index)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X3, s =>
        {
            s.machineTag = "fv_blankrig";
            var padding = s.data.sideExperiencesConfiguration.blankSymbolPaddingConfiguration;
            padding.hasBlankPadding = true;
            padding.symbolIdentifier = OddsData.SYMBOLS.NORMAL_5;
            padding.blankSpriteName = BLANK;
        });
        var reel = new SceneObject("Reel" + (index + 1)).Add<Reel>();
        reel.reelNumber = index + 1;
        reel.populatedSymbolsStep = 3;
        reel.numOfPopulatedSymbols = 12;
        reel.machineSettings = settings;
        return (reel, new ReelBlankSymbolsPadding(settings, reel), settings);
    }

    // A 3x3 result whose reel has the blank on top (blank, symbol, blank) or a symbol on top.
    private static SpinResult Spin(MachineSettings settings, int reelIndex, bool topBlank)
    {
        var grid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        var column = topBlank ? new[] { "NORMAL_5", "NORMAL_1", "NORMAL_5" } : ["NORMAL_1", "NORMAL_5", "NORMAL_1"];
        grid.setActualSymbols([.. Enumerable.Range(0, 3).Select(r => r == reelIndex ? column : (string?[])["NORMAL_2", "NORMAL_2", "NORMAL_2"])]);
        return new SpinResult(grid);
    }

    // The strip as the reel system builds it: the new result (3), the fillers up to the reel's count, the previous result (3).
    private static List<Symbol> Strip(Reel reel, MachineSettings settings, bool newTopBlank, bool previousTopBlank)
    {
        var count = reel.getNumberOfPopulatedSymbols();
        var strip = new List<Symbol>();
        strip.AddRange(Column(reel, settings, newTopBlank));
        for (var i = 3; i < count; i++)
        {
            strip.Add(Shown(reel, settings, "filler" + (i % 4)));
        }

        strip.AddRange(Column(reel, settings, previousTopBlank));
        return strip;
    }

    private static IEnumerable<Symbol> Column(Reel reel, MachineSettings settings, bool topBlank) =>
        (topBlank ? new[] { BLANK, "cherry", BLANK } : ["cherry", BLANK, "cherry"]).Select(name => Shown(reel, settings, name)).ToList();

    private static Symbol Shown(Reel reel, MachineSettings settings, string sprite)
    {
        var symbol = new SceneObject(sprite, reel.Object).Add<Symbol>();
        symbol.setSymbol(sprite == BLANK ? (int)OddsData.SYMBOLS.NORMAL_5 : (int)OddsData.SYMBOLS.NORMAL_1, [sprite], settings.HEIGHT_CONFIGURATION);
        return symbol;
    }
}
