using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The crates' anticipation while the reels stop: counting the crate cells reel by reel from reel
/// 0, the reel after the one that brings them to one short of a win and every reel after it spin
/// longer, one more anticipation length per reel, as the scatter build-up does. Rebuilt on every
/// spin. Main thread, inside the reel system's generation.
/// </summary>
public sealed class CrateReelSystemSideExperience : ISideExperienceReelSystem
{
    public CrateReelSystemSideExperience(CrateConfiguration configuration, int scatterAnticipationLength)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        m_NumOfSymbolsForAWin = configuration.NumOfSymbolsForAWin;
        m_ScatterAnticipationLength = scatterAnticipationLength;
    }

    public int m_NumOfSymbolsForAWin { get; } = 3;

    public int m_NumOfCrates { get; private set; }

    /// <summary>The first reel with the build-up; -1 for none.</summary>
    public int m_BuildUpReel { get; private set; } = -1;

    public int m_ScatterAnticipationLength { get; } = 12;

    public void ModifySymbolDimensionsBeforeGeneration(List<SymbolDimensions> symbolDimensions, ResultSymbolData?[] results, int reelIndex)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (reelIndex == 0)
        {
            m_NumOfCrates = 0;
            m_BuildUpReel = -1;
        }

        foreach (var cell in results)
        {
            if (cell is not null && HasCrateRecord(cell))
            {
                m_NumOfCrates++;
            }
        }

        if (m_NumOfCrates >= m_NumOfSymbolsForAWin - 1 && m_BuildUpReel < 0)
        {
            m_BuildUpReel = reelIndex + 1;
        }
    }

    private static bool HasCrateRecord(ResultSymbolData cell)
    {
        foreach (var record in cell.sideExperiences)
        {
            if (record is CrateSideExperienceSymbolData)
            {
                return true;
            }
        }

        return false;
    }

    public void ModifyPopulationBeforeResultPopulation(int reelIndex, List<Symbol> reelSymbolList, MachineSettings machineSettings)
    {
    }

    public bool HasReelBuildUp(int reelIndex) => m_BuildUpReel >= 0 && reelIndex >= m_BuildUpReel;

    public int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) =>
        HasReelBuildUp(reelIndex) ? m_ScatterAnticipationLength * (reelIndex - m_BuildUpReel + 1) : 0;
}
