using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the VarizorUzi feature.</summary>
public sealed class VarizorUziSideExperienceConfigurations
{
    public bool hasVarizorUziSideExperience;
    public OddsData.SYMBOLS NonPayingSymbol;

    /// <summary>The candidates of the feature symbol drawn when free spins are won.</summary>
    public List<VarizorUziFeatureSymbol> m_FeatureSymbols = [];
}
