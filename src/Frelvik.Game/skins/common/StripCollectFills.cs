using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The row of marks a strip lobby's collect button fills for the progressive collect: one per
/// collect of the series, as far as the collect extension says the series has come. Loop thread only.
/// </summary>
public static class StripCollectFills
{
    public const float FILL_SECONDS = 0.4f;

    /// <summary>How many collects of the series are done (0 without a collect extension).</summary>
    public static int Progression => CollectAppEnvironmentExtension.Slot.ValueOrNull?.getCollectProgression() ?? 0;

    /// <summary>Every mark clear, then the first ones (as many as the series has reached) fade in, unless the series is complete or longer than the row.</summary>
    public static void SetAll(IReadOnlyList<SpriteView> fills)
    {
        ArgumentNullException.ThrowIfNull(fills);
        foreach (var fill in fills)
        {
            fill.Tint = Color.White.WithAlpha(0f);
        }

        var progression = Progression;
        if (CollectAppEnvironmentExtension.Slot.ValueOrNull?.isProgressiveCollectCompleted() == true || fills.Count < progression)
        {
            return;
        }

        foreach (var fill in fills.Take(Math.Max(0, progression)))
        {
            fill.Fade(FILL_SECONDS, 1f).Play();
        }
    }

    /// <summary>The newest mark fades in; a progression outside the row redraws it all.</summary>
    public static void LightNewest(IReadOnlyList<SpriteView> fills)
    {
        ArgumentNullException.ThrowIfNull(fills);
        var progression = Progression;
        if (fills.Count < progression || progression < 1)
        {
            SetAll(fills);
            return;
        }

        fills[progression - 1].Fade(FILL_SECONDS, 1f).Play();
    }
}
