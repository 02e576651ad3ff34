using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// Raises a horizontal swipe when a press that began on <see cref="m_swipeArea"/> (an object on
/// <see cref="SwipeLayer"/>) is released more than a tenth of the screen width to either side.
/// Reads the pointer in its update, on the main thread.
/// </summary>
public sealed class SwipeDetection : Component, ISwipeDetection
{
    /// <summary>The layer swipe areas are put on.</summary>
    public const int SwipeLayer = 9;

    public Action? OnSwipeLeft { get; set; }

    public Action? OnSwipeRight { get; set; }

    public Collider? m_swipeArea { get; set; }

    public Vector2 startPos { get; private set; }

    public Vector2 endPos { get; private set; }

    public float m_X_SWIPE_DELTA { get; private set; }

    protected override void OnStart() => m_X_SWIPE_DELTA = Engine.Screen.Width * 0.1f;

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (input.WasPointerPressed)
        {
            startPos = input.PointerPosition;
        }
        else if (input.IsPointerHeld)
        {
            endPos = input.PointerPosition;
        }
        else if (input.WasPointerReleased)
        {
            endPos = input.PointerPosition;
            Release();
        }
    }

    private void Release()
    {
        var hit = Engine.HitTest(Engine.ScreenToWorld(startPos));
        if (m_swipeArea is null || hit?.Collider != m_swipeArea || hit.Value.Layer != SwipeLayer)
        {
            return;
        }

        var dx = endPos.X - startPos.X;
        if (dx > m_X_SWIPE_DELTA)
        {
            OnSwipeLeft?.Invoke();
        }
        else if (dx < -m_X_SWIPE_DELTA)
        {
            OnSwipeRight?.Invoke();
        }
    }
}
