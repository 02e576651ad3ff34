using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the additional free spins from symbols.</summary>
public sealed class AdditionalFreeSpinsFromSymbolConfiguration
{
    public bool hasAdditionalFreeSpinsFromSymbol;
    public List<OddsData.SYMBOLS> symbolsList = [];
}
