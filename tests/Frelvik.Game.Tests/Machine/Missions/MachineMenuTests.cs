/*
 * Drives the machine's menu through a MachineStageRig and reads the outcome back from the prompt,
 * the scene objects, the log lines and the analytics. Services that a test replaces go into a
 * GameServices scope opened before the rig, so they are in place when the machine starts; the
 * using declarations then undo them in reverse order, rig first. xUnit creates a new instance for
 * each case, so the constructor and Dispose give each case a folder of its own. Sharing one
 * collection keeps these tests from running in parallel with others that touch the same statics.
 */
using System.Globalization;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.MachineHub.Missions;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Game.UI.Rating;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Machines.Missions;

/// <summary>
/// The machine's menu: the rating prompt's texts in the player's language (English from its own
/// table) at start and after every language change, the info screen, and the exit button of a
/// build without a lobby, which shows the more games instead of leaving.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineMenuTests : IDisposable
{
    /// <summary>
    /// The random last segment keeps cases apart, so the recursive delete in Dispose cannot take
    /// away a folder that another case is using.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-menu", Guid.NewGuid().ToString("N"));

    public MachineMenuTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void The_rating_prompt_reads_the_english_table_at_start_and_follows_a_language_change()
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "resources", "localization", "en.json"), Path.Combine(folder, "en.json"));
        // "{1}" asks for a second argument while only the app name is supplied, so this message
        // cannot be formatted; the other texts are valid and must still be translated.
        File.WriteAllText(Path.Combine(folder, "ja.json"), """{ "Rate {0}": "{0}を評価", "Rate Message": "{1} broken", "Remind me later": "後で", "No, Thanks": "いいえ" }""");
        var prompt = new RatingPrompt(new MemorySettingsStore(), new ManualWallClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)));
        using var services = GameServices.Scope().Install(RatingPrompt.Slot, prompt).Install(LocalizationManager.Slot, LocalizationManager.FromFolder(folder));
        using var rig = new MachineStageRig();
        var app = GameConfig.data!.APP_NAME;

        var english = LocalizationManager.sharedManager.GetTextValue(RatingPromptTexts.MESSAGE_KEY);
        // Were the key missing from the table and handed back unchanged, the comparison below
        // would still pass, so the table's own text is checked first.
        Assert.NotEqual(RatingPromptTexts.MESSAGE_KEY, english);
        Assert.Equal(
            ["Rate " + app, string.Format(CultureInfo.InvariantCulture, english, app), "Rate " + app, "Remind me later", "No, Thanks"],
            [prompt.title, prompt.message, prompt.rateButtonLabel, prompt.remindButtonLabel, prompt.cancelButtonLabel]);

        // Nothing is called on the prompt or the machine from here on: the new texts can only
        // arrive through the language change itself.
        ResourceManager.sharedManager.DeviceLanguageName = () => "Japanese";
        ResourceManager.sharedManager.setDeviceLanguage();

        // The broken message is shown as its raw text instead of being lost, and the failure is
        // logged with its key.
        Assert.Equal([app + "を評価", "{1} broken", app + "を評価", "後で", "いいえ"], [prompt.title, prompt.message, prompt.rateButtonLabel, prompt.remindButtonLabel, prompt.cancelButtonLabel]);
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("'Rate Message' is no format", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Info_opens_the_machines_info_screen_and_is_reported_and_a_missing_one_is_logged(bool template)
    {
        using var rig = new MachineStageRig();
        if (template)
        {
            // Registered under the bundle name of the machine's own stage; in the other case
            // nothing is registered, so opening the screen has to fail.
            rig.Engine.Templates.Register(Frelvik.Game.Machines.Machine.INFO_SCREEN_TEMPLATE, () => new SceneObject(Frelvik.Game.Machines.Machine.INFO_SCREEN_TEMPLATE), "fv_goldenlines");
        }

        rig.Machine.infoPressed();

        Assert.Equal(template, rig.Machine.Object.Children.Any(c => c.Name == "InfoScreen(Clone)"));
        Assert.Equal(!template, rig.Lines.Any(l => l.Type == LogType.Error && l.Message.Contains("could not open the info screen", StringComparison.Ordinal)));
        // Expected in both cases: the press is reported whether or not the screen could be opened.
        Assert.Contains(Frelvik.Game.Machines.Machine.INFO_PRESSED_EVENT, rig.Analytics.Events);
    }

    [Fact]
    public void Without_a_lobby_the_exit_button_shows_the_more_games_over_the_machine_and_leaves_nothing()
    {
        var ads = new AdManager();
        ads.AnswerMoreGamesWith([new MoreGamesTileData { app_id = "one" }, new MoreGamesTileData { app_id = "two" }]);
        using var services = GameServices.Scope().Install(AdManager.Slot, ads).Install(MachinePorts.Missions, new MachineMissionsRoad());
        using var rig = new MachineStageRig();
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        // Only this flag departs from the loaded default configuration, so the exit button's
        // different behaviour can be put down to the absent lobby.
        values.hasLobby = false;
        GameConfig.Create(new SceneObject("GameConfig"), values);
        rig.Engine.Templates.Register(MoreGamesScreen.TEMPLATE_NAME, () => MoreGamesScreen.Build(rig.Engine), "fv_goldenlines");

        rig.Hud.PressMoreGames();
        rig.Host.RunFrames(2);

        var screen = rig.Machine.Object.GetInChildren<MoreGamesScreen>();
        Assert.NotNull(screen);
        Assert.Equal(["one", "two"], ads.moreGamesData.Select(g => g.app_id));
        Assert.Equal(2, screen.tiles.Count);
        // An empty list means that no stage was opened in the machine's place.
        Assert.Empty(rig.App.Replaced);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
