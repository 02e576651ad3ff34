namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The settings of the symbol-odds change on scatter.</summary>
public sealed class SymbolOddsScatterChangeValues
{
    public int[] OddsPerSymbols = [2, 5, 7, 9, 12, 14, 16, 20];
    public float OddsIncreaseForChosenSymbol = 1000f;
}
