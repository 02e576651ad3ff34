using Frelvik.Platform.Core;

namespace Frelvik.Game.UI;

public static partial class Tools
{
    /// <summary>
    /// A value for the current screen's shape: <paramref name="minimum"/> at 4:3, rising linearly
    /// with the width-to-height ratio by (maximum − minimum) per 0.832 of ratio; not clamped. Loop thread.
    /// </summary>
    public static float getValueByScreenRatioInRange(float minimum, float maximum) =>
        ((maximum - minimum) * (Engine.Current.Screen.AspectRatio - 1.3333334f) / 0.8319999f) + minimum;
}
