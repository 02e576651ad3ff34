using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel.Helpers;

public static partial class Tools
{
    /// <summary>An index drawn by weight (a weight of 0 is never drawn); -1 for an empty or all-zero array.</summary>
    public static int getRandomIndexFromWeightsArray(int[] weightsArray)
    {
        ArgumentNullException.ThrowIfNull(weightsArray);
        var sum = 0L;
        foreach (var weight in weightsArray)
        {
            sum += weight;
        }

        if (sum <= 0)
        {
            return -1;
        }

        long draw = Engine.Current.Random.Next(1, (int)Math.Min(sum, int.MaxValue - 1) + 1);
        for (var i = 0; i < weightsArray.Length; i++)
        {
            draw -= weightsArray[i];
            if (draw < 1)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>One item drawn by weight; the first item when every weight is 0.</summary>
    public static T getRandomProperty<T>(IList<T> items) where T : IWeightedProperty => getRandomCollectionProperty(items);

    /// <summary>One item drawn by weight; the first item when every weight is 0.</summary>
    public static T getRandomProperty<T>(T[] items) where T : IWeightedProperty => getRandomCollectionProperty(items);

    /// <summary>The weighted draw over a non-empty collection, walked in its order.</summary>
    public static T getRandomCollectionProperty<T>(IEnumerable<T> items) where T : IWeightedProperty
    {
        ArgumentNullException.ThrowIfNull(items);
        var list = items as IReadOnlyList<T> ?? [.. items];
        var total = list.Sum(item => (double)item.Weight);
        var draw = total > 0 ? Engine.Current.Random.NextDouble() * total : 0;
        var running = 0.0;
        foreach (var item in list)
        {
            running += item.Weight;
            if (draw < running)
            {
                return item;
            }
        }

        return list[0];
    }
}
