using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

public sealed partial class SelectConstReelByItemSideExperience
{
    /// <summary>
    /// Counts and marks the collected items of reels 2 onwards, then, when the count crossed a
    /// threshold, turns the symbols of every reached threshold into their wild versions; every cell
    /// showing a listed wild version is marked for the bar.
    /// </summary>
    public void ModifyReel(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var grid = resultSet.actualSymbols;
        ForEachCell(grid, cell =>
        {
            foreach (var name in odds.itemsToCollectNames)
            {
                if (!string.Equals(cell.itemIdentifier, name, StringComparison.Ordinal))
                {
                    continue;
                }

                var before = lastItemThresholdReached();
                itemCount++;
                if (lastItemThresholdReached() != before)
                {
                    justChangedThreshold = true;
                }

                cell.AddSideExperienceData(new SelectConstReelByItemSideExperienceSymbolData(cell, true, true));
            }
        });

        ForEachCell(grid, cell =>
        {
            foreach (var name in odds.ItemsToAnimateEndOfFreeSpinNames)
            {
                if (justChangedThreshold)
                {
                    var wildVersion = cell.itemIdentifier + WILD_SUFFIX;
                    if (string.Equals(wildVersion, name, StringComparison.Ordinal) && isItemInThreshold(wildVersion))
                    {
                        cell.itemIdentifier = wildVersion;
                        cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
                    }
                }

                if (string.Equals(cell.itemIdentifier, name, StringComparison.Ordinal))
                {
                    cell.AddSideExperienceData(new SelectConstReelByItemSideExperienceSymbolData(cell, false, true));
                }
            }
        });

        justChangedThreshold = false;
    }

    // Reels from the second on, each from top to bottom; the first reel never counts.
    private static void ForEachCell(ResultSymbolData?[][] grid, Action<ResultSymbolData> visit)
    {
        for (var reel = 1; reel < grid.Length; reel++)
        {
            foreach (var cell in grid[reel] ?? [])
            {
                if (cell is not null)
                {
                    visit(cell);
                }
            }
        }
    }

    // Threshold i takes reel tag i and wild version i; thresholds past the tags are ignored.
    private void BuildDictionaries(EngineLog log)
    {
        var thresholds = odds.thresholdsToChangeReelTag;
        var tags = odds.reelTags;
        var wilds = odds.ItemsToAnimateEndOfFreeSpinNames;
        for (var i = 0; i < thresholds.Length && i < tags.Length; i++)
        {
            var threshold = thresholds[i];
            if (reelTagsDictionary.ContainsKey(threshold))
            {
                log.Error($"Machine '{machineSettings.machineTag}': the collected-item threshold {threshold} is listed twice; its first entry is kept");
                continue;
            }

            reelTagsDictionary[threshold] = tags[i] ?? string.Empty;
            if (i < wilds.Length)
            {
                symbolsToWildDictionary[threshold] = wilds[i] ?? string.Empty;
            }
            else
            {
                log.Error($"Machine '{machineSettings.machineTag}': the collected-item threshold {threshold} has no wild version to unlock; it only changes the strips");
            }
        }
    }
}
