namespace Frelvik.Game.SpinEngine;

// least form: getPayTableValue is missing.

/// <summary>Combination pay data of a pay table: mixed combinations and their values.</summary>
public sealed class CombinationConfiguration
{
    public bool hasSymbolCombination;
    public SymbolPayData[] symbolPayData = [new SymbolPayData(OddsData.SYMBOLS.NORMAL_1)];
    public List<CombinationCollectionConfiguration> CombinationCollectionConfigurations = [];
}
