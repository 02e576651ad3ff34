using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>A spot keeps one timer bubble: the same task's stays, another task's replaces it; it hangs under the world view over the spot, in front of it, depth-sorted.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoViewPlacementBubbleTests
{
    [Fact]
    public void Showing_the_same_tasks_bubble_twice_keeps_one_and_another_tasks_bubble_replaces_it()
    {
        using var rig = new CasinoWorldRig();
        rig.Engine.Templates.Register(CasinoFrelvikTimerBubble.TEMPLATE, () =>
        {
            var root = new SceneObject(CasinoFrelvikTimerBubble.TEMPLATE);
            root.Add<CasinoFrelvikTimerBubble>();
            root.Add<SpriteView>();
            return root;
        });
        var spot = rig.Spot("bar", new SceneObject("Room") { LocalPosition = new Vector3(200f, 100f, 0f) });
        spot.Object.LocalPosition = new Vector3(50f, 60f, 3f);
        spot.Init(rig.View, null);
        var clicked = new List<string>();
        var first = new CasinoChallengeNode { CasinoChallengeNodeID = "T1" };

        spot.ShowTimerBubble(first, node => clicked.Add(node.CasinoChallengeNodeID));
        var bubble = spot.activeTimerBubble!;
        spot.ShowTimerBubble(new CasinoChallengeNode { CasinoChallengeNodeID = "T1" }, null);
        rig.Host.RunFrames(1);

        Assert.Same(bubble, spot.activeTimerBubble);
        Assert.Same(rig.View.ViewObject, bubble.Object.Parent);
        // Over the spot and nearer than it, so the item standing there does not hide it.
        Assert.Equal(new Vector3(250f, 160f + CasinoViewPlacement.TIMER_BUBBLE_LIFT, 3f - CasinoViewPlacement.TIMER_BUBBLE_FRONT), bubble.Object.Position);
        Assert.Equal(170, bubble.Object.SortingOrder); // depth-sorted where it stands: −trunc(10 × z)
        bubble.Click();
        Assert.Equal(["T1"], clicked);

        spot.ShowTimerBubble(new CasinoChallengeNode { CasinoChallengeNodeID = "T2" }, null);
        rig.Host.RunFrames(1);

        Assert.False(bubble.Object.IsAlive);
        Assert.Equal("T2", spot.activeTimerBubble!.challenge!.CasinoChallengeNodeID);
        Assert.Single(rig.View.ViewObject.Children);
    }
}
