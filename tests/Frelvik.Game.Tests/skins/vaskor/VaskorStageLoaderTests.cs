/*
 * Runs the two vault doors through one whole stage change on a headless host. The replaceStage
 * given to the loader only records the name and keeps the done callback, so the doors stay shut
 * until the test calls it. The doors slide along x alone, between 1500 units out and the middle,
 * and the left one keeps its depth of -1 throughout.
 */
using System.Numerics;
using Frelvik.Game.Kernel;
using Frelvik.Game.Skins.Vaskor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Skins.Vaskor;

/// <summary>The vault doors: closed over the old stage, opened two frames after the new one is in place, gone once open.</summary>
public sealed class VaskorStageLoaderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject left;
    private readonly SceneObject right;
    private readonly VaskorSlotsStageLoader loader;
    private readonly List<string> replaced = [];
    private Action? replaceDone;
    private int completed;

    public VaskorStageLoaderTests()
    {
        var root = new SceneObject("Doors");
        left = new SceneObject("Left", root) { LocalPosition = new Vector3(-1500f, 0f, -1f) };
        right = new SceneObject("Right", root) { LocalPosition = new Vector3(1500f, 0f, 0f) };
        loader = root.Add(new VaskorSlotsStageLoader
        {
            leftDoor = left,
            rightDoor = right,
            replaceStage = (stage, _, done) =>
            {
                replaced.Add(stage);
                replaceDone = done;
            },
        });
        loader.onLoadingAnimationComplete = () => completed++;
        host.RunFrames(1);
    }

    [Fact]
    public void The_doors_close_the_stage_is_replaced_and_they_open_again_reporting_once()
    {
        loader.LoadStage("fv_goldenlines", StageOpenTriggerType.OpenedFromAnotherStage);
        // Ending while the doors are still closing must not cut the change short: the stage is
        // still replaced, and the doors wait for the done callback.
        loader.EndLoading();
        host.RunFrames(15);
        Assert.Empty(replaced);
        Assert.True(loader.isAnimating);

        // The doors are still moving at frame 15 and shut by frame 35.
        host.RunFrames(20);
        Assert.Equal(["fv_goldenlines"], replaced);
        Assert.Equal(Vector3.Zero, right.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, -1f), left.LocalPosition);

        replaceDone!();
        // A repeated done callback must not cause a second report, hence the count of 1 below.
        replaceDone();
        host.RunFrames(2);
        Assert.Equal(Vector3.Zero, right.LocalPosition);
        host.RunFrames(40);

        Assert.Equal(1, completed);
        Assert.False(loader.Object.IsAlive);
        Assert.Equal(new Vector3(1500f, 0f, 0f), right.LocalPosition);
        Assert.Equal(new Vector3(-1500f, 0f, -1f), left.LocalPosition);
    }

    public void Dispose() => host.Dispose();
}
