/*
 * Drives stage switches on a running application root with two test stages. It covers the payload
 * left for a stage, the release of the old stage's bundle, and a switch to a name that has no
 * template. StartTwoStages builds the configuration and registers both templates before the
 * application starts, and teststage is the stage open at first. Results are read from the root's
 * current stage, its events and the log.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Tests.App;

/// <summary>Stages switch by name; a payload left for a stage reaches it once; bundles only the old stage held are released.</summary>
[Collection(GameStatics.Name)]
public sealed class StageSwitchTests
{
    [Fact]
    public void Pending_data_reaches_its_stage_once_and_the_latest_payload_wins()
    {
        using var rig = StartTwoStages();
        // No stage is open until the first frame has run, and the name then reads "N/A".
        Assert.Equal("N/A", rig.Root.getStageName());
        rig.Host.RunFrames(1);
        var first = new Payload("first");
        var second = new Payload("second");

        rig.Root.setPendingStageData("other", first);
        rig.Root.setPendingStageData("other", second);
        // A null payload does not clear the one already waiting: the stage still gets second.
        rig.Root.setPendingStageData("other", null);
        rig.Root.ReplaceStage("other", StageOpenTriggerType.OpenedFromAnotherStage);
        // The first visit to other is kept in a variable because the next switch replaces it. The
        // second visit creates a stage of its own, which must find no payload.
        var opened = (TestStage)rig.Root.currentStage!;
        rig.Root.ReplaceStage("teststage", StageOpenTriggerType.OpenedFromAnotherStage);
        rig.Root.ReplaceStage("other", StageOpenTriggerType.OpenedFromAnotherStage);

        Assert.Same(second, opened.DataAtPlayer);
        Assert.Equal(StageOpenTriggerType.OpenedFromAnotherStage, opened.Trigger);
        Assert.Null(((TestStage)rig.Root.currentStage!).DataAtPlayer);
        Assert.Equal("teststage", rig.Root.PreviousStageName);
    }

    [Fact]
    public void A_switch_releases_the_old_stage_s_own_bundle_and_keeps_the_shared_one()
    {
        using var rig = StartTwoStages();
        rig.Host.RunFrames(1);
        var replaced = new List<string>();
        rig.Root.onStageReplace += replaced.Add;
        var old = rig.Root.currentStage!.Object;

        rig.Root.ReplaceStageAsync("other", StageOpenTriggerType.OpenedFromAnotherStage, null);
        rig.RunUntil(() => rig.Root.getStageName() == "other", "the switch");
        // One more frame lets the old stage's object be destroyed and its bundle released before
        // the checks.
        rig.Host.RunFrames(1);

        Assert.Equal(["other"], replaced);
        const string unload = "Unload Bundle:";
        // Cuts away whatever the log puts before the marker, so the rest can be compared exactly.
        // A release of the shared bundle would appear as a second entry.
        var unloads = rig.Boot.Log.getRecentLogs().Select(l => l.message).Where(m => m.Contains(unload, StringComparison.Ordinal)).Select(m => m[m.IndexOf(unload, StringComparison.Ordinal)..]);
        Assert.Equal(["Unload Bundle:teststage"], unloads);
        Assert.False(old.IsAlive);
        Assert.Single(rig.Host.Engine.FindAll<TestStage>());
    }

    [Fact]
    public void A_stage_without_a_template_leaves_the_open_stage_in_place()
    {
        using var rig = StartTwoStages();
        rig.Host.RunFrames(1);
        var open = rig.Root.currentStage;

        rig.Root.ReplaceStage("nowhere", StageOpenTriggerType.OpenedFromAnotherStage);

        // The failed switch must not close the open stage first, otherwise the player would be
        // left with none.
        Assert.Same(open, rig.Root.currentStage);
        Assert.Contains(rig.Boot.Log.getRecentLogs(), l => l.message.Contains("no stage template for nowhere", StringComparison.Ordinal));
    }

    /// <summary>
    /// The templates are registered in beforeStart because the application opens its first stage
    /// while starting up.
    /// </summary>
    private static AppRig StartTwoStages() => new(null, configuration: TestStage.Build("teststage", "other"), beforeStart: host =>
    {
        TestStage.Register(host.Engine, "teststage");
        TestStage.Register(host.Engine, "other");
    });

    private sealed record Payload(string Name) : IStageData
    {
        public eStageDataType getStageDataType() => eStageDataType.CHALLENGE_DATA;
    }
}
