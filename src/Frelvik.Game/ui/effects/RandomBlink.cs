using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Effects;

/// <summary>A character's eyes: the shades show for a fifth of a second at random moments, 0.5 to 3 seconds apart, for the object's lifetime.</summary>
public sealed class RandomBlink : Component
{
    /// <summary>Seconds a random blink lasts.</summary>
    public const float BlinkSeconds = 0.2f;

    private Routine? forSecondsRoutine;

    /// <summary>Shown during a blink.</summary>
    public SceneObject? blinkShades { get; set; }

    /// <summary>The running random blink.</summary>
    public Routine? mainBlinkCoroutine { get; private set; }

    /// <summary>Keeps the shades shown for <paramref name="seconds"/>, then blinks at random again from a fresh wait; a later call takes over from an earlier one.</summary>
    public void BlinkForSeconds(float seconds)
    {
        // Only one hold at a time, so a single random blink is started when it ends.
        StopRoutine(forSecondsRoutine);
        forSecondsRoutine = StartRoutine(blinkForSecondsRoutine(seconds));
    }

    protected override void OnCreated()
    {
        if (blinkShades is null)
        {
            Engine.Log.Error($"'{Name}' has no blink shades; it does not blink.");
            return;
        }

        mainBlinkCoroutine = StartRoutine(BlinkRoutine());
    }

    private IEnumerator BlinkRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(Engine.Random.Range(0.5f, 3f));
            blinkShades?.SetActive(true);
            yield return Wait.Seconds(BlinkSeconds);
            blinkShades?.SetActive(false);
        }
    }

    private IEnumerator blinkForSecondsRoutine(float seconds)
    {
        StopRoutine(mainBlinkCoroutine);
        blinkShades?.SetActive(true);
        yield return Wait.Seconds(seconds);
        blinkShades?.SetActive(false);
        forSecondsRoutine = null;
        mainBlinkCoroutine = StartRoutine(BlinkRoutine());
    }
}
