using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.TestScenes;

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
    public void The_machine_scene_plays_its_script_on_each_machine_with_content(string tag)
    {
        using var services = GameServices.Scope();
        var scene = GameTestSceneCatalog.Create("machine")!;

        Assert.True(scene.TryConfigure(tag, new Dictionary<string, string>(), out var error), error);
        scene.RunHeadless();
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

    [Fact]
    public void The_viewer_alias_finds_the_showcase()
    {
        Assert.IsType<ToolkitShowcase>(GameTestSceneCatalog.Create("toolkit"));
    }
}
