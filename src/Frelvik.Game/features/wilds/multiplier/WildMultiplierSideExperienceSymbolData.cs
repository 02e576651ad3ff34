using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>
/// One multiplied cell: what it held and its multiplier, and the reel symbol and reel that show
/// it (linked by the reel's part when the reels stop).
/// </summary>
public sealed class WildMultiplierSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.WILD_MULTIPLIER_EXPERIENCE;

    public string origItemIdentifier { get; init; } = string.Empty;

    public int origSymbolIdentifier { get; init; }

    public long multiplier { get; init; }

    public Symbol? symbol { get; set; }

    public Reel? reelObject { get; set; }
}
