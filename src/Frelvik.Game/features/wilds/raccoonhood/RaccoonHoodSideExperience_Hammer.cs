using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public sealed partial class RaccoonHoodSideExperience
{
    /// <summary>
    /// The lucky hammer: a spin that loses cleanly starts a run of follow-up spins drawn from the
    /// "HammerOdds" table. On each follow-up the reels stand still and the new symbols are pushed in;
    /// the run ends with the first follow-up that wins or shows a scatter or a bonus, and at the latest
    /// on its thirtieth follow-up.
    /// </summary>
    public sealed class LuckyHammerExperience(RaccoonHoodSideExperience owner, LuckyHammerConfiguration configuration) : IRaccconHoodExperience
    {
        public LuckyHammerConfiguration m_LuckyHammerConfig { get; } = configuration;

        public bool m_HasFollowUpSpin { get; private set; }

        public bool m_IsFirstSpin { get; private set; } = true;

        public bool m_IsLastSpin { get; private set; }

        /// <summary>A copy of the grid of the last hammer spin: the symbols standing on the reels.</summary>
        public ResultSet? m_PrevResultSet { get; private set; }

        /// <summary>Follow-up spins played in the current run.</summary>
        public int m_FollowUpSpins { get; private set; }

        public RaccoonExperienceType Type => RaccoonExperienceType.LuckyHammer;

        public bool hasExperience { get; private set; }

        public bool hasFollowUpSpin() => m_HasFollowUpSpin;

        public bool ShouldPlayExperience()
        {
            if (m_HasFollowUpSpin)
            {
                owner.m_Odds.OddsIdentifier = HAMMER_ODDS;
                return true;
            }

            m_IsFirstSpin = true;
            m_IsLastSpin = false;
            return hasExperience = owner.Chance(m_LuckyHammerConfig.experienceOdds);
        }

        public void ModifyResultSetBeforeCalculation(ResultSet resultSet)
        {
        }

        public void ModifyResultSetAfterCalculation(ResultSet resultSet, long winAmount)
        {
            var previous = m_PrevResultSet;
            m_PrevResultSet = resultSet.Clone();
            var ends = winAmount > 0 || resultSet.hasScatter || resultSet.hasBonus;
            if (!m_HasFollowUpSpin && ends)
            {
                hasExperience = false;
                return;
            }

            if (m_HasFollowUpSpin)
            {
                m_FollowUpSpins++;
            }

            if (!ends && m_FollowUpSpins >= MAX_HAMMER_FOLLOW_UP_SPINS)
            {
                owner.log?.Error($"Raccoon hood: the hammer run found no win in {MAX_HAMMER_FOLLOW_UP_SPINS} follow-up spins; it ends here");
                ends = true;
            }

            if (ends)
            {
                m_HasFollowUpSpin = false;
                m_IsLastSpin = true;
                m_FollowUpSpins = 0;
                owner.m_Odds.OddsIdentifier = string.Empty;
            }
            else
            {
                m_HasFollowUpSpin = true;
                owner.m_Odds.OddsIdentifier = HAMMER_ODDS;
            }

            if (!m_IsFirstSpin && previous is not null)
            {
                PushIn(resultSet, previous);
            }

            resultSet.AddSideExperienceResultData(new RaccoonHoodSideExperienceResultData(RaccoonExperienceType.LuckyHammer, new RaccoonHammerExperienceResultData(m_IsFirstSpin, m_IsLastSpin)));
            if (m_IsFirstSpin)
            {
                m_IsFirstSpin = false;
            }

            if (m_IsLastSpin)
            {
                m_IsFirstSpin = true;
                m_IsLastSpin = false;
                hasExperience = false;
            }

            owner.Report(RaccoonExperienceType.LuckyHammer, winAmount);
        }

        // Every cell records the symbol pushed in and shows, until then, the one standing on the reel.
        private static void PushIn(ResultSet resultSet, ResultSet previous)
        {
            var grid = resultSet.actualSymbols;
            var rows = grid.Length > 0 ? grid[0]?.Length ?? 0 : 0;
            for (var reel = 0; reel < grid.Length; reel++)
            {
                for (var row = 0; row < rows; row++)
                {
                    if (grid[reel] is not { } column || row >= column.Length || column[row] is not { } cell)
                    {
                        continue;
                    }

                    cell.AddSideExperienceData(new RaccoonHoodSideExperienceSymbolData(RaccoonExperienceType.LuckyHammer, new LuckyHammerSymbolResultData(cell.itemIdentifier, cell.symbolIdentifier)));
                    if (reel < previous.actualSymbols.Length && previous.actualSymbols[reel] is { } before && row < before.Length && before[row] is { } standing)
                    {
                        cell.itemIdentifier = standing.itemIdentifier;
                        cell.symbolIdentifier = standing.symbolIdentifier;
                    }
                }
            }
        }
    }
}
