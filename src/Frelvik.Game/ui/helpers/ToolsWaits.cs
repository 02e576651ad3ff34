using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The helpers of <see cref="Tools"/> that wait before calling back, and the video playback.</summary>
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
        /// Plays the extracted video of the bundle full screen. This build has no video player yet: the
        /// video is looked up, the skip is logged and playback ends at once, so whatever waits for its
        /// end goes on.
        /// </summary>
        public static void PlayVideo(string requestTag, string videoName)
        {
            var path = ResourceManager.GetVideoFilePath(requestTag, videoName);
            StubCalls.Record("Tools.PlayVideo");
            LogManager.sharedManager.LogWarnning(path == null || !File.Exists(path)
                ? "could not find video: " + videoName + " of " + requestTag
                : "video playback is not available, skipping: " + path);
        }

        /// <summary>A step-wise routine: plays the video as <see cref="PlayVideo"/> does, then waits for the end of two frames.</summary>
        public static IEnumerator PlayVideoRoutine(string requestTag, string videoName)
        {
            PlayVideo(requestTag, videoName);
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }
    }
}
