using System.Globalization;
using System.Text;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.PayTables;

public sealed partial class CascadingPayTable
{
    /// <summary>The symbol's rows; a symbol without rows gets an empty list and a logged miss.</summary>
    public IReadOnlyList<PayTableValue> getPaytableValues(OddsData.SYMBOLS symbol)
    {
        if (tableData.TryGetValue(symbol, out var rows))
        {
            return rows;
        }

        log.Error("Could Not Find PayTable Values For Symbol:" + OddsData.KindName(symbol));
        return [];
    }

    /// <summary>The value at <paramref name="matches"/> of the symbol's first row of the type; otherwise 0, logged.</summary>
    public long getPayTableValue(OddsData.SYMBOLS symbol, PayTableValue.PayTableValueType valueType, int matches)
    {
        if (tableData.TryGetValue(symbol, out var rows))
        {
            foreach (var row in rows)
            {
                if (row.type == valueType)
                {
                    if ((uint)matches < (uint)row.values.Length)
                    {
                        return row.values[matches];
                    }

                    break;
                }
            }
        }

        log.Error("Could Not Find PayTable Value For Symbol:" + OddsData.KindName(symbol) + " withType:" + valueType);
        return 0;
    }

    /// <summary>value × bet; for DECIMAL pay data (value × 0.1) × bet in double precision, truncated toward zero.</summary>
    public long getBetMultiplierWin(OddsData.SYMBOLS symbol, long bet, int matches)
    {
        var value = getPayTableValue(symbol, PayTableValue.PayTableValueType.BET_MULTIPLIER, matches);
        return m_Type == PayTableData.TYPE.DECIMAL ? (long)(value * 0.1 * bet) : value * bet;
    }

    /// <summary>
    /// One line per symbol value from NORMAL_1 up to the highest one with rows: the name and " ",
    /// then each row as its type name, " " and every value followed by ","; a symbol without rows
    /// gives its name and " ". An empty table gives the empty text.
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        var highest = tableData.Count == 0 ? -1 : tableData.Keys.Max(symbol => (int)symbol);
        for (var i = 0; i <= highest; i++)
        {
            text.Append(OddsData.KindName((OddsData.SYMBOLS)i)).Append(' ');
            foreach (var row in tableData.GetValueOrDefault((OddsData.SYMBOLS)i) ?? [])
            {
                text.Append(row.type.ToString()).Append(' ');
                foreach (var value in row.values)
                {
                    text.Append(value.ToString(CultureInfo.InvariantCulture)).Append(',');
                }
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}
