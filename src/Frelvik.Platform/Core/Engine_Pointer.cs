using System.Numerics;
using Frelvik.Platform.Input;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly List<Collider> colliders = [];
    private int colliderOrder;
    private Collider? pressed;

    /// <summary>Raised in the input phase for every press, before handlers, with what it hit (if anything).</summary>
    public event Action<PointerEvent>? AnyPointerPressed;

    /// <summary>The collider the current press started on, while it is held.</summary>
    public Collider? PressedCollider => pressed;

    /// <summary>
    /// The nearest active collider under a world point among <paramref name="layerMask"/>: the
    /// smallest world z, then the highest sorting order, then the one enabled last.
    /// </summary>
    public HitResult? HitTest(Vector2 world, int layerMask = ~0)
    {
        var hits = HitTestAll(world, layerMask);
        return hits.Count == 0 ? null : hits[0];
    }

    /// <summary>Every active collider under a world point, nearest first.</summary>
    public List<HitResult> HitTestAll(Vector2 world, int layerMask = ~0)
    {
        var hits = new List<HitResult>();
        foreach (var collider in colliders)
        {
            if (collider.IsActiveAndEnabled && (layerMask & (1 << collider.Layer)) != 0 && collider.Contains(world))
            {
                hits.Add(new HitResult(collider, collider.Layer));
            }
        }

        hits.Sort(static (a, b) =>
        {
            var byDepth = a.Collider.Depth.CompareTo(b.Collider.Depth);
            if (byDepth != 0)
            {
                return byDepth;
            }

            var byOrder = b.Collider.Object.SortingOrder.CompareTo(a.Collider.Object.SortingOrder);
            return byOrder != 0 ? byOrder : b.Collider.RegistrationOrder.CompareTo(a.Collider.RegistrationOrder);
        });
        return hits;
    }

    /// <summary>Forgets the current press: no drag, release or click reaches its handlers.</summary>
    public void CancelPress() => pressed = null;

    internal void RegisterCollider(Collider collider)
    {
        collider.RegistrationOrder = ++colliderOrder;
        colliders.Add(collider);
    }

    internal void UnregisterCollider(Collider collider)
    {
        colliders.Remove(collider);
        if (pressed == collider)
        {
            pressed = null;
        }
    }

    private void DispatchPointer()
    {
        var screen = Input.PointerPosition;
        var world = ScreenToWorld(screen);
        if (Input.WasPointerPressed)
        {
            pressed = HitTest(world)?.Collider;
            var down = new PointerEvent(screen, world, pressed);
            AnyPointerPressed?.Invoke(down);
            Notify(pressed, down, static (h, e) => h.OnPointerDown(e));
        }
        else if (Input.IsPointerHeld && pressed is not null && Input.PointerDelta != Vector2.Zero)
        {
            Notify(pressed, new PointerEvent(screen, world, pressed), static (h, e) => h.OnPointerDrag(e));
        }
        else if (Input.WasPointerReleased && pressed is not null)
        {
            var target = pressed;
            pressed = null;
            var up = new PointerEvent(screen, world, target);
            Notify(target, up, static (h, e) => h.OnPointerUp(e));
            if (target.IsActiveAndEnabled && HitTest(world)?.Collider == target)
            {
                Notify(target, up, static (h, e) => h.OnPointerClick(e));
            }
        }
    }

    private void Notify(Collider? target, PointerEvent e, Action<IPointerHandler, PointerEvent> call)
    {
        if (target is null || !target.IsActiveAndEnabled)
        {
            return;
        }

        foreach (var handler in target.Object.GetAll<IPointerHandler>())
        {
            if (handler is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Pointer handler on '{target.Name}'");
            }
        }
    }
}
