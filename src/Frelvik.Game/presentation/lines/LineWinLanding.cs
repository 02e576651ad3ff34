using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>The end of every line-win flight.</summary>
internal static class LineWinLanding
{
    /// <summary>
    /// Reports the oldest amount still queued (so amounts are added in the order they were started,
    /// and one zeroed by a reset is added as 0) and destroys the flying object.
    /// </summary>
    public static void Land(SceneObject flying, List<long> winAmountTweens, Action<long> onWinGainEnd)
    {
        var amount = 0L;
        if (winAmountTweens.Count > 0)
        {
            amount = winAmountTweens[0];
            winAmountTweens.RemoveAt(0);
        }

        if (flying.IsAlive)
        {
            flying.Destroy();
        }

        onWinGainEnd.InvokeSafe(amount);
    }

    /// <summary>A delay a chain can wait: negative, infinite or not a number waits none.</summary>
    public static float Wait(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
