using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Debug.Spin;

/// <summary>The odds changes of the debug draws, made on copies so the odds service's tables stay as they are.</summary>
public static class DebugDraws
{
    /// <summary>The weight a forced bonus or mystery box (and, in the cascading service, every forced kind) gets.</summary>
    public const int ForcedWeight = 200;

    /// <summary>The weight a forced jackpot gets in the line service.</summary>
    public const int ForcedJackpotWeight = 20000;

    /// <summary>The factor on every symbol of a forced kind in the line service.</summary>
    public const int KindFactor = 100;

    /// <summary>The stop weight of a constant-reel stop that shows the forced symbol; every other stop weighs 1.</summary>
    public const int StripWeight = 32;

    /// <summary>Constant-reel strips weighted: only the first five reels.</summary>
    public const int WeightedReels = 5;

    public static List<OddsData> CopyOf(IEnumerable<OddsData> odds) => [.. odds.Select(table => new OddsData(table))];

    /// <summary>Multiplies the weight of every entry whose symbol counts as <paramref name="kind"/> (main or secondary kind).</summary>
    public static void MultiplyKind(List<OddsData> odds, OddsData.SYMBOLS kind, HeightConfiguration heights)
    {
        var ofKind = heights.getAllSymbolsWithType(kind).Select(s => s.itemIdentifier).ToHashSet(StringComparer.Ordinal);
        foreach (var entry in odds.SelectMany(table => table.odds))
        {
            if (entry.itemIdentifier is { } id && ofKind.Contains(id))
            {
                entry.probability *= KindFactor;
            }
        }
    }

    /// <summary>Sets the entry of exactly <paramref name="itemIdentifier"/> in every table, adding it under <paramref name="kind"/> when missing.</summary>
    public static void SetEntry(List<OddsData> odds, OddsData.SYMBOLS kind, string itemIdentifier, int weight)
    {
        foreach (var table in odds)
        {
            table.setOddsForSymbol(kind, itemIdentifier, weight);
        }
    }

    /// <summary>
    /// The grid to play in place of the drawn one, or null: a hand-made grid that does not fit
    /// the machine's table is ignored, logged the first time (<paramref name="logged"/> keeps that).
    /// </summary>
    public static string[][]? FittingGrid(string[][]? grid, int columns, int rows, string machineTag, EngineLog log, ref bool logged)
    {
        if (grid is null)
        {
            return null;
        }

        if (grid.Length == columns && grid.All(column => column.Length == rows && column.All(id => !string.IsNullOrEmpty(id))))
        {
            return grid;
        }

        if (!logged)
        {
            logged = true;
            log.Error($"Machine '{machineTag}': the hand-made grid ({grid.Length} columns of {string.Join("/", grid.Select(c => c.Length))}) does not fit its {columns} × {rows} table; its own draw is played");
        }

        return null;
    }

    /// <summary>A copy of the sack odds, with small and big sacks on every chance when <paramref name="forced"/>.</summary>
    public static FlyingSackData SackCopy(FlyingSackData odds, bool forced, int probability, bool bigToo)
    {
        var copy = new FlyingSackData(odds);
        if (forced)
        {
            copy.probability = probability;
            copy.minIntervalBetweenSacks = 0;
            if (bigToo)
            {
                copy.diamond_probability = probability;
                copy.diamond_minIntervalBetweenSacks = 0;
            }
        }

        return copy;
    }
}
