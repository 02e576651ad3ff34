using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Art;

/// <summary>Draws each placeholder symbol of the start scene under a parent object, centred on it, from the machines' silhouettes.</summary>
internal static class SymbolArt
{
    public static SceneObject Build(SceneObject parent, SymbolKind kind)
    {
        var root = new SceneObject(kind.ToString(), parent);
        var (motif, colour, glyph) = kind switch
        {
            SymbolKind.Seven => (SymbolMotif.Seven, "#FF2B3D", "7"),
            SymbolKind.Bar => (SymbolMotif.Bar, "#6A5ACD", "BAR"),
            SymbolKind.Star => (SymbolMotif.Star, "#FFD21F", "★"),
            SymbolKind.Cherries => (SymbolMotif.Cherries, "#FF3A4A", string.Empty),
            SymbolKind.Diamond => (SymbolMotif.Gem, "#38B6FF", "◆"),
            _ => (SymbolMotif.Gem, "#FF4F9A", "♥"),
        };
        SymbolMotifs.Draw(root, motif, SceneArt.Hex(colour), glyph);
        return root;
    }
}
