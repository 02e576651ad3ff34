using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// A hook on one state of the animator on its object: each time a layer enters the state named
/// <see cref="stateName"/>, the object's skeleton plays <see cref="name"/> on track 0 (looping with
/// <see cref="loop"/>) and a copy of <see cref="particlePrefab"/> is made when one is set.
/// </summary>
public sealed class SpineAnimatonState : Component
{
    /// <summary>The animator state this hook belongs to.</summary>
    public string stateName = string.Empty;
    public string name = string.Empty;
    public bool loop;
    public SceneObject? particlePrefab;
    private Animator? animator;

    /// <summary>What entering the state does.</summary>
    public void OnStateEnter()
    {
        if (Object.Get<SkeletonAnimation>() is { } skeleton)
        {
            skeleton.SetAnimation(name, loop);
        }
        else
        {
            Engine.Log.Warning($"The skeletal animation state on '{Object.Name}' has no skeleton to play '{name}' on.");
        }

        if (particlePrefab is { IsAlive: true } particle)
        {
            Engine.Instantiate(particle);
        }
    }

    protected override void OnCreated()
    {
        animator = Object.Get<Animator>();
        if (animator is null)
        {
            Engine.Log.Warning($"The skeletal animation state on '{Object.Name}' has no animator to follow.");
            return;
        }

        // A copy of a live object arrives already subscribed; it subscribes once all the same.
        animator.StateEntered -= OnStateEntered;
        animator.StateEntered += OnStateEntered;
    }

    protected override void OnDestroyed()
    {
        if (animator is not null)
        {
            animator.StateEntered -= OnStateEntered;
        }
    }

    private void OnStateEntered(int layer, AnimatorState state)
    {
        if (state.Name == stateName)
        {
            OnStateEnter();
        }
    }
}
