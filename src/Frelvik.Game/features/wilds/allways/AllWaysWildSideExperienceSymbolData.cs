using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.AllWays;

/// <summary>One cell of the spin's wild column; the reel's part fills in the reel symbol that shows it.</summary>
public sealed class AllWaysWildSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.ALL_WAYS_WILD_EXPERIENCE;

    public Symbol? Symbol { get; set; }
}
