using Frelvik.Platform.Core;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Frelvik.Platform.Physics;

/// <summary>
/// Contact bookkeeping. The solver reports each touching pair of fixtures; a collider split into
/// several fixtures may touch another through more than one, so pairs of colliders are counted and
/// only the first touch is announced, after the step, in the order the solver found them.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private readonly Dictionary<(Collider2D, Collider2D), int> touching = [];
    private readonly List<(Collider2D A, Collider2D B)> begun = [];
    private readonly List<ICollisionHandler2D> collisionHandlers = [];
    private readonly List<ITriggerHandler2D> triggerHandlers = [];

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
                begun.Add((a, b));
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
        foreach (var (a, b) in pairs)
        {
            var trigger = a.IsTrigger || b.IsTrigger;
            Deliver(a, b, trigger);
            Deliver(b, a, trigger);
        }
    }

    private void Deliver(Collider2D self, Collider2D other, bool trigger)
    {
        if (!self.IsActiveAndEnabled || !other.IsActiveAndEnabled)
        {
            return;
        }

        var contact = new Collision2D(self, other);
        DeliverTo(self.Object, contact, trigger);
        if (self.AttachedBody is { } body && body.Object != self.Object)
        {
            DeliverTo(body.Object, contact, trigger);
        }
    }

    private void DeliverTo(SceneObject target, Collision2D contact, bool trigger)
    {
        if (trigger)
        {
            triggerHandlers.Clear();
            foreach (var component in target.Components)
            {
                if (component is ITriggerHandler2D handler && component.IsActiveAndEnabled)
                {
                    triggerHandlers.Add(handler);
                }
            }

            foreach (var handler in triggerHandlers.ToArray())
            {
                Call(() => handler.OnTriggerEnter2D(contact), handler, "OnTriggerEnter2D");
            }
        }
        else
        {
            collisionHandlers.Clear();
            foreach (var component in target.Components)
            {
                if (component is ICollisionHandler2D handler && component.IsActiveAndEnabled)
                {
                    collisionHandlers.Add(handler);
                }
            }

            foreach (var handler in collisionHandlers.ToArray())
            {
                Call(() => handler.OnCollisionBegin2D(contact), handler, "OnCollisionBegin2D");
            }
        }
    }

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
