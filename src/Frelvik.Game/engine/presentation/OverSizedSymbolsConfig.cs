using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// Symbols drawn larger than their cell: when <see cref="overSizedSymbolsPopInResult"/> is set, the
/// shown result's symbols of the listed kinds move <see cref="overSizedSymbolsPopDistance"/> world
/// units toward the viewer, so they stand in front of their neighbours and of the win lines' depth.
/// </summary>
public sealed class OverSizedSymbolsConfig
{
    public bool overSizedSymbolsPopInResult;
    public float overSizedSymbolsPopDistance = 3f;
    public OddsData.SYMBOLS[] overSizedSymbolsIdentifiers = [];

    /// <summary>Whether a symbol of these dimensions is one of the oversized kinds.</summary>
    public bool IsOverSized(SymbolDimensions? dimensions) =>
        dimensions is not null && Array.Exists(overSizedSymbolsIdentifiers, dimensions.IsOfType);
}
