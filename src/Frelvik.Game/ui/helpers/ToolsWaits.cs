using System.Collections;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The helpers of <see cref="Tools"/> that wait before calling back.</summary>
public static class ToolsWaits
{
    extension(Tools)
    {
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
}
