using Frelvik.Platform.Animation;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The listener of a placed item with a state machine for building, removal and idling (on the same
/// object) and the sprite tweens for selection and clicks. Every event first completes a playing
/// tween set and enables the state machine.
/// </summary>
public sealed class PlacementAnimatorWithDefaultSelectAnimations : PlacementDefaultSpriteAnimations
{
    private Animator? animator;

    /// <summary>The state machine on the same object, taken when the component is created.</summary>
    public Animator? Animator => animator ??= Object.Get<Animator>();

    public override void resetTweens()
    {
        base.resetTweens();
        if (Animator is { } machine)
        {
            machine.Enabled = true;
        }
    }

    public override void OnBuild()
    {
        resetTweens();
        Animator?.SetTrigger(PlacementBaseAnimator.BUILD_TRIGGER);
    }

    public override void OnRemove()
    {
        resetTweens();
        Animator?.SetTrigger(PlacementBaseAnimator.REMOVE_TRIGGER);
    }

    public override void OnDefault()
    {
        resetTweens();
        Animator?.SetTrigger(PlacementBaseAnimator.IDLE_TRIGGER);
    }

    protected override void OnCreated() => animator ??= Object.Get<Animator>();
}
