/*
 * Checks what a switch in a machine's settings brings in four places: the feature creation rows,
 * the director rows, the displayers and the preloaded templates. Each row of Switches holds a
 * configure action and the four expected lists of type or template names, in order. The test
 * applies the action to fresh settings first and only then asks the four builders, since they read
 * the switches from those settings. A headless host lives for the length of each test case.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Features.Catalog;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Framework;

/// <summary>What one switch of a machine's feature configuration brings: its feature, director, displayer and preloaded templates.</summary>
[Collection(GameStatics.Name)]
public sealed class FeatureSwitchTableTests : IDisposable
{
    /// <summary>
    /// The number of entries at the head of requiredPrefabs that the test skips. If the shared list
    /// grows or shrinks, this must change with it, or all rows fail.
    /// </summary>
    private const int BaseTemplates = 32;

    private readonly HeadlessHost host = new();

    /// <summary>
    /// The columns are the row's name, the change to the settings, then the expected features,
    /// directors, displayers and preloads. The lists need not match in length: the race row brings
    /// a displayer alone.
    /// </summary>
    public static TheoryData<string, Action<MachineSettingsData>, string[], string[], string[], string[]> Switches => new()
    {
        { "nothing on", _ => { }, [], [], [], [] },
        {
            "sticky symbols with their default particle",
            d => d.sideExperiencesConfiguration.hasStickySymbolsSideExperience = true,
            ["StickySymbolsSideExperience"], ["StickySymbolsSideExperienceDirector"], ["StickySymbolsSideExperienceDisplayer"], ["StickySymbolsExperience", "StickySymbolParticle"]
        },
        {
            "tornado and symbol swapping",
            d => (d.sideExperiencesConfiguration.hasTornadoSideExperience, d.sideExperiencesConfiguration.hasSymbolSwappingSideExperience) = (true, true),
            ["TornadoSlotsSideExperience", "SymbolSwappingSideExperience"],
            ["TornadoSlotsSideExperienceDirector", "SymbolSwappingSideExperienceDirector"],
            ["TornadoSlotsSideExperienceDisplayer", "SymbolSwappingSideExperienceDisplayer"],
            ["SymbolSwappingExperience", "SwappingSymbol", "LightningShootPrefab", "ShuffleRespinIndicator"]
        },
        {
            "the wheel's block switch",
            d => d.sideExperiencesConfiguration.nimbrelWheelSideExperienceConfiguration.hasNimbrelWheelSideExperience = true,
            ["NimbrelWheelSideExperience"], ["NimbrelWheelSideExperienceDirector"], ["NimbrelWheelSideExperienceDisplayer"], []
        },
        { "the wheel's strip switch alone", d => d.sideExperiencesConfiguration.hasNimbrelWheelSideExperience = true, [], [], [], [] },
        {
            "line-win multiplier and population odds",
            d =>
            {
                d.sideExperiencesConfiguration.wildLineWinMultiplierSideExperienceConfiguration.hasWildWinLineMultiplierExperience = true;
                // This switch adds nothing to the four lists: the expected names all belong to the
                // line-win multiplier.
                d.sideExperiencesConfiguration.symbolPopulationOddsSideExperienceConfiguration.hasSymbolPopulationOddsSideExperience = true;
            },
            ["WildWinLineMultiplierSideExperience"], ["WildLineWinMultiplierSideExperienceDirector"], ["WildLineWinMultiplierSideExperienceDisplayer"], []
        },
        {
            "win multiplier, respins left and a summary screen",
            d =>
            {
                d.sideExperiencesConfiguration.winMultiplierConfiguration.hasWinMultiplierSideExperience = true;
                // Respins left and the summary screen bring a director, a displayer and a template
                // each, but no feature. Their order differs by builder: the summary comes first
                // among directors and displayers, and last among the templates.
                d.sideExperiencesConfiguration.hasRespinsLeftIndication = true;
                d.scatterConfiguration.hasScatterSummaryScreen = true;
            },
            ["WinMultiplierSideExperience"],
            ["WinMultiplierSideExperienceDirector", "FreeSpinSummaryDirector", "RespinsLeftDirector"],
            ["WinMultiplierSideExperienceDisplayer", "FreeSpinsSummaryDisplayer", "RespinsLeftDisplayer"],
            ["RespinIndication", "FreeSpinsSummaryScreen"]
        },
        {
            "opened from a race",
            d => d.instanceStageData.stageData = new RaceStageData(null),
            [], [], ["NoRaceDisplayer"], []
        },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_brings_its_feature_director_displayer_and_preloads_each_in_its_builders_order(
        string machine, Action<MachineSettingsData> configure, string[] features, string[] directors, string[] displayers, string[] preloads)
    {
        // The name only labels the row in the test results; nothing else uses it.
        Assert.NotNull(machine);
        var root = new SceneObject(MachineSettings.PREFAB_NAME);
        var settings = root.Add(new MachineSettings { machineTag = "fv_switches" });
        // Set before configure runs, so that the bonus adds nothing to the lists while a row could
        // still switch it on.
        settings.data.bonusConfiguration.hasBonus = false;
        configure(settings.data);
        var config = settings.data.sideExperiencesConfiguration;
        var directorContext = new SideExperienceDirectorContext(settings, null, false, false);
        // The race row changes only the stage data, and this pack is how that data reaches the
        // displayers.
        var pack = new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { stageData = settings.data.instanceStageData.stageData };

        // A row without a switch is left out, because null does not equal true. A switched-on row
        // whose maker refuses the machine shows up as "none" and fails the comparison instead of
        // vanishing from it.
        Assert.Equal(features, new GameSideExperienceFactory().CreationRows.Where(r => r.Switch?.Invoke(config) == true).Select(r => FeatureRowContext.Make(r, config)?.GetType().Name ?? "none"));
        Assert.Equal(directors, new GameSideExperienceTables.Directors(new CatalogSideExperienceDirectorTable()).Rows.Where(r => r.Switch(directorContext)).Select(r => r.Create(directorContext).GetType().Name));
        Assert.Equal(displayers, SideExperienceDisplayersManager.setSideExperiences(settings, pack).Select(d => d.GetType().Name));
        // Every machine preloads its win screen, the generic one unless its definitions name others.
        Assert.Equal(["WinBigScreen", .. preloads], root.Add<MachineStageSettings>().requiredPrefabs.Skip(BaseTemplates));
    }

    /// <summary>
    /// xUnit calls this after each test case, so every row runs with its own host.
    /// </summary>
    public void Dispose() => host.Dispose();
}
