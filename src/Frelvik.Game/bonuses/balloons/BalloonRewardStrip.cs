using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>
/// Splits a bonus score into a strip of rewards, one per balloon: positive multiples of the
/// denomination that add up to the score's whole denominations, in random order, of a length drawn
/// between the shorter of <c>minLength</c> and the cap and the cap (the cap: the maximum length or
/// the number of whole denominations, whichever is smaller). A score below one denomination, a
/// length or denomination of 0 or less gives an empty strip.
/// </summary>
public static class BalloonRewardStrip
{
    public static List<int> Generate(int bonusWin, int maxLength, int minLength, int denominator, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (denominator <= 0 || maxLength <= 0)
        {
            LogManager.sharedManager.LogError($"balloon strip: denomination {denominator} and length {maxLength} must be above 0; no rewards");
            return [];
        }

        if (bonusWin % denominator != 0)
        {
            LogManager.sharedManager.LogError($"bonus win {bonusWin} is not divisible by lowest dinominator {denominator}");
        }

        var units = bonusWin / denominator;
        if (units <= 0)
        {
            return [];
        }

        var cap = Math.Min(maxLength, units);
        var shortest = Math.Clamp(minLength, 1, cap);
        var length = random.Next(shortest, cap + 1);

        // Cut the units at length - 1 distinct points; the pieces between the cuts are the rewards.
        var cuts = new SortedSet<int>();
        while (cuts.Count < length - 1)
        {
            cuts.Add(random.Next(1, units));
        }

        var strip = new List<int>(length);
        var last = 0;
        foreach (var cut in cuts.Append(units))
        {
            strip.Add((cut - last) * denominator);
            last = cut;
        }

        for (var i = strip.Count - 1; i > 0; i--)
        {
            var j = random.Next(0, i + 1);
            (strip[i], strip[j]) = (strip[j], strip[i]);
        }

        return strip;
    }
}
