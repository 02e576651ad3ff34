namespace Frelvik.Game.SpinEngine;

/// <summary>One mixed combination: the symbol whose combination value pays and the kinds that may stand together on a line.</summary>
public sealed class CombinationCollectionConfiguration
{
    public OddsData.SYMBOLS payingSymbolIdentifier;
    public List<OddsData.SYMBOLS> symbolsCombinationsCollection = [];
}
