using System.Collections;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>
/// A toad that croaks in fours: its sprite animation plays at 0, <see cref="longDelay"/>,
/// 2 × <see cref="longDelay"/> and that plus <see cref="shortDelay"/> (0, 1, 2 and 2.2 s with the
/// defaults), then it rests <see cref="longDelay"/> × 2 to 3.5 and begins again.
/// </summary>
#pragma warning disable IDE1006, CA1707 // the content names the kind "toadCrockAnimation"
public sealed class toadCrockAnimation : Component
#pragma warning restore IDE1006, CA1707
{
    private Routine? croaking;

    /// <summary>The toad's sprite animation, found on this object when the component starts.</summary>
    public SpriteAnimation? animator { get; set; }

    public float longDelay { get; set; } = 1f;

    public float shortDelay { get; set; } = 0.2f;

    /// <summary>Croaks played so far.</summary>
    public int Croaks { get; private set; }

    /// <summary>Starts the croaks anew from the first.</summary>
    public void restartRoutine()
    {
        if (croaking is { } running)
        {
            StopRoutine(running);
        }

        croaking = StartRoutine(Croak());
    }

    protected override void OnStart()
    {
        animator ??= Object.Get<SpriteAnimation>();
        if (animator is null)
        {
            Engine.Log.Error($"toadCrockAnimation on '{Object.Name}' has no sprite animation to play; the toad stays quiet.");
            return;
        }

        restartRoutine();
    }

    // One round after another, as a restart at the end of each would give.
    private IEnumerator Croak()
    {
        while (true)
        {
            Play();
            yield return Wait.Seconds(longDelay);
            Play();
            yield return Wait.Seconds(longDelay);
            Play();
            yield return Wait.Seconds(shortDelay);
            Play();
            yield return Wait.Seconds(longDelay * Engine.Random.Range(2f, 3.5f));
        }
    }

    private void Play()
    {
        Croaks++;
        animator?.Play();
    }
}
