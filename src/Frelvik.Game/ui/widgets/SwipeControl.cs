/*
 * Compares the pointer position of successive updates: both vector properties hold screen
 * positions, and only the event carries a movement.
 */
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Raises the pointer's screen movement of each frame while it is held.</summary>
public sealed class SwipeControl : Component
{
    public Vector2 m_CurrentSwipe { get; private set; }

    public Vector2 m_LastSwipe { get; private set; }

    public bool m_SwipeActive { get; private set; }

    public event Action<Vector2>? OnSwipeDelta;

    protected override void OnUpdate()
    {
        m_CurrentSwipe = Engine.Input.PointerPosition;
        m_SwipeActive = Engine.Input.IsPointerHeld;
        if (m_SwipeActive)
        {
            OnSwipeDelta?.Invoke(m_CurrentSwipe - m_LastSwipe);
        }

        // Stored even while the pointer is up, so the first held frame reports movement since the
        // previous frame, not since the last drag.
        m_LastSwipe = m_CurrentSwipe;
    }
}
