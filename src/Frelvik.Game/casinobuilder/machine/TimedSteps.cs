using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>Step-wise animations of the builder's displays: a value eased from 0 to 1 over scaled game seconds, one step per frame.</summary>
internal static class TimedSteps
{
    /// <summary>Calls <paramref name="step"/> with eased progress each frame for <paramref name="seconds"/>, ending with 1.</summary>
    public static IEnumerator Over(Engine engine, float seconds, Ease ease, Action<float> step)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            step(Easing.Evaluate(ease, Math.Clamp(elapsed / seconds, 0f, 1f)));
            yield return null;
            elapsed += engine.Time.DeltaTime;
        }

        step(1f);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>.</summary>
    public static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
