using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>The note a reel leaves on a result cell that shows a chili: the reel symbol drawing it and its reel.</summary>
public sealed class DragonChiliResultSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.DRAGON_CHILI;

    public Symbol? ChiliSymbol { get; set; }

    public int reelIndex { get; set; }
}
