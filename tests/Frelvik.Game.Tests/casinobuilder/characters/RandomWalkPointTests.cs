/*
 * Exercises RandomWalkPoint.RandomPointOnMesh against graphs small enough to know each possible
 * answer. A walker's SetDestination is what claims a found point, so the order of search, send,
 * search again matters. When a search fails it returns false, sets its result to zero and logs one
 * warning.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>The free-point search takes the nearest node of a point on the circle and passes over claimed nodes.</summary>
[Collection(GameStatics.Name)]
public sealed class RandomWalkPointTests
{
    [Fact]
    public void Two_searches_never_give_one_node_while_the_first_walker_holds_it_and_a_full_floor_gives_none()
    {
        // Two open nodes, at (0, 0) and (20, 0), around the centre (10, 0).
        using var rig = new WalkRig(".#.");
        // A point 10 units from the centre is at most about 14.1 from the nearer open node, as at
        // (10, 10), so with 15 each try finds a node and only claims can make the search fail.
        rig.Graph.MaxNearestDistance = 15f;
        var random = new SeededRandom(7);
        var first = rig.Walker(10f, 0f, name: "First");
        var second = rig.Walker(10f, 0f, name: "Second");

        Assert.True(RandomWalkPoint.RandomPointOnMesh(random, new Vector3(10f, 0f, 0f), 10f, out var one));
        // Finding a point does not reserve it; without this call the second search could return
        // the same node.
        first.SetDestination(one);
        Assert.True(RandomWalkPoint.RandomPointOnMesh(random, new Vector3(10f, 0f, 0f), 10f, out var other));
        second.SetDestination(other);

        Assert.NotEqual(one, other);
        Assert.Contains(one, new[] { Vector3.Zero, new Vector3(20f, 0f, 0f) });
        Assert.Contains(other, new[] { Vector3.Zero, new Vector3(20f, 0f, 0f) });
        // Both open nodes are now claimed, so no try can succeed.
        Assert.False(RandomWalkPoint.RandomPointOnMesh(random, new Vector3(10f, 0f, 0f), 10f, out var none));
        Assert.Equal(Vector3.Zero, none);
        Assert.Equal(["Could not find point on mesh near (10.00, 0.00, 0.00)"], rig.Logs.Warnings);
    }

    [Fact]
    public void Without_a_node_near_the_circle_the_search_fails_after_its_tries()
    {
        using var rig = new WalkRig("...");
        // The circle of 500 units runs hundreds of units away from the three nodes, far beyond the
        // allowed 5.
        rig.Graph.MaxNearestDistance = 5f;

        Assert.False(RandomWalkPoint.RandomPointOnMesh(new SeededRandom(3), new Vector3(10f, 0f, 0f), 500f, out var result));

        Assert.Equal(Vector3.Zero, result);
        // The warning belongs to the whole search, not to each try.
        Assert.Single(rig.Logs.Warnings);
    }
}
