namespace Frelvik.Platform.Animation;

/// <summary>
/// A way out of a state: taken, at the end of a frame's step, when every condition holds and the
/// state has played at least <see cref="ExitTime"/> passes of its clip (when set). A transition
/// with neither conditions nor exit time is taken at once. The new state starts at time zero; there
/// is no blending.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string target)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        Target = target;
    }

    /// <summary>Name of the state entered, on the same layer.</summary>
    public string Target { get; }

    public List<AnimatorCondition> Conditions { get; } = [];

    /// <summary>Passes of the state's clip (1 = one full play) before the transition may be taken; null: any time.</summary>
    public float? ExitTime { get; set; }

    /// <summary>Adds a condition; returns this transition for chaining.</summary>
    public AnimatorTransition When(AnimatorCondition condition)
    {
        Conditions.Add(condition);
        return this;
    }

    /// <summary>Sets <see cref="ExitTime"/>; returns this transition for chaining.</summary>
    public AnimatorTransition AfterExitTime(float passes)
    {
        ExitTime = passes;
        return this;
    }
}
