using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>An in-place Fisher–Yates shuffle drawing from the given random source, so seeded runs replay.</summary>
public static class ListShuffle
{
    public static void Shuffle<T>(IList<T> list, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        for (var n = list.Count; n > 1; n--)
        {
            var k = random.Next(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
