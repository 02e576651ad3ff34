namespace Frelvik.Platform.Animation;

/// <summary>A state of an <see cref="AnimatorLayer"/>: the clip it plays (or none), its own speed and its transitions, tried in order.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimatorClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Clip = clip;
    }

    private readonly List<Func<AnimatorStateBehaviour>> behaviourFactories = [];

    public string Name { get; }

    public AnimatorClip? Clip { get; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>The behaviours the state carries, as makers: each animator makes its own instances.</summary>
    public IReadOnlyList<Func<AnimatorStateBehaviour>> BehaviourFactories => behaviourFactories;

    /// <summary>Attaches a behaviour of type <typeparamref name="T"/> to the state and returns the state.</summary>
    public AnimatorState AddBehaviour<T>()
        where T : AnimatorStateBehaviour, new()
    {
        behaviourFactories.Add(static () => new T());
        return this;
    }

    /// <summary>Adds a transition to the state named <paramref name="target"/> and returns it.</summary>
    public AnimatorTransition To(string target)
    {
        var transition = new AnimatorTransition(target);
        Transitions.Add(transition);
        return transition;
    }
}
