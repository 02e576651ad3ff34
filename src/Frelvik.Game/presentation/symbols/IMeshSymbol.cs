using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols;

/// <summary>
/// A reel symbol drawn by a figure object of its own (the mesh of a drum symbol) rather than by its
/// sprite: the custom spin animator gives it the figure of the kind it must show.
/// </summary>
public interface IMeshSymbol
{
    /// <summary>The figure shown; none when the symbol shows nothing.</summary>
    SceneObject? SymbolMesh { get; set; }
}
