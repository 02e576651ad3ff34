using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.Presentation.Animation;

public sealed partial class CustomSpinAnimator
{
    /// <summary>The scale a figure is given under its drum symbol: the figures face away from the drum as made.</summary>
    public static readonly Vector3 MeshScale = new(-1f, 1f, -1f);

    /// <summary>
    /// Gives <paramref name="symbol"/> the figure of <paramref name="symbolIdentifier"/>: its present
    /// figure goes, a copy of the first matching template takes its place; an identifier without a
    /// template (or none) leaves the symbol showing nothing.
    /// </summary>
    public void updateSymbolMesh(string? symbolIdentifier, Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (symbol is not IMeshSymbol drumSymbol)
        {
            if (!plainSymbolReported)
            {
                plainSymbolReported = true;
                LogManager.sharedManager.LogError($"CustomSpinAnimator '{Object.Name}': drum symbol '{symbol.Object.Name}' has no figure to show; its drum shows the symbol as it is");
            }

            return;
        }

        var definition = symbolIdentifier is null ? null : Array.Find(m_SymbolMeshDefinitons, d => d is not null && string.Equals(d.symbolName, symbolIdentifier, StringComparison.Ordinal));
        var old = drumSymbol.SymbolMesh;
        old?.Destroy();
        if (definition?.obj is not { IsAlive: true } template)
        {
            // The old figure stays in the scene until the end of the frame: hidden now.
            old?.SetActive(false);
            drumSymbol.SymbolMesh = null;
            return;
        }

        var mesh = Engine.Instantiate(template, symbol.Object);
        mesh.LocalPosition = Vector3.Zero;
        mesh.LocalScale = MeshScale;
        mesh.SetActive(true);
        drumSymbol.SymbolMesh = mesh;
    }

    // Every symbol of the drum takes the figure of the logic strip's entry at its place.
    private void dressDrum(int r)
    {
        var drum = m_PopulationSymbols[r];
        if (!m_ReelSystem!.SymbolDimensionsDict.TryGetValue(r, out var strip))
        {
            if (!missingStripReported)
            {
                missingStripReported = true;
                LogManager.sharedManager.LogError($"CustomSpinAnimator '{m_ReelSystem.resourceRequestTag}': reel {r} turns without a logic strip; its drum keeps its figures");
            }

            return;
        }

        if (strip.Length < drum.Count && !shortStripReported)
        {
            shortStripReported = true;
            LogManager.sharedManager.LogError($"CustomSpinAnimator '{m_ReelSystem.resourceRequestTag}': reel {r}'s logic strip has {strip.Length} entries for its {drum.Count} drum symbols; the rest keep their figures");
        }

        for (var i = 0; i < drum.Count && i < strip.Length; i++)
        {
            Dress(drum[i], strip[i]);
        }
    }

    // The symbol shows the kind's figure and counts as the kind (for the stop sounds and the win display).
    private void Dress(Symbol symbol, SymbolDimensions? kind)
    {
        updateSymbolMesh(kind?.itemIdentifier, symbol);
        if (kind is not null)
        {
            symbol.setSymbol((int)kind.symbolIdentifier, null, m_MachineSettings!.HEIGHT_CONFIGURATION);
            symbol.setSymbol(kind);
        }
    }
}
