using System.Text;
using Frelvik.Platform.Input;

namespace Frelvik.Platform.Ui;

/// <summary>Typing: the frame's characters and the caret keys, applied at the caret.</summary>
public sealed partial class UiTextInput
{
    private readonly StringBuilder editing = new();

    private void TakeKeyboard(InputState input)
    {
        var typed = input.TypedText;
        var moved = input.WasKeyPressed(Key.Left) ? -1 : input.WasKeyPressed(Key.Right) ? 1 : 0;
        if (typed.Length == 0 && moved == 0)
        {
            return;
        }

        editing.Clear().Append(text);
        var at = caret;
        var submit = false;
        for (var i = 0; i < typed.Length && !submit; i++)
        {
            var c = typed[i];
            if (c == '\b')
            {
                at = DeleteBefore(at);
            }
            else if (c is '\n' or '\r')
            {
                if (Multiline)
                {
                    at = Insert(at, "\n");
                }
                else
                {
                    submit = true;
                }
            }
            else if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                at = Insert(at, typed.Substring(i, 2));
                i++;
            }
            else if (!char.IsControl(c) && !char.IsSurrogate(c))
            {
                at = Insert(at, c.ToString());
            }
        }

        var changed = editing.Length != text.Length || !editing.Equals(text.AsSpan());
        if (changed)
        {
            text = editing.ToString();
            ShowText();
        }

        // The caret setter steps back out of a surrogate pair; stepping right over one goes past it.
        var target = at + moved;
        if (moved > 0 && target > 0 && target < text.Length && char.IsLowSurrogate(text[target]))
        {
            target++;
        }

        Caret = target;
        if (changed)
        {
            Changed?.Invoke(this, text);
        }

        if (submit)
        {
            Submitted?.Invoke(this, text);
            Deselect();
        }
    }

    /// <summary>Inserts <paramref name="piece"/> at <paramref name="at"/> when it fits under the maximum; returns the caret after it.</summary>
    private int Insert(int at, string piece)
    {
        if (MaxLength > 0 && editing.Length + piece.Length > MaxLength)
        {
            return at;
        }

        editing.Insert(at, piece);
        return at + piece.Length;
    }

    /// <summary>Removes the character before <paramref name="at"/> (both halves of a surrogate pair); returns the caret after it.</summary>
    private int DeleteBefore(int at)
    {
        if (at == 0)
        {
            return at;
        }

        var count = at >= 2 && char.IsLowSurrogate(editing[at - 1]) && char.IsHighSurrogate(editing[at - 2]) ? 2 : 1;
        editing.Remove(at - count, count);
        return at - count;
    }

    /// <summary>The text cut to <see cref="MaxLength"/>, never between the halves of a surrogate pair.</summary>
    private string Fit(string value)
    {
        if (MaxLength <= 0 || value.Length <= MaxLength)
        {
            return value;
        }

        var length = MaxLength;
        if (char.IsHighSurrogate(value[length - 1]))
        {
            length--;
        }

        return value[..length];
    }
}
