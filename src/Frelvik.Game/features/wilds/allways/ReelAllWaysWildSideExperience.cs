using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.AllWays;

/// <summary>
/// The reel's part of the all-ways wild: the wild column's records learn the reel symbols that show
/// them, the column is drawn as one picture over its cells (<see cref="ColumnPicture"/>, on a part
/// made with its reel), and a reel that shows the same wild column in two spins in a row stands
/// still. The check reads the free-spin names only as far as the machine lists them.
/// </summary>
public sealed class ReelAllWaysWildSideExperience(MachineSettings settings, Reel? reel = null) : NeutralReelSideExperience(settings?.machineTag, settings, reel)
{
    private readonly ColumnPicture? column = reel is null || settings is null ? null : new ColumnPicture(reel, settings, ColumnItemsOf(settings));

    /// <summary>The picture over this reel's wild column, or none.</summary>
    public SceneObject? ColumnPicture => column?.Picture;

    /// <summary>Whether the last cell handled on this reel belonged to the wild column.</summary>
    public bool m_BlockReel { get; private set; }

    private AllWaysWildConfiguration Configuration => Settings?.data.sideExperiencesConfiguration.allWaysWildConfiguration ?? new AllWaysWildConfiguration();

    public override void Reset() => column?.Reset();

    public override void HandleStripList(List<Symbol> stripList) => column?.Place();

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        column?.Add(symbol, symbolData);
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

    // The items the feature writes into a wild column, in the base game and in free spins.
    private static HashSet<string> ColumnItemsOf(MachineSettings settings)
    {
        var configuration = settings.data.sideExperiencesConfiguration.allWaysWildConfiguration;
        return [.. (configuration.itemIdentifiersForReel ?? []).Concat(configuration.itemIdentifiersForReelScatter ?? []).Where(n => !string.IsNullOrEmpty(n))];
    }

    private static ResultSymbolData?[]? Column(ResultSet grid, int reelIndex)
    {
        var columns = grid.actualSymbols;
        return reelIndex >= 0 && reelIndex < columns.Length ? columns[reelIndex] : null;
    }

    private static bool OnlyOf(ResultSymbolData?[] column, string name) =>
        column.All(cell => cell is not null && string.Equals(cell.itemIdentifier, name, StringComparison.Ordinal));
}
