using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>
/// Trigger overlaps the solver leaves out. The solver only pairs shapes when one of them is on a
/// dynamic body, so a trigger moved by a kinematic body (a falling item on a tween, a coin carried
/// by an animation) would never meet a static collider or another kinematic one. After each step
/// those pairs are tested here: a kinematic collider against every collider that is not on a
/// dynamic body, when either side is a trigger and their layers meet. Two static colliders
/// (neither with a body) never meet. New overlaps are announced like the solver's.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private readonly HashSet<(Collider2D, Collider2D)> sensed = [];
    private readonly HashSet<(Collider2D, Collider2D)> sensedNow = [];

    private void SenseKinematicOverlaps()
    {
        sensedNow.Clear();
        foreach (var mover in colliders)
        {
            if (mover.AttachedBody?.Handle is not { BodyType: BodyType.Kinematic } || !mover.IsActiveAndEnabled)
            {
                continue;
            }

            foreach (var other in colliders)
            {
                if (other == mover || !(mover.IsTrigger || other.IsTrigger) || !other.IsActiveAndEnabled
                    || other.AttachedBody?.Handle is { BodyType: BodyType.Dynamic }
                    || other.AttachedBody == mover.AttachedBody
                    || !LayersMeet(mover, other))
                {
                    continue;
                }

                var key = PairKey(mover, other);
                if (!sensedNow.Contains(key) && Overlap(mover, other))
                {
                    sensedNow.Add(key);
                }
            }
        }

        foreach (var key in sensed)
        {
            // The solver's contact, when it has one for the pair, ends it in its own time.
            if (!sensedNow.Contains(key) && !AwaitingSolver(key) && !touching.ContainsKey(key))
            {
                begun.Add(new PendingContact(key.Item1, key.Item2, Ended: true, []));
            }
        }

        sensed.RemoveWhere(key => !sensedNow.Contains(key) && !AwaitingSolver(key));
        foreach (var key in sensedNow)
        {
            if (sensed.Add(key) && !touching.ContainsKey(key))
            {
                begun.Add(new PendingContact(key.Item1, key.Item2, Ended: false, []));
            }
        }
    }

    // A pair whose body just turned dynamic stays known until the solver takes it over (its contact
    // begins a step or two later), so the overlap that went on is not announced again.
    private bool AwaitingSolver((Collider2D A, Collider2D B) key) =>
        (key.A.AttachedBody?.Handle is { BodyType: BodyType.Dynamic } || key.B.AttachedBody?.Handle is { BodyType: BodyType.Dynamic })
        && !touching.ContainsKey(key)
        && key.A.IsActiveAndEnabled && key.B.IsActiveAndEnabled
        && Overlap(key.A, key.B);

    private static bool Overlap(Collider2D a, Collider2D b)
    {
        foreach (var fa in a.Fixtures)
        {
            fa.Body.GetTransform(out var xfA);
            foreach (var fb in b.Fixtures)
            {
                fb.Body.GetTransform(out var xfB);
                for (var ia = 0; ia < fa.Shape.ChildCount; ia++)
                {
                    fa.Shape.ComputeAABB(out var boxA, ref xfA, ia);
                    for (var ib = 0; ib < fb.Shape.ChildCount; ib++)
                    {
                        fb.Shape.ComputeAABB(out var boxB, ref xfB, ib);
                        if (AABB.TestOverlap(ref boxA, ref boxB) && Collision.TestOverlap(fa.Shape, ia, fb.Shape, ib, ref xfA, ref xfB))
                        {
                            return true;
                        }
                    }
                }
            }
        }

        return false;
    }

    /// <summary>
    /// A body is about to leave the dynamic kind: the solver will drop its contacts, so the overlaps
    /// it has are carried over here and are not announced a second time if they go on.
    /// </summary>
    internal void LeavingDynamic(RigidBody2D body)
    {
        foreach (var key in touching.Keys)
        {
            if (key.Item1.AttachedBody == body || key.Item2.AttachedBody == body)
            {
                sensed.Add(key);
            }
        }
    }

    private void ForgetSensed(Collider2D collider) => sensed.RemoveWhere(key => key.Item1 == collider || key.Item2 == collider);
}
