using System.Numerics;
using Frelvik.Platform.Core;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Frelvik.Platform.Physics;

/// <summary>
/// Contact bookkeeping. The solver reports each touching pair of fixtures; a collider split into
/// several fixtures may touch another through more than one, so pairs of colliders are counted and
/// only the first touch is announced, and the end of the last one, after the step, in the order
/// the solver found them. A collider that leaves the world forgets its contacts without an end.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private readonly Dictionary<(Collider2D, Collider2D), int> touching = [];
    private readonly List<PendingContact> begun = [];
    private readonly List<Component> handlers = [];

    private static (Collider2D, Collider2D) PairKey(Collider2D a, Collider2D b) => a.JoinOrder <= b.JoinOrder ? (a, b) : (b, a);

    private bool OnBeginContact(Contact contact)
    {
        if (BeginOrEnd(contact, out var a, out var b))
        {
            var key = PairKey(a, b);
            touching.TryGetValue(key, out var count);
            touching[key] = count + 1;
            if (count == 0 && !sensed.Contains(key))
            {
                begun.Add(new PendingContact(a, b, Ended: false, PointsOf(contact)));
            }
        }

        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (!BeginOrEnd(contact, out var a, out var b))
        {
            return;
        }

        var key = PairKey(a, b);
        if (!touching.TryGetValue(key, out var count))
        {
            return;
        }

        if (count <= 1)
        {
            touching.Remove(key);

            // An overlap the kinematic sensing carries on (a body just turned kinematic) has not ended.
            if (!sensed.Contains(key))
            {
                begun.Add(new PendingContact(a, b, Ended: true, []));
            }
        }
        else
        {
            touching[key] = count - 1;
        }
    }

    /// <summary>A collider whose fixtures are gone touches nothing any more; a later touch is a new one.</summary>
    private void ForgetContacts(Collider2D collider)
    {
        List<(Collider2D, Collider2D)>? gone = null;
        foreach (var key in touching.Keys)
        {
            if (key.Item1 == collider || key.Item2 == collider)
            {
                (gone ??= []).Add(key);
            }
        }

        if (gone is not null)
        {
            foreach (var key in gone)
            {
                touching.Remove(key);
            }
        }

        begun.RemoveAll(pair => pair.A == collider || pair.B == collider);
        ForgetSensed(collider);
    }

    private void DeliverContacts()
    {
        if (begun.Count == 0)
        {
            return;
        }

        var pairs = begun.ToArray();
        begun.Clear();
        foreach (var pending in pairs)
        {
            var trigger = pending.A.IsTrigger || pending.B.IsTrigger;
            Deliver(pending.A, pending.B, trigger, pending.Ended, Facing(pending.Points, towardsA: true));
            Deliver(pending.B, pending.A, trigger, pending.Ended, Facing(pending.Points, towardsA: false));
        }
    }

    /// <summary>The solver's contact points, in units; its normal points from A to B.</summary>
    private static ContactPoint2D[] PointsOf(Contact contact)
    {
        var count = contact.Manifold.PointCount;
        if (count <= 0 || contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
        {
            return [];
        }

        contact.GetWorldManifold(out var normal, out var points);
        var found = new ContactPoint2D[count];
        for (var i = 0; i < count; i++)
        {
            found[i] = new ContactPoint2D(PhysicsUnits.ToUnits(points[i]), new Vector2(normal.X, normal.Y));
        }

        return found;
    }

    private static ContactPoint2D[] Facing(ContactPoint2D[] points, bool towardsA)
    {
        if (points.Length == 0 || !towardsA)
        {
            return points;
        }

        var flipped = new ContactPoint2D[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            flipped[i] = points[i] with { Normal = -points[i].Normal };
        }

        return flipped;
    }

    private void Deliver(Collider2D self, Collider2D other, bool trigger, bool ended, ContactPoint2D[] points)
    {
        if (!self.IsActiveAndEnabled || !other.IsActiveAndEnabled)
        {
            return;
        }

        var contact = new Collision2D(self, other, points);
        DeliverTo(self.Object, contact, trigger, ended);
        if (self.AttachedBody is { } body && body.Object != self.Object)
        {
            DeliverTo(body.Object, contact, trigger, ended);
        }
    }

    private void DeliverTo(SceneObject target, Collision2D contact, bool trigger, bool ended)
    {
        handlers.Clear();
        foreach (var component in target.Components)
        {
            if (component.IsActiveAndEnabled)
            {
                handlers.Add(component);
            }
        }

        foreach (var handler in handlers.ToArray())
        {
            switch (handler)
            {
                case ITriggerHandler2D enter when trigger && !ended:
                    Call(() => enter.OnTriggerEnter2D(contact), handler, "OnTriggerEnter2D");
                    break;
                case ITriggerExitHandler2D exit when trigger && ended:
                    Call(() => exit.OnTriggerExit2D(contact), handler, "OnTriggerExit2D");
                    break;
                case ICollisionHandler2D begin when !trigger && !ended:
                    Call(() => begin.OnCollisionBegin2D(contact), handler, "OnCollisionBegin2D");
                    break;
                case ICollisionExitHandler2D exit when !trigger && ended:
                    Call(() => exit.OnCollisionExit2D(contact), handler, "OnCollisionExit2D");
                    break;
            }
        }
    }

    /// <summary>A contact found in a step, delivered after it: a begin (with its points) or an end.</summary>
    private readonly record struct PendingContact(Collider2D A, Collider2D B, bool Ended, ContactPoint2D[] Points);

    private void Call(Action action, object handler, string hook)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            engine.Log.Exception(ex, $"{handler.GetType().Name}.{hook}");
        }
    }
}
