using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// A swipe over a <see cref="UiButton"/> on the same object. While pressed, the distance of the
/// touch from the press point is added up every frame; once the sum reaches the threshold (a tenth
/// of the screen width) the presses of the items below are cancelled, so a swipe started on a
/// child button does not click it. The release raises a swipe past the threshold either side.
/// </summary>
public sealed class ButtonSwipe : Component, ISwipeDetection
{
    private UiButton? button;
    private float startX;
    private bool pressed;

    public Action? OnSwipeLeft { get; set; }

    public Action? OnSwipeRight { get; set; }

    public bool disableChildItemsOnSwipe { get; set; } = true;

    public float m_SwipeThreshold { get; private set; }

    public float m_PendingSwipeDistance { get; private set; }

    public bool m_ShouldDisableChildrenUiEvents { get; private set; }

    protected override void OnStart()
    {
        m_SwipeThreshold = Engine.Screen.Width * 0.1f;
        button = Object.Get<UiButton>();
        if (button is not null)
        {
            button.Pressed += OnPressed;
            button.Released += OnReleased;
        }
    }

    protected override void OnUpdate()
    {
        if (!pressed || m_ShouldDisableChildrenUiEvents || !disableChildItemsOnSwipe || button is null)
        {
            return;
        }

        m_PendingSwipeDistance += Math.Abs(button.TouchScreenPosition.X - startX);
        if (m_PendingSwipeDistance >= m_SwipeThreshold)
        {
            m_ShouldDisableChildrenUiEvents = true;
            UiManager.CancelPressesUnder(Object);
        }
    }

    protected override void OnDestroyed()
    {
        if (button is not null)
        {
            button.Pressed -= OnPressed;
            button.Released -= OnReleased;
        }
    }

    private void OnPressed(UiButton source)
    {
        m_PendingSwipeDistance = 0;
        pressed = true;
        startX = source.TouchScreenPosition.X;
    }

    private void OnReleased(UiButton source)
    {
        pressed = false;
        m_ShouldDisableChildrenUiEvents = false;
        var dx = Engine.Input.PointerPosition.X - startX;
        if (dx > m_SwipeThreshold)
        {
            OnSwipeLeft?.Invoke();
        }
        else if (dx < -m_SwipeThreshold)
        {
            OnSwipeRight?.Invoke();
        }
    }
}
