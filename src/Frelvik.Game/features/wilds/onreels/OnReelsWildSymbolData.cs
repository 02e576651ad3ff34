using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.OnReels;

/// <summary>
/// The on-reels wild's mark: on a result cell it says the spin is a free spin; in a win it names
/// one shown symbol to stamp and its reel.
/// </summary>
public sealed class OnReelsWildSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.ON_REELS_WILD;

    public bool IsInFreeSpin { get; set; }

    public Symbol? Symbol { get; set; }

    public Reel? Reel { get; set; }
}
