using Frelvik.Game.SpinEngine.Bonus;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

public sealed partial class WildTunesCompositeSideExperience
{
    /// <summary>The multiplier's weights by value: 2 with 30, 3 with 25, 4 with 20, 5 with 15, 6 with 10.</summary>
    public static readonly int[] MULTIPLIER_WEIGHTS = [0, 0, 30, 25, 20, 15, 10];

    public const int BONUS_DENOMINATION = 10;
    public const int BONUS_MIN_WIN = 120;
    public const int BONUS_MAX_WIN = 600;

    /// <summary>
    /// Draws the picking bonus and pays it with this spin: a score of the bonus range (divided by
    /// the multiplier when there is one), paid as average bet × multiplier × score, split into at
    /// most 2 to 5 (with multiplier) or 2 to 6 rows shown by the tile game.
    /// </summary>
    public void setPickingBonusData(bool hasMultiplier)
    {
        var multiplier = hasMultiplier ? Math.Max(1, WeightedIndex(MULTIPLIER_WEIGHTS)) : 1;
        var score = new BonusScoreGenerator(BONUS_DENOMINATION, BONUS_MIN_WIN / multiplier, BONUS_MAX_WIN / multiplier, random).GenerateBonusScore();
        var maxStripLength = hasMultiplier ? random.Next(2, 6) : random.Next(2, 7);
        var average = numberOfSpinsPreformed == 0 ? 0 : betSum / numberOfSpinsPreformed;
        spinReward = resultDataPack.additionalWinValue = average * multiplier * score;
        resultDataPack.averageBet = average;
        var strip = new LimitedLengthBonusResultsGenerator(random).GenerateBonusResults(score, maxStripLength, BONUS_DENOMINATION);
        resultDataPack.pickingBonusResults = [.. strip.Select(e => e.EntryValue).Order()];
        resultDataPack.bonusMultiplier = multiplier;
    }

    // A number 1 .. the sum of the weights; the first index whose running sum reaches it (-1 for no weight).
    private int WeightedIndex(int[] weights)
    {
        var sum = weights.Sum(w => Math.Max(0, w));
        if (sum <= 0)
        {
            return -1;
        }

        var draw = random.Next(1, sum + 1);
        for (var i = 0; i < weights.Length; i++)
        {
            draw -= Math.Max(0, weights[i]);
            if (draw < 1)
            {
                return i;
            }
        }

        return -1;
    }
}
