using System.Numerics;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The walk destinations taken by the casino's walkers, so that two are not sent to one spot: a
/// destination is claimed when a walker is sent there and freed when it is sent elsewhere, its path
/// fails or it is destroyed (not on arrival). Points closer than <see cref="SAME_POINT"/> count as one.
/// One instance, made on first use of <see cref="instance"/> and kept for the run. Loop thread only.
/// </summary>
public sealed class PathfindingManager
{
    /// <summary>Below this distance two points are the same destination.</summary>
    public const float SAME_POINT = 0.01f;

    public static readonly ServiceSlot<PathfindingManager> Slot = new("PathfindingManager.instance");

    /// <summary>The one manager; made on first use.</summary>
    public static PathfindingManager instance
    {
        get
        {
            if (Slot.ValueOrNull is { } manager)
            {
                return manager;
            }

            manager = new PathfindingManager();
            Slot.Install(manager);
            return manager;
        }
    }

    /// <summary>The claimed points, in claim order.</summary>
    public List<Vector3> claimedDestinations { get; } = [];

    /// <summary>True when a claimed point lies closer than <see cref="SAME_POINT"/> to <paramref name="point"/>.</summary>
    public bool isDestinationClaimed(Vector3 point) => claimedDestinations.Exists(claimed => Vector3.Distance(claimed, point) < SAME_POINT);

    /// <summary>Adds <paramref name="point"/> unless it is already claimed.</summary>
    public void ClaimDestination(Vector3 point)
    {
        if (!isDestinationClaimed(point))
        {
            claimedDestinations.Add(point);
        }
    }

    /// <summary>Removes every claimed point closer than <see cref="SAME_POINT"/> to <paramref name="point"/>.</summary>
    public void FreeDestination(Vector3 point) => claimedDestinations.RemoveAll(claimed => Vector3.Distance(claimed, point) < SAME_POINT);
}
