using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI;

/// <summary>The game's test scenes install the UI managers, so they run with the other tests of the game's single instances.</summary>
[Collection(GameStatics.Name)]
public sealed class GameTestSceneTests
{
    public static TheoryData<string> Scenes() => new(GameTestSceneCatalog.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_game_test_scene_passes_headless(string name)
    {
        // A scene installs the services it shows; they go back when it is done.
        using var services = GameServices.Scope();
        var scene = GameTestSceneCatalog.Create(name);

        Assert.NotNull(scene);
        scene.RunHeadless();
    }

    [Theory]
    [InlineData("fvbigwin")]
    [InlineData("fvmegawin")]
    [InlineData("fvultrawin")]
    [InlineData("winbig")]
    [InlineData("scatter")]
    [InlineData("jackpot")]
    [InlineData("bonuswin")]
    [InlineData("effects")]
    public void A_win_celebration_scene_logs_no_error(string name)
    {
        using var services = GameServices.Scope();

        // Only what the scene logs while it runs: the shared log still holds earlier tests' lines.
        var errors = new List<string>();
        LogManager.MessageLogged listener = (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
            {
                errors.Add(message);
            }
        };
        var log = LogManager.Slot.Value;
        log.RegisterForLogs(listener);
        try
        {
            GameTestSceneCatalog.Create(name)!.RunHeadless();
        }
        finally
        {
            log.deregisterForLogs(listener);
        }

        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("fv_cherryclassic")]
    [InlineData("fv_frostpeaks")]
    [InlineData("fv_jaguarways")]
    [InlineData("fv_treasuresofpersia")]
    [InlineData("fv_goldpots")]
    [InlineData("fv_roulettenights")]
    [InlineData("fv_fortunefrenzy")]
    [InlineData("fv_chilidragons")]
    [InlineData("fv_frenzycabinet")]
    [InlineData("fv_triplecomposite")]
    public void The_machine_scene_plays_its_script_on_each_machine_with_content(string tag)
    {
        using var services = GameServices.Scope();
        var scene = GameTestSceneCatalog.Create("machine")!;

        Assert.True(scene.TryConfigure(tag, new Dictionary<string, string>(), out var error), error);
        scene.RunHeadless();
    }

    // With the testers' tools installed as --debug-tools does: the machine spins on a debug service
    // with its menu, a hand-made grid of wilds is played, the bonus switch opens a bonus on the next
    // spin, and a double skip pays it once (the balance matches what the spins credited); then a game
    // picked on the menu's bonus launcher opens on the very next spin, and a double skip pays it once.
    [Fact]
    public void The_machine_scene_plays_the_debug_menu_with_the_tools_installed()
    {
        using var services = GameServices.Scope();
        var scene = GameTestSceneCatalog.Create("machine")!;

        try
        {
            Assert.True(scene.TryConfigure("fv_goldenlines", new Dictionary<string, string> { ["debugtools"] = "1" }, out var error), error);
            scene.RunHeadless();
        }
        finally
        {
            Frelvik.Game.Debug.DebugTools.Uninstall();
        }
    }

    // The machine stage and its features ask for templates the game registers at its start (the
    // coin walk's among them): the scene registers them too, so none is missed.
    [Theory]
    [InlineData("fv_goldenlines")]
    [InlineData("fv_triplecomposite")]
    public void The_machine_scene_registers_every_template_the_machine_asks_for(string tag)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost(seed: 1);
        var missed = PlayMachineScene(host, tag, [], line => line.Level >= LogLevel.Warning && line.Text.Contains("template", StringComparison.OrdinalIgnoreCase));

        Assert.Empty(missed);
    }

    // The machine's stage bundle names its spin and win sounds as built-in clips; the scene gives the machine
    // those sounds as the game's loaded bundle does, so its spins and wins are heard and no clip is missed.
    [Theory]
    [InlineData("fv_goldenlines", "")]
    [InlineData("fv_triplecomposite", "1")]
    public void The_machine_scene_gives_the_machine_the_sounds_its_bundle_names(string tag, string payTableOnly)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost(seed: 1);
        var arguments = payTableOnly.Length > 0 ? new Dictionary<string, string> { ["paytable"] = payTableOnly } : [];
        var missed = PlayMachineScene(host, tag, arguments, line => line.Text.Contains("could not find audio clip", StringComparison.Ordinal));

