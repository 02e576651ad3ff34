using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// How one symbol kind is drawn: its silhouette and glyph, its colour, the banner word it carries
/// (empty: none), the machine colours of banner and frame, and the multiplier badge it wears in its
/// top corner (such as "×2"; empty: none).
/// </summary>
public sealed record SymbolLook(string Label, SymbolMotif Motif, string Glyph, Color Colour, string Banner, Color Frame, Color Text, string Badge = "");
