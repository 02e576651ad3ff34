using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.ScatterToStickyWild;

/// <summary>
/// A scatter cell held as a wild: whether it turns wild, what was drawn there before it was made wild,
/// whether it keeps that drawn look, and the reel and reel symbol that show it (filled by the reel's part).
/// </summary>
public sealed class ScatterToStickyWildSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.SCATTER_TO_STICKY_WILD;

    public Reel? reelObject { get; set; }

    public Symbol? symbol { get; set; }

    public bool shouldTurnWild { get; set; }

    public string originalItemIdentifier { get; set; } = string.Empty;

    public int originalSymbolIdentifier { get; set; }

    public bool isWildButShouldLookNormal { get; set; }
}
