using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Cards;

// least form: the strip factory's own inventory and levels generators take these draws over once it hands them out
/// <summary>
/// The pick strips of the card, cookie and multi-selection boards, drawn from the engine's source:
/// the inventory draws (values without repeats between again marks, values with repeats, and the
/// x2 strip whose values after the x2 mark are doubled) and the strip with one level mark. None of
/// them can loop: when no value can still fit, the remainder closes the strip as a last value
/// (logged), so a strip always sums to its score; an empty or inverted draw range gives its lower bound.
/// </summary>
public static class PickStripDraws
{
    /// <summary>The again mark: the shown items are replaced by a fresh set.</summary>
    public const int AGAIN = 0;

    /// <summary>The x2 mark: the values after it are doubled.</summary>
    public const int X2 = 1;

    /// <summary>The level mark of the levels strip.</summary>
    public const int LEVEL_UP = 0;

    public static bool IsMark(BonusResultEntry entry, int mark) =>
        entry.EntryType == BonusEntryType.EnumValue && entry.EntryValue == mark;

    /// <summary>
    /// Values of <paramref name="items"/> until the score is used up, none twice between two again
    /// marks; after every draw a mark (and a full set again) follows when the set is used up or a
    /// 1 in (2 × items) draw says so, so the strip may end with a mark.
    /// </summary>
    public static List<BonusResultEntry> GenerateBonusResult(int bonusWin, IReadOnlyList<int> items, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(random);
        var strip = new List<BonusResultEntry>();
        var values = items.Where(v => v > 0).ToList();
        var remaining = Math.Max(0, bonusWin);
        var pool = new List<int>(values);
        while (remaining != 0)
        {
            if (values.Count == 0 || values.Min() > remaining)
            {
                Close(strip, ref remaining, bonusWin);
                break;
            }

            var at = Draw(random, 0, pool.Count);
            if (pool.Count > 0 && pool[at] <= remaining)
            {
                remaining -= pool[at];
                strip.Add(Value(pool[at]));
                pool.RemoveAt(at);
            }

            if (pool.Count == 0 || Draw(random, 0, 2 * items.Count) == 0)
            {
                strip.Add(Mark(AGAIN));
                pool = [.. values];
            }
        }

        return strip;
    }

    /// <summary>Values of <paramref name="items"/> (the last listed one never drawn) until the score is used up; a score of 0 gives no picks.</summary>
    public static List<BonusResultEntry> GenerateBonusResultWithRepetitions(int bonusWin, IReadOnlyList<int> items, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(random);
        var strip = new List<BonusResultEntry>();
        var remaining = Math.Max(0, bonusWin);
        var drawable = items.Count <= 1 ? [.. items] : items.Take(items.Count - 1).ToList();
        while (remaining > 0)
        {
            if (!drawable.Any(v => v > 0 && v <= remaining))
            {
                Close(strip, ref remaining, bonusWin);
                break;
            }

            var value = items[Draw(random, 0, items.Count - 1)];
            if (value <= 0 || value > remaining)
            {
                continue;
            }

            strip.Add(Value(value));
            remaining -= value;
        }

        return strip;
    }

    /// <summary>
    /// A strip with repeats for a board of <paramref name="numberOfElementsOnScreen"/> items: 1 in
    /// that many is an x2 strip (one x2 mark, plain values before it and doubled ones after), and
    /// again marks are placed so a board is never emptied before its last pick.
    /// </summary>
    public static List<BonusResultEntry> GenerateBonusResultWithX2Item(int bonusWin, IReadOnlyList<int> items, int numberOfElementsOnScreen, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(random);
        var onScreen = numberOfElementsOnScreen;
        List<BonusResultEntry> strip;
        if (Draw(random, 0, onScreen) != 0)
        {
            strip = GenerateBonusResultWithRepetitions(bonusWin, items, random);
        }
        else
        {
            var doubles = items.Select(v => v * 2).ToList();
            var singleOnly = items.Where(v => !doubles.Contains(v)).ToHashSet();
            var doubleOnly = doubles.Where(v => !items.Contains(v)).ToHashSet();
            strip = GenerateBonusResultWithRepetitions(bonusWin, [.. items, .. doubles], random);
            var b = Draw(random, 0, strip.Count - 1);
            strip.Insert(b, Mark(X2));
            Rearrange(strip, b, singleOnly, doubleOnly, random);
        }

        PlaceAgainMarks(strip, onScreen, random);
        return strip;
    }

