using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>
/// One cell the symbol-swapping feature covers until its reveal: what the cell really holds, the
/// method that chose it and, for the singular method, the face shown before and revealed after.
/// The reel's part adds the reel symbol and the covering overlay.
/// </summary>
public sealed class SymbolSwappingSideExperienceSymbolData(bool shouldChangeSymbol, string originalItemIdentifier, int originalSymbolIdentifier, e_swappingMethod swappingMethod) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.SYMBOL_SWAPPING_EXPERIENCE;

    public bool shouldChangeSymbol { get; } = shouldChangeSymbol;

    public string originalItemIdentifier { get; } = originalItemIdentifier ?? string.Empty;

    public int originalSymbolIdentifier { get; } = originalSymbolIdentifier;

    public e_swappingMethod swappingMethod { get; } = swappingMethod;

    public Symbol? symbol { get; set; }

    public SceneObject? swappingSymbol { get; set; }

    /// <summary>Singular: the item identifier the cell shows until the reveal.</summary>
    public string? uniformSymbolToChangeTo { get; private set; }

    /// <summary>Singular: the symbol name the reveal shows.</summary>
    public string? endSymbol { get; private set; }

    public void setSingularSymbolToTurnTo(string? symbolName) => uniformSymbolToChangeTo = symbolName;

    public void setSymbolToGoBackToAfterTransition(string? symbolName) => endSymbol = symbolName;
}
