namespace Frelvik.Game.SpinEngine;

/// <summary>A per-symbol override of the special-symbol limits of a machine.</summary>
public sealed class SymbolLimitConfiguration
{
    public OddsData.SYMBOLS symbol;
    public int maxQuantity;
    public bool limitToOnePerReel;
}
