using Frelvik.Game.SpinEngine.ReelData;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGeneratorConstReel
{
    /// <summary>The stop position of reel <paramref name="reelNumber"/>, drawn by the reel's stop weights.</summary>
    public int getReelPositionAccordingToWeight(int reelNumber) =>
        reelNumber >= 0 && reelNumber < reelWeights.Length ? WeightedIndex(reelWeights[reelNumber]) : 0;

    /// <summary>
    /// A placeholder symbol: the candidate of <paramref name="machineTag"/> at the index drawn by
    /// <paramref name="weights"/> (parallel to the candidates); null when either is missing.
    /// </summary>
    public string? getSymbolForVariable(string? machineTag, int[]? weights)
    {
        var items = ConstantReelsDefinitions.getReelItems(machineTag);
        if (items is not { Length: > 0 } || weights is null)
        {
            return null;
        }

        return items[Math.Min(WeightedIndex(weights), items.Length - 1)];
    }

    // r is uniform in 1..total (1 when the total is 0) and is walked down by the weights in
    // order; the first index at which it drops below 1 is drawn, index 0 when none does. A
    // negative weight counts as 0.
    private int WeightedIndex(int[] weights)
    {
        long total = 0;
        foreach (var weight in weights)
        {
            total += Math.Max(0, weight);
        }

        long r = random.Next(1, (int)Math.Min(total, int.MaxValue - 1) + 1);
        for (var i = 0; i < weights.Length; i++)
        {
            r -= Math.Max(0, weights[i]);
            if (r < 1)
            {
                return i;
            }
        }

        return 0;
    }

    // Writes the drawn symbols into every placeholder stop of the loaded set: the main symbol,
    // or in a base-game spin of a machine with per-reel rows the reel's own drawn symbol.
    private void ReplaceVariables()
    {
        if (!hasVariableCandidates)
        {
            // A tag without candidates has no placeholder weights either: the modifiers are told
            // so, and no placeholder is written.
            foreach (var modifier in reelWeightsModifiers)
            {
                modifier.modifyVariableReelWeights(null);
            }

            variableForFreeSpins = null;
            return;
        }

        var weights = ConstantReelsDefinitions.getReelWeights(machineTag, isFreeSpin);
        foreach (var modifier in reelWeightsModifiers)
        {
            modifier.modifyVariableReelWeights(weights);
        }

        string? main;
        if (isFreeSpin && ConstantReelsDefinitions.machineHasConstantVariableInFreeSpins(machineTag))
        {
            variableForFreeSpins ??= getSymbolForVariable(machineTag, weights);
            main = variableForFreeSpins;
        }
        else
        {
            variableForFreeSpins = null;
            main = getSymbolForVariable(machineTag, weights);
        }

        if (main is null)
        {
            return;
        }

        var own = ReelSymbols(main);
        for (var reel = 0; reel < reelArray.Length; reel++)
        {
            var strip = reelArray[reel];
            for (var stop = 0; stop < strip.Length; stop++)
            {
                if (string.Equals(strip[stop], ConstantReelsDefinitions.VARIABLE, StringComparison.Ordinal))
                {
                    strip[stop] = own?[reel] ?? main;
                    variablesWritten = true;
                }
            }
        }
    }

    // The per-reel symbols drawn after the main one, in reel order, for the reels that have a
    // weight row for it; null in free spins and on machines without such rows.
    private string?[]? ReelSymbols(string main)
    {
        if (isFreeSpin || ConstantReelsDefinitions.getVariableWeightStrings(machineTag) is not { } symbols || !symbols.Contains(main))
        {
            return null;
        }

        var own = new string?[reelArray.Length];
        for (var reel = 0; reel < reelArray.Length; reel++)
        {
            if (ConstantReelsDefinitions.getReelWeightsForVariable(machineTag, main, reel) is { } weights)
            {
                own[reel] = getSymbolForVariable(machineTag, weights);
            }
        }

        return own;
    }
}
