using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.Chess;

public sealed partial class WildChessSideExperience
{
    /// <summary>The one-cell move of a direction: (columns, rows); row 0 is the top row.</summary>
    public static (int Column, int Row) Move(eStepDirection direction) => direction switch
    {
        eStepDirection.Up => (0, -1),
        eStepDirection.Down => (0, 1),
        eStepDirection.Right => (1, 0),
        eStepDirection.Left => (-1, 0),
        _ => (0, 0),
    };

    /// <summary>
    /// The knight's path from (<paramref name="column"/>, <paramref name="row"/>): one drawn from the
    /// paths that stay on the grid, replaced by the one making the most new wilds when best-path choice
    /// is on (ties keep the earlier). Null when no path fits.
    /// </summary>
    public WildChessPath? getPossiblePathForSymbol(int column, int row)
    {
        var candidates = (m_Configuration.allPossibleKnightPathes ?? []).Where(p => p is not null && Fits(p, column, row)).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        var chosen = candidates[m_Random.Next(0, candidates.Count)];
        if (m_Configuration.isChooseTheBestPossiblePathForPlayer)
        {
            var best = -1;
            foreach (var candidate in candidates)
            {
                var score = Score(candidate, column, row);
                if (score > best)
                {
                    best = score;
                    chosen = candidate;
                }
            }
        }

        return chosen;
    }

    /// <summary>Walks one knight: its own cell first, then every cell its path enters.</summary>
    public void runPathOnSymbol(int column, int row, ResultSymbolData resultSymbolData)
    {
        ArgumentNullException.ThrowIfNull(resultSymbolData);
        var record = new WildChessSideExperienceSymbolData
        {
            OriginalSymbolIdentifier = resultSymbolData.symbolIdentifier,
            IsWildChessSymbol = true,
            ColumnOnReels = column,
            RowOnReels = row,
        };
        record.SetReelDimensions(m_ColumnMax, m_RowMax);
        if (m_IsInFreeSpins)
        {
            record.SpecialSymbolSpriteName = m_Configuration.collectSpecialSymbolSpriteName ?? string.Empty;
        }

        var path = getPossiblePathForSymbol(column, row);
        tryToAssignWild(column, row, eStepDirection.None, true, record);
        if (path is null)
        {
            // No knight's move fits around this cell: the knight turns only its own cell.
            if (!m_LoggedNoPath)
            {
                m_LoggedNoPath = true;
                m_Log?.Warning($"{m_MachineSettings.machineTag}: a knight at ({column}, {row}) has no knight's move on the {m_ColumnMax}x{m_RowMax} grid; it turns only its own cell");
            }
        }
        else
        {
            var (c, r) = (column, row);
            foreach (var step in path.WildChessSteps ?? [])
            {
                var (dc, dr) = Move(step.Direction);
                for (var k = 0; k < step.CellsCount; k++)
                {
                    c += dc;
                    r += dr;
                    tryToAssignWild(c, r, step.Direction, !isSpecialSymbol(c, r), record);
                }
            }
        }

        resultSymbolData.AddSideExperienceData(record);
    }

    /// <summary>ORs <paramref name="shouldTransformToWild"/> into the cell's wild mark and records the step with the mark it leaves.</summary>
    public void tryToAssignWild(int column, int row, eStepDirection stepDirection, bool shouldTransformToWild, WildChessSideExperienceSymbolData symbolData)
    {
        ArgumentNullException.ThrowIfNull(symbolData);
        if (column < 0 || column >= m_WildLocations.Length || row < 0 || row >= m_WildLocations[column].Length)
        {
            return;
        }

        m_WildLocations[column][row] |= shouldTransformToWild;
        symbolData.WildChessDataPackCollection.Add(new WildChessDataPack(column, row, stepDirection, m_WildLocations[column][row]));
    }

    private bool Fits(WildChessPath path, int column, int row)
    {
        var (c, r) = (column, row);
        foreach (var step in path.WildChessSteps ?? [])
        {
            var (dc, dr) = Move(step.Direction);
            c += dc * step.CellsCount;
            r += dr * step.CellsCount;
            if (c < 0 || c >= m_ColumnMax || r < 0 || r >= m_RowMax)
            {
                return false;
            }
        }

        return true;
    }

    private int Score(WildChessPath path, int column, int row)
    {
        var score = 1;
        var (c, r) = (column, row);
        foreach (var step in path.WildChessSteps ?? [])
        {
            var (dc, dr) = Move(step.Direction);
            for (var k = 0; k < step.CellsCount; k++)
            {
                c += dc;
                r += dr;
                if (!isSpecialSymbol(c, r) && !m_WildLocations[c][r])
                {
                    score++;
                }
            }
        }

        return score;
    }
}
