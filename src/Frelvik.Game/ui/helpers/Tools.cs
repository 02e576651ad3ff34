using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Helpers;

/// <summary>
/// Small shared helpers of the game: number and price texts, waits, coin shooting, fades over
/// object trees, weighted picks, buttons, links, screen edges and server requests. Main thread only;
/// no state beyond constant tables.
/// </summary>
public static partial class Tools
{
    /// <summary>The platform name sent with requests and reports; the game plays as its Android build.</summary>
    public static string getPlatformName() => "Android";

    /// <summary>
    /// A step-wise routine, started by the caller on one of its components: waits
    /// <paramref name="delay"/> seconds of scaled time, then for the end of that frame, then calls
    /// <paramref name="then"/> once. It dies with the component that runs it.
    /// </summary>
    public static IEnumerator waitRoutine(float delay, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        return Steps(delay, then);

        static IEnumerator Steps(float delay, Action then)
        {
            yield return Wait.Seconds(delay);
            yield return Wait.EndOfFrame;
            then();
        }
    }

    /// <summary>The wait of <see cref="waitRoutine"/> for callers without a component: it runs on a runner object that removes itself afterwards.</summary>
    public static void waitRoutineFromNonMonoBehavior(float delay, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        KVCoroutineRunner.runActionAfterWait(delay, then);
    }
}
