using Frelvik.Platform.Core;

namespace Frelvik.Platform.Animation;

/// <summary>
/// A timeline an <see cref="Animator"/> state plays: a length in seconds, whether it repeats, a
/// sampling hook that sets properties for a moment of the clip, and named events at clip times
/// (each with an integer argument for the handlers that take one).
/// A definition shared by every animator that uses it (and by clones); it holds no play state.
/// </summary>
public sealed class AnimatorClip
{
    private readonly List<AnimatorEvent> events = [];

    public AnimatorClip(string name, float duration, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds one pass takes; zero for a clip that is only a pose or only events.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>
    /// Called with the animator's object and the clip time (seconds into the pass) each frame the
    /// state plays, after time advanced and events fired, and when the state is entered.
    /// </summary>
    public Action<SceneObject, float>? Sample { get; set; }

    /// <summary>The clip's events, in time order.</summary>
    public IReadOnlyList<AnimatorEvent> Events => events;

    /// <summary>
    /// Adds an event calling the handlers named <paramref name="handler"/> when play passes
    /// <paramref name="time"/>; handlers that take an integer are given <paramref name="argument"/>.
    /// </summary>
    public AnimatorClip AddEvent(float time, string handler, int argument = 0)
    {
        if (time < 0f || time > Duration)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event time must lie within the clip '{Name}' (0 to {Duration} s).");
        }

        var at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new AnimatorEvent(time, handler, argument));
        return this;
    }
}
