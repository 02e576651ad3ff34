using System.Numerics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>The trail map's return from a machine on the stepped clock: the medal, the focus, the unlock, the pin's jump and the screen, with input blocked throughout.</summary>
[Collection(GameStatics.Name)]
public sealed class TrailMapSequenceTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void Back_from_a_machine_the_medal_pops_the_pin_jumps_and_the_new_node_s_screen_opens_with_input_blocked_meanwhile()
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        var scene = new TrailTestScene();
        scene.Load(host.Engine);
        var trail = scene.Manager!;
        var played = trail.getNodeFromNodeAndChapterIDs(0, 0)!;
        var unlocked = trail.getNodeFromNodeAndChapterIDs(1, 0)!;
        Assert.False(played.medals[0]!.ActiveSelf);
        Assert.False(unlocked.isUnlocked);
        Assert.Same(played, trail.playerMarker!.currentMarkerNode);
        bool Blocked() => host.Engine.Find(ToolkitTemplates.BLANK_SCREEN + "(Clone)") is { ActiveInHierarchy: true };

        trail.onLoadingaAnimationComplete();
        host.RunFrames(1);
        Assert.True(Blocked());
        host.RunFrames((int)(0.32 / Frame));
        Assert.True(played.medals[0]!.ActiveSelf);
        Assert.Equal(Vector3.One, played.medals[0]!.LocalScale);

        // The focus (0.6 s), the unlock's 1.2 s wait and the jump's 1.8 s: the screen opens about 3.9 s after the start.
        var highest = float.MinValue;
        var frames = 0;
        while (trail.currentChallengeScreen is null && frames++ < 600)
        {
            host.RunFrames(1);
            highest = Math.Max(highest, trail.playerMarker.Object.LocalPosition.Y);
            if (trail.currentChallengeScreen is null)
            {
                Assert.True(Blocked(), "input is blocked until the screen opens");
            }
        }

        var seconds = 0.33 + (frames * Frame);
        Assert.InRange(seconds, 3.8, 4.1);
        Assert.Equal("challenge_3", trail.currentChallengeScreen!.challenge!.id);
        Assert.True(unlocked.isUnlocked);
        Assert.Same(unlocked, trail.playerMarker.currentMarkerNode);
        Assert.False(Blocked());
        Assert.False(trail.isAnimationRunning);

        // The arc's control point stands 100 above the higher node: the pin rises above both, beyond its 12-unit hover.
        var top = Math.Max(played.Object.LocalPosition.Y, unlocked.Object.LocalPosition.Y) + trail.markerBufferVector.Y;
        Assert.InRange(highest, top + 15f, top + 100f);
    }
}
