using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>A per-symbol override of the special-symbol limits of a machine.</summary>
public sealed class SymbolLimitConfiguration
{
    public OddsData.SYMBOLS symbol;
    public int maxQuantity;
    public bool limitToOnePerReel;
}
