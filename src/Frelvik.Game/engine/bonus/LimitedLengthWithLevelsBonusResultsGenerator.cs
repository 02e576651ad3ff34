using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// A strip of amounts with at most one <see cref="BonusLevelsEnum.LEVEL_UP"/> item: the picks
/// before it are the small prizes of the first level, those after it the larger ones of the second.
/// The largest small prize stays just before the level-up and the largest prize last; the others
/// are shuffled within their level. Draws from the engine's source.
/// </summary>
public sealed class LimitedLengthWithLevelsBonusResultsGenerator : IBonusResultsGenerator
{
    private readonly IRandomSource random;

    public LimitedLengthWithLevelsBonusResultsGenerator(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    /// <summary>Levels of the game; the generation does not read it.</summary>
    public int m_MaxLevels { get; set; } = 1;

    /// <summary>Items per level.</summary>
    public int m_LevelItemsAmount { get; set; } = 6;

    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int maxStripLength, int lowestDenominator)
    {
        var d = lowestDenominator;
        var units = d > 0 ? bonusWin / d : 0;
        if (units <= 0)
        {
            StripDraws.Error($"levels strip: bonus win {bonusWin} holds no whole denomination {d}; empty strip");
            return [];
        }

        var count = random.Draw(1, Math.Min(maxStripLength, units) - 1);
        var raw = new float[count];
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            raw[i] = units > 1 ? 1f + (random.NextFloat() * (units - 1)) : 1f;
            sum += raw[i];
        }

        var values = raw.Select(r => (int)MathF.Ceiling(r / sum * units) * d).ToList();
        long total = values.Sum(v => (long)v);
        for (var i = 0; i < values.Count && total > (long)units * d; i++)
        {
            if (values[i] > d)
            {
                values[i] -= d;
                total -= d;
            }
        }

        var levelItems = m_LevelItemsAmount;
        var place = -1;
        if (count < levelItems)
        {
            if (random.Draw(0, 2) == 0)
            {
                place = random.Draw(0, count - 1);
            }
        }
        else
        {
            place = random.Draw(count - levelItems + 1, levelItems - 1);
        }

        if (place >= 0)
        {
            values.Sort();
        }

        var strip = values.Select(StripDraws.Value).ToList();
        if (place < 0)
        {
            return strip;
        }

        strip.Insert(place, StripDraws.LevelUp);
        SwapWalk(strip, 0, place - 1);
        SwapWalk(strip, place + 1, strip.Count - 1);
        return strip;
    }

    private void SwapWalk(List<BonusResultEntry> strip, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            var j = random.Draw(i, end);
            (strip[i], strip[j]) = (strip[j], strip[i]);
        }
    }
}
