using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Text;

/// <summary>
/// One character of parsed text with the style its tags gave it. <see cref="Size"/> is relative
/// to the label's font size (1 = unchanged) unless <see cref="AbsoluteSize"/> is set. A
/// <see cref="Codepoint"/> of '\n' is a forced line break. <see cref="Italic"/> slants the glyph and
/// <see cref="Strikethrough"/> draws a line through it. A <see cref="RichText.SpacerCodepoint"/>
/// draws nothing and moves the pen by <see cref="Space"/>, in the units of an absolute size.
/// </summary>
public readonly record struct StyledChar(int Codepoint, Color? Color, float Size, float? AbsoluteSize, bool Bold, bool Superscript, bool Italic = false, bool Strikethrough = false, float Space = 0f);
