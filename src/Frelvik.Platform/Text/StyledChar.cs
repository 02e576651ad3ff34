using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Text;

/// <summary>
/// One character of parsed text with the style its tags gave it. <see cref="Size"/> is relative
/// to the label's font size (1 = unchanged) unless <see cref="AbsoluteSize"/> is set. A
/// <see cref="Codepoint"/> of '\n' is a forced line break.
/// </summary>
public readonly record struct StyledChar(int Codepoint, Color? Color, float Size, float? AbsoluteSize, bool Bold, bool Superscript);
