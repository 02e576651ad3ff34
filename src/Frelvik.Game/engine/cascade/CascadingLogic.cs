using System.Numerics;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>
/// The cascade logic of REGULAR and MATCH_ANY machines: every cell of a line win, and every cell
/// an extension names, is removed; the cells above fall and the emptied top cells are refilled.
/// A chain goes on while each new grid has a line win or an extension asks for a step; there is
/// no upper limit. Main thread only; one logic per spin service.
/// </summary>
public sealed class CascadingLogic : ICascadeLogic
{
    private readonly Func<CascadingSpinResult, bool> hasLineWins;
    private readonly CascadeCollapseBuffers collapseBuffers = new();
    private readonly List<Vector2>?[] removedLists = new List<Vector2>?[2];
    private readonly CascadeSideExperienceData?[] removedRecords = new CascadeSideExperienceData?[2];
    private int removedTurn;

    /// <param name="hasLineWins">Whether a step's grid has line wins; by default the step's own line wins.</param>
    public CascadingLogic(Func<CascadingSpinResult, bool>? hasLineWins = null)
    {
        this.hasLineWins = hasLineWins ?? CascadeLineWins.OnStep;
    }

    /// <summary>The last <see cref="shouldCollapse"/> answered true.</summary>
    public bool isInCascade { get; private set; }

    /// <summary>The positions the last collapse removed, in removal order; null after <see cref="reset"/>.</summary>
    public List<Vector2>? _symbolsToCascade { get; private set; }

    public List<ICascadeLogicExtension> extensions { get; } = [];

    /// <summary>Forgets the last collapse; the extensions stay.</summary>
    public void reset()
    {
        isInCascade = false;
        _symbolsToCascade = null;
    }

    public void addExtension(ICascadeLogicExtension extension)
    {
        ArgumentNullException.ThrowIfNull(extension);
        extensions.Add(extension);
    }

    /// <summary>True with a line win or when any extension asks; every extension is asked, since asking arms it.</summary>
    public bool shouldCollapse(CascadingSpinResult results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var answer = hasLineWins(results);
        foreach (var extension in extensions)
        {
            answer |= extension.shouldCascade(results);
        }

        isInCascade = answer;
        return answer;
    }

    /// <summary>
    /// Removes the cells of the line wins (in list order, each cell once) and then those the
    /// extensions name on the unchanged grid; see <see cref="ICascadeLogic.collapseResultSet"/>.
    /// </summary>
    public ResultSymbolData?[][] collapseResultSet(ResultSymbolData?[][] resultSet, List<WinningSymbolsCombination> lineWins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        // The removed positions and their record, like the collapsed grid, are two in turn: the
        // last step's stay as they were while the next step is played.
        removedTurn ^= 1;
        var removed = removedLists[removedTurn] ??= [];
        removed.Clear();
        foreach (var lineWin in lineWins ?? [])
        {
            foreach (var position in lineWin.winningSymbols)
            {
                CascadeCollapse.AddOnce(removed, position);
            }
        }

        foreach (var extension in extensions)
        {
            foreach (var position in extension.getCascadeSymbolsToCascade(resultSet))
            {
                CascadeCollapse.AddOnce(removed, position);
            }
        }

        _symbolsToCascade = removed;
        return CascadeCollapse.Collapse(resultSet, removed, collapseBuffers.Next(resultSet));
    }

    /// <summary>On a grid a collapse produced, records the removed positions for the animators; the first grid of a spin gets nothing.</summary>
    public void addDataToResultSet(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (_symbolsToCascade != null && isInCascade)
        {
            var record = removedRecords[removedTurn];
            if (record is null || !ReferenceEquals(record.symbolsToCascade, _symbolsToCascade))
            {
                record = new CascadeSideExperienceData(_symbolsToCascade);
                removedRecords[removedTurn] = record;
            }

            resultSet.AddSideExperienceResultData(record);
        }
    }
}
