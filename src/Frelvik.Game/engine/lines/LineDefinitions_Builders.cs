/*
 * Fills the pay lines of each grid layout from the text tables in LineTables, where one string is
 * one line and its row numbers are joined by dashes. The constructor picks a builder by table
 * type, and the builder hands its table to Build, which stores the lines one by one through
 * setLine.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Frelvik.Game.SpinEngine.Lines;

public sealed partial class LineDefinitions
{
    public void buildLinesFor3x5Machine() => Build(LineTables.Lines3x5);

    public void buildLinesFor4x5Machine() => Build(LineTables.Lines4x5);

    public void buildLinesFor3x3Machine() => Build(LineTables.Lines3x3);

    /// <summary>The single line of the layout; the lines are also written to the log.</summary>
    public void buildLinesFor1x3Machine()
    {
        Build(LineTables.Lines1x3);
        log.Info(string.Format(CultureInfo.InvariantCulture, "Line definitions : {0}", LinesText()));
    }

    public void buildLinesFor4x4x4x3x2Machine() => Build(LineTables.Lines4x4x4x3x2);

    public void buildLinesFor3x4x4x4x3Machine() => Build(LineTables.Lines3x4x4x4x3);

    public void buildLinesFor6x4Machine() => Build(LineTables.Lines6x4);

    public void buildLinesFor6x5Machine() => Build(LineTables.Lines6x5);

    public void buildLinesFor2x4x4x4x2Machine() => Build(LineTables.Lines2x4x4x4x2);

    public void buildLinesFor3x3x3x7x7x7Machine() => Build(LineTables.Lines3x3x3x7x7x7);

    public void buildLinesFor5x5Machine() => Build(LineTables.Lines5x5);

    private void Build(string[] table)
    {
        // The new array must be in place first, because setLine writes into it by index. Changes
        // grows by one for the table and one per line, so a table of 20 lines adds 21.
        lines = new Vector2[table.Length][];
        Changes++;
        for (var k = 0; k < table.Length; k++)
        {
            // "1-0-2" gives the cells (0,1), (1,0) and (2,2); a part that is not a whole number
            // makes int.Parse throw.
            setLine(k, Array.ConvertAll(table[k].Split('-'), row => int.Parse(row, CultureInfo.InvariantCulture)));
        }
    }

    private string LinesText()
    {
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            text.Append('[').AppendJoin(", ", line.Select(cell => string.Create(CultureInfo.InvariantCulture, $"({cell.X},{cell.Y})"))).Append(']');
        }

        return text.ToString();
    }
}
