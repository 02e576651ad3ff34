using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>A candidate of the VarizorUzi feature symbol: its weight, its symbol and the tag of the constant reels its free spins use.</summary>
public sealed class VarizorUziFeatureSymbol : IWeightedProperty
{
    public int m_Weight;
    public OddsData.SYMBOLS m_Symbol;
    public string m_FeatureReel = string.Empty;

    public VarizorUziFeatureSymbol()
    {
    }

    public VarizorUziFeatureSymbol(OddsData.SYMBOLS symbol, int weight, string featureReel)
    {
        m_Symbol = symbol;
        m_Weight = weight;
        m_FeatureReel = featureReel;
    }

    public int Weight => m_Weight;
}
