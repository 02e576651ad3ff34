using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// Splits a score into a strip of at most a given number of picks, each a positive multiple of the
/// denomination, that together make the score's whole denominations. The length is the bound (the
/// maximum length or the number of whole denominations, whichever is smaller) for a fixed-length
/// request, drawn from the minimum up to the bound for a minimum-length request, else drawn from 1
/// to the bound. Every generation draws from a generator of its own, seeded from the engine's
/// source, so a seeded run gives the same strips. Create one per bonus: a generation lowers
/// <see cref="MinimumLengthStrip"/> to the bound it met.
/// </summary>
public sealed class LimitedLengthBonusResultsGenerator : IBonusResultsGenerator
{
    private readonly IRandomSource source;

    public LimitedLengthBonusResultsGenerator(IRandomSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        this.source = source;
    }

    public bool isFixedLengthStripRequest { get; set; }

    public bool isMinLengthStripRequest { get; set; }

    public int MinimumLengthStrip { get; set; }

    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int maxStripLength, int lowestDenominator)
    {
        var d = lowestDenominator;
        if (d <= 0 || maxStripLength <= 0)
        {
            LogManager.sharedManager.LogError($"pick strip: denomination {d} and length {maxStripLength} must be above 0; empty strip");
            return [];
        }

        var units = bonusWin / d;
        if (bonusWin != units * d)
        {
            LogManager.sharedManager.LogError($"bonus win {bonusWin} is not divisible by lowest dinominator {d}");
        }

        if (units <= 0)
        {
            LogManager.sharedManager.LogWarnning($"pick strip: bonus win {bonusWin} is below one denomination {d}; empty strip");
            return [];
        }

        var rand = new SeededRandom(((ulong)(uint)source.Next(int.MinValue, int.MaxValue) << 32) | (uint)source.Next(int.MinValue, int.MaxValue));
        var bound = Math.Min(maxStripLength, units);
        var minLen = Math.Min(MinimumLengthStrip, bound);
        MinimumLengthStrip = minLen;
        int length;
        if (isFixedLengthStripRequest)
        {
            length = bound;
        }
        else if (isMinLengthStripRequest)
        {
            length = Math.Max(1, rand.Next(minLen, bound + 1));
        }
        else
        {
            length = (NonNegative(rand) % bound) + 1;
        }

        var weights = new int[length];
        long weightSum = 0;
        for (var i = 0; i < length; i++)
        {
            weights[i] = (NonNegative(rand) % units) + 1;
            weightSum += weights[i];
        }

        var strip = new List<BonusResultEntry>(length);
        var left = units;
        for (var i = 0; i < length; i++)
        {
            // The share is worked out in single precision, which can round a large one above the
            // whole score; no pick is worth more than the score's denominations.
            var share = Math.Clamp((int)(weights[i] / (float)weightSum * units), 1, units);

            var value = i == length - 1 && left > share ? d * left : d * share;
            left -= share;
            var entry = new BonusResultEntry(BonusEntryType.DecimalValue, value);
            strip.Insert(strip.Count == 0 ? 0 : NonNegative(rand) % strip.Count, entry);
        }

        var total = strip.Sum(e => (long)e.EntryValue);
        // Counted in denominations against the whole ones: a score off the denomination keeps
        // its remainder out of the strip, so (total − score) / d would round one too many away.
        var surplus = (total / d) - units;
        if (surplus == 0)
        {
            return strip;
        }

        LogManager.sharedManager.Log($"fix Amount required {surplus} ");
        LogManager.sharedManager.Log($"bonus win is {bonusWin} ");
        LogManager.sharedManager.Log($"calculated win is {total} ");
        for (var pass = 0; pass < (length * length) - 1; pass++)
        {
            for (var i = 0; i < length; i++)
            {
                var value = strip[i].EntryValue;
                if (value < 2 * d)
                {
                    continue;
                }

                strip.RemoveAt(i);
                strip.Add(new BonusResultEntry(BonusEntryType.DecimalValue, value - d));
                if (--surplus == 0)
                {
                    return strip;
                }
            }
        }

        // Huge scores: single-precision shares can be off by more than the passes above can take
        // back one denomination at a time; the largest pick gives up the rest.
        var largest = 0;
        for (var i = 1; i < strip.Count; i++)
        {
            largest = strip[i].EntryValue > strip[largest].EntryValue ? i : largest;
        }

        if (strip[largest].EntryValue - (surplus * d) >= d)
        {
            strip[largest] = new BonusResultEntry(BonusEntryType.DecimalValue, (int)(strip[largest].EntryValue - (surplus * d)));
            return strip;
        }

        LogManager.sharedManager.LogError($"pick strip for {bonusWin} still holds {surplus} denominations too many");
        return strip;
    }

    private static int NonNegative(IRandomSource random) => random.Next(0, int.MaxValue);
}
