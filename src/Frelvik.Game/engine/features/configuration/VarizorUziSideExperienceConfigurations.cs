using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the VarizorUzi feature, a block of the machine's feature configuration.</summary>
public sealed class VarizorUziSideExperienceConfigurations
{
    public bool hasVarizorUziSideExperience = false;
    public OddsData.SYMBOLS NonPayingSymbol;
}
