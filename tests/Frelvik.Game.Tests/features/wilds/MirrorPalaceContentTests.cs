/*
 * Loads the built-in mirror palace and checks its settings, then feeds deliberately broken
 * machines to the validator. The first test goes through BuiltInMachines.Load and expects an empty
 * error log. The theory builds a small machine that is sound for both features, lets one entry of
 * Faults damage it, and passes it to MachineValidator.Check. What the check reports arrives
 * through the LogRecorder, so the exact wording of each message is part of what is tested.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The mirror palace as content, and the load checks of the mirror reels and the win multiplier.</summary>
[Collection(GameStatics.Name)]
public sealed class MirrorPalaceContentTests
{
    [Fact]
    public void The_mirror_palace_loads_clean_with_its_tall_wild_and_a_tenth_paid_on_top()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_mirrorpalace", log.Log).Settings;

        Assert.Equal([], log.Errors);
        var features = settings.data.sideExperiencesConfiguration;
        // Mirror wild odds are a fraction, so 0.05 is one spin in twenty; the win multiplier of
        // 0.1 below likewise stands for a tenth.
        Assert.Equal((true, 0.05f), (features.mirrorReelsConfiguration.hasMirrorReelsExperience, features.mirrorReelsConfiguration.mirrorWildOdds));
        Assert.Equal((true, 0.1f), (features.winMultiplierConfiguration.hasWinMultiplierSideExperience, features.winMultiplierConfiguration.winMultiplier));
        Assert.Equal(OddsData.SYMBOLS.WILD, settings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId("TALL_WILD", log.Log)!.symbolIdentifier);
        Assert.Equal(["mirrorpalace_tallwild"], settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames("TALL_WILD", log.Log));
    }

    /// <summary>
    /// Each case holds a label, a change made to the otherwise sound machine and the messages
    /// expected for it. The empty case proves that the base machine itself raises none of these
    /// messages, so a message in another case comes from its fault.
    /// </summary>
    public static TheoryData<string, Action<MachineSettings>, string[]> Faults => new()
    {
        { "a sound machine", _ => { }, [] },
        { "three reels", s => s.data.machineTableType = MachineTableType.TABLE_3X3, ["the mirror reels need five reels; TABLE_3X3 has 3"] },
        { "a chance above 1", s => s.data.sideExperiencesConfiguration.mirrorReelsConfiguration.mirrorWildOdds = 1.5f, ["the mirror reels' mirrorWildOdds 1.5 is not a chance from 0 to 1"] },
        { "no tall wild", s => s.data.heightConfiguration.addedSymbols.Clear(), ["the mirror reels' tall wild 'TALL_WILD' is not an added symbol of the heightConfiguration"] },
        { "a tall wild of another kind", s => s.data.heightConfiguration.addedSymbols[0].symbolIdentifier = OddsData.SYMBOLS.NORMAL_9, ["the mirror reels' tall wild 'TALL_WILD' is a NORMAL_9, not a WILD"] },
        { "no tall wild sprite", s => s.data.symbolSpritesDefinitions.symbolsList.RemoveAll(e => e.itemIdentifier == "TALL_WILD"), ["the mirror reels' tall wild 'TALL_WILD' has no sprite names"] },
        { "a negative win multiplier", s => s.data.sideExperiencesConfiguration.winMultiplierConfiguration.winMultiplier = -0.1f, ["the win multiplier -0.1 is not a fraction of 0 or more"] },
        { "an undefined win multiplier", s => s.data.sideExperiencesConfiguration.winMultiplierConfiguration.winMultiplier = float.NaN, ["the win multiplier NaN is not a fraction of 0 or more"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_mirror_and_the_win_multiplier_are_checked_on_load(string name, Action<MachineSettings> fault, string[] errors)
    {
        Assert.NotNull(name);
        // Both features are switched on and given a valid tall wild before the fault runs. The
        // order matters: the faults clear the added symbols, change the first one or remove the
        // sprite entry, so these must already be there.
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = "fv_other";
            var features = s.data.sideExperiencesConfiguration;
            features.mirrorReelsConfiguration.hasMirrorReelsExperience = true;
            features.winMultiplierConfiguration.hasWinMultiplierSideExperience = true;
            s.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("TALL_WILD", 1, 1, 1, OddsData.SYMBOLS.WILD));
            s.data.symbolSpritesDefinitions.symbolsList.Add(new SymbolSpriteNames { itemIdentifier = "TALL_WILD", symbol = OddsData.SYMBOLS.WILD, spriteNames = ["tall"] });
            fault(s);
        });
        var log = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader("fv_other", log.Log));

        // Compares just the messages that mention the mirror or the win multiplier, in the order
        // logged. Other complaints about this minimal machine are ignored, so a new message must
        // contain one of those two phrases to be seen here.
        Assert.Equal(errors.Select(e => $"Machine 'fv_other': {e}"), log.Errors.Where(e => e.Contains("mirror", StringComparison.Ordinal) || e.Contains("win multiplier", StringComparison.Ordinal)));
    }
}
