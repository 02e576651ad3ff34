using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Frelvik.Platform.Physics;

/// <summary>
/// Rays and point probes. They see the physics colliders only (triggers too), never the touch
/// areas of hit tests, and the scene as it is now: the world is synced first.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    /// <summary>How far an unbounded ray reaches, in units (about fifty design screens).</summary>
    public const float MaxRayDistance = 100_000f;

    /// <summary>
    /// Every collider a ray from <paramref name="origin"/> along <paramref name="direction"/> meets
    /// within <paramref name="distance"/> units (unbounded: <see cref="MaxRayDistance"/>), nearest
    /// first, one hit per collider; colliders the origin lies in come first, at distance 0. A zero
    /// direction or a distance of 0 gives the colliders at the origin.
    /// </summary>
    public IReadOnlyList<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        if (!(float.IsFinite(origin.X) && float.IsFinite(origin.Y) && float.IsFinite(direction.X) && float.IsFinite(direction.Y)) || float.IsNaN(distance))
        {
            engine.Log.Error($"Physics ray from {origin} along {direction} for {distance}: not finite; no hits.");
            return [];
        }

        Sync();
        var hits = new List<RaycastHit2D>();
        foreach (var collider in CollidersAt(origin))
        {
            hits.Add(new RaycastHit2D(collider, origin, Vector2.Zero, 0f));
        }

        var length = MathF.Min(distance, MaxRayDistance);
        if (direction == Vector2.Zero || !(length > 0f))
        {
            return hits;
        }

        var unit = Vector2.Normalize(direction);
        var end = origin + (unit * length);
        var found = new Dictionary<Collider2D, RaycastHit2D>();
        world.RayCast(
            (fixture, point, normal, fraction) =>
            {
                if (fixture.Tag is Collider2D collider && (!found.TryGetValue(collider, out var kept) || fraction * length < kept.Distance))
                {
                    found[collider] = new RaycastHit2D(collider, PhysicsUnits.ToUnits(point), new Vector2(normal.X, normal.Y), fraction * length);
                }

                return 1f;
            },
            PhysicsUnits.ToMetres(origin),
            PhysicsUnits.ToMetres(end));

        var ordered = found.Values
            .Where(hit => !hits.Exists(inside => inside.Collider == hit.Collider))
            .OrderBy(hit => hit.Distance)
            .ThenBy(hit => hit.Collider.JoinOrder);
        hits.AddRange(ordered);
        return hits;
    }

    /// <summary>The nearest collider the ray meets, or null; see <see cref="RaycastAll"/>.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        var hits = RaycastAll(origin, direction, distance);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every collider containing the world point, in the order they joined the world.</summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point)
    {
        if (!(float.IsFinite(point.X) && float.IsFinite(point.Y)))
        {
            engine.Log.Error($"Physics probe at {point}: not finite; nothing there.");
            return [];
        }

        Sync();
        return CollidersAt(point);
    }

    /// <summary>The first collider containing the world point (the earliest to join), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        var found = OverlapPointAll(point);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>
    /// Every collider containing the world point whose object's layer is in
    /// <paramref name="layerMask"/> (bit n for layer n), in the order they joined the world.
    /// </summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point, int layerMask)
    {
        var found = OverlapPointAll(point);
        return found.Where(collider => InMask(collider, layerMask)).ToList();
    }

    /// <summary>The first collider containing the world point on a layer of <paramref name="layerMask"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        var found = OverlapPointAll(point, layerMask);
        return found.Count > 0 ? found[0] : null;
    }

    private static bool InMask(Collider2D collider, int layerMask) =>
        collider.Object.Layer is >= 0 and < 32 && (layerMask & (1 << collider.Object.Layer)) != 0;

    private List<Collider2D> CollidersAt(Vector2 point)
    {
        var metres = PhysicsUnits.ToMetres(point);
        var box = new AABB(metres - new AVector2(0.001f, 0.001f), metres + new AVector2(0.001f, 0.001f));
        var found = new List<Collider2D>();
        world.QueryAABB(
            fixture =>
            {
                if (fixture.Tag is Collider2D collider && !found.Contains(collider) && TestPoint(fixture, metres))
                {
                    found.Add(collider);
                }

                return true;
            },
            ref box);
        found.Sort(static (a, b) => a.JoinOrder.CompareTo(b.JoinOrder));
        return found;
    }

    private static bool TestPoint(Fixture fixture, AVector2 point) => fixture.TestPoint(ref point);
}
