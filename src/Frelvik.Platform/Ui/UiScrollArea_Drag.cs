using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Ui;

/// <summary>
/// Following the finger. The area reads the pointer itself rather than taking presses from a
/// collider, because the press lands on the items inside it.
/// </summary>
public sealed partial class UiScrollArea
{
    private bool tracking;
    private Vector2 pressPoint;
    private Vector2 lastPoint;

    /// <summary>True while a drag moves the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Scroll speed in local units per second (positive: further into the content).</summary>
    public Vector2 Velocity { get; private set; }

    private void FollowPointer(float dt)
    {
        var input = Engine.Input;
        var world = Engine.ScreenToWorld(input.PointerPosition);
        if (input.WasPointerPressed)
        {
            BeginTracking(world);
        }
        else if (tracking && input.IsPointerHeld)
        {
            Track(ToLocal(world), dt);
        }
        else if (tracking)
        {
            EndTracking();
        }
    }

    private void BeginTracking(Vector2 world)
    {
        var local = ToLocal(world);
        if (!ClipRect.Centred(Vector2.Zero, viewportSize).Contains(local))
        {
            return;
        }

        var hit = Engine.HitTest(world);
        if (hit is { } h && (!IsSelfOrBelow(h.Collider.Object) || OwnsItsDrags(h.Collider.Object)))
        {
            return;
        }

        // A press catches gliding content, as a finger on a moving list does.
        StopMotion();
        tracking = true;
        pressPoint = local;
        lastPoint = local;
    }

    private void Track(Vector2 local, float dt)
    {
        var axes = new Vector2(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);
        var moved = (local - lastPoint) * axes;
        lastPoint = local;
        if (!IsDragging)
        {
            if (((local - pressPoint) * axes).Length() < DragThreshold)
            {
                return;
            }

            IsDragging = true;
            UiManager.CancelPressesUnder(Object);
        }

        var step = new Vector2(-moved.X, moved.Y);
        var next = scroll + step;
        if (Bounds == ScrollBounds.Clamped)
        {
            next = Vector2.Clamp(next, Vector2.Zero, MaxScroll);
        }
        else if (next != Vector2.Clamp(next, Vector2.Zero, MaxScroll))
        {
            next = scroll + (step * ElasticResistance);
        }

        if (dt > 0f)
        {
            // Averaged over recent frames, so a finger that stops before lifting leaves little speed.
            Velocity = (Velocity + ((next - scroll) / dt)) * 0.5f;
        }

        SetScroll(next);
    }

    private void EndTracking()
    {
        tracking = false;
        IsDragging = false;

        // Also after a press that never dragged: it may have caught the content between two pages.
        if (Paging)
        {
            SnapToPage(PageAfterFlick(), animate: true);
        }
    }

    private Vector2 ToLocal(Vector2 world)
    {
        var local = Object.InverseTransformPoint(new Vector3(world, Object.Position.Z));
        return new Vector2(local.X, local.Y);
    }

    // Something between the pressed object and the area keeps its drags.
    private bool OwnsItsDrags(SceneObject node)
    {
        for (var p = node; p is not null && p != Object; p = p.Parent)
        {
            if (p.Get<UiOwnDrags>() is { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private bool IsSelfOrBelow(SceneObject node)
    {
        for (var p = node; p is not null; p = p.Parent)
        {
            if (p == Object)
            {
                return true;
            }
        }

        return false;
    }
}
