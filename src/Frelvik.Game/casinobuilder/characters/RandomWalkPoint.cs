using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The search for a free walkable point near a centre: up to <see cref="TRIES"/> points on the circle
/// of the given range around it, each taken to its nearest walk-graph node, the first node nobody
/// has claimed winning. The point is not claimed here; the walker sent there claims it. The circle
/// lies on the floor plane (x across, y up the screen); the node's position carries the floor's
/// standing depth. Loop thread only.
/// </summary>
public static class RandomWalkPoint
{
    public const int TRIES = 10;

    /// <summary>
    /// True and a free node's position in <paramref name="result"/>; false (logged, result zero) when
    /// every try met no node or a claimed one. Angles come from <paramref name="random"/>.
    /// </summary>
    public static bool RandomPointOnMesh(IRandomSource random, Vector3 centre, float range, out Vector3 result) =>
        RandomPointOnMesh(random, PathfindingService.Active, centre, range, out result);

    /// <summary>The search over <paramref name="service"/>'s graph (none: every try fails).</summary>
    public static bool RandomPointOnMesh(IRandomSource random, PathfindingService? service, Vector3 centre, float range, out Vector3 result)
    {
        ArgumentNullException.ThrowIfNull(random);
        result = Vector3.Zero;
        var claims = PathfindingManager.instance;
        for (var attempt = 0; attempt < TRIES; attempt++)
        {
            var angle = random.Range(0f, 360f) * (MathF.PI / 180f);
            var candidate = new Vector3(centre.X + (MathF.Cos(angle) * range), centre.Y + (MathF.Sin(angle) * range), 0f);
            if (service?.GetNearest(candidate) is not { Found: true } nearest || claims.isDestinationClaimed(nearest.Position))
            {
                continue;
            }

            result = nearest.Position;
            return true;
        }

        LogManager.Slot.ValueOrNull?.LogWarnning("Could not find point on mesh near " + PathfindingAgent.Text(centre));
        return false;
    }
}
