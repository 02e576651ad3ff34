using System.Collections;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Fishing;

/// <summary>A decorative fish that starts its loop after a random 1 to 5 s, so the fish swim out of step.</summary>
public sealed class FishBobbingAnimation : Component
{
    public const string RUN = "run";

    public Animator? animator { get; set; }

    protected override void OnStart() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        yield return Wait.Seconds(Engine.Random.Range(1f, 5f));
        animator?.SetBool(RUN, true);
    }
}
