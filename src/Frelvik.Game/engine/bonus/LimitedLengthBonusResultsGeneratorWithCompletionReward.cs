using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// A strip whose length tells whether the player completes the game: one pick more than the
/// maximum length for a completion, fewer than the maximum otherwise. The higher the score, the
/// likelier the completion. The picks are a limited-length strip of that length, sorted smallest
/// first. Draws from a generator of its own, seeded from the engine's source when it is created;
/// an empty or inverted length range gives its lower bound.
/// </summary>
public sealed class LimitedLengthBonusResultsGeneratorWithCompletionReward : IBonusResultsGenerator
{
    public const int GAME_COMPLETION_ODDS = 12;
    public const int GAME_COMPLETION_ODDS_WITH_LOW_BONUS_SCORE = 20;
    public const int GAME_COMPLETION_ODDS_WITH_HIGH_BONUS_SCORE = 2;

    private readonly IRandomSource source;
    private readonly SeededRandom rand;

    public LimitedLengthBonusResultsGeneratorWithCompletionReward(IRandomSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        this.source = source;
        rand = new SeededRandom(((ulong)(uint)source.Next(int.MinValue, int.MaxValue) << 32) | (uint)source.Next(int.MinValue, int.MaxValue));
    }

    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int maxStripLength, int lowestDenominator)
    {
        double max = BonusScoreGenerator.MAX_SCORE_MULTIPLYIER;
        var low = bonusWin < 0.3 * max;
        var high = bonusWin > 0.8 * max;
        var odds = low ? GAME_COMPLETION_ODDS_WITH_LOW_BONUS_SCORE : high ? GAME_COMPLETION_ODDS_WITH_HIGH_BONUS_SCORE : GAME_COMPLETION_ODDS;
        int length;
        if (rand.Draw(0, odds) == 0)
        {
            length = maxStripLength + 1;
        }
        else if (high)
        {
            length = rand.Draw((maxStripLength / 2) + 1, maxStripLength);
        }
        else if (low)
        {
            length = rand.Draw(1, maxStripLength - 1);
        }
        else
        {
            length = rand.Draw(3, maxStripLength);
        }

        if (lowestDenominator > 0)
        {
            length = Math.Min(length, bonusWin / lowestDenominator);
        }

        if (length == maxStripLength)
        {
            length--;
        }

        var strip = new LimitedLengthBonusResultsGenerator(source) { isFixedLengthStripRequest = true }.GenerateBonusResults(bonusWin, length, lowestDenominator);
        for (var pass = 0; pass < strip.Count; pass++)
        {
            for (var i = 0; i + 1 < strip.Count - pass; i++)
            {
                if (strip[i].EntryValue > strip[i + 1].EntryValue)
                {
                    (strip[i], strip[i + 1]) = (strip[i + 1], strip[i]);
                }
            }
        }

        return strip;
    }
}
