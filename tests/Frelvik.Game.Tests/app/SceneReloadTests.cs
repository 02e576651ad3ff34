/*
 * Raises scene reload requests on the engine and watches which stages the app root then opens,
 * through its onStageReplace event and its current stage. Requests take effect only as frames run,
 * so each test asks first, runs frames and then checks. Every stage name that is opened must have
 * been registered with the engine before the app starts, which the beforeStart callback does.
 */
using Frelvik.Game.Kernel;

namespace Frelvik.Game.Tests.App;

/// <summary>A scene's restart request reopens the open stage from its start, through the stage opener.</summary>
[Collection(GameStatics.Name)]
public sealed class SceneReloadTests
{
    [Fact]
    public void A_restart_request_reopens_the_open_stage_as_a_new_stage_of_the_same_name_once()
    {
        using var rig = StartTwoStages();
        rig.Host.RunFrames(1);
        rig.Root.ReplaceStage("other", StageOpenTriggerType.OpenedFromAnotherStage);
        rig.Host.RunFrames(1);
        var old = rig.Root.currentStage!;
        var replaced = new List<string>();
        // Subscribed only after the move to "other", so the list holds just the openings caused by
        // the reload.
        rig.Root.onStageReplace += replaced.Add;

        rig.Host.Engine.RequestSceneReload();
        // Two requests before a frame runs must count as one.
        rig.Host.Engine.RequestSceneReload();
        rig.RunUntil(() => rig.Root.currentStage != old, "the reopened stage");
        // Gives a second reopening time to show itself before the list is checked.
        rig.Host.RunFrames(2);

        Assert.Equal(["other"], replaced);
        Assert.Equal("other", rig.Root.getStageName());
        // The name stays the same, so the new opening is proved by the old object being gone and
        // exactly one TestStage being left.
        Assert.False(old.Object.IsAlive);
        Assert.Single(rig.Host.Engine.FindAll<TestStage>());
        Assert.Equal(StageOpenTriggerType.OpenedFromAnotherStage, ((TestStage)rig.Root.currentStage!).Trigger);
    }

    [Fact]
    public void A_restart_request_with_no_stage_open_is_logged_and_opens_nothing()
    {
        using var rig = new AppRig(null, configuration: TestStage.Build("teststage"), beforeStart: host => TestStage.Register(host.Engine, "teststage"));
        var replaced = new List<string>();
        rig.Root.onStageReplace += replaced.Add;

        // Handed over before the start-up of that frame opens the first stage.
        rig.Host.Engine.RequestSceneReload();
        rig.Host.RunFrames(3);

        // The single entry is the normal start-up opening; the early request adds none, and leaves
        // only a log message.
        Assert.Equal(["teststage"], replaced);
        Assert.Contains(rig.Boot.Log.getRecentLogs(), l => l.message.Contains("no stage open", StringComparison.Ordinal));
    }

    private static AppRig StartTwoStages() => new(null, configuration: TestStage.Build("teststage", "other"), beforeStart: host =>
    {
        TestStage.Register(host.Engine, "teststage");
        TestStage.Register(host.Engine, "other");
    });
}
