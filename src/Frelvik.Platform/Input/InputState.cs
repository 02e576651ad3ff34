using System.Numerics;

namespace Frelvik.Platform.Input;

/// <summary>
/// Input as the game reads it during a frame: the pointer (mouse as touch) with its phase, keys
/// held, pressed and released this frame, and the back key. Updated once per frame in the input phase.
/// A frame shows at most one change of the pointer: presses and releases the source saw between
/// two frames wait in order and are played one per frame, so a click shorter than a frame still
/// reaches the game as a press, then a release (and a click) on the next frame. A key the source saw
/// go down since the last frame counts as held in this frame even when it is up again, so a key
/// tap shorter than a frame reads as pressed, then released on the next frame.
/// </summary>
public sealed class InputState
{
    private readonly InputSnapshot previous = new();
    private readonly InputSnapshot now = new();
    private readonly Queue<PointerTransition> pendingTransitions = new();
    private string typedText = string.Empty;

    /// <summary>Raised in the input phase when the window asked to close.</summary>
    public event Action? CloseRequested;

    /// <summary>Pointer position in screen pixels (y down); while pressed, where the finger is.</summary>
    public Vector2 PointerPosition => now.PointerPosition;

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta => now.PointerPosition - previous.PointerPosition;

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; private set; }

    public bool IsPointerHeld => now.PointerDown;

    public bool WasPointerPressed => now.PointerDown && !previous.PointerDown;

    public bool WasPointerReleased => !now.PointerDown && previous.PointerDown;

    /// <summary>Wheel notches turned since the last frame: positive away from the player (up), negative towards.</summary>
    public float Scroll => now.Scroll;

    /// <summary>
    /// Fingers on the screen this frame: with a mouse 0, or 1 while the pointer is held; a touch
    /// screen (or <see cref="SimulatedInput.ExtraTouches"/>) may report more. A drag that meets a
    /// second finger lets go.
    /// </summary>
    public int TouchCount => Math.Max(Math.Max(now.TouchCount, 0), now.PointerDown ? 1 : 0);

    /// <summary>
    /// Where the second finger is (screen pixels, y down) while <see cref="TouchCount"/> is 2 or
    /// more; the first finger is <see cref="PointerPosition"/>. A window with a mouse has no second
    /// finger (the wheel stands in for a pinch there).
    /// </summary>
    public Vector2 SecondTouchPosition => now.SecondTouchPosition;

    /// <summary>Whether the right mouse button is held this frame.</summary>
    public bool IsRightButtonHeld => now.RightButtonDown;

    public bool WasRightButtonPressed => now.RightButtonDown && !previous.RightButtonDown;

    public bool WasRightButtonReleased => !now.RightButtonDown && previous.RightButtonDown;

    public PointerPhase PointerPhase =>
        WasPointerPressed ? PointerPhase.Began
        : WasPointerReleased ? PointerPhase.Ended
        : !now.PointerDown ? PointerPhase.None
        : PointerDelta == Vector2.Zero ? PointerPhase.Stationary
        : PointerPhase.Moved;

    /// <summary>
    /// The characters typed this frame, in order ('\b' for a backspace, '\n' for Enter); empty
    /// when nothing was typed. Text fields read it in the update phase.
    /// </summary>
    public string TypedText => typedText;

    public bool IsKeyHeld(Key key) => now.KeysDown.Contains(key);

    public bool WasKeyPressed(Key key) => now.KeysPressed.Contains(key) || (now.KeysDown.Contains(key) && !previous.KeysDown.Contains(key));

    public bool WasKeyReleased(Key key) => !now.KeysDown.Contains(key) && previous.KeysDown.Contains(key);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool WasBackPressed => WasKeyPressed(Key.Escape);

    internal void Poll(IInputSource source)
    {
        previous.CopyFrom(now);
        now.Scroll = 0f;
        now.CloseRequested = false;
        now.PointerTransitions.Clear();
        now.TypedCharacters.Clear();
        now.KeysPressed.Clear();
        source.Poll(now);
        now.KeysDown.UnionWith(now.KeysPressed);
        typedText = now.TypedCharacters.Length == 0 ? string.Empty : now.TypedCharacters.ToString();
        TakeNextTransition();
        if (WasPointerPressed)
        {
            PressPosition = now.PointerPosition;
        }

        if (now.CloseRequested)
        {
            CloseRequested?.Invoke();
        }
    }

    /// <summary>
    /// Queues the transitions of this poll behind those still waiting and shows the next one that
    /// changes the pointer; with none waiting the source's state now stands.
    /// </summary>
    private void TakeNextTransition()
    {
        foreach (var transition in now.PointerTransitions)
        {
            pendingTransitions.Enqueue(transition);
        }

        now.PointerTransitions.Clear();
        while (pendingTransitions.TryDequeue(out var next))
        {
            if (next.Down != previous.PointerDown)
            {
                now.PointerDown = next.Down;
                now.PointerPosition = next.Position;
                return;
            }
        }
    }
}
