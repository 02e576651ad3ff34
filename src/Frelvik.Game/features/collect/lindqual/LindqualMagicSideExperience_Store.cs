/*
 * Loads and saves the two counters behind the mirrored spins' average bet, under the machine's
 * request tag, and recognises a full side bar. The constructor loads them once; they are saved
 * after each paid spin and again when a fill clears them. Without a store they live in memory
 * only.
 */
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>The paid spins' count and bet sum, kept per machine in the settings store.</summary>
public sealed partial class LindqualMagicSideExperience
{
    /// <summary>
    /// Changing either key leaves the values saved under the old one unread.
    /// </summary>
    public const string SPINS_COUNT = "quorel_cnt_spins";
    public const string SUM_TOTAL_BETS = "quorel_sum_coins_bets";

    private void LoadCounters()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        if (PlayerPreferencesWriter.TryGetInt(SPINS_COUNT, out var spins, m_RequestTag))
        {
            // A missing key keeps 0, and a negative stored value becomes 0.
            m_NumberOfSpins = Math.Max(0, spins);
        }

        if (PlayerPreferencesWriter.TryGetLong(SUM_TOTAL_BETS, out var sum, m_RequestTag))
        {
            m_TotalBetsSum = Math.Max(0, sum);
        }
    }

    private void SaveCounters()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        // Both are written together because the average divides one by the other: a sum of 600
        // over 3 spins gives 200.
        PlayerPreferencesWriter.SetInt(SPINS_COUNT, m_NumberOfSpins, m_RequestTag);
        PlayerPreferencesWriter.SetLong(SUM_TOTAL_BETS, m_TotalBetsSum, m_RequestTag);
    }

    // The first side-bar record of the spin reports exactly a full bar (0.999 is no fill).
    private static bool IsFullBar(ResultSet resultSet) =>
        resultSet.GetSideExperiencesResultData().FirstOrDefault(r => r?.type == SideExperienceDataType.SYMBOL_SIDE_BAR_EXPERIENCE)
            is SymbolSideBarSideExperienceResultData { data.progressComplete: true };
}