    /// <summary>
    /// A strip of multiples of <paramref name="lowestDenominator"/> with at most one level mark:
    /// the values after the mark are the larger ones, the one just before it the largest small prize.
    /// </summary>
    public static List<BonusResultEntry> GenerateLevelsStrip(int bonusWin, int maxStripLength, int lowestDenominator, int levelItemsAmount, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var d = Math.Max(1, lowestDenominator);
        var units = Math.Max(0, bonusWin) / d;
        var count = Draw(random, 1, Math.Min(maxStripLength, units) - 1);
        var raw = new float[count];
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            raw[i] = Draw(random, 1, units);
            sum += raw[i];
        }

        var values = raw.Select(v => (int)MathF.Ceiling(v / sum * units) * d).ToList();
        var total = values.Sum();
        for (var i = 0; i < values.Count && total > units * d; i++)
        {
            if (values[i] > d)
            {
                values[i] -= d;
                total -= d;
            }
        }

        var place = -1;
        if (count < levelItemsAmount)
        {
            if (Draw(random, 0, 2) == 0)
            {
                place = Draw(random, 0, count - 1);
            }
        }
        else
        {
            place = Draw(random, count - levelItemsAmount + 1, levelItemsAmount - 1);
        }

        if (place < 0)
        {
            return [.. values.Select(Value)];
        }

        values.Sort();
        var strip = values.Select(Value).ToList();
        strip.Insert(place, Mark(LEVEL_UP));
        SwapWalk(strip, 0, place - 1, random);
        SwapWalk(strip, place + 1, strip.Count - 1, random);
        return strip;
    }

    private static void Rearrange(List<BonusResultEntry> strip, int b, HashSet<int> singleOnly, HashSet<int> doubleOnly, IRandomSource random)
    {
        var moved = false;
        var guard = (strip.Count * strip.Count) + 8;
        while (guard-- > 0)
        {
            var before = FindValue(strip, 0, Math.Min(b, strip.Count), doubleOnly);
            if (before >= 0)
            {
                var entry = strip[before];
                strip.RemoveAt(before);
                strip.Insert(Draw(random, Math.Min(b, strip.Count), strip.Count - 1), entry);
                b--;
                moved = true;
            }
            else
            {
                moved = false;
            }

            var after = FindValue(strip, Math.Max(0, b), strip.Count, singleOnly);
            if (after < 0)
            {
                if (moved)
                {
                    continue;
                }

                return;
            }

            var single = strip[after];
            strip.RemoveAt(after);
            if (b + 1 == strip.Count - 1)
            {
                strip.Add(single);
            }
            else
            {
                strip.Insert(b + 1 == 0 ? 0 : Draw(random, 0, Math.Min(b, strip.Count)), single);
            }

            b++;
        }

        LogManager.sharedManager.LogError("x2 pick strip: the values around the x2 mark could not be sorted out; the strip stays as it stands");
    }

    // After every again mark the board holds at most (items − 2) more picks; a mark is never put right behind another.
    private static void PlaceAgainMarks(List<BonusResultEntry> strip, int onScreen, IRandomSource random)
    {
        var last = 0;
        for (var i = 0; i < strip.Count; i++)
        {
            if (IsMark(strip[i], AGAIN))
            {
                last = i;
                continue;
            }

            var chance = Draw(random, 0, 2 * onScreen) == 0;
            if ((chance || i - last >= onScreen - 2) && !(i > 0 && IsMark(strip[i - 1], AGAIN)))
            {
                strip.Insert(i, Mark(AGAIN));
                last = i;
                i++;
            }
        }
    }

    private static int FindValue(List<BonusResultEntry> strip, int from, int to, HashSet<int> values)
    {
        for (var i = from; i < to; i++)
        {
            if (strip[i].EntryType == BonusEntryType.DecimalValue && values.Contains(strip[i].EntryValue))
            {
                return i;
            }
        }

        return -1;
    }

    private static void SwapWalk(List<BonusResultEntry> strip, int start, int end, IRandomSource random)
    {
        for (var i = Math.Max(0, start); i < end; i++)
        {
            var j = Draw(random, i, end);
            (strip[i], strip[j]) = (strip[j], strip[i]);
        }
    }

    private static void Close(List<BonusResultEntry> strip, ref int remaining, int bonusWin)
    {
        LogManager.sharedManager.LogError($"pick strip for {bonusWin}: no value fits the {remaining} left; it closes the strip as one last value");
        strip.Add(Value(remaining));
        remaining = 0;
    }

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>); an empty or inverted range gives <paramref name="min"/>.</summary>
    private static int Draw(IRandomSource random, int min, int max) => max <= min ? min : random.Next(min, max);

    private static BonusResultEntry Value(int value) => new(BonusEntryType.DecimalValue, value);

    private static BonusResultEntry Mark(int mark) => new(BonusEntryType.EnumValue, mark);
}
