/*
 * Checks the symbol transform settings of a machine, first in the built-in desert lamp and then on
 * a small test machine given chosen candidates and targets. Both tests read the outcome from a
 * log, because a bad setting is reported there as an error line.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The desert lamp machine as content, and the load checks of a symbol transform.</summary>
[Collection(GameStatics.Name)]
public sealed class DesertLampContentTests
{
    [Fact]
    public void The_desert_lamp_loads_clean_with_its_genie_its_swapping_per_kind_of_spin_and_its_mystery_target()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_desertlamp", log.Log).Settings;

        Assert.Equal([], log.Errors);
        var features = settings.data.sideExperiencesConfiguration;
        Assert.True(features.hasGenieSideExperience && features.hasSymbolSwappingSideExperience && features.useSymbolTransformSideExperience);
        var swap = features.symbolSwappingConfiguration;
        Assert.Equal((e_swappingMethod.NON_UNIFORM, e_swappingMethod.UNIFORM), (swap.swappingNormalType, swap.swappingScatterType));
        // The target must also be defined in the heightConfiguration, which is the rule the load
        // check below enforces.
        Assert.Equal(["NORMAL_9"], features.symbolTransformConfiguration.targets);
        Assert.True(settings.data.heightConfiguration.hasItemID("NORMAL_9"));
    }

    /// <summary>
    /// Candidates and targets are held to the same list of defined symbols, and an empty candidate
    /// list is an error of its own even when the target is known.
    /// </summary>
    [Theory]
    [InlineData(new[] { "NORMAL_1", "WILD" }, new[] { "NORMAL_9" }, new string[0])]
    [InlineData(new[] { "NORMAL_1", "LAMP" }, new[] { "NORMAL_9" }, new[] { "the symbol transform lists 'LAMP', which the heightConfiguration does not define" })]
    [InlineData(new[] { "NORMAL_1" }, new[] { "MYSTERY" }, new[] { "the symbol transform lists 'MYSTERY', which the heightConfiguration does not define" })]
    [InlineData(new string[0], new[] { "NORMAL_9" }, new[] { "the symbol transform lists no symbols to turn its targets into" })]
    public void A_symbol_transform_is_checked_on_load(string[] candidates, string[] targets, string[] errors)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = "fv_other";
            // NORMAL_9 is added so that it passes as a target, while LAMP and MYSTERY stay
            // undefined so that one row fails on a candidate and another on a target.
            s.data.heightConfiguration.addedSymbols.Add(new Frelvik.Game.SpinEngine.Presentation.SymbolDimensions("NORMAL_9", 1, 1, 1, Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_9));
            s.data.sideExperiencesConfiguration.useSymbolTransformSideExperience = true;
            s.data.sideExperiencesConfiguration.symbolTransformConfiguration = new SymbolTransformConfiguration
            {
                targets = targets,
                symbolsToTransform = [.. candidates.Select(c => new WeightedSymbol(c, 1))],
            };
        });
        settings.data.heightConfiguration.Refreash(new Frelvik.Platform.Core.EngineLog());
        var log = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader("fv_other", log.Log));

        // Other complaints about this small machine are filtered out, but the symbol transform
        // lines must match in number, order and wording.
        Assert.Equal(errors.Select(e => $"Machine 'fv_other': {e}"), log.Errors.Where(e => e.Contains("symbol transform", StringComparison.Ordinal)));
    }
}
