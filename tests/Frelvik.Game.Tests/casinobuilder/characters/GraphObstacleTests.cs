/*
 * Checks that a GraphObstacle rewrites the tags of the walk nodes under its shape, and that path
 * searches follow those tags. Room builds the obstacle over the middle of a small WalkRig floor
 * and runs one frame so that it starts. The tests then apply and remove it by hand, or let it do
 * both through its own start and destruction.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Platform.Core;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>A room's obstacle opens its floor to walkers (tag 1) and closes it again (tag 0, walkable).</summary>
[Collection(GameStatics.Name)]
public sealed class GraphObstacleTests
{
    // The middle room (columns 2 and 3) separates the two ends of a one-row floor.
    private static GraphObstacle Room(WalkRig rig, bool automatic = false)
    {
        // The tilt is there to be undone: the first test expects the started obstacle to have no
        // rotation.
        var obj = new SceneObject("Room") { LocalEulerAngles = new Vector3(0f, 0f, 30f) };
        // From x 15 to 35 the shape covers the nodes at 20 and 30 and leaves those at 10 and 40
        // alone.
        obj.Add(new GraphUpdateShape { points = [new(15f, -5f), new(35f, -5f), new(35f, 5f), new(15f, 5f)], modifyWalkability = true, setWalkability = true });
        var obstacle = obj.Add(new GraphObstacle { automaticApply = automatic });
        rig.Host.RunFrames(1);
        return obstacle;
    }

    /// <summary>
    /// One character per node: its tag digit, or '#' when it is not walkable.
    /// </summary>
    private static string Tags(WalkRig rig) => string.Concat(rig.Graph.Nodes.Select(n => n.Walkable ? (char)('0' + n.Tag) : '#'));

    [Fact]
    public void Applying_opens_the_rooms_floor_and_removing_closes_it_again()
    {
        using var rig = new WalkRig("..00..");
        var obstacle = Room(rig);
        Assert.Equal(Vector3.Zero, obstacle.Object.EulerAngles);
        // The search fails although the middle nodes are walkable, so it is tag 0 that bars the
        // way.
        Assert.True(rig.Graph.FindPath(Vector3.Zero, new Vector3(50f, 0f, 0f)).Failed);

        obstacle.Apply();
        Assert.Equal("111111", Tags(rig));
        Assert.False(rig.Graph.FindPath(Vector3.Zero, new Vector3(50f, 0f, 0f)).Failed);

        // Blocking one node first shows that removal also makes the floor walkable again: the
        // string below has a 0 there, not a '#'.
        rig.Graph.Node(2, 0)!.Walkable = false;
        obstacle.Remove();
        Assert.Equal("110011", Tags(rig));
        Assert.True(rig.Graph.FindPath(Vector3.Zero, new Vector3(50f, 0f, 0f)).Failed);
    }

    [Fact]
    public void An_automatic_obstacle_applies_itself_when_it_starts_and_removes_itself_when_destroyed()
    {
        using var rig = new WalkRig("..00..");
        var obstacle = Room(rig, automatic: true);
        Assert.Equal("111111", Tags(rig));

        obstacle.Object.Destroy();
        rig.Host.RunFrames(1);
        Assert.Equal("110011", Tags(rig));
    }
}
