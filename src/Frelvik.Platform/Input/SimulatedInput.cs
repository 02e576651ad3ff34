using System.Numerics;

namespace Frelvik.Platform.Input;

/// <summary>
/// Scripted input for tests and the headless host. Pointer and key scripts are queues of
/// per-frame states: <see cref="Tap(Vector2)"/> holds the pointer down for one frame and lifts it on
/// the next; <see cref="PressKey"/> does the same for a key; <see cref="Type"/> types a text in one
/// frame. Between scripted frames the last state holds.
/// </summary>
public sealed class SimulatedInput : IInputSource
{
    private readonly Queue<(bool Down, Vector2 Position)> pointerScript = new();
    private readonly Queue<(Key Key, bool Down)> keyScript = new();
    private readonly Queue<string> typeScript = new();
    private readonly Queue<bool> rightButtonScript = new();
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

    /// <summary>
    /// Fingers held on the screen besides the primary pointer, from the next frame on (a second
    /// finger landing during a drag); the touch count is these plus 1 while the pointer is down.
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
        into.TouchCount = (pointerDown ? 1 : 0) + extraTouches;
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
