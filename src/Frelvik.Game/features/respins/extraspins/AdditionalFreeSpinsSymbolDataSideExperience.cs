using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.ExtraSpins;

/// <summary>The extra free spins one cell drew; the reel's part fills in the reel symbol that shows the cell and its reel.</summary>
public sealed class AdditionalFreeSpinsSymbolDataSideExperience(int additionalFreeSpins) : ISideExperienceSymbolData
{
    public int AdditionalFreeSpins { get; } = additionalFreeSpins;

    public Symbol? symbol { get; set; }

    public Reel? ReelObject { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.ADDITIONAL_FREESPINS_FROM_SYMBOL;
}
