using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

/// <summary>
/// A cell of a locked reel: the item name and kind it had before the lock made it part of the tall
/// symbol, and the reel symbol and reel that show it (filled by the reel's part when the reels stop).
/// </summary>
public sealed class TallSymbolLockSideExperienceSymbolData(string origItemIdentifier, OddsData.SYMBOLS origSymbolIdentifier) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.TALL_SYMBOL_LOCK;

    public string origItemIdentifier { get; } = origItemIdentifier ?? string.Empty;

    public OddsData.SYMBOLS origSymbolIdentifier { get; } = origSymbolIdentifier;

    public Symbol? symbol { get; set; }

    public Reel? reel { get; set; }
}
