namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// Which ladder indices the Yaltor preview buttons offer. Indices always lie on the ladder: a short
/// ladder or premium list drops the buttons it cannot fill.
/// </summary>
public static class YaltorPreviewBets
{
    /// <summary>The premium list positions the four premium buttons show.</summary>
    public static readonly int[] PremiumIndices = [1, 4, 7, 10];

    /// <summary>
    /// Four indices around the best index <paramref name="best"/> the level allows, starting no lower
    /// than the machine's minimum <paramref name="minimum"/>: the minimum and the three above it when
    /// the best is within two of it; the top four at the ladder's top; else two below the best, the
    /// best and the next (the teaser). Indices past the ladder are dropped.
    /// </summary>
    public static List<int> DefaultIndices(int ladderLength, int best, int minimum)
    {
        int first;
        if (best <= minimum + 2)
        {
            first = minimum;
        }
        else if (best == ladderLength - 1)
        {
            first = best - 3;
        }
        else
        {
            first = best - 2;
        }

        return [.. Enumerable.Range(first, 4).Where(i => i >= 0 && i < ladderLength)];
    }

    /// <summary>How many leading buttons are removed: max(0, minimum + buttons − ladder length).</summary>
    public static int DroppedButtons(int ladderLength, int minimum, int buttonCount) => Math.Max(0, minimum + buttonCount - ladderLength);

    /// <summary>The last bet, capped at the best index and kept on the ladder; a bet under the machine's minimum gives the minimum's index.</summary>
    public static int LastBetIndex(IReadOnlyList<long> ladder, int lastBet, int best, int minimumIndex, long minimumBet)
    {
        ArgumentNullException.ThrowIfNull(ladder);
        if (ladder.Count == 0)
        {
            return 0;
        }

        var k = Math.Clamp(Math.Min(lastBet, best), 0, ladder.Count - 1);
        return ladder[k] < minimumBet ? Math.Clamp(minimumIndex, 0, ladder.Count - 1) : k;
    }

    /// <summary>
    /// The three progressive buttons' indices (first, second, third): the third takes the bet equal to
    /// the first pot's minimum, the second the second pot's, the first the third pot's (a later equal
    /// bet wins; none: 0). Three equal minimums at bet i give i, i + 1 and i + 2, kept on the ladder.
    /// </summary>
    public static int[] ProgressiveIndices(IReadOnlyList<long> ladder, IReadOnlyList<long> potMinimums)
    {
        ArgumentNullException.ThrowIfNull(ladder);
        ArgumentNullException.ThrowIfNull(potMinimums);
        var result = new int[3];
        for (var i = 0; i < ladder.Count; i++)
        {
            for (var pot = 0; pot < Math.Min(3, potMinimums.Count); pot++)
            {
                if (ladder[i] == potMinimums[pot])
                {
                    result[2 - pot] = i;
                }
            }
        }

        if (potMinimums.Count >= 3 && potMinimums[0] == potMinimums[1] && potMinimums[1] == potMinimums[2] && ladder.Count > 0)
        {
            var i = result[0];
            result = [i, Math.Min(i + 1, ladder.Count - 1), Math.Min(i + 2, ladder.Count - 1)];
        }

        return result;
    }
}
