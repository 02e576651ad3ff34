using System.Runtime.InteropServices;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.PayTables;

public sealed partial class PayTable
{
    public IReadOnlyList<PayTableValue> getPaytableValues(OddsData.SYMBOLS symbol) =>
        (uint)symbol < (uint)tableData.Length ? tableData[(int)symbol] : [];

    public long getPayTableValue(OddsData.SYMBOLS symbol, PayTableValue.PayTableValueType valueType, int matches)
    {
        // A walk over the list's own storage: a foreach over the read-only list would allocate an
        // enumerator per lookup, and its indexer costs a call per read.
        if ((uint)symbol >= (uint)tableData.Length)
        {
            return 0;
        }

        foreach (var row in CollectionsMarshal.AsSpan(tableData[(int)symbol]))
        {
            if (row.type == valueType)
            {
                return (uint)matches < (uint)row.values.Length ? row.values[matches] : 0;
            }
        }

        return 0;
    }

    /// <summary>
    /// value × bet; for DECIMAL pay data the values are tenths, so (value × 0.1) × bet in double
    /// precision, truncated toward zero.
    /// </summary>
    public long getBetMultiplierWin(OddsData.SYMBOLS symbol, long bet, int matches)
    {
        var value = getPayTableValue(symbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, matches);
        return m_Type == PayTableData.TYPE.DECIMAL ? (long)(value * 0.1 * bet) : value * bet;
    }
}
