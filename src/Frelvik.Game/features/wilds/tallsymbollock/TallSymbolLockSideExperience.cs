using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

/// <summary>
/// In free spins, a reel on which the tall symbol lands is locked: from that spin on every visible
/// cell of the reel is the tall symbol until the free spins end. The spin that locks a reel records
/// each of its cells as it landed (the nudge shows them); later spins force the reel without records.
/// The first spin outside free spins forgets every lock.
/// </summary>
public sealed class TallSymbolLockSideExperience(OddsData.SYMBOLS symbolToLock) : SideExperienceAbstract
{
    public List<int> m_lockedReels { get; } = [];

    public List<int> m_newlockedReels { get; } = [];

    public OddsData.SYMBOLS m_symbolToChange { get; } = symbolToLock;

    /// <summary>Per locked reel, the item name of the cell that locked it.</summary>
    public Dictionary<int, string> reelSymbolIdentifierDict { get; } = [];

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!inFreeSpins)
        {
            m_lockedReels.Clear();
            reelSymbolIdentifierDict.Clear();
            return;
        }

        var visible = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var k = 0; k < visible.Length; k++)
        {
            foreach (var cell in visible[k] ?? [])
            {
                if (cell is not null && cell.symbolIdentifier == (int)m_symbolToChange && !m_lockedReels.Contains(k) && !m_newlockedReels.Contains(k))
                {
                    m_newlockedReels.Add(k);
                    reelSymbolIdentifierDict[k] = cell.itemIdentifier;
                }
            }
        }

        updateReels(visible);
        m_newlockedReels.Clear();
        resultSet.AddSideExperienceResultData(new TallSymbolLockSideExperienceResultData(m_lockedReels));
    }

    private void updateReels(ResultSymbolData?[][] visible)
    {
        foreach (var k in m_lockedReels.Where(k => k < visible.Length))
        {
            foreach (var cell in visible[k] ?? [])
            {
                if (cell is not null)
                {
                    cell.symbolIdentifier = (int)m_symbolToChange;
                    cell.itemIdentifier = reelSymbolIdentifierDict[k];
                }
            }
        }

        foreach (var k in m_newlockedReels)
        {
            var name = reelSymbolIdentifierDict[k];
            foreach (var cell in visible[k] ?? [])
            {
                if (cell is null)
                {
                    continue;
                }

                cell.AddSideExperienceData(new TallSymbolLockSideExperienceSymbolData(cell.itemIdentifier, cell.symbolEnum));
                cell.symbolIdentifier = (int)m_symbolToChange;
                if (!string.Equals(cell.itemIdentifier, name, StringComparison.Ordinal))
                {
                    cell.itemIdentifier = m_symbolToChange.ToString();
                }
            }
        }

        m_lockedReels.AddRange(m_newlockedReels);
    }
}
