using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The order in which the phoenix pick screen's picks reveal its buckets. The bucket that matches the
/// bar's multiplier (2 for ×5, 1 for ×10, 0 for any other) is entered three times and every other
/// bucket 0 to 3 times, side by side; the first positions (one per bucket) are swapped with random
/// ones; the matching bucket closes the list once more, so the last pick always fills it with its
/// fourth item and no other bucket gets more than three. Pure: draws only from the given source.
/// </summary>
public static class PhoenixPickList
{
    /// <summary>Times the matching bucket is entered before the closing pick.</summary>
    public const int MATCHING_ENTRIES = 3;

    /// <summary>Most entries of a bucket that does not match.</summary>
    public const int MAX_OTHER_ENTRIES = 3;

    /// <summary>The bucket whose reveal stands for <paramref name="multiplier"/>.</summary>
    public static int MatchingBucket(int multiplier) => multiplier switch
    {
        5 => 2,
        10 => 1,
        _ => 0,
    };

    /// <summary>The bucket index each successive pick reveals, for <paramref name="buckets"/> buckets.</summary>
    public static List<int> Build(int multiplier, int buckets, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var matching = MatchingBucket(multiplier);
        var list = new List<int>();
        for (var i = 0; i < buckets; i++)
        {
            var times = i == matching ? MATCHING_ENTRIES : random.Next(0, MAX_OTHER_ENTRIES + 1);
            list.AddRange(Enumerable.Repeat(i, times));
        }

        // With more buckets than entries the positions past the end are not there to swap.
        for (var i = 0; i < Math.Min(buckets, list.Count); i++)
        {
            var r = random.Next(0, list.Count);
            (list[i], list[r]) = (list[r], list[i]);
        }

        list.Add(matching);
        return list;
    }

    /// <summary>
    /// The list cut to <paramref name="items"/> picks when the screen has fewer items than entries:
    /// the first picks as drawn, the last one still the matching bucket. Unchanged when it fits.
    /// </summary>
    public static List<int> FitTo(List<int> picks, int items)
    {
        ArgumentNullException.ThrowIfNull(picks);
        if (items >= picks.Count || picks.Count == 0)
        {
            return picks;
        }

        if (items <= 0)
        {
            return [];
        }

        return [.. picks.Take(items - 1), picks[^1]];
    }
}
