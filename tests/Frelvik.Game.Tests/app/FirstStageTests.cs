/*
 * Opens a two-bundle configuration in a rig, runs one frame and checks which stage is open and
 * what triggered it. Only the row with the experience on, a machine bundle of version 0 and no
 * stored score opens "machine". The other rows each break one of those conditions and fall back to
 * the first bundle.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.App;

/// <summary>The first stage: the build's first bundle, or for a new player with the machine first-time experience the first built-in machine.</summary>
[Collection(GameStatics.Name)]
public sealed class FirstStageTests
{
    [Theory]
    [InlineData(false, true, false, "teststage")]
    [InlineData(true, true, false, "machine")]
    [InlineData(true, false, false, "teststage")]
    [InlineData(true, true, true, "teststage")]
    public void The_first_time_experience_opens_the_first_built_in_machine_for_a_new_player(bool experience, bool builtInMachine, bool hasSpun, string expected)
    {
        var values = TestStage.Build("teststage", "machine");
        values.hasMachineFirstTimeExperience = experience;
        values.AssetBundles[1].assetBundleType = AssetBundleType.Machine;
        values.AssetBundles[1].version = builtInMachine ? 0 : 3;
        using var rig = new AppRig(null, configuration: values, beforeStart: host =>
        {
            TestStage.Register(host.Engine, "teststage");
            TestStage.Register(host.Engine, "machine");
        });
        if (hasSpun)
        {
            // Written before the frame runs, so the score is already stored when the first stage
            // is settled.
            PlayerPreferencesWriter.SetLong(GameData.SCORE_ENTRY_TAG, 10);
        }

        rig.Host.RunFrames(1);

        Assert.Equal(expected, rig.Root.getStageName());
        Assert.Equal(StageOpenTriggerType.OnApplicationLaunch, ((TestStage)rig.Root.currentStage!).Trigger);
    }
}
