using Frelvik.Platform.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Input from the window: the left mouse button as the touch, with each of its presses and
/// releases since the last frame in order (<see cref="MouseButtonEvents"/>, where installed), the
/// wheel as scroll, the keys the game reads, the characters typed (the window's character queue,
/// then '\b' and '\n' for each press or key repeat of Backspace and Enter), and the close button as
/// <see cref="InputSnapshot.CloseRequested"/>. Escape is not an exit key here (the window host turns
/// that off) so it reaches the game as the back key.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();

    public void Poll(InputSnapshot into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.PointerDown = RL.IsMouseButtonDown(MouseButton.Left);
        into.PointerPosition = RL.GetMousePosition();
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
    /// frame's key presses; it never holds control characters, so Backspace and Enter are added
    /// from their key presses and repeats after the frame's characters.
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

        AppendOnPress(into, KeyboardKey.Backspace, '\b');
        AppendOnPress(into, KeyboardKey.Enter, '\n');
        AppendOnPress(into, KeyboardKey.KpEnter, '\n');
    }

    private static void AppendOnPress(InputSnapshot into, KeyboardKey key, char typed)
    {
        if (RL.IsKeyPressed(key) || RL.IsKeyPressedRepeat(key))
        {
            into.TypedCharacters.Append(typed);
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
