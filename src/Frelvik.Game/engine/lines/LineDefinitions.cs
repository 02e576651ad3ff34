using System.Numerics;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.SpinEngine.Lines;

/// <summary>
/// The pay lines of one grid layout and the colour of each line. A line takes exactly one cell
/// per reel, left to right: element i is the position (i, row) on reel i. A machine chooses a
/// layout, never its own lines. Readers read <see cref="lines"/> and <see cref="m_LineColors"/>
/// directly; the lines are stored only through <see cref="setLine"/> and the layout builders,
/// which count each change in <see cref="Changes"/> (the win calculation keeps its index of the
/// lines while the count stays), so nothing writes into <see cref="lines"/> or its arrays itself.
/// </summary>
public sealed partial class LineDefinitions
{
    /// <summary>The number of line colours; no layout has more lines.</summary>
    public static readonly int MAX_NUMBER_OF_COLORS = 100;

    private readonly EngineLog log;

    /// <summary>Builds the lines of the layout of <paramref name="tableType"/>, then the colours.</summary>
    public LineDefinitions(MachineTableType tableType, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        BuildLines(tableType);
        m_LineColors = new Color[MAX_NUMBER_OF_COLORS];
        if (lines.Length > MAX_NUMBER_OF_COLORS)
        {
            log.Error("ERROR!! The line colors array doesn't contain the color definitions for all lines!");
            return;
        }

        for (var i = 0; i < MAX_NUMBER_OF_COLORS; i++)
        {
            var (r, g, b) = LineTables.LineColors[i];
            m_LineColors[i] = setColor(r, g, b);
        }
    }

    /// <summary>Entry k is line k: one (reel, row) position per reel. Read-only to its readers: store a line with <see cref="setLine"/>.</summary>
    public Vector2[][] lines { get; private set; } = [];

    /// <summary>How many times a line or the whole table was stored; it only grows.</summary>
    public int Changes { get; private set; }

    /// <summary>Entry k is the colour of line k.</summary>
    public Color[] m_LineColors { get; }

    /// <summary>A colour from red, green and blue on the 0 to 255 scale, opaque.</summary>
    public static Color setColor(float r, float g, float b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>Stores line <paramref name="lineNumber"/>: entry i of <paramref name="reelIndexes"/> becomes the position (i, entry).</summary>
    public void setLine(int lineNumber, IReadOnlyList<int> reelIndexes)
    {
        ArgumentNullException.ThrowIfNull(reelIndexes);
        var line = new Vector2[reelIndexes.Count];
        for (var reel = 0; reel < line.Length; reel++)
        {
            line[reel] = new Vector2(reel, reelIndexes[reel]);
        }

        lines[lineNumber] = line;
        Changes++;
    }

    private void BuildLines(MachineTableType tableType)
    {
        switch (tableType)
        {
            case MachineTableType.TABLE_4X5:
                buildLinesFor4x5Machine();
                break;
            case MachineTableType.TABLE_3X3 or MachineTableType.TABLE_3X3_CLASSIC_NIMBREL:
                buildLinesFor3x3Machine();
                break;
            case MachineTableType.TABLE_1X3:
                buildLinesFor1x3Machine();
                break;
            case MachineTableType.TABLE_4X4X4X3X2:
                buildLinesFor4x4x4x3x2Machine();
                break;
            case MachineTableType.TABLE_3X4X4X4X3:
                buildLinesFor3x4x4x4x3Machine();
                break;
            case MachineTableType.TABLE_6X4:
                buildLinesFor6x4Machine();
                break;
            case MachineTableType.TABLE_6X5:
                buildLinesFor6x5Machine();
                break;
            case MachineTableType.TABLE_5X5:
                buildLinesFor5x5Machine();
                break;
            case MachineTableType.TABLE_2X4X4X4X2:
                buildLinesFor2x4x4x4x2Machine();
                break;
            case MachineTableType.TABLE_3X3X3X7X7X7:
                buildLinesFor3x3x3x7x7x7Machine();
                break;
            default:
                // TABLE_3X5, TABLE_6X6, TABLE_5X6 and any other value play the 3x5 lines.
                buildLinesFor3x5Machine();
                break;
        }
    }
}
