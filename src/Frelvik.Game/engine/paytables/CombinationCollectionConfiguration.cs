using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>One mixed combination: the symbols that may stand together on a line, paying the values of <see cref="payingSymbolIdentifier"/>.</summary>
public sealed class CombinationCollectionConfiguration
{
    public OddsData.SYMBOLS payingSymbolIdentifier = OddsData.SYMBOLS.NORMAL_1;

    public List<OddsData.SYMBOLS> symbolsCombinationsCollection = [];
}
