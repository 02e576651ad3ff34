using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// A strip of exactly a given number of picks whose values come from a set of allowed item values:
/// it starts with the score in copies of the first allowed value and merges random pairs whose sum is
/// allowed until the strip has the length. When no pair can merge any more, or the strip is already
/// shorter than the length, it stops (logged) and returns the strip as it stands. Draws from the
/// engine's source.
/// </summary>
public sealed class FixedLengthBonusResultGenerator : IBonusResultsGenerator
{
    private readonly IRandomSource random;

    public FixedLengthBonusResultGenerator(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    /// <summary>The allowed values of the last generation.</summary>
    public List<int> possibleRewardsPerItem { get; private set; } = [];

    /// <summary>Not supported: the generator needs the allowed values.</summary>
    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int maxStripLength, int lowestDenominator)
    {
        StripDraws.Error("fixed length generator needs the size of possible Reward set");
        return [];
    }

    /// <summary>The allowed values d, 2d, 4d, … (<paramref name="numOfItemTypes"/> of them, at least one).</summary>
    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int stripLength, int lowestDenominator, int numOfItemTypes)
    {
        var allowed = new List<int> { lowestDenominator };
        for (var i = 1; i < numOfItemTypes; i++)
        {
            allowed.Add(allowed[^1] * 2);
        }

        return GenerateBonusResults(bonusWin, stripLength, allowed);
    }

    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int stripLength, List<int> possibleRewardsPerItem)
    {
        ArgumentNullException.ThrowIfNull(possibleRewardsPerItem);
        this.possibleRewardsPerItem = possibleRewardsPerItem;
        if (possibleRewardsPerItem.Count == 0 || possibleRewardsPerItem[0] <= 0)
        {
            StripDraws.Error($"fixed length strip: the first allowed value must be above 0 ({string.Join(", ", possibleRewardsPerItem)}); empty strip");
            return [];
        }

        var first = possibleRewardsPerItem[0];
        var allowed = possibleRewardsPerItem.ToHashSet();
        var values = Enumerable.Repeat(first, Math.Max(0, bonusWin / first)).ToList();
        while (values.Count != stripLength)
        {
            if (values.Count < stripLength)
            {
                StripDraws.Error($"fixed length strip for {bonusWin}: {values.Count} values cannot make {stripLength}; the strip stays as it is");
                break;
            }

            if (!AnyPairMerges(values, allowed))
            {
                StripDraws.Error($"fixed length strip for {bonusWin}: no two of the {values.Count} values merge into an allowed value on the way to {stripLength}; the strip stays as it is");
                break;
            }

            var i = random.Draw(0, values.Count);
            var j = random.Draw(0, values.Count);
            while (j == i)
            {
                j = random.Draw(0, values.Count);
            }

            var a = values[i];
            var b = values[j];
            if (allowed.Contains(a + b))
            {
                values.Remove(a);
                values.Remove(b);
                values.Add(a + b);
            }
        }

        return [.. values.Select(StripDraws.Value)];
    }

    private static bool AnyPairMerges(List<int> values, HashSet<int> allowed)
    {
        var distinct = values.GroupBy(v => v).ToDictionary(g => g.Key, g => g.Count());
        foreach (var (a, count) in distinct)
        {
            foreach (var b in distinct.Keys)
            {
                if ((a != b || count > 1) && allowed.Contains(a + b))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
