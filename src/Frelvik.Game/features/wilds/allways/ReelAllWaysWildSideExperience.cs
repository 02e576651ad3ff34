using Frelvik.Game.Features.Stubs;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Wilds.AllWays;

/// <summary>
/// The reel's part of the all-ways wild: the wild column's records learn the reel symbols that show
/// them, and a reel that shows the same wild column in two spins in a row stands still. The check
/// reads the free-spin names only as far as the machine lists them.
/// </summary>
public sealed class ReelAllWaysWildSideExperience(MachineSettings settings) : NeutralReelSideExperience(settings: settings)
{
    /// <summary>Whether the last cell handled on this reel belonged to the wild column.</summary>
    public bool m_BlockReel { get; private set; }

    private AllWaysWildConfiguration Configuration => Settings?.data.sideExperiencesConfiguration.allWaysWildConfiguration ?? new AllWaysWildConfiguration();

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        m_BlockReel = false;
        if (symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<AllWaysWildSideExperienceSymbolData>())
        {
            record.Symbol = symbol;
            m_BlockReel = true;
        }
    }

    public override bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex)
    {
        if (previousSpinResult?.resultSet is not { } previous || currentSpinResult?.resultSet is not { } current
            || Settings?.data.sideExperiencesConfiguration.hasAllWaysWildSideExperience != true)
        {
            return true;
        }

        var before = Column(previous, reelIndex);
        var now = Column(current, reelIndex);
        if (before is null || now is null)
        {
            return true;
        }

        var configuration = Configuration;
        var names = configuration.itemIdentifiersForReel ?? [];
        var scatterNames = configuration.itemIdentifiersForReelScatter ?? [];
        for (var i = 0; i < names.Length; i++)
        {
            if (!configuration.onlyInScatter)
            {
                if (OnlyOf(before, names[i]) && OnlyOf(now, names[i]))
                {
                    return false;
                }

                continue;
            }

            if (i >= scatterNames.Length)
            {
                break;
            }

            if ((OnlyOf(before, scatterNames[i]) || OnlyOf(before, names[i])) && OnlyOf(now, scatterNames[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static ResultSymbolData?[]? Column(ResultSet grid, int reelIndex)
    {
        var columns = grid.actualSymbols;
        return reelIndex >= 0 && reelIndex < columns.Length ? columns[reelIndex] : null;
    }

    private static bool OnlyOf(ResultSymbolData?[] column, string name) =>
        column.All(cell => cell is not null && string.Equals(cell.itemIdentifier, name, StringComparison.Ordinal));
}
