using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the additional free spins from symbols: the symbol kinds
/// that draw extra free spins during free spins, and the machine's default table of spins and weights.
/// </summary>
public sealed class AdditionalFreeSpinsFromSymbolConfiguration
{
    public bool hasAdditionalFreeSpinsFromSymbol;
    public List<OddsData.SYMBOLS> symbolsList = [];
    public List<AdditionalFreeSpinsFreeSpinsValue> Oddslist = [new(1, 10), new(2, 5), new(3, 2)];
}
