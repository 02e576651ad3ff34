using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>A cell a raccoon-hood mode changes, with the reel symbol and reel that show it (filled by the reel's part when the reels stop).</summary>
public sealed class RaccoonHoodSideExperienceSymbolData(RaccoonHoodSideExperience.RaccoonExperienceType raccoonExperienceDataType, IRaccoonExperienceSymbolData? data) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.RACCOONHOOD_DATA;

    public RaccoonHoodSideExperience.RaccoonExperienceType RaccoonExperienceDataType { get; } = raccoonExperienceDataType;

    public IRaccoonExperienceSymbolData? Data { get; } = data;

    public Symbol? Symbol { get; set; }

    public Reel? Reel { get; set; }
}
