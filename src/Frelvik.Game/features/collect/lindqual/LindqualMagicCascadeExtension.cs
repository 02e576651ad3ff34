using System.Numerics;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// During the mirrored spins, the mirrored copy of every winning cell collapses with it: for a
/// win at (x, y) the cell (columns − 1 − x, y) is named, unless that same win holds it already.
/// </summary>
public sealed class LindqualMagicCascadeExtension(MachineTableDimensions dimensions) : ICascadeLogicExtension
{
    private readonly MachineTableDimensions m_Dimensions = dimensions ?? throw new ArgumentNullException(nameof(dimensions));

    /// <summary>The step last asked about.</summary>
    public CascadingSpinResult? m_Results { get; private set; }

    /// <summary>Kept equal to the feature's mirrored-spins flag.</summary>
    public bool InExperience { get; set; }

    public bool shouldCascade(CascadingSpinResult results)
    {
        m_Results = results;
        return results?.lineWinsList is { Count: > 0 };
    }

    public List<Vector2> getCascadeSymbolsToCascade(ResultSymbolData?[][] resultSet)
    {
        var cells = new List<Vector2>();
        if (!InExperience || m_Results?.lineWinsList is not { } wins)
        {
            return cells;
        }

        foreach (var win in wins)
        {
            foreach (var cell in win.winningSymbols)
            {
                var mirrored = new Vector2(m_Dimensions.numOfColumns - 1 - cell.X, cell.Y);
                if (!win.winningSymbols.Contains(mirrored))
                {
                    cells.Add(mirrored);
                }
            }
        }

        return cells;
    }
}
