using System.Globalization;
using System.Text;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.PayTables;

public sealed partial class PayTable
{
    /// <summary>
    /// One line per symbol kind in value order: the name and " ", then each row as its type
    /// name, " " and every value followed by ","; a symbol without rows gives its name and " ".
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        for (var i = 0; i < tableData.Length; i++)
        {
            text.Append(OddsData.KindName((OddsData.SYMBOLS)i)).Append(' ');
            foreach (var row in tableData[i])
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
