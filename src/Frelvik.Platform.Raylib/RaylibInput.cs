using Frelvik.Platform.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Input from the window: the left mouse button as the touch (so the touch count is 0 or 1 and there
/// is no second finger: a pinch's owner, such as the casino world's camera, zooms by the wheel), the
/// right button as itself, with each of the left button's presses and
/// releases since the last frame in order (<see cref="MouseButtonEvents"/>, where installed), the
/// wheel as scroll, the keys the game reads (held now, and those pressed since the last frame from
/// the window's key queue, so a tap shorter than a frame still counts), the characters typed (the window's character queue,
/// then '\b' and '\n' for each press, from the window's key queue, or key repeat of Backspace and Enter), and the close button as
/// <see cref="InputSnapshot.CloseRequested"/>. Escape is not an exit key here (the window host turns
/// that off) so it reaches the game as the back key.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, Key> GameKeys = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    public void Poll(InputSnapshot into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.PointerDown = RL.IsMouseButtonDown(MouseButton.Left);
        into.PointerPosition = RL.GetMousePosition();
        into.RightButtonDown = RL.IsMouseButtonDown(MouseButton.Right);
        MouseButtonEvents.TakeInto(into.PointerTransitions);
        into.Scroll = RL.GetMouseWheelMove();
        into.CloseRequested = RL.WindowShouldClose();
        into.KeysDown.Clear();
        foreach (var (key, raylib) in Keys)
        {
            if (RL.IsKeyDown(raylib))
            {
                into.KeysDown.Add(key);
            }
        }

        TakeTypedCharacters(into);
    }

    /// <summary>
    /// Empties the window's character queue, which holds what the keyboard layout made of this
    /// frame's key presses, and its queue of key presses (a tap shorter than a frame is never seen
    /// as held, so each press in it is handed on as <see cref="InputSnapshot.KeysPressed"/>). The
    /// character queue never holds control characters, so Backspace and Enter are added after the
    /// frame's characters, from the key presses and from their key repeats.
    /// </summary>
    private static void TakeTypedCharacters(InputSnapshot into)
    {
        for (var codepoint = RL.GetCharPressed(); codepoint > 0; codepoint = RL.GetCharPressed())
        {
            // A lone surrogate or a value past Unicode is no character: skipped rather than thrown on.
            if (codepoint is < 0xD800 or (> 0xDFFF and <= 0x10FFFF))
            {
                into.TypedCharacters.Append(char.ConvertFromUtf32(codepoint));
            }
        }

        for (var key = RL.GetKeyPressed(); key > 0; key = RL.GetKeyPressed())
        {
            if (GameKeys.TryGetValue((KeyboardKey)key, out var pressed))
            {
                into.KeysPressed.Add(pressed);
            }

            AppendControl(into, (KeyboardKey)key);
        }

        foreach (var key in (ReadOnlySpan<KeyboardKey>)[KeyboardKey.Backspace, KeyboardKey.Enter, KeyboardKey.KpEnter])
        {
            if (RL.IsKeyPressedRepeat(key))
            {
                AppendControl(into, key);
            }
        }
    }

    private static void AppendControl(InputSnapshot into, KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Backspace:
                into.TypedCharacters.Append('\b');
                break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter:
                into.TypedCharacters.Append('\n');
                break;
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
        };
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        return [.. map];
    }
}
