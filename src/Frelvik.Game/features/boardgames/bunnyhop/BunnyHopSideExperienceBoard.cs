using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>
/// The loop of cells the bunny hops round. Cell 0 is the start and always empty; a shuffle deals
/// every other cell a type drawn by the configuration's weights (shared with every snapshot, never
/// copied). A snapshot is a board of new cells with the same types, handed to the display.
/// </summary>
public sealed class BunnyHopSideExperienceBoard
{
    public BunnyHopSideExperienceBoard(int size, BunnyHopSideExperienceConfiguration.BunnyHopCellPopulateOdds[] weightedTypes)
    {
        m_BunnyHopCellPopulateOddsArray = weightedTypes ?? throw new ArgumentNullException(nameof(weightedTypes));
        m_BoardCells = new BunnyHopSideExperienceBoardCell[Math.Max(0, size)];
        for (var i = 0; i < m_BoardCells.Length; i++)
        {
            m_BoardCells[i] = new BunnyHopSideExperienceBoardCell { CellIndex = i, CellType = eBunnyHopCellType.NONE };
        }
    }

    /// <summary>A snapshot of <paramref name="other"/>.</summary>
    public BunnyHopSideExperienceBoard(BunnyHopSideExperienceBoard other)
    {
        ArgumentNullException.ThrowIfNull(other);
        m_BunnyHopCellPopulateOddsArray = other.m_BunnyHopCellPopulateOddsArray;
        m_BoardCells = [.. other.m_BoardCells.Select(c => new BunnyHopSideExperienceBoardCell { CellIndex = c.CellIndex, CellType = c.CellType })];
    }

    public BunnyHopSideExperienceBoardCell[] m_BoardCells { get; }

    public BunnyHopSideExperienceConfiguration.BunnyHopCellPopulateOdds[] m_BunnyHopCellPopulateOddsArray { get; }

    public int BoardSize => m_BoardCells.Length;

    public eBunnyHopCellType getCellType(int index) => m_BoardCells[index].CellType;

    public void setCellType(int index, eBunnyHopCellType type) => m_BoardCells[index].CellType = type;

    /// <summary>Deals cells 1 to the last again from the weighted types; the start stays as it is.</summary>
    public void ShuffleBoard(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (m_BunnyHopCellPopulateOddsArray.Length == 0)
        {
            return;
        }

        for (var i = 1; i < m_BoardCells.Length; i++)
        {
            m_BoardCells[i].CellType = DrawType(m_BunnyHopCellPopulateOddsArray, random);
        }
    }

    /// <summary>
    /// A type drawn by weight: r in [0, total weight), the first entry whose running weight exceeds
    /// r; the first entry when no weight is above 0. A negative weight counts as 0.
    /// </summary>
    public static eBunnyHopCellType DrawType(BunnyHopSideExperienceConfiguration.BunnyHopCellPopulateOdds[] weightedTypes, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(weightedTypes);
        ArgumentNullException.ThrowIfNull(random);
        var total = weightedTypes.Sum(entry => (long)Math.Max(0, entry.odds));
        if (total <= 0)
        {
            return weightedTypes[0].type;
        }

        // A total of 1 can only draw 0: nothing is asked of the source.
        long draw = total == 1 ? 0 : random.Next(0, (int)Math.Min(total, int.MaxValue));
        foreach (var entry in weightedTypes)
        {
            draw -= Math.Max(0, entry.odds);
            if (draw < 0)
            {
                return entry.type;
            }
        }

        return weightedTypes[^1].type;
    }
}
