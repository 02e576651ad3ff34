using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// Strips for games that reveal items until the score is used up, with <see cref="UnlimitedLengthEnum.AGAIN"/>
/// items where the shown set is replaced and, in the x2 form, one <see cref="UnlimitedLengthEnum.X2"/>
/// after which the values are doubled. When no drawable item fits what is left of the score, the
/// remainder closes the strip as a last value (logged), so the values always sum to the score.
/// Draws from the engine's source.
/// </summary>
public sealed class UnlimitedLengthWithInventoryBonusResultsGenerator : IBonusResultsGenerator
{
    /// <summary>Bound of the x2 rearrangement's passes; a strip it cannot settle within them is kept as it stands.</summary>
    private const int REARRANGE_PASSES_PER_ENTRY = 8;

    private readonly IRandomSource random;

    public UnlimitedLengthWithInventoryBonusResultsGenerator(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    /// <summary>Not supported: the strip has no maximum length.</summary>
    public List<BonusResultEntry> GenerateBonusResults(int bonusWin, int maxStripLength, int lowestDenominator)
    {
        StripDraws.Error("unlimited length result generator cannot generate a strip with max length");
        return [];
    }

    /// <summary>No value repeats within one shown set; an AGAIN refills the set.</summary>
    public List<BonusResultEntry> GenerateBonusResult(int bonusWin, List<int> items)
    {
        var usable = Usable(items, bonusWin);
        var strip = new List<BonusResultEntry>();
        if (usable is null)
        {
            return strip;
        }

        var pool = new List<int>(usable);
        var left = bonusWin;
        while (left != 0)
        {
            if (!usable.Any(v => v <= left))
            {
                CloseWithRemainder(strip, left, bonusWin);
                break;
            }

            var at = random.Draw(0, pool.Count);
            var value = pool[at];
            if (value <= left)
            {
                pool.RemoveAt(at);
                strip.Add(StripDraws.Value(value));
                left -= value;
            }

            if (pool.Count == 0 || random.Draw(0, 2 * usable.Count) == 0)
            {
                strip.Add(StripDraws.Again);
                pool = new List<int>(usable);
            }
        }

        return strip;
    }

    /// <summary>Values may repeat; the last listed item is never drawn.</summary>
    public List<BonusResultEntry> GenerateBonusResultWithRepetitions(int bonusWin, List<int> items)
    {
        var usable = Usable(items, bonusWin);
        var strip = new List<BonusResultEntry>();
        if (usable is null)
        {
            return strip;
        }

        var drawable = usable.Count - 1;
        var left = bonusWin;
        while (true)
        {
            if (!usable.Take(Math.Max(1, drawable)).Any(v => v <= left))
            {
                CloseWithRemainder(strip, left, bonusWin);
                return strip;
            }

            var value = usable[random.Draw(0, drawable)];
            if (value > left)
            {
                continue;
            }

            strip.Add(StripDraws.Value(value));
            if (value == left)
            {
                return strip;
            }

            left -= value;
        }
    }

    /// <summary>
    /// With a chance of 1 in <paramref name="numberOfElementsOnScreen"/> an x2 strip over the items
    /// and their doubles, with plain values before the X2 and doubled ones after it; AGAIN items
    /// at random and at least every board's worth of picks, never two before one entry.
    /// </summary>
    public List<BonusResultEntry> GenerateBonusResultWithX2Item(int bonusWin, List<int> items, int numberOfElementsOnScreen)
    {
        ArgumentNullException.ThrowIfNull(items);
        var e = numberOfElementsOnScreen;
        List<BonusResultEntry> strip;
        if (random.Draw(0, e) != 0 || bonusWin <= 0)
        {
            strip = GenerateBonusResultWithRepetitions(bonusWin, items);
        }
        else
        {
            var doubles = items.Select(v => v * 2).ToList();
            var singleOnly = items.Where(v => !doubles.Contains(v)).ToHashSet();
            var doubleOnly = doubles.Where(v => !items.Contains(v)).ToHashSet();
            strip = GenerateBonusResultWithRepetitions(bonusWin, [.. items, .. doubles]);
            var at = random.Draw(0, strip.Count - 1);
            strip.Insert(at, StripDraws.X2);
            Rearrange(strip, at, singleOnly, doubleOnly);
        }

        InsertAgains(strip, e);
        return strip;
    }

    private void Rearrange(List<BonusResultEntry> strip, int expected, HashSet<int> singleOnly, HashSet<int> doubleOnly)
    {
        var b = expected;
        var passes = REARRANGE_PASSES_PER_ENTRY * (strip.Count + 1);
        for (var pass = 0; pass < passes; pass++)
        {
            bool moved;
            var early = strip.FindIndex(0, Math.Clamp(b, 0, strip.Count), x => x.IsValue() && doubleOnly.Contains(x.EntryValue));
            if (early >= 0)
            {
                var entry = strip[early];
                strip.RemoveAt(early);
                strip.Insert(Math.Min(random.Draw(b, strip.Count - 1), strip.Count), entry);
                b--;
                moved = true;
            }
            else
            {
                moved = false;
            }

            var from = Math.Clamp(b, 0, strip.Count);
            var late = strip.FindIndex(from, strip.Count - from, x => x.IsValue() && singleOnly.Contains(x.EntryValue));
            if (late >= 0)
            {
                var entry = strip[late];
                strip.RemoveAt(late);
                if (b + 1 == strip.Count - 1)
                {
                    strip.Add(entry);
                }
                else
                {
                    strip.Insert(b + 1 == 0 ? 0 : Math.Min(random.Draw(0, b), strip.Count), entry);
                }

                b++;
            }
            else if (!moved)
            {
                return;
            }
        }

        StripDraws.Error($"x2 strip: the values around the X2 did not settle within {passes} passes; the strip stays as it is");
    }

    private void InsertAgains(List<BonusResultEntry> strip, int e)
    {
        var last = 0;
        var i = 0;
        while (i < strip.Count)
        {
            if (strip[i].IsAgain())
            {
                last = i;
            }

            if (random.Draw(0, 2 * e) == 0 || i - last >= e - 2)
            {
                strip.Insert(i, StripDraws.Again);
                last = i;
                i++;
            }

            i++;
        }
    }

    private static void CloseWithRemainder(List<BonusResultEntry> strip, int left, int bonusWin)
    {
        StripDraws.Warn($"unlimited strip for {bonusWin}: no item fits the {left} left; it closes the strip as a last value");
        strip.Add(StripDraws.Value(left));
    }

    /// <summary>The items above 0, or null (logged where it is a fault) when there is nothing to draw.</summary>
    private static List<int>? Usable(List<int> items, int bonusWin)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (bonusWin < 0)
        {
            StripDraws.Error($"unlimited strip: bonus win {bonusWin} is below 0; empty strip");
            return null;
        }

        if (bonusWin == 0)
        {
            return null;
        }

        var usable = items.Where(v => v > 0).ToList();
        if (usable.Count < items.Count)
        {
            StripDraws.Error($"unlimited strip: items of 0 or less ({string.Join(", ", items)}) are left out");
        }

        if (usable.Count == 0)
        {
            StripDraws.Error($"unlimited strip for {bonusWin}: no item above 0; the score is one value");
        }

        return usable;
    }
}
