/*
 * Checks the template and sound lists that LobbyStageSettings derives from its switches, and the
 * defaults of StageRequirements. The settings tests go through Make, which applies a configuring
 * action before the lists are first read here. One test pins the counts and order with nothing
 * configured; the theory then flips one switch or a pair and asks whether a single name is listed.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The lobby's switches decide its required templates and sounds; an excluded name never stays in.</summary>
public sealed class LobbyStageSettingsTests
{
    [Fact]
    public void With_every_switch_off_the_lobby_needs_the_fixed_names_the_machine_screens_and_the_standard_settings_screen()
    {
        var settings = Make(_ => { });

        Assert.Equal(32, settings.requiredPrefabs.Count);
        // The order matters here: 24 names come first, then seven screens and effects and the
        // settings screen, which makes 32.
        Assert.Equal(["WinScatterScreen", "WinBonusScreen", "StickyWildEffect", "RateWindow", "WinBigScreen", "LevelUpScreen", "JackpotWinScreen", "SettingsScreen"], settings.requiredPrefabs.Skip(24));
        Assert.Equal("VideoPromoScreen", settings.requiredPrefabs[23]);
        Assert.Equal(16, settings.requiredSounds.Count);
        Assert.Equal(settings.requiredSounds, settings._requiredSounds);
        Assert.Equal(new DailyBonusConfig().LevelRequired, settings.dailyBonusConfig.LevelRequired);
        // Reading the exclusions through the property throws; the theory sets them through the
        // _excludedRequiredPrefabs field instead.
        Assert.Throws<NotImplementedException>(() => settings.excludedRequiredPrefabs);
    }

    [Theory]
    [InlineData("stageloader", "StageLoader", true)]
    [InlineData("stageloader excluded", "StageLoader", false)]
    [InlineData("preview", "PreviewScreen", true)]
    [InlineData("dailybonus", "DailyBonusScreen", true)]
    [InlineData("special", "LobbySettingsScreen", true)]
    [InlineData("special", "SettingsScreen", false)]
    [InlineData("custom", "RateWindow", false)]
    [InlineData("nomachines", "WinBigScreen", false)]
    [InlineData("nomachines", "RateWindow", true)]
    [InlineData("tabs", "fv_frostpeaks", true)]
    public void A_switch_adds_its_templates_unless_the_name_is_excluded(string switches, string name, bool listed)
    {
        // Switches are matched as substrings, so "stageloader excluded" turns the stage loader on
        // and also excludes the name under test. The expected result is then false, which shows
        // that exclusion wins over the switch.
        var settings = Make(s =>
        {
            s.hasStageLoader = switches.Contains("stageloader", StringComparison.Ordinal);
            s.hasMachinePreviewScreen = switches.Contains("preview", StringComparison.Ordinal);
            s.dailyBonusConfig.HasDailyBonus = switches.Contains("dailybonus", StringComparison.Ordinal);
            s.hasSpecialLobbySettingsScreen = switches.Contains("special", StringComparison.Ordinal);
            s.usesCustomScreens = switches.Contains("custom", StringComparison.Ordinal);
            // This switch is inverted: the machine templates are included unless the row says
            // "nomachines". RateWindow survives that row but is dropped by "custom".
            s.includeMachinePrefabs = !switches.Contains("nomachines", StringComparison.Ordinal);
            s.allTabMachines = switches.Contains("tabs", StringComparison.Ordinal) ? () => ["fv_goldenlines", "fv_frostpeaks"] : null;
            s._excludedRequiredPrefabs = switches.Contains("excluded", StringComparison.Ordinal) ? [name] : [];
        });

        Assert.Equal(listed, settings.requiredPrefabs.Contains(name));
    }

    [Fact]
    public void A_stage_without_configured_values_is_always_open_and_needs_no_bundle()
    {
        var requirements = new StageRequirements();

        Assert.Empty(requirements.getRequiredAssetBundles());
        // The getter hands out the list itself, not a copy, so a caller that changes it changes
        // the requirements.
        Assert.Same(requirements.requiredAssetBundles, requirements.getRequiredAssetBundles());
        Assert.Empty(requirements.requiredStreamingAssetBundles);
        Assert.Equal((0, 0L), (requirements.requiredLevel, requirements.requiredBalance));
    }

    private static LobbyStageSettings Make(Action<LobbyStageSettings> configure)
    {
        // The host lives only until Make returns. Callers read the lists after it is disposed, so
        // working them out must not depend on a running host.
        using var host = new HeadlessHost();
        var settings = new SceneObject("Lobby").Add<LobbyStageSettings>();
        configure(settings);
        return settings;
    }
}
