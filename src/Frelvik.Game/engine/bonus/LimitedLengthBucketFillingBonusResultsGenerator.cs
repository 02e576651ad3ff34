using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// A strip of bucket indices: buckets of given sizes fill pick by pick, and the one the score
/// falls in (by the bands the ratios cut from the score range) is the only one that fills, with the
/// strip's last pick. With a wild, one pick of every bucket may be replaced by a single wild entry
/// (the number of buckets) that counts for all of them. Draws from the engine's source. Create one
/// per bonus: a generation lowers <see cref="maxResult"/> by <see cref="minResult"/>.
/// </summary>
public sealed class LimitedLengthBucketFillingBonusResultsGenerator : IBonusResultsGenerator
{
    private readonly IRandomSource random;

    public LimitedLengthBucketFillingBonusResultsGenerator(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    public int maxResult { get; set; } = BonusScoreGenerator.MAX_SCORE_MULTIPLYIER;

    public int minResult { get; set; } = BonusScoreGenerator.MIN_SCORE_MULTIPLYIER;

    /// <summary>Not supported: the generator needs the buckets.</summary>
    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int maxStripLength, int lowestDenominator)
    {
        StripDraws.Error("Bucket Filling Doesnt support lowestDenominator");
        return [];
    }

    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int maxStripLength, List<int> bucketsSizesList, List<int> bucketRangeRatios, bool hasWild, int wildRatio)
    {
        var strip = GenerateBonusResults(bonusWin, maxStripLength, bucketsSizesList, bucketRangeRatios);
        var buckets = bucketsSizesList.Count;
        if (!hasWild || buckets == 0 || random.Draw(0, 100) > wildRatio)
        {
            return strip;
        }

        for (var b = 0; b < buckets; b++)
        {
            if (!strip.Any(e => e.EntryValue == b))
            {
                return strip;
            }
        }

        for (var b = 0; b < buckets; b++)
        {
            strip.RemoveAt(strip.FindIndex(e => e.EntryValue == b));
        }

        strip.Insert(random.Draw(0, strip.Count), StripDraws.Value(buckets));
        return strip;
    }

    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int maxStripLength, List<int> bucketsSizesList, List<int> bucketRangeRatios)
    {
        ArgumentNullException.ThrowIfNull(bucketsSizesList);
        ArgumentNullException.ThrowIfNull(bucketRangeRatios);
        if (bucketsSizesList.Count == 0)
        {
            StripDraws.Error("bucket filling strip: no buckets; empty strip");
            return [];
        }

        if (bucketsSizesList.Any(size => size > maxStripLength))
        {
            StripDraws.Error("bucket size must not be larger than max strip");
        }

        var winner = WinningBucket(bonusWin, bucketsSizesList.Count, bucketRangeRatios);
        var remaining = bucketsSizesList.ToArray();
        var candidates = Enumerable.Range(0, remaining.Length).ToList();
        var strip = new List<BonusResultEntry>();
        var others = 0;
        while (others < maxStripLength - bucketsSizesList[winner] && remaining[winner] > 0)
        {
            var pick = candidates[random.Draw(0, candidates.Count)];
            if (pick == winner)
            {
                remaining[winner]--;
                strip.Add(StripDraws.Value(winner));
            }
            else if (remaining[pick] > 1)
            {
                remaining[pick]--;
                strip.Add(StripDraws.Value(pick));
                others++;
            }
            else
            {
                candidates.Remove(pick);
            }
        }

        while (remaining[winner] >= 1)
        {
            remaining[winner]--;
            strip.Add(StripDraws.Value(winner));
        }

        if (strip.Count == 0)
        {
            StripDraws.Error($"bucket filling strip: the winning bucket {winner} has no room; empty strip");
        }

        return strip;
    }

    private int WinningBucket(int bonusWin, int buckets, List<int> ratios)
    {
        var min = minResult;
        maxResult -= min;
        if (buckets == 1)
        {
            return 0;
        }

        var ratioSum = ratios.Take(buckets).Sum();
        if (ratioSum <= 0)
        {
            StripDraws.Error($"bucket filling strip: the range ratios ({string.Join(", ", ratios)}) sum to no band; the last bucket wins");
            return buckets - 1;
        }

        var unit = maxResult / ratioSum;
        var offset = bonusWin - min;
        var start = 0;
        for (var j = 0; j < buckets - 1 && j < ratios.Count; j++)
        {
            var end = start + (ratios[j] * unit);
            if (offset >= start && offset < end)
            {
                return j;
            }

            start = end;
        }

        return buckets - 1;
    }
}
