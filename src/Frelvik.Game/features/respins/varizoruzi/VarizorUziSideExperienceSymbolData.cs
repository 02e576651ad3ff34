using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

/// <summary>
/// A visible cell of an expansion spin: whether its reel is one the feature symbol stood on (and
/// grows over), the feature symbol's item name and number, and the reel symbol and reel that show
/// the cell (filled by the reel's part when the reels are set).
/// </summary>
public sealed class VarizorUziSideExperienceSymbolData(bool shouldExpand, string newItemIdentifier, int newSymbolIdentifier) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.VARIZORUZI_DATA;

    public bool ShouldExpand { get; } = shouldExpand;

    public string NewItemIdentifier { get; } = newItemIdentifier ?? string.Empty;

    public int NewSymbolIdentifier { get; } = newSymbolIdentifier;

    public Symbol? Symbol { get; set; }

    public Reel? Reel { get; set; }
}