        Assert.Empty(missed);
        var library = AudioService.Of(host.Engine).Clips;
        foreach (var (name, builtIn) in new[] { ("spin_sound", "button_tap"), ("win_sound_3", "win_big"), ("collect_sound", "coin") })
        {
            var clip = ResourceManager.sharedManager.LoadSound(name, tag, false);
            Assert.True(clip is not null && library.TryGet(builtIn, out var expected) && clip.Samples.SequenceEqual(expected.Samples), $"{tag}: {name} sounds as {builtIn}");
        }
    }

    // The coin walk over the built-in HUD stops at its player card (no part is left out), and the
    // machine scene's level-up tells the machines it unlocked as the game does.
    [Theory]
    [InlineData("coinwalk", "fv_goldenlines")]
    [InlineData("machine", "fv_goldenlines")]
    public void A_scene_over_the_built_in_machine_HUD_logs_no_error(string name, string tag)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost(seed: 1);

        // As the viewer runs them: on the build's configuration and the economy read from it (its levels reached by
        // the script), with a screen manager of their own (no screen an earlier test left open).
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(null)).Install(ScreenManager.Slot, new ScreenManager());

        // The test host has no game server: its requests fail ("error www: …") and are not the scene's fault.
        var errors = PlayScene(host, name, tag, [], line => line.Level >= LogLevel.Error && !line.Text.StartsWith("error www:", StringComparison.Ordinal));

        Assert.Empty(errors);
    }

    // Plays the machine scene's whole script on the host and gives the log lines it kept.
    private static List<string> PlayMachineScene(HeadlessHost host, string tag, Dictionary<string, string> arguments, Func<LogEntry, bool> keep) =>
        PlayScene(host, "machine", tag, arguments, keep);

    private static List<string> PlayScene(HeadlessHost host, string name, string tag, Dictionary<string, string> arguments, Func<LogEntry, bool> keep)
    {
        var scene = GameTestSceneCatalog.Create(name)!;
        Assert.True(scene.TryConfigure(tag, arguments, out var error), error);
        var kept = new List<string>();
        host.Engine.Log.LineLogged += line =>
        {
            if (keep(line))
            {
                kept.Add(line.Text);
            }
        };

        scene.Load(host.Engine);
        var runner = new TestSceneRunner(scene);
        while (runner.Advance())
        {
            host.RunFrames(1);
        }

        Assert.Null(runner.Failure);
        return kept;
    }

    [Theory]
    [InlineData("cascade", "fv_orchardmatch")]
    [InlineData("reels", "fv_gemcascade")]
    [InlineData("reels", "fv_orchardmatch")]
    public void The_cascade_scenes_play_on_each_cascade_machine(string scene, string tag)
    {
        using var services = GameServices.Scope();
        var shown = GameTestSceneCatalog.Create(scene)!;

        Assert.True(shown.TryConfigure(tag, new Dictionary<string, string>(), out var error), error);
        shown.RunHeadless();
    }

    // The reels scene's steps hold on the machines whose reels are not the plain ones: the fortune
    // frenzy's cabinet of 3D drums, and the frenzy machine whose pay data names no line wins.
    [Theory]
    [InlineData("fv_goldenlines")]
    [InlineData("fv_fortunefrenzy")]
    [InlineData("fv_frenzycabinet")]
    public void The_reels_scene_plays_its_steps_on_each_machine(string tag)
    {
        using var services = GameServices.Scope();
        var shown = GameTestSceneCatalog.Create("reels")!;

        Assert.True(shown.TryConfigure(tag, new Dictionary<string, string>(), out var error), error);
        shown.RunHeadless();
    }

    [Fact]
    public void The_viewer_alias_finds_the_showcase()
    {
        Assert.IsType<ToolkitShowcase>(GameTestSceneCatalog.Create("toolkit"));
    }
}
