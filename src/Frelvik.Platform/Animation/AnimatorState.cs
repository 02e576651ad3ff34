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

    public string Name { get; }

    public AnimatorClip? Clip { get; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Adds a transition to the state named <paramref name="target"/> and returns it.</summary>
    public AnimatorTransition To(string target)
    {
        var transition = new AnimatorTransition(target);
        Transitions.Add(transition);
        return transition;
    }
}
