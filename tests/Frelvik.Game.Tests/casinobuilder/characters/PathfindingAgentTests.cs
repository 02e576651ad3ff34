/*
 * Steps a PathfindingAgent frame by frame over small WalkRig floors and compares its position,
 * current waypoint and flags. Tests of pure movement hand it a path through WalkRig.Walk, so the
 * exact waypoints are known; tests of searching and claiming call SetDestination and let the graph
 * find the path. Claimed destinations are read from the shared WalkRig.Claims, which is why the
 * class belongs to the collection that does not run in parallel.
 */
using System.Numerics;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>
/// A walker moves along its waypoints at its speed (one unit a 0.1 s frame at speed 10), carries a
/// step's overshoot round a corner, stands on the last waypoint exactly and reports arrival on the
/// frame after; a replacement path is taken up near where it walks; stopping keeps the path.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PathfindingAgentTests
{
    private static Vector3 P(float x, float y) => new(x, y, 0f);

    /// <summary>
    /// In the corner case the walker is at x 2 after two frames. The third step of 1 spends 0.5
    /// reaching the corner and the other 0.5 going up, which gives (2.5, 0.5). When a step ends
    /// exactly on a waypoint nothing is left over, and the turn starts with the next frame.
    /// </summary>
    public static TheoryData<string, Vector3[], Vector3[]> Walks => new()
    {
        // case, waypoints (walker at the origin), its position after each frame
        { "one waypoint", [P(3f, 0f)], [P(1f, 0f), P(2f, 0f), P(3f, 0f), P(3f, 0f)] },
        { "a step landing past a corner goes on round it", [P(2.5f, 0f), P(2.5f, 5f)], [P(1f, 0f), P(2f, 0f), P(2.5f, 0.5f), P(2.5f, 1.5f)] },
        { "a step landing on the waypoint stops there", [P(2f, 0f), P(2f, 5f)], [P(1f, 0f), P(2f, 0f), P(2f, 1f)] },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walker_steps_at_its_speed_and_carries_the_overshoot_on(string name, Vector3[] waypoints, Vector3[] positions)
    {
        using var rig = new WalkRig("....");
        var agent = rig.Walker(0f, 0f);
        WalkRig.Walk(agent, waypoints[^1], waypoints);

        foreach (var expected in positions)
        {
            rig.Host.RunFrames(1);
            // Positions are sums of float steps, so they are compared with a small tolerance
            // instead of exactly.
            Assert.True(Vector3.Distance(expected, agent.Object.Position) < 1e-4f, $"{name}: at {agent.Object.Position}, not {expected}");
        }
    }

    [Fact]
    public void Arrival_is_reported_on_the_frame_after_the_walker_stands_on_the_last_waypoint()
    {
        using var rig = new WalkRig("....");
        var agent = rig.Walker(0f, 0f);
        WalkRig.Walk(agent, P(2f, 0f), P(2f, 0f));
        Assert.False(agent.pathPending);

        // Two steps of 1 cover the 2 units, yet arrival is noticed only by the third frame, which
        // finds the walker already standing there.
        rig.Host.RunFrames(2);
        Assert.Equal(P(2f, 0f), agent.Object.Position);
        Assert.False(agent.reachedDestination);

        rig.Host.RunFrames(1);
        Assert.True(agent.reachedDestination);
        Assert.Empty(agent.waypoints);
        Assert.Equal(P(2f, 0f), agent.destination);
    }

    /// <summary>
    /// Distances are measured from the old waypoint (10, 0). In the first case indices 0 and 2 lie
    /// 10 and 15 away, inside the reach of 20, and the later one wins; index 5 is only 2 away but
    /// comes after the first five. With a reach of 0 even the identical point (10, 0) does not
    /// count, so the comparison is strict and the index falls back to 0.
    /// </summary>
    public static TheoryData<string, float, Vector3[], int> Replacements => new()
    {
        // case, stopping distance, the new path (the old current waypoint is (10, 0)), the waypoint taken up
        { "the last of the first five within reach", 20f, [P(0f, 0f), P(40f, 0f), P(25f, 0f), P(100f, 0f), P(100f, 5f), P(12f, 0f)], 2 },
        { "a sixth waypoint is not looked at", 20f, [P(50f, 0f), P(50f, 1f), P(50f, 2f), P(50f, 3f), P(50f, 4f), P(11f, 0f)], 0 },
        { "no reach: the path is walked from its start", 0f, [P(0f, 0f), P(10f, 0f), P(20f, 0f)], 0 },
        { "a short path within reach", 20f, [P(5f, 0f), P(15f, 0f)], 1 },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_replacement_path_is_taken_up_from_its_last_early_waypoint_near_the_one_walked_to(string name, float reach, Vector3[] path, int taken)
    {
        using var rig = new WalkRig("....");
        var agent = rig.Walker(0f, 0f);
        agent.stoppingDistance = reach;
        // The path begins where the walker stands, so one frame moves it on to waypoint 1, the
        // (10, 0) the cases measure from.
        WalkRig.Walk(agent, P(10f, 0f), P(0f, 0f), P(10f, 0f));
        rig.Host.RunFrames(1);
        Assert.Equal(1, agent.currentWaypoint);

        agent.OnPathComplete(WalkPath.Found(path));

        Assert.True(taken == agent.currentWaypoint, name);
    }

    [Fact]
    public void A_new_destination_walks_the_old_path_until_the_new_one_arrives_and_moves_the_claim()
    {
        using var rig = new WalkRig(".....", ".....");
        var agent = rig.Walker(0f, 0f);
        agent.SetDestination(P(40f, 0f));
        Assert.True(agent.pathPending);
        rig.Host.RunFrames(3);
        var before = agent.Object.Position;
        Assert.True(before.X > 0f && before.Y == 0f);

        // The claim moves at once, before any new path exists, so other walkers see the new target
        // as taken from this moment. The pending flag stays down because the walker still has its
        // old path to follow.
        agent.SetDestination(P(0f, 10f));
        Assert.False(agent.pathPending);
        Assert.Equal([P(0f, 10f)], WalkRig.Claims.claimedDestinations);
        rig.Host.RunFrames(1);

        // That frame's step still went along the old path; the new path came after it.
        Assert.Equal(before + P(1f, 0f), agent.Object.Position);
        // The same frame that took the old step also delivered the new path, so its end is already
        // in place here.
        Assert.Equal(P(0f, 10f), agent.waypoints[^1]);
        rig.Host.RunUntil(() => agent.reachedDestination, 100);
        Assert.Equal(P(0f, 10f), agent.Object.Position);
        Assert.Equal([P(0f, 10f)], WalkRig.Claims.claimedDestinations);
    }

    [Fact]
    public void A_stopped_walker_stands_and_keeps_its_path_and_walks_on_when_resumed()
    {
        using var rig = new WalkRig("....");
        var agent = rig.Walker(0f, 0f);
        WalkRig.Walk(agent, P(3f, 5f), P(3f, 0f), P(3f, 5f));
        // Three frames reach the corner (3, 0) and the fourth goes up to (3, 1), so the stop falls
        // in the middle of the second leg.
        rig.Host.RunFrames(4);
        var (at, waypoint) = (agent.Object.Position, agent.currentWaypoint);

        agent.Stop();
        rig.Host.RunFrames(5);
        Assert.Equal((at, waypoint), (agent.Object.Position, agent.currentWaypoint));

        agent.Resume();
        rig.Host.RunFrames(1);
        // One frame after resuming the walker is a single step further up, with neither a restart
        // of the path nor a catch-up for the five frames it stood.
        Assert.Equal(at + P(0f, 1f), agent.Object.Position);
    }

    [Fact]
    public void A_failed_path_frees_the_destination_logs_the_error_and_keeps_the_old_path()
    {
        // Column 2 is blocked in both rows, so the target at x 40 can be stood on but not reached
        // from the left.
        using var rig = new WalkRig("..#..", "..#..");
        var agent = rig.Walker(0f, 0f);
        WalkRig.Walk(agent, P(10f, 10f), P(10f, 0f), P(10f, 10f));

        agent.SetDestination(P(40f, 0f));
        rig.Host.RunFrames(1);

        Assert.True(agent.failedPathingToDestination);
        // The failed target must not stay claimed, or other walkers would avoid a point nobody is
        // going to.
        Assert.Empty(WalkRig.Claims.claimedDestinations);
        Assert.Equal(P(10f, 10f), agent.waypoints[^1]);
        var error = Assert.Single(rig.Logs.Errors);
        Assert.StartsWith("Error while pathing to :(40.00, 0.00, 0.00) Error:No path from", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_reached_callback_style_resend_claims_anew_and_destruction_frees_the_claim()
    {
        using var rig = new WalkRig(".....");
        var agent = rig.Walker(0f, 0f);
        agent.SetDestination(P(20f, 0f));
        rig.Host.RunUntil(() => agent.reachedDestination, 100);
        // Arriving keeps the claim, since the walker now occupies the point; only a new
        // destination or its destruction lets go of it.
        Assert.Equal([P(20f, 0f)], WalkRig.Claims.claimedDestinations);

        agent.SetDestination(P(40f, 0f));
        Assert.Equal([P(40f, 0f)], WalkRig.Claims.claimedDestinations);

        agent.Object.Destroy();
        rig.Host.RunFrames(1);
        Assert.Empty(WalkRig.Claims.claimedDestinations);
    }
}
