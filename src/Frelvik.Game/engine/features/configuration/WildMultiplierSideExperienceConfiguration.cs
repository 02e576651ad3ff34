using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the wild-multiplier feature and its reel part, a block of the machine's feature configuration.</summary>
public sealed class WildMultiplierSideExperienceConfiguration
{
    public bool onlyInScatter = false;
    public bool sharedMultiplier = false;
    public bool hasSpecialSprite = false;
    public WeightedValue[] multiplierValues = [];
    public OddsData.SYMBOLS targetSymbol;
}
