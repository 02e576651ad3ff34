using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>
/// One cell the feature turned wild: its symbol number before the change, and the reel symbol
/// and reel that show it (filled by the reel's part when the reels stop, for the theme controller).
/// </summary>
public sealed class SymbolsToWildSideExperienceSymbolData(int preSymbolType) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.SYMBOLS_TO_WILD_EXPERIENCE;

    public int preSymbolType { get; } = preSymbolType;

    public Symbol? symbol { get; set; }

    public Reel? reel { get; set; }
}
