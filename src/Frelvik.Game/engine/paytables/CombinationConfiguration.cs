using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>
/// The mixed-symbol combinations of a pay table. While <see cref="hasSymbolCombination"/> is
/// clear the win calculation ignores mixed combinations altogether.
/// </summary>
public sealed class CombinationConfiguration
{
    public bool hasSymbolCombination;

    public SymbolPayData[] symbolPayData = [new SymbolPayData(OddsData.SYMBOLS.NORMAL_1)];

    public List<CombinationCollectionConfiguration> CombinationCollectionConfigurations = [];

    /// <summary>
    /// The value at index <paramref name="matches"/> of the first entry of <see cref="symbolPayData"/>
    /// for this symbol and value type. No such entry: the error is logged and the answer is 0. An
    /// index outside the entry's values also answers 0, as the pay tables do.
    /// </summary>
    public long getPayTableValue(OddsData.SYMBOLS symbol, PayTableValue.PayTableValueType valueType, int matches, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        foreach (var entry in symbolPayData ?? [])
        {
            if (entry != null && entry.symbolIdentifier == symbol && entry.valueType == valueType)
            {
                var pay = entry.pay ?? [];
                return (uint)matches < (uint)pay.Length ? pay[matches] : 0;
            }
        }

        log.Error("Could Not Find PayTable Value For Symbol:" + OddsData.KindName(symbol) + " withType:" + valueType);
        return 0;
    }
}
