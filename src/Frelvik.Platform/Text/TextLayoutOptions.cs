using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Text;

/// <summary>What a text is laid out with. Equal options give equal layouts (labels cache on this).</summary>
public sealed record TextLayoutOptions
{
    public string Font { get; init; } = FontLibrary.DefaultFont;

    /// <summary>Em size in local units.</summary>
    public float FontSize { get; init; } = 32f;

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    /// <summary>Layout box in local units, centred on the origin; zero for none.</summary>
    public Vector2 Box { get; init; }

    /// <summary>Break lines at spaces (or inside a word too long for a line) to stay within the box width.</summary>
    public bool WordWrap { get; init; } = true;

    /// <summary>Shrink the font (down to <see cref="MinFontSize"/>) until the text fits the box.</summary>
    public bool AutoSize { get; init; }

    public float MinFontSize { get; init; } = 8f;

    /// <summary>Parse style tags (off: tags show as typed).</summary>
    public bool RichText { get; init; } = true;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Extra space added after every character, in em.</summary>
    public float CharacterSpacing { get; init; }

    /// <summary>
    /// Right-to-left paragraph: left-to-right runs (Latin words, numbers) are placed from the right
    /// and the alignment is mirrored (left means the start, the right edge). Runs of right-to-left
    /// script are reversed either way.
    /// </summary>
    public bool RightToLeft { get; init; }
}
