namespace Frelvik.Platform.Input;

/// <summary>
/// Implemented by components that react to presses on a collider of their object. For one
/// press: <see cref="OnPointerDown"/>, then <see cref="OnPointerDrag"/> each frame the held pointer
/// moves, then <see cref="OnPointerUp"/>, then <see cref="OnPointerClick"/> when the release lands on
/// the same collider. Called in the input phase, on the loop thread.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);

    void OnPointerDrag(PointerEvent e);

    void OnPointerUp(PointerEvent e);

    void OnPointerClick(PointerEvent e);
}
