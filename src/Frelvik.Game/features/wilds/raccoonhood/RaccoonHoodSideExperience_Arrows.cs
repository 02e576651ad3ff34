/*
 * Decides a lucky-arrows spin on the result grid. ShouldPlayExperience draws the chance,
 * ModifyResultSetBeforeCalculation writes the new symbols into the grid so that the win is
 * calculated with them, and ModifyResultSetAfterCalculation puts the old ones back; the calls need
 * this order. The new symbols live on in records attached to the cells, from which the display
 * later changes the shown symbols. hasExperience holds the outcome of the draw and is cleared when
 * the spin does not qualify or the calculation is done.
 */
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public sealed partial class RaccoonHoodSideExperience
{
    /// <summary>
    /// The lucky arrows: a fixed number of qualifying cells, split between the left and the right part
    /// of the grid, become drawn symbols. The plain arrows play only on a spin that would lose; the
    /// wild arrows always.
    /// </summary>
    public sealed class LuckyArrowsExperience(RaccoonHoodSideExperience owner, LuckyArrowsConfiguration configuration, bool wild) : IRaccconHoodExperience
    {
        public LuckyArrowsConfiguration m_LuckyArrowsConfiguration { get; } = configuration;

        public List<OddsData.SYMBOLS> m_SymbolsToSubList { get; } = configuration.symbolsToSubstituteList ?? [];

        public List<WeightedSymbolOdds> m_WeightedSymbols { get; } = configuration.SymbolsTransfromIntoList ?? [];

        public int m_LeftLowSymbols { get; } = Math.Max(0, configuration.numberOfSymbolsToTransform) / 2;

        /// <summary>
        /// The right side takes the odd cell: 5 symbols split into 2 left and 3 right. A negative
        /// number counts as 0.
        /// </summary>
        public int m_RightLowSymbols { get; } = Math.Max(0, configuration.numberOfSymbolsToTransform) - (Math.Max(0, configuration.numberOfSymbolsToTransform) / 2);

        public bool m_HasWildExperience { get; } = wild;

        /// <summary>
        /// The wild arrows report this type too; they are told apart by the result data and the
        /// report to the owner.
        /// </summary>
        public RaccoonExperienceType Type => RaccoonExperienceType.LuckyArrows;

        public bool hasExperience { get; private set; }

        public bool hasFollowUpSpin() => false;

        public bool ShouldPlayExperience() => hasExperience = owner.Chance(m_LuckyArrowsConfiguration.experienceOdds);

        public void ModifyResultSetBeforeCalculation(ResultSet resultSet)
        {
            if (!m_HasWildExperience && !owner.WouldLose(resultSet))
            {
                hasExperience = false;
                return;
            }

            var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
            var n = grid.Length;
            var h = n / 2;
            var left = Candidates(grid, 0, h);
            var rightStart = h;
            // With an odd number of reels, the middle one goes to the left side only if that side
            // is short of cells. On five reels the left is 0–1 and the right 2–4, or else the left
            // is 0–2 and the right 3–4; moving rightStart along keeps a cell from being picked
            // twice.
            if (left.Count < m_LeftLowSymbols && n % 2 == 1)
            {
                left = Candidates(grid, 0, h + 1);
                rightStart = h + 1;
            }

            var right = Candidates(grid, rightStart, n);
            Thin(left, m_LeftLowSymbols);
            Thin(right, m_RightLowSymbols);
            // After thinning, neither side exceeds its share, so the sums match only if both are
            // full. The check comes before the first cell is changed, so a spin given up here
            // keeps its grid.
            if (left.Count + right.Count != m_LeftLowSymbols + m_RightLowSymbols)
            {
                hasExperience = false;
                return;
            }

            foreach (var (cell, side) in left.Select(c => (c, RaccoonArrowsShot.Left)).Concat(right.Select(c => (c, RaccoonArrowsShot.Right))))
            {
                if (owner.Draw(m_WeightedSymbols) is not { } target)
                {
                    continue;
                }

                // The record must be built before the cell is overwritten, since it keeps the old
                // ids that are restored after the calculation.
                var record = new LuckyArrowsSymbolResultData((int)target.symbol, cell.symbolIdentifier, target.itemIdentifier, cell.itemIdentifier, m_HasWildExperience, cell, side);
                cell.AddSideExperienceData(new RaccoonHoodSideExperienceSymbolData(RaccoonExperienceType.LuckyArrows, record));
                cell.itemIdentifier = target.itemIdentifier;
                cell.symbolIdentifier = (int)target.symbol;
            }

            resultSet.AddSideExperienceResultData(new RaccoonHoodSideExperienceResultData(m_HasWildExperience ? RaccoonExperienceType.WildLuckyArrows : RaccoonExperienceType.LuckyArrows));
        }

        public void ModifyResultSetAfterCalculation(ResultSet resultSet, long winAmount)
        {
            // Stays false when no cell was given a record, for instance on a spin that was given
            // up, and then nothing is reported.
            var any = false;
            foreach (var (_, record) in Records(resultSet))
            {
                any = true;
                if (record.RaccoonExperienceDataType == RaccoonExperienceType.LuckyArrows && record.Data is LuckyArrowsSymbolResultData arrow)
                {
                    arrow.SymbolData.itemIdentifier = arrow.OrigItemId;
                    arrow.SymbolData.symbolIdentifier = arrow.OrigSymbolId;
                }
            }

            hasExperience = false;
            if (any)
            {
                owner.Report(m_HasWildExperience ? RaccoonExperienceType.WildLuckyArrows : RaccoonExperienceType.LuckyArrows, winAmount);
            }
        }

        /// <summary>
        /// Collects the cells to be substituted from reels from (included) to to (excluded),
        /// passing over missing reels and cells.
        /// </summary>
        private List<ResultSymbolData> Candidates(ResultSymbolData?[][] grid, int from, int to)
        {
            var cells = new List<ResultSymbolData>();
            for (var reel = from; reel < to && reel < grid.Length; reel++)
            {
                cells.AddRange((grid[reel] ?? []).Where(c => c is not null && m_SymbolsToSubList.Contains(c.symbolEnum))!);
            }

            return cells;
        }

        /// <summary>
        /// Removes random cells until keep are left; a list that is already short stays as it is,
        /// which the caller detects by the sum.
        /// </summary>
        private void Thin(List<ResultSymbolData> cells, int keep)
        {
            while (cells.Count > keep)
            {
                cells.RemoveAt(owner.random.Next(0, cells.Count));
            }
        }
    }
}
