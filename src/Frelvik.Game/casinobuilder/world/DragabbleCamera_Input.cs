using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The gestures: a drag with one finger, a pinch with two, the wheel in the window.</summary>
public sealed partial class DragabbleCamera
{
    /// <summary>
    /// One input update while the ground is down: two fingers pinch the zoom, any other count drags
    /// with the first finger. Does nothing while camera control is off.
    /// </summary>
    internal void OnInput()
    {
        if (!isBackgroundButtonDown || !IsActiveAndEnabled)
        {
            return;
        }

        // A ground switched off while pressed (the world view taking camera control away for a
        // story) never reports its release: with no finger down, or the ground gone, the press is
        // over, or the drag would follow the unheld pointer once control came back.
        var input = Engine.Input;
        if (input.TouchCount == 0 || backgroundUIItem is not { IsActiveAndEnabled: true } ground)
        {
            ResetInput();
            return;
        }

        if (!canCameraBeControlled)
        {
            return;
        }

        if (input.TouchCount == 2)
        {
            Pinch(Vector2.Distance(input.PointerPosition, input.SecondTouchPosition));
            return;
        }

        if (isZooming)
        {
            // A pinch just ended: the drag goes on from where the remaining finger is, with no jump.
            isZooming = false;
            var resumed = CalculateClickWorldPos(input.PointerPosition, ground);
            currentDragPos = resumed;
            lastDragPos = resumed;
        }

        startingZoomDistance = 0f;
        var delta = currentDragPos - lastDragPos;
        Object.LocalPosition += Vector3.Transform(-delta, Object.LocalRotation);
        lastDragPos = currentDragPos;
        currentDragPos = CalculateClickWorldPos(input.PointerPosition, ground);
        ClampPosition();
        if (delta.LengthSquared() > dragThreshold)
        {
            OnDrag?.Invoke();
        }
    }

    /// <summary>
    /// The zoom follows the fingers' distance against the distance the pinch began with. Two
    /// fingers that begin on one pixel give no start to measure from: the pinch waits until they
    /// are apart.
    /// </summary>
    private void Pinch(float distance)
    {
        isZooming = true;
        if (startingZoomDistance == 0f)
        {
            if (!(distance > 0f))
            {
                return;
            }

            startingZoomDistance = distance;
            zoomStarPixelsPerMeter = Zoom;
        }

        SetZoom(zoomStarPixelsPerMeter * distance / startingZoomDistance);
        ClampPosition();
    }

    /// <summary>
    /// The wheel, where a mouse has no second finger: each notch up multiplies the zoom by
    /// <see cref="WheelZoomStep"/>, each notch down divides it, within the pinch's limits. Only while
    /// camera control is on, no pinch is going on, and the pointer is over the world (the ground or
    /// a piece of the world beside the camera), not over a panel above it.
    /// </summary>
    private void WheelZoom()
    {
        var notches = Engine.Input.Scroll;
        if (notches == 0f || !float.IsFinite(notches) || !canCameraBeControlled || (isBackgroundButtonDown && isZooming) || m_Camera is null || !PointerOverWorld())
        {
            return;
        }

        SetZoom(Zoom * MathF.Pow(WheelZoomStep, notches));
        ClampPosition();
    }

    private void SetZoom(float zoom)
    {
        if (m_Camera is { } camera)
        {
            camera.Zoom = Math.Clamp(zoom, MinZoomPixelsPerMeter, MaxZoomPixelsPerMeter);
        }
    }

    /// <summary>
    /// Whether the nearest touch area under the pointer is the ground, or a piece of the world: an
    /// object under the camera's parent but not under the camera itself (a panel carried along
    /// with the camera is not the world).
    /// </summary>
    private bool PointerOverWorld()
    {
        if (backgroundUIItem is not { IsActiveAndEnabled: true } ground)
        {
            return false;
        }

        var hit = Engine.HitTest(Engine.ScreenToWorld(Engine.Input.PointerPosition))?.Collider.Object;
        if (hit is null)
        {
            return false;
        }

        if (hit == ground.Object)
        {
            return true;
        }

        var world = Object.Parent;
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == Object)
            {
                return false;
            }

            if (node == world)
            {
                return true;
            }
        }

        return false;
    }
}
