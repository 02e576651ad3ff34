using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

/// <summary>
/// The VarizorUzi record of a spin: the spin that wins free spins carries the drawn feature symbol
/// with moving reels, an expansion spin carries it with still reels.
/// </summary>
public sealed class VarizorUziSideExperienceResultData(bool shouldAnimateReels, OddsData.SYMBOLS featureSymbol) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.VARIZORUZI_DATA;

    public bool ShouldAnimateReels { get; } = shouldAnimateReels;

    public OddsData.SYMBOLS FeatureSymbol { get; } = featureSymbol;
}
