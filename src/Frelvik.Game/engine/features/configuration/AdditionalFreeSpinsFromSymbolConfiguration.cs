using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the additional free spins from symbols, a block of the machine's feature configuration.</summary>
public sealed class AdditionalFreeSpinsFromSymbolConfiguration
{
    public bool hasAdditionalFreeSpinsFromSymbol = false;
    public List<OddsData.SYMBOLS> symbolsList = [];
}
