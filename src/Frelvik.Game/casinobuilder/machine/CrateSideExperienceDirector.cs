using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>Turns a spin's crate cells into the crate win before the lines; a spin without crate records has none.</summary>
public sealed class CrateSideExperienceDirector(int numOfSymbolsForAWin) : NeutralSideExperienceDirector
{
    /// <summary>Not read by the director.</summary>
    public int maxReel { get; set; }

    /// <summary>The crates that win one; not read by the director.</summary>
    public int m_NumOfCrateForAWin { get; } = numOfSymbolsForAWin;

    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var resultSet = spinResult.resultSet;

        // A spin without crates (most) looks over its cells and makes nothing.
        List<CrateSideExperienceSymbolData>? crates = null;
        foreach (var reel in resultSet.actualSymbolsArray.ReadCells)
        {
            foreach (var cell in reel ?? [])
            {
                if (cell is not null && FirstCrateRecord(cell) is { } crate)
                {
                    (crates ??= []).Add(crate);
                }
            }
        }

        if (crates is null)
        {
            return null;
        }

        return new CrateSideExperienceWin(crates, FirstCrateRecord(resultSet.GetSideExperiencesResultData()));
    }

    // The cell's first crate-kind record when it is a crate cell's record (another feature's record of that kind counts as none).
    private static CrateSideExperienceSymbolData? FirstCrateRecord(ResultSymbolData cell)
    {
        foreach (var record in cell.sideExperiences)
        {
            if (record.type == SideExperienceDataType.CRATE_DATA)
            {
                return record as CrateSideExperienceSymbolData;
            }
        }

        return null;
    }

    private static CrateSideExperienceResultData? FirstCrateRecord(List<ISideExperienceResultData> records)
    {
        foreach (var record in records)
        {
            if (record.type == SideExperienceDataType.CRATE_DATA)
            {
                return record as CrateSideExperienceResultData;
            }
        }

        return null;
    }
}
