/*
 * Checks which templates, sounds, scenes and text assets a machine stage asks for, given the
 * switches in its machine definition. Tests pass a configuring delegate through Manifest to
 * StageManifestRows, get back a MachineStageSettings sitting beside the configured definition, and
 * read its list properties; two tests near the end build their own scene object instead. The base
 * names come first in a list, so tests skip that fixed count and compare the remaining tail
 * exactly, order included. The two row theories draw their cases from the tables in
 * StageManifestRows. A host must be running before a scene object is built.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps this class
/// apart from others that join the same collection.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineStageSettingsTests : IDisposable
{
    /// <summary>
    /// Number of templates listed before a switch adds one. Tail comparisons skip this many, so a
    /// change to the base list needs a change here, or the tails shift and fail together.
    /// </summary>
    private const int BaseTemplates = 32;
    private const int BaseSounds = 14;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer creates a
    /// host before the test body runs and Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Hands out only the row keys. Strings can be serialized, so the runner can show each row as
    /// its own case; the test then looks up the setup and names by key.
    /// </summary>
    public static TheoryData<string> TemplateRows => StageManifestRows.Names(StageManifestRows.Templates);

    public static TheoryData<string> SoundRows => StageManifestRows.Names(StageManifestRows.Sounds);

    [Fact]
    public void An_all_off_spin_machine_lists_the_base_names_then_its_win_screens_and_spin_sounds()
    {
        var stage = Manifest(d =>
        {
            // Each size names a template and a sound, and these go to separate lists: three more
            // templates and three more sounds.
            d.winScreensDefinitions.bigWinScreen = new() { mainPrefab = "WinBigScreen", soundPrefab = "bigwin_sound" };
            d.winScreensDefinitions.megaWinScreen = new() { mainPrefab = "WinMegaScreen", soundPrefab = "megawin_sound" };
            d.winScreensDefinitions.ultraWinScreen = new() { mainPrefab = "WinUltraScreen", soundPrefab = "ultrawin_sound" };
            d.RandomSpinSounds = ["spin_variation_1", "spin_variation_2"];
        });

        var templates = stage.requiredPrefabs;
        var sounds = stage.requiredSounds;

        // 32 + 3 = 35. Checking indexes 0 and 31 pins both ends of the base block without
        // repeating its names.
        Assert.Equal(BaseTemplates + 3, templates.Count);
        Assert.Equal(("Alert", "NoInternetConnectionAlert"), (templates[0], templates[BaseTemplates - 1]));
        Assert.Equal(["WinBigScreen", "WinMegaScreen", "WinUltraScreen"], templates.Skip(BaseTemplates));
        // 14 base sounds, two spin variations and three win-screen sounds make 19. The variations
        // precede the win-screen sounds although the setup assigns them last.
        Assert.Equal(BaseSounds + 2 + 3, sounds.Count);
        Assert.Equal(("win_sound_1", "jackpot_win_sound"), (sounds[0], sounds[BaseSounds - 1]));
        Assert.Equal(["spin_variation_1", "spin_variation_2", "bigwin_sound", "megawin_sound", "ultrawin_sound"], sounds.Skip(BaseSounds));
        Assert.Empty(stage.requiredScenes);
        Assert.Equal(["MachineSettings"], stage.requiredTextAssets);
    }

    [Fact]
    public void Win_screens_without_names_and_a_win_template_shared_by_all_three_list_each_name_once()
    {
        // The helper leaves the win-screen names null, so this case shows that a null name is
        // skipped, not listed.
        var unnamed = Manifest();
        var shared = Manifest(d =>
        {
            // Three requests for the same template must collapse into a single entry at index 32.
            d.winScreensDefinitions.bigWinScreen.mainPrefab = "WinBigScreen";
            d.winScreensDefinitions.megaWinScreen.mainPrefab = "WinBigScreen";
            d.winScreensDefinitions.ultraWinScreen.mainPrefab = "WinBigScreen";
        });

        Assert.Equal(BaseTemplates, unnamed.requiredPrefabs.Count);
        Assert.Equal(BaseSounds, unnamed.requiredSounds.Count);
        Assert.Equal(["WinBigScreen"], shared.requiredPrefabs.Skip(BaseTemplates));
    }

    [Theory]
    [MemberData(nameof(TemplateRows))]
    public void Each_switch_adds_its_row_of_templates(string row)
    {
        var (setup, names) = StageManifestRows.Templates[row];

        // Comparing the whole tail also catches surplus names, so a row with an empty array proves
        // that its setup adds nothing.
        Assert.Equal(names, Manifest(setup).requiredPrefabs.Skip(BaseTemplates));
    }

    [Theory]
    [MemberData(nameof(SoundRows))]
    public void Each_switch_adds_its_row_of_sounds(string row)
    {
        var (setup, names) = StageManifestRows.Sounds[row];

        Assert.Equal(names, Manifest(setup).requiredSounds.Skip(BaseSounds));
    }

    [Fact]
    public void Rows_follow_the_order_of_the_manifest_not_the_order_they_were_switched_on()
    {
        var stage = Manifest(d =>
        {
            // The order here differs from the expected one: the menu is switched on second, yet
            // Menu is seventh among the added templates, and the machine type is set seventh, yet
            // its cascade sounds lead the added sounds.
            d.specialEffects.lineAnimatorType = SpecialEffectsConfiguration.LineAnimatorType.DURMAST;
            d.useMenuPrefab = true;
            d.sideExperiencesConfiguration.hasRespinSideExperience = true;
            d.bonusConfiguration.hasBonus = true;
            d.winScreensDefinitions.bigWinScreen.mainPrefab = "WinBigScreen";
            d.hasPreviewScreen = true;
            d.machineType = MachineType.CASCADE;
            d.hasReelSpinSound = true;
            d.RandomSpinSounds = ["spin_a"];
            d.winScreensDefinitions.bigWinScreen.soundPrefab = "bigwin_sound";
        });

        Assert.Equal(
            ["bonus", "PreviewScreen", "MachineDescription", "WinBigScreen", "RespinExperience", "ReelAnticipationTrail", "Menu",
             "ParticleDistanceTrailLineWinAnimation", "ParticleDistanceTrailLineWinAnimation3D", "scatter_line_win_sound"],
            stage.requiredPrefabs.Skip(BaseTemplates));
        Assert.Equal(
            ["cascade_hit", "collapse_sound", "reel_spin_sound", "anticipation_sound", "spin_a", "bigwin_sound"],
            stage.requiredSounds.Skip(BaseSounds));
    }

    /// <summary>
    /// Swapping and tornado each request SwappingSymbol. Excluding it once removes the first
    /// request, so the tornado's copy survives and stays listed; excluding it twice removes both.
    /// An excluded name that isn't in the list changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "Menu" }, new string[0])]
    [InlineData(false, true, new[] { "SwappingSymbol" }, new[] { "SymbolSwappingExperience", "SwappingSymbol", "LightningShootPrefab", "ShuffleRespinIndicator" })]
    [InlineData(false, true, new[] { "SwappingSymbol", "SwappingSymbol" }, new[] { "SymbolSwappingExperience", "LightningShootPrefab", "ShuffleRespinIndicator" })]
    [InlineData(true, true, new[] { "NotATemplate" }, new[] { "SymbolSwappingExperience", "SwappingSymbol", "LightningShootPrefab", "ShuffleRespinIndicator", "Menu" })]
    public void An_excluded_template_loses_its_first_occurrence_before_duplicates_are_dropped(bool menu, bool swappingAndTornado, string[] excluded, string[] added)
    {
        var stage = Manifest(d =>
        {
            d.useMenuPrefab = menu;
            d.sideExperiencesConfiguration.hasSymbolSwappingSideExperience = swappingAndTornado;
            d.sideExperiencesConfiguration.hasTornadoSideExperience = swappingAndTornado;
        });
        // Setting this after the object is built still works, because the list is computed when
        // the property is read.
        stage.m_ExcludedRequiredPrefabs = [.. excluded];

        Assert.Equal(added, stage.requiredPrefabs.Skip(BaseTemplates));
    }

    [Fact]
    public void Excluded_names_leave_the_base_lists_too()
    {
        var stage = Manifest(d => d.hasReelSpinSound = true);
        stage.m_ExcludedRequiredPrefabs = ["FPSCounter", "Alert"];
        stage.m_ExcludedRequiredSounds = ["fireBallWoosh", "reel_spin_sound"];

        Assert.Equal(BaseTemplates - 2, stage.requiredPrefabs.Count);
        Assert.DoesNotContain("FPSCounter", stage.requiredPrefabs);
        // Alert headed the base list, so removing it moves the next name up to index 0.
        Assert.Equal("DynamicNoMoreCoins", stage.requiredPrefabs[0]);
        // 14 base sounds plus reel_spin_sound make 15; excluding one base name and the switched-on
        // one leaves 13.
        Assert.Equal(BaseSounds - 1, stage.requiredSounds.Count);
        Assert.DoesNotContain("fireBallWoosh", stage.requiredSounds);
        Assert.Same(stage.m_ExcludedRequiredPrefabs, stage.excludedRequiredPrefabs);
        Assert.Same(stage.m_ExcludedRequiredSounds, stage.excludedRequiredSounds);
    }

    [Fact]
    public void A_machine_that_uses_scenes_lists_its_five_scenes()
    {
        var stage = Manifest(d => d.useScenesInsteadOfScreens = true);

        Assert.Equal(["SceneLevelUp", "SceneWinScatter", "SceneWinBig", "SceneWinMega", "SceneWinUltra"], stage.requiredScenes);
    }

    [Fact]
    public void Computed_lists_are_new_on_every_read_and_the_author_lists_are_handed_out_as_they_are()
    {
        var stage = Manifest();
        stage.m_ExtraSounds = ["crowd_cheer"];

        // The cast works only while the property returns a List<string>. Clearing that copy must
        // not affect the next read or the names stored on the component.
        var first = stage.requiredPrefabs;
        ((List<string>)first).Clear();

        Assert.Equal(BaseTemplates, stage.requiredPrefabs.Count);
        Assert.NotSame(stage.requiredSounds, stage.requiredSounds);
        Assert.NotSame(stage.extraPrefabs, stage.extraPrefabs);
        Assert.NotSame(stage.requiredScenes, stage.requiredScenes);
        // These two lists are returned by reference, so a caller that edits the result edits the
        // component's own list.
        Assert.Same(stage._requiredTextAssets, stage.requiredTextAssets);
        Assert.Same(stage.m_ExtraSounds, stage.extraSounds);
        Assert.Contains("Alert", stage._requiredPrefabs);
    }

    [Fact]
    public void Without_a_definition_beside_it_the_manifest_lists_the_base_names_and_logs_the_fault()
    {
        var errors = new List<string>();
        var root = new SceneObject("machineStage");
        // Subscribed before the component is added and read, so errors raised at either point are
        // collected.
        root.Engine.Log.LineLogged += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry.Text);
            }
        };
        var stage = root.Add<MachineStageSettings>();
        stage.m_ExtraPrefabs = ["ReelFrame"];

        Assert.Equal(BaseTemplates, stage.requiredPrefabs.Count);
        Assert.Equal(BaseSounds, stage.requiredSounds.Count);
        Assert.Equal(["ReelFrame"], stage.extraPrefabs);
        Assert.Empty(stage.requiredScenes);
        // Four lists were read above: templates, sounds, extra templates and scenes. The count of
        // four matches one logged error per read.
        Assert.Equal(4, errors.Count(e => e.Contains("has no MachineSettings", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_stage_kind_that_declares_no_list_fails_loudly_when_asked_for_it()
    {
        var root = new SceneObject("loginStage");
        var login = root.Add<ConnectionStageSettings>();

        Assert.Empty(login.requiredPrefabs);
        // The getter throws rather than returning null or an empty list, and Assert.Throws accepts
        // only this exact exception type.
        Assert.Throws<NotImplementedException>(() => login.extraSounds);
        Assert.Throws<NotImplementedException>(() => login.excludedRequiredPrefabs);
        Assert.Throws<NotImplementedException>(() => login.excludedRequiredSounds);
    }

    public void Dispose() => host.Dispose();

    private static MachineStageSettings Manifest(Action<MachineSettingsData>? configure = null) => StageManifestRows.Manifest(configure);
}
