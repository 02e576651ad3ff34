using System.Collections;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Bonuses.Fishing;

/// <summary>
/// The pole of a fishing spot: "CaughtFish" reels a fish in and calls back at its end, "Reset"
/// puts the pole back, and while it is enabled it wiggles now and then with ripples on the water.
/// Without an animator the catch calls back at once.
/// </summary>
public sealed class FishingPoleAnimator : Component
{
    public const string CAUGHT_FISH = "CaughtFish";
    public const string RESET = "Reset";
    public const string WIGGLE = "Wiggle";

    private Routine? idle;

    public Animator? animator { get; set; }

    public Action? onCaughtFishEnd { get; private set; }

    public ParticleSystem? ripplesParticles { get; set; }

    public void AnimateCaughtFish(Action onCaughtFishEnd)
    {
        this.onCaughtFishEnd = onCaughtFishEnd;
        if (animator is { IsAlive: true })
        {
            animator.SetTrigger(CAUGHT_FISH);
        }
        else
        {
            OnCaughtFish();
        }
    }

    /// <summary>Called by the catch animation at its end.</summary>
    public void OnCaughtFish()
    {
        var then = onCaughtFishEnd;
        onCaughtFishEnd = null;
        then?.Invoke();
    }

    public void Reset() => animator?.SetTrigger(RESET);

    protected override void OnStart() => animator?.AddEventHandler(nameof(OnCaughtFish), OnCaughtFish);

    protected override void OnCloned(Component original) => onCaughtFishEnd = null;

    protected override void OnEnabled() => idle = StartRoutine(Idle());

    protected override void OnDisabled() => StopRoutine(idle);

    private IEnumerator Idle()
    {
        while (true)
        {
            yield return Wait.Seconds(Engine.Random.Range(0.2f, 3f));
            animator?.SetTrigger(WIGGLE);
            ripplesParticles?.Play();
        }
    }
}
