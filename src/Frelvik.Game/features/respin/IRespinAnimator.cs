using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respin;

/// <summary>What plays a machine's respin runs. Only the end of a sticky run on a respin machine is listed here.</summary>
public interface IRespinAnimator
{
    /// <summary>
    /// Finishes a sticky run's look on a respin machine: the held overlays that count as the respin
    /// symbol, the overlays per reel and row to use as win animations, the run's final line win for
    /// the end screen and the extra overlays; invokes <paramref name="onCompletion"/> when its end sequence is over.
    /// </summary>
    IEnumerator runEndOfExperienceFromStickyExperience(List<SceneObject> stickySymbols, SceneObject?[][] symbolsArray, Action onCompletion, long winAmount, List<SceneObject> additionalStickyPrefabs);
}
