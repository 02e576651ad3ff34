using Frelvik.Platform.Input;

namespace Frelvik.Platform.Ui;

/// <summary>Real presses: the engine's pointer dispatch, in the input phase.</summary>
public sealed partial class UiButton
{
    void IPointerHandler.OnPointerDown(PointerEvent e) => BeginPress(e.Collider, e.WorldPosition, e.ScreenPosition);

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        if (IsPressed)
        {
            TouchPosition = e.WorldPosition;
            TouchScreenPosition = e.ScreenPosition;
        }
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        if (!IsPressed)
        {
            return;
        }

        TouchPosition = e.WorldPosition;
        TouchScreenPosition = e.ScreenPosition;

        // The engine follows the lift with its click when it lands on the same collider; the release goes first.
        awaitingClick = true;
        EndPress(click: false);
    }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        if (awaitingClick)
        {
            awaitingClick = false;
            Clicked?.Invoke(this);
        }
    }
}
