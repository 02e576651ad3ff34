using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    /// <summary>Holds the presentation under <paramref name="pauseKey"/>; a key held already is not added twice.</summary>
    public void Pause(string pauseKey)
    {
        PauseKeys.Hold(currentPauseKeys, pauseKey);
        wasPaused = true;
    }

    /// <summary>Releases <paramref name="pauseKey"/>; the presentation goes on once no key is held.</summary>
    public void Continue(string pauseKey)
    {
        if (!PauseKeys.Release(currentPauseKeys, pauseKey))
        {
            wasPaused = false;
        }
    }

    /// <summary>
    /// A pause spot: raised to the subscribers when no key is held, then a routine that ends once no
    /// key is held, testing every frame. Callers wait on the handle.
    /// </summary>
    public Routine PauseSpot(ePauseSpotPosition pauseSpotPosition) => StartRoutine(PauseSpotSteps(pauseSpotPosition));

    private IEnumerator PauseSpotSteps(ePauseSpotPosition position)
    {
        if (!wasPaused)
        {
            onPauseSpotEnter?.Invoke(position);
        }

        while (wasPaused)
        {
            yield return null;
        }
    }

    // The special steps' wait: while any key is held, test again every 0.1 s.
    private IEnumerator WaitWhilePaused()
    {
        while (wasPaused)
        {
            yield return Wait.Seconds(0.1);
        }
    }
}
