using System.Numerics;

namespace Frelvik.Platform.Input;

/// <summary>The raw state of the input devices at one moment, filled by an <see cref="IInputSource"/>.</summary>
public sealed class InputSnapshot
{
    /// <summary>Whether the primary pointer (mouse button or first touch) is down.</summary>
    public bool PointerDown { get; set; }

    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Scroll wheel movement since the last poll.</summary>
    public float Scroll { get; set; }

    public HashSet<Key> KeysDown { get; } = [];

    /// <summary>The window's close button was pressed since the last poll.</summary>
    public bool CloseRequested { get; set; }

    internal void CopyFrom(InputSnapshot other)
    {
        PointerDown = other.PointerDown;
        PointerPosition = other.PointerPosition;
        Scroll = other.Scroll;
        CloseRequested = other.CloseRequested;
        KeysDown.Clear();
        KeysDown.UnionWith(other.KeysDown);
    }
}
