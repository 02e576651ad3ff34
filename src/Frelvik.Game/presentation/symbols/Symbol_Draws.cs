using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols;

public partial class Symbol
{
    // Scratch list of the filler draw; every draw runs on the loop thread, one at a time.
    private static readonly List<SymbolDimensions> symbolDimensions = [];

    /// <summary>
    /// The filler draw: among the candidates allowed on <paramref name="reelNumber"/> (the reel
    /// index from 0) and not taller than <paramref name="maxHeight"/> unless stacked, one kind with
    /// probability proportional to its odds; null when none fits or every weight is 0.
    /// </summary>
    public static SymbolDimensions? getRandomSymbolWithMaxHeight(int reelNumber, int maxHeight, List<SymbolDimensions> symbolDimensionsForGeneration)
    {
        ArgumentNullException.ThrowIfNull(symbolDimensionsForGeneration);
        symbolDimensions.Clear();
        foreach (var candidate in symbolDimensionsForGeneration)
        {
            if (candidate.height > maxHeight && !candidate.isStack)
            {
                continue;
            }

            if (candidate.isLimitedToSpecificReels && !candidate.specificReelsList.Contains(reelNumber))
            {
                continue;
            }

            symbolDimensions.Add(candidate);
        }

        var total = 0;
        foreach (var kept in symbolDimensions)
        {
            total += kept.odds;
        }

        var r = Engine.Current.Random.Next(0, total);
        var sum = 0;
        foreach (var kept in symbolDimensions)
        {
            sum += kept.odds;
            if (sum > r)
            {
                return kept;
            }
        }

        return null;
    }

    /// <summary>
    /// A symbol value: an index drawn by <paramref name="symbolOdds"/> when it has weights, else a value
    /// drawn uniformly (0..9, 0..10 with a jackpot, 0..3 on a classic machine) until its size is at most <paramref name="maxSize"/>.
    /// </summary>
    public static int getRandomSymbolWithMaxSize(bool hasJackpot, MachineType machineType, int maxSize, List<int>? symbolOdds, HeightConfiguration heightConfiguration)
    {
        ArgumentNullException.ThrowIfNull(heightConfiguration);
        var random = Engine.Current.Random;
        if (symbolOdds is { Count: > 0 })
        {
            var total = symbolOdds.Sum(w => Math.Max(0, w));
            var r = random.Next(0, total);
            var sum = 0;
            for (var i = 0; i < symbolOdds.Count; i++)
            {
                sum += Math.Max(0, symbolOdds[i]);
                if (sum > r)
                {
                    return i;
                }
            }

            return 0;
        }

        var count = machineType == MachineType.CLASSIC ? 4 : hasJackpot ? 11 : 10;
        var sizes = heightConfiguration.getSizesInArray();
        var fitting = Enumerable.Range(0, count).Where(v => v >= sizes.Length || sizes[v] <= maxSize).ToList();
        if (fitting.Count == 0)
        {
            // Redrawing until one fits would never end: report it and keep the first value.
            LogManager.sharedManager.LogError($"No symbol value of at most {maxSize} rows to draw; 0 is used");
            return 0;
        }

        int value;
        do
        {
            value = random.Next(0, count);
        }
        while (!fitting.Contains(value));
        return value;
    }
}
