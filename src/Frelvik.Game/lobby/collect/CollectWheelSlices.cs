using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Lobbies.Collect;

/// <summary>
/// The hourly collect wheel's arithmetic: the values its fifteen slices show and pay, the slice it
/// lands on for an amount already credited, and the turn that brings that slice under the needle.
/// </summary>
public static class CollectWheelSlices
{
    public const int SliceCount = 15;

    /// <summary>Degrees of one slice: slice i is under the needle after a counter-clockwise turn of 24 × i.</summary>
    public const float SliceDegrees = 24f;

    /// <summary>Eight whole clockwise turns before the landing.</summary>
    public const float SpinDegrees = 2880f;

    public const float TurnSeconds = 11f;

    /// <summary>The older economy's slices (shown and paid alike): the level's multiplier times each reward in single precision, down to a multiple of 50.</summary>
    public static List<long> OlderEconomyValues(float levelMultiplier, IReadOnlyList<int> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        return rewards.Select(reward =>
        {
            var m = levelMultiplier * reward;
            return (long)(m - (m % 50f));
        }).ToList();
    }

    /// <summary>
    /// Lands the wheel on the last slice paying <paramref name="winAmount"/>, slice 0 when none does.
    /// Slice texts, paid and shown values are walked together as far as the shortest goes (a
    /// mismatch is logged). In the 2020 economy the win screen first counts the landed slice's shown
    /// value and the loyalty multiplier; otherwise base 0 and multiplier 1.
    /// </summary>
    public static CollectWheelLanding Land(long winAmount, IReadOnlyList<long> paid, IReadOnlyList<long> shown, int sliceTexts, bool economy2020, float loyaltyMultiplier)
    {
        ArgumentNullException.ThrowIfNull(paid);
        ArgumentNullException.ThrowIfNull(shown);
        var count = Math.Min(Math.Max(sliceTexts, 0), Math.Min(paid.Count, shown.Count));
        if (sliceTexts != paid.Count || paid.Count != shown.Count)
        {
            LogManager.sharedManager.LogError($"collect wheel: {sliceTexts} slice texts for {paid.Count} paid and {shown.Count} shown values; filling the first {count}");
        }

        var index = 0;
        long before = 0;
        var multiplier = 1f;
        var texts = new List<string>(count);
        for (var i = 0; i < count; i++)
        {
            if (paid[i] == winAmount)
            {
                index = i;
                if (economy2020)
                {
                    before = shown[i];
                    multiplier = loyaltyMultiplier;
                }
            }

            texts.Add(Tools.convertToThreeDigitWithDecimal(shown[i]));
        }

        return new CollectWheelLanding(index, texts, before, multiplier);
    }

    /// <summary>The relative turn about z that lands slice <paramref name="index"/>: 24 × index − 2880 degrees.</summary>
    public static float TurnDegrees(int index) => (index * SliceDegrees) - SpinDegrees;

    /// <summary>How far the needle is from a slice centre at wheel angle <paramref name="degrees"/>: 0 at a centre, 0.5 on a border.</summary>
    public static float NeedleDistance(float degrees)
    {
        var t = ((degrees / SliceDegrees) + 0.5f) % 1f;
        if (t < 0f)
        {
            t += 1f;
        }

        return MathF.Abs(t - 0.5f);
    }
}
