using System.Numerics;

namespace Frelvik.Platform.Input;

/// <summary>
/// Scripted input for tests and the headless host. Pointer and key scripts are queues of
/// per-frame states: <see cref="Tap(Vector2)"/> holds the pointer down for one frame and lifts it on
/// the next; <see cref="PressKey"/> does the same for a key; <see cref="Type"/> types a text in one
/// frame. Between scripted frames the last state holds. A second finger (for a pinch) has a script of
/// its own (<see cref="PressSecond"/>, <see cref="MoveSecondTo"/>, <see cref="ReleaseSecond"/>) that
/// plays beside the pointer's; <see cref="ScrollWheel"/> turns the wheel in one frame.
/// </summary>
public sealed class SimulatedInput : IInputSource
{
    private readonly Queue<(bool Down, Vector2 Position)> pointerScript = new();
    private readonly Queue<(Key Key, bool Down)> keyScript = new();
    private readonly Queue<string> typeScript = new();
    private readonly Queue<bool> rightButtonScript = new();
    private readonly Queue<(bool Down, Vector2 Position)> secondScript = new();
    private readonly Queue<float> wheelScript = new();
    private bool secondDown;
    private Vector2 secondPosition;
    private bool rightButtonDown;
    private int extraTouches;
    private readonly HashSet<Key> keysDown = [];
    private bool pointerDown;
    private Vector2 pointerPosition;
    private bool closeRequested;

    /// <summary>Press at a screen point in the next frame and release there in the frame after.</summary>
    public void Tap(Vector2 screen)
    {
        pointerScript.Enqueue((true, screen));
        pointerScript.Enqueue((false, screen));
    }

    /// <summary>Press and hold from the next frame on.</summary>
    public void Press(Vector2 screen) => pointerScript.Enqueue((true, screen));

    /// <summary>Move the pointer (held or not) in the next scripted frame.</summary>
    public void MoveTo(Vector2 screen) => pointerScript.Enqueue((pointerScript.Count > 0 ? pointerScript.Last().Down : pointerDown, screen));

    /// <summary>Lift the pointer in the next scripted frame, where it is.</summary>
    public void Release() => pointerScript.Enqueue((false, pointerScript.Count > 0 ? pointerScript.Last().Position : pointerPosition));

    /// <summary>Puts a second finger down at a screen point from the next frame on (the pointer is the first).</summary>
    public void PressSecond(Vector2 screen) => secondScript.Enqueue((true, screen));

    /// <summary>Moves the second finger (down or not) in the next frame of its script.</summary>
    public void MoveSecondTo(Vector2 screen) => secondScript.Enqueue((secondScript.Count > 0 ? secondScript.Last().Down : secondDown, screen));

    /// <summary>Lifts the second finger where it is in the next frame of its script.</summary>
    public void ReleaseSecond() => secondScript.Enqueue((false, secondScript.Count > 0 ? secondScript.Last().Position : secondPosition));

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive up) in the next frame that has no turn yet; each call is a frame of its own.</summary>
    public void ScrollWheel(float notches) => wheelScript.Enqueue(notches);

    /// <summary>
    /// Fingers held on the screen besides the primary pointer and the scripted second finger, from
    /// the next frame on (a finger landing during a drag, at no position of its own); the touch
    /// count is these plus 1 for the pointer and 1 for the second finger while each is down.
    /// </summary>
    public int ExtraTouches
    {
        get => extraTouches;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            extraTouches = value;
        }
    }

    /// <summary>Right mouse button down from the next scripted frame on (the pointer stays where it is).</summary>
    public void PressRightButton() => rightButtonScript.Enqueue(true);

    /// <summary>Right mouse button up in the next scripted frame.</summary>
    public void ReleaseRightButton() => rightButtonScript.Enqueue(false);

    /// <summary>Key down in the next frame, up in the frame after.</summary>
    public void PressKey(Key key)
    {
        keyScript.Enqueue((key, true));
        keyScript.Enqueue((key, false));
    }

    /// <summary>
    /// Types <paramref name="text"/> in the next frame that has no text yet, as the keyboard would:
    /// '\b' stands for a backspace and '\n' for Enter. Each call is a frame of its own. The text,
    /// key and pointer scripts play side by side, each from the next frame on.
    /// </summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        typeScript.Enqueue(text);
    }

    /// <summary>Ask to close the window, as the close button does.</summary>
    public void RequestClose() => closeRequested = true;

    public void Poll(InputSnapshot into)
    {
        if (pointerScript.TryDequeue(out var pointer))
        {
            pointerDown = pointer.Down;
            pointerPosition = pointer.Position;
        }

        if (rightButtonScript.TryDequeue(out var right))
        {
            rightButtonDown = right;
        }

        if (secondScript.TryDequeue(out var second))
        {
            secondDown = second.Down;
            secondPosition = second.Position;
        }

        if (wheelScript.TryDequeue(out var notches))
        {
            into.Scroll = notches;
        }

        if (typeScript.TryDequeue(out var typed))
        {
            into.TypedCharacters.Append(typed);
        }

        if (keyScript.TryDequeue(out var key))
        {
            if (key.Down)
            {
                keysDown.Add(key.Key);
                AppendKeyCharacter(into, key.Key);
            }
            else
            {
                keysDown.Remove(key.Key);
            }
        }

        // A scripted frame sets the whole pointer: nothing another source saw this frame plays over it.
        into.PointerTransitions.Clear();
        into.PointerDown = pointerDown;
        into.PointerPosition = pointerPosition;
        into.TouchCount = (pointerDown ? 1 : 0) + (secondDown ? 1 : 0) + extraTouches;
        into.SecondTouchPosition = secondPosition;
        into.RightButtonDown = rightButtonDown;
        into.KeysDown.Clear();
        into.KeysDown.UnionWith(keysDown);
        into.CloseRequested = closeRequested;
        closeRequested = false;
    }

    /// <summary>The control character a press of <paramref name="key"/> types, as the window's keyboard does ('\b' for Backspace, '\n' for Enter).</summary>
    private static void AppendKeyCharacter(InputSnapshot into, Key key)
    {
        if (key == Key.Backspace)
        {
            into.TypedCharacters.Append('\b');
        }
        else if (key == Key.Enter)
        {
            into.TypedCharacters.Append('\n');
        }
    }
}
