/*
 * Swaps low symbols for drawn high ones on a losing grid and puts the drawn symbols back
 * afterwards. ShouldPlayExperience makes the chance draw, ModifyResultSetBeforeCalculation
 * rewrites the cells, and ModifyResultSetAfterCalculation restores them and reports the win. The
 * records attached to the cells carry the old identifiers from one step to the next, so the
 * restore depends on the change having run on the same result set.
 */
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public sealed partial class RaccoonHoodSideExperience
{
    /// <summary>The lucky sword: on a spin that would lose, every low symbol becomes a drawn high symbol.</summary>
    public sealed class LuckySwordExperience(RaccoonHoodSideExperience owner, LuckySwordConfiguration configuration) : IRaccconHoodExperience
    {
        public LuckySwordConfiguration m_LuckySwordConfig { get; } = configuration;

        public List<OddsData.SYMBOLS> m_LowSymbols { get; } = configuration.lowSymbolsList ?? [];

        public List<WeightedSymbolOdds> m_HighSymbols { get; } = configuration.HighSymbols ?? [];

        public RaccoonExperienceType Type => RaccoonExperienceType.LuckySword;

        public bool hasExperience { get; private set; }

        public bool hasFollowUpSpin() => false;

        public bool ShouldPlayExperience() => hasExperience = owner.Chance(m_LuckySwordConfig.experienceOdds);

        public void ModifyResultSetBeforeCalculation(ResultSet resultSet)
        {
            // A grid that already wins keeps its symbols, and clearing the flag takes back the
            // draw made in ShouldPlayExperience.
            if (!owner.WouldLose(resultSet))
            {
                hasExperience = false;
                return;
            }

            foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions())
            {
                // The draw stands last in the condition, so only low symbols use one up. Each low
                // cell draws for itself, so two equal symbols may turn into different ones; a draw
                // without a result leaves its cell alone.
                if (cell is null || !m_LowSymbols.Contains(cell.symbolEnum) || owner.Draw(m_HighSymbols) is not { } target)
                {
                    continue;
                }

                // Built before the two assignments below, because it takes the cell's old
                // identifiers as they are now.
                var record = new LuckySwordSymbolResultData((int)target.symbol, cell.symbolIdentifier, target.itemIdentifier, cell.itemIdentifier, cell);
                cell.AddSideExperienceData(new RaccoonHoodSideExperienceSymbolData(RaccoonExperienceType.LuckySword, record));
                cell.itemIdentifier = target.itemIdentifier;
                cell.symbolIdentifier = (int)target.symbol;
            }

            resultSet.AddSideExperienceResultData(new RaccoonHoodSideExperienceResultData(RaccoonExperienceType.LuckySword));
        }

        public void ModifyResultSetAfterCalculation(ResultSet resultSet, long winAmount)
        {
            foreach (var (_, record) in Records(resultSet))
            {
                if (record.Data is LuckySwordSymbolResultData sword)
                {
                    sword.SymbolData.itemIdentifier = sword.OrigItemId;
                    sword.SymbolData.symbolIdentifier = sword.OrigSymbolId;
                }
            }

            owner.Report(RaccoonExperienceType.LuckySword, winAmount);
            hasExperience = false;
        }
    }
}
