using Frelvik.Platform.Core;

namespace Frelvik.Platform.Physics;

/// <summary>
/// The 3D colliders of one engine (<c>Engine.Physics3D</c>, made on first use): geometry only, no
/// solver. Rays find the nearest volume; once per fixed step, after the components' fixed updates,
/// every pair of colliders of which one is a trigger is tested, and a pair that began to overlap is
/// announced to the <see cref="ITriggerHandler3D"/> components of both colliders' objects, once
/// until they part. A collider that leaves (disabled, deactivated, destroyed) forgets its overlaps,
/// so meeting again later is announced again. Loop thread only.
/// </summary>
public sealed class PhysicsWorld3D : IFrameSystem
{
    private readonly Engine engine;
    private readonly List<Collider3D> colliders = [];
    private readonly HashSet<(Collider3D, Collider3D)> overlapping = [];
    private readonly List<(Collider3D, Collider3D)> begun = [];
    private int joinCounter;

    internal PhysicsWorld3D(Engine engine)
    {
        this.engine = engine;
        engine.AddSystem(FramePhase.FixedUpdate, this);
    }

    /// <summary>Fixed steps in which overlaps were tested.</summary>
    public long StepCount { get; private set; }

    /// <summary>
    /// The nearest collider (triggers too) whose object's layer is in <paramref name="layerMask"/>
    /// that the ray enters within <paramref name="maxDistance"/>, or null. A collider the ray starts
    /// inside is not hit. Ties go to the earlier collider to join.
    /// </summary>
    public RaycastHit3D? Raycast(Ray3D ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        if (!(Finite(ray.Origin.X) && Finite(ray.Origin.Y) && Finite(ray.Origin.Z) && Finite(ray.Direction.X) && Finite(ray.Direction.Y) && Finite(ray.Direction.Z)) || float.IsNaN(maxDistance))
        {
            engine.Log.Error($"Physics3D ray from {ray.Origin} along {ray.Direction} for {maxDistance}: not finite; no hit.");
            return null;
        }

        RaycastHit3D? nearest = null;
        foreach (var collider in colliders)
        {
            if (!collider.IsActiveAndEnabled || !InMask(collider, layerMask))
            {
                continue;
            }

            if (collider.WorldVolume().Raycast(ray, maxDistance, out var distance, out var normal) && (nearest is null || distance < nearest.Value.Distance))
            {
                nearest = new RaycastHit3D(collider, ray.GetPoint(distance), normal, distance);
            }
        }

        return nearest;
    }

    void IFrameSystem.Tick(Engine engine) => Step();

    internal void Add(Collider3D collider)
    {
        collider.JoinOrder = ++joinCounter;
        colliders.Add(collider);
    }

    internal void Remove(Collider3D collider)
    {
        colliders.Remove(collider);
        overlapping.RemoveWhere(pair => pair.Item1 == collider || pair.Item2 == collider);
    }

    private static bool Finite(float value) => float.IsFinite(value);

    private static bool InMask(Collider3D collider, int layerMask) =>
        collider.Object.Layer is >= 0 and < 32 && (layerMask & (1 << collider.Object.Layer)) != 0;

    private void Step()
    {
        StepCount++;
        var volumes = new Volume3D[colliders.Count];
        for (var i = 0; i < colliders.Count; i++)
        {
            volumes[i] = colliders[i].WorldVolume();
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var (a, b) = (colliders[i], colliders[j]);
                if (!(a.IsTrigger || b.IsTrigger) || a.Object == b.Object)
                {
                    continue;
                }

                var key = (a, b);
                if (a.IsActiveAndEnabled && b.IsActiveAndEnabled && volumes[i].Overlaps(volumes[j]))
                {
                    if (overlapping.Add(key))
                    {
                        begun.Add(key);
                    }
                }
                else
                {
                    overlapping.Remove(key);
                }
            }
        }

        var found = begun.ToArray();
        begun.Clear();
        foreach (var (a, b) in found)
        {
            Deliver(a, b);
            Deliver(b, a);
        }
    }

    private void Deliver(Collider3D self, Collider3D other)
    {
        if (!self.IsActiveAndEnabled || !other.IsActiveAndEnabled)
        {
            return;
        }

        foreach (var component in self.Object.Components.ToArray())
        {
            if (component is ITriggerHandler3D handler && component.IsActiveAndEnabled)
            {
                try
                {
                    handler.OnTriggerEnter3D(other);
                }
                catch (Exception ex)
                {
                    engine.Log.Exception(ex, $"{component.GetType().Name}.OnTriggerEnter3D");
                }
            }
        }
    }
}
