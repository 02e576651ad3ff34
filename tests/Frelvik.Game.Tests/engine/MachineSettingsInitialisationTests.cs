/*
 * Checks how machine settings get ready for play. The first test adds a recording subclass to a
 * scene object under a headless host and reads the order in which parent and sub-machines were
 * prepared. The next two call initializaData directly and look at the symbol dictionary and the
 * sorted result patterns, and the last reads heights through the accessor without preparing
 * anything.
 */
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SpinEngine;

public class MachineSettingsInitialisationTests
{
    [Theory]
    [InlineData(MachineType.COMPOSITE, "parent sub1 sub2 sub3")]
    [InlineData(MachineType.SPIN, "parent")]
    public void Creation_prepares_the_machine_then_a_composites_sub_machines_in_order(MachineType type, string expected)
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var subs = new[] { "sub1", "sub2", "sub3" }.Select(tag => new RecordingSettings(order) { machineTag = tag }).ToList<MachineSettings>();
        // The sub-machines are attached in both rows, so the SPIN row shows that the machine type,
        // and not the presence of the list, decides whether they are prepared.
        var parent = new RecordingSettings(order) { machineTag = "parent", data = { machineType = type, multipleMachineSettings = subs } };

        new SceneObject(PrefabName()).Add<MachineSettings>(parent);
        host.RunFrames(1);

        Assert.Equal(expected, string.Join(" ", order));
    }

    [Fact]
    public void Preparing_sets_the_symbol_switches_and_rebuilds_the_dictionary()
    {
        var settings = new MachineSettings { machineTag = "fv_box", data = { machineType = MachineType.CLASSIC } };
        settings.data.jackpotConfiguration.hasQuickHitJackpot = true;
        settings.data.heightConfiguration.hasMysteryBox = true;

        // Has to come after the switches are set, because the dictionary read below is expected to
        // contain the symbols they turn on.
        settings.initializaData(new EngineLog());

        var symbols = settings.data.heightConfiguration;
        Assert.Equal(["JACKPOT", "MYSTERY_BOX", "WILD"], symbols.getFullSymbolDimensionList().Keys.Take(3));
        Assert.Equal((MachineType.CLASSIC, "fv_box"), (symbols.machineType, symbols.resourceTag));
    }

    [Fact]
    public void Result_patterns_are_sorted_by_area_largest_first_when_switched_on()
    {
        var settings = new MachineSettings();
        var effects = settings.data.specialEffects;
        effects.hasResultPatternSymbolAnimations = true;
        var definitions = new[] { Pattern("a", 1, 1), Pattern("b", 3, 3), Pattern("c", 2, 2) };
        effects.resultPatternSymbolAnimationSetting.resultPatternSymbolAnimationDefinitions = definitions;

        settings.initializaData(new EngineLog());

        // The areas are 1, 9 and 4, so the order becomes b, c, a. The test reads its own array
        // again, which shows that the sort happens in place.
        Assert.Equal(["b", "c", "a"], definitions.Select(d => d.symbol));
        Assert.Equal("result_pattern_b_3x3", definitions[0].getPrefabName());
    }

    [Fact]
    public void Height_accessor_raises_regular_and_wild_heights_only()
    {
        var settings = new MachineSettings();
        var symbols = settings.data.heightConfiguration;
        symbols.regularSymbols[2].height = 0;
        symbols.wildDimensions.height = -1;
        symbols.scatterDimensions.height = 0;

        Assert.False(settings.IsTallWilds());
        var read = settings.HEIGHT_CONFIGURATION;

        // Heights of 0 and -1 both come back as 1, while the scatter height stays 0.
        Assert.Equal((1, 1, 0), (read.regularSymbols[2].height, read.wildDimensions.height, read.scatterDimensions.height));
        symbols.wildDimensions.height = 2;
        Assert.True(settings.IsTallWilds());
    }

    private static ResultPatternSymbolAnimationDefinition Pattern(string symbol, int width, int height) =>
        new() { symbol = symbol, width = width, height = height };

    private static string PrefabName() => MachineSettings.PREFAB_NAME;

    private sealed class RecordingSettings(List<string> order) : MachineSettings
    {
        /// <summary>
        /// Notes the tag before the base call, so a parent is listed ahead of anything that call
        /// sets off.
        /// </summary>
        public override void initializaData(EngineLog log)
        {
            order.Add(machineTag ?? "?");
            base.initializaData(log);
        }
    }
}
