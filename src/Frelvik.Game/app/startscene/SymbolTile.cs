using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.StartScenes;

/// <summary>One reel window of the start scene: a rounded tile that shows one symbol at a time.</summary>
public sealed class SymbolTile : Component
{
    /// <summary>Sorting order of the tile face; the symbol art draws above it.</summary>
    public const int FaceOrder = 8;

    private readonly Dictionary<SymbolKind, SceneObject> symbols = [];

    public SymbolKind Current { get; private set; }

    /// <summary>Builds the tile's art under its object; call once after adding the component.</summary>
    public void Build(Vector2 size)
    {
        SceneArt.Rounded(Object, "Face", size, 26f, SceneArt.Hex("#fffaf0"), SceneArt.Hex("#d9cbb0"), order: FaceOrder);
        var rim = SceneArt.Shape(Object, "Rim", ShapeKind.RoundedRectangle, size, SceneArt.Hex("#b8860b"), order: FaceOrder + 1);
        rim.CornerRadius = 26f;
        rim.Filled = false;
        rim.LineWidth = 6f;
        foreach (var kind in Enum.GetValues<SymbolKind>())
        {
            var art = SymbolArt.Build(Object, kind);
            art.SetActive(false);
            symbols[kind] = art;
        }

        Show(SymbolKind.Seven);
    }

    public void Show(SymbolKind kind)
    {
        symbols[Current].SetActive(false);
        Current = kind;
        symbols[kind].SetActive(true);
    }
}
