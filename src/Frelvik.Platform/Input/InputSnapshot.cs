using System.Numerics;
using System.Text;

namespace Frelvik.Platform.Input;

/// <summary>The raw state of the input devices at one moment, filled by an <see cref="IInputSource"/>.</summary>
public sealed class InputSnapshot
{
    /// <summary>Whether the primary pointer (mouse button or first touch) is down.</summary>
    public bool PointerDown { get; set; }

    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// Every press and release of the primary pointer since the last poll, oldest first, for a
    /// source that sees them one by one (a window's button events). <see cref="PointerDown"/> stays
    /// the state now; the input state plays these in order so that a press and release between two
    /// polls still count. A source that only knows the state now leaves the list empty.
    /// </summary>
    public List<PointerTransition> PointerTransitions { get; } = [];

    /// <summary>
    /// Fingers on the screen as a touch source counts them. A source with only a mouse leaves it
    /// at 0: the input state then counts the primary pointer, 1 while it is down.
    /// </summary>
    public int TouchCount { get; set; }

    /// <summary>
    /// Where the second finger is, in screen pixels (y down), while <see cref="TouchCount"/> is 2 or
    /// more (a pinch reads the distance to <see cref="PointerPosition"/>). A source with only a mouse
    /// leaves it where it was.
    /// </summary>
    public Vector2 SecondTouchPosition { get; set; }

    /// <summary>Whether the right mouse button is down (a touch source leaves it up).</summary>
    public bool RightButtonDown { get; set; }

    /// <summary>Scroll wheel movement since the last poll.</summary>
    public float Scroll { get; set; }

    public HashSet<Key> KeysDown { get; } = [];

    /// <summary>
    /// The keys that went down since the last poll, for a source that sees each press (a window's
    /// queue of key presses). <see cref="KeysDown"/> stays the state now; a key pressed and let go
    /// between two polls is only here, and the input state still counts it as pressed. A source that
    /// only knows the state now leaves it empty; the input state empties it before each poll.
    /// </summary>
    public HashSet<Key> KeysPressed { get; } = [];

    /// <summary>
    /// The characters typed since the last poll, in order, as the keyboard layout made them
    /// (shift, dead keys and the system's input method applied). A backspace press, and each of its
    /// key repeats, adds '\b'; Enter adds '\n'. Sources append; the input state empties it before each poll.
    /// </summary>
    public StringBuilder TypedCharacters { get; } = new();

    /// <summary>The window's close button was pressed since the last poll.</summary>
    public bool CloseRequested { get; set; }

    internal void CopyFrom(InputSnapshot other)
    {
        PointerDown = other.PointerDown;
        PointerPosition = other.PointerPosition;
        TouchCount = other.TouchCount;
        SecondTouchPosition = other.SecondTouchPosition;
        RightButtonDown = other.RightButtonDown;
        Scroll = other.Scroll;
        CloseRequested = other.CloseRequested;
        KeysDown.Clear();
        KeysDown.UnionWith(other.KeysDown);
    }
}
