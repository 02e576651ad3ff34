using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI;

/// <summary>Small shared helpers of the game.</summary>
public static partial class Tools
{
    /// <summary>The platform name sent with requests and reports; the game plays as its Android build.</summary>
    public static string getPlatformName() => "Android";

    /// <summary>A step-wise routine that waits <paramref name="delay"/> seconds of scaled time and then calls <paramref name="then"/> once.</summary>
    public static IEnumerator waitRoutine(float delay, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        return Steps(delay, then);

        static IEnumerator Steps(float delay, Action then)
        {
            yield return Wait.Seconds(delay);
            then();
        }
    }
}
