using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// Locks a drag that began on <see cref="m_swipeArea"/> onto the first axis it passes the threshold
/// of (x tested first) and names its direction on release. Thresholds are screen pixels; every
/// release ends the interaction, also one that began outside the area. Main thread, in its update.
/// </summary>
public sealed class SwipeDetector : Component
{
    private SwipeData m_swipeData;

    public Collider? m_swipeArea { get; set; }

    public float SwipeXThreshold { get; set; } = 40f;

    public float SwipeYThreshold { get; set; } = 40f;

    public Vector2 m_lastMousePosition { get; private set; }

    public bool m_isMouseDown { get; private set; }

    public SwipeData Data => m_swipeData;

    public event Action<SwipeData>? OnSwipeStarted;

    public event Action<SwipeData>? OnSwipeEnded;

    public event Action? OnSwipeInteractionStarted;

    public event Action? OnSwipeInteractionEnded;

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var point = input.PointerPosition;
        if (input.WasPointerPressed)
        {
            m_lastMousePosition = point;
            if (m_swipeArea is not null && Engine.HitTest(Engine.ScreenToWorld(point))?.Collider == m_swipeArea)
            {
                m_isMouseDown = true;
                OnSwipeInteractionStarted?.Invoke();
            }
        }
        else if (input.WasPointerReleased)
        {
            Release(point);
        }
        else if (m_isMouseDown && m_swipeData.State == eSwipeState.NONE)
        {
            Lock(point);
        }
    }

    protected override void OnDisabled()
    {
        m_isMouseDown = false;
        m_swipeData = default;
    }

    private void Lock(Vector2 point)
    {
        if (Math.Abs(point.X - m_lastMousePosition.X) > SwipeXThreshold)
        {
            m_swipeData.State = eSwipeState.ON_X_AXIS;
        }
        else if (Math.Abs(point.Y - m_lastMousePosition.Y) > SwipeYThreshold)
        {
            m_swipeData.State = eSwipeState.ON_Y_AXIS;
        }
        else
        {
            return;
        }

        OnSwipeStarted?.Invoke(m_swipeData);
    }

    private void Release(Vector2 point)
    {
        m_isMouseDown = false;
        if (m_swipeData.State == eSwipeState.ON_X_AXIS)
        {
            m_swipeData.Direction = point.X < m_lastMousePosition.X ? eSwipeDirection.RIGHT : eSwipeDirection.LEFT;
            OnSwipeEnded?.Invoke(m_swipeData);
        }
        else if (m_swipeData.State == eSwipeState.ON_Y_AXIS)
        {
            // Screen y grows downwards: a larger y is below the press point.
            m_swipeData.Direction = point.Y > m_lastMousePosition.Y ? eSwipeDirection.DOWN : eSwipeDirection.UP;
            OnSwipeEnded?.Invoke(m_swipeData);
        }

        m_swipeData.State = eSwipeState.NONE;
        OnSwipeInteractionEnded?.Invoke();
    }
}
