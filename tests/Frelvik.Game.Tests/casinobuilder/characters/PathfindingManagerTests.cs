/*
 * Checks the claim list of PathfindingManager on instances of its own, without a host or a graph,
 * so nothing is shared between the cases. Claiming and asking use the same closeness test, and
 * freeing applies it to the whole list.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>Destinations closer than 0.01 count as one: claimed once, freed together.</summary>
public sealed class PathfindingManagerTests
{
    /// <summary>
    /// At 0.009 apart the second claim is dropped and the count stays 1; at 0.01 the points count
    /// as two and both are kept.
    /// </summary>
    [Theory]
    [InlineData(0.009f, true, 1)]
    [InlineData(0.0f, true, 1)]
    [InlineData(0.01f, false, 2)]
    [InlineData(3f, false, 2)]
    public void A_point_within_a_hundredth_of_a_claimed_one_is_claimed_already(float apart, bool claimed, int count)
    {
        var manager = new PathfindingManager();
        manager.ClaimDestination(new Vector3(5f, 5f, 0.05f));

        Assert.Equal(claimed, manager.isDestinationClaimed(new Vector3(5f + apart, 5f, 0.05f)));
        manager.ClaimDestination(new Vector3(5f + apart, 5f, 0.05f));
        Assert.Equal(count, manager.claimedDestinations.Count);
    }

    [Fact]
    public void Freeing_a_point_removes_every_claim_within_a_hundredth_of_it()
    {
        var manager = new PathfindingManager();
        // The points are added straight to the list because ClaimDestination would turn down
        // neighbours 0.008 away. The outer two are 0.016 apart, yet both go, since each is
        // measured against the freed point.
        manager.claimedDestinations.AddRange([new Vector3(1f, 0f, 0f), new Vector3(1.008f, 0f, 0f), new Vector3(0.992f, 0f, 0f), new Vector3(2f, 0f, 0f)]);

        manager.FreeDestination(new Vector3(1f, 0f, 0f));

        Assert.Equal([new Vector3(2f, 0f, 0f)], manager.claimedDestinations);
    }
}
