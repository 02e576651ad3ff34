using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The helpers of <see cref="Tools"/> that wait before calling back, and the full-screen video.</summary>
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

        /// <summary>
        /// Plays the bundle's extracted video <paramref name="videoName"/> of <paramref name="requestTag"/>
        /// full screen on black, its aspect kept; any touch cancels it. A video that cannot be found or
        /// read is logged and ends at once, so whatever waits for it goes on. Answers the playback,
        /// which finishes once (<see cref="FullScreenVideo.Finished"/>) and removes itself.
        /// </summary>
        public static FullScreenVideo PlayVideo(string requestTag, string videoName)
        {
            var path = ResourceManager.GetVideoFilePath(requestTag, videoName);
            if (path == null)
            {
                LogManager.sharedManager.LogError("could not find video: " + videoName + " of " + requestTag);
            }

            return FullScreenVideo.Open(path);
        }

        /// <summary>A step-wise routine: plays the video as <see cref="PlayVideo"/> does, waits until it is over, then for the end of two frames.</summary>
        public static IEnumerator PlayVideoRoutine(string requestTag, string videoName)
        {
            var video = PlayVideo(requestTag, videoName);
            yield return Wait.Until(() => video.IsFinished);
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }
    }
}
