namespace Frelvik.Platform.Animation;

/// <summary>
/// One state machine of an <see cref="Animator"/>. Layers run side by side over the same
/// parameters, each in its own current state. A definition: play state lives in the animator.
/// </summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public List<AnimatorState> States { get; } = [];

    /// <summary>The state the layer starts in; null: the first state.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Adds a state and returns it.</summary>
    public AnimatorState AddState(string name, AnimatorClip? clip = null)
    {
        var state = new AnimatorState(name, clip);
        States.Add(state);
        return state;
    }

    public AnimatorState? FindState(string name) => States.Find(s => s.Name == name);
}
