using Frelvik.Platform.Core;

namespace Frelvik.Platform.Animation;

/// <summary>
/// A state machine component: one or more <see cref="AnimatorLayer"/>s, each in one current state
/// whose <see cref="AnimatorClip"/> plays, and parameters (triggers, bools, ints, floats) that the
/// layers' transitions test. Each frame, in the update phase on scaled time times <see cref="Speed"/>,
/// every layer advances its clip (firing the events passed and sampling the clip), then takes at
/// most one transition. A layer starts in its default state at the first step.
/// </summary>
/// <remarks>
/// Clip events call handlers by name: components of the object register theirs with
/// <c>AddEventHandler</c> (typically in <c>OnCreated</c>), taking nothing or the event's integer
/// argument (an index, say, that picks one of the component's items). An event with no handler is logged
/// as a warning; a handler that throws is logged and the animation goes on. Handlers run inside the
/// animator's update, on the loop thread. A clone starts with the original's parameters and states
/// but no handlers: the clone's own components register theirs.
/// </remarks>
public sealed partial class Animator : Component
{
    private float speed = 1f;
    private LayerPlay[] plays = [];

    /// <summary>Raised with the layer index and the state when a layer enters a state (also on re-entering the same one), before the state's events at time zero.</summary>
    public event Action<int, AnimatorState>? StateEntered;

    /// <summary>Raised with the layer index and the state a layer leaves, just before it enters the next.</summary>
    public event Action<int, AnimatorState>? StateExited;

    public List<AnimatorLayer> Layers { get; } = [];

    /// <summary>Multiplies the time of every layer; 0 pauses the animator (no time, events or transitions).</summary>
    public float Speed
    {
        get => speed;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            speed = value;
        }
    }

    /// <summary>Adds a layer and returns it.</summary>
    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        Layers.Add(layer);
        return layer;
    }

    /// <summary>Name of the layer's current state; null before the layer's first step.</summary>
    public string? CurrentStateName(int layer = 0) => PlayOf(layer).State?.Name;

    public bool IsInState(string state, int layer = 0) => CurrentStateName(layer) == state;

    /// <summary>Seconds into the current pass of the layer's clip.</summary>
    public float StateTime(int layer = 0) => PlayOf(layer).Time;

    /// <summary>Passes of the current state's clip played so far (1 = one full play); 1 at once for a state without length.</summary>
    public float StatePasses(int layer = 0) => PlayOf(layer).Passes;

    /// <summary>Enters the named state of a layer now, at time zero (its events at zero fire).</summary>
    public void Play(string state, int layer = 0)
    {
        var definition = LayerAt(layer).FindState(state)
            ?? throw new ArgumentException($"Layer '{LayerAt(layer).Name}' of the animator on '{Name}' has no state '{state}'.", nameof(state));
        EnsurePlays();
        Enter(layer, definition);
    }

    protected override void OnUpdate()
    {
        if (speed == 0f)
        {
            return;
        }

        EnsurePlays();
        var dt = Engine.Time.DeltaTime * speed;
        for (var i = 0; i < plays.Length; i++)
        {
            Step(i, dt);
        }
    }

    protected override void OnCloned(Component original)
    {
        var source = (Animator)original;
        values = new Dictionary<string, double>(source.values, StringComparer.Ordinal);
        triggers = new HashSet<string>(source.triggers, StringComparer.Ordinal);
        handlers = new Dictionary<string, Action>(StringComparer.Ordinal);
        argumentHandlers = new Dictionary<string, Action<int>>(StringComparer.Ordinal);
        behaviours = [];
    }

    private AnimatorLayer LayerAt(int layer) =>
        layer >= 0 && layer < Layers.Count ? Layers[layer]
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"The animator on '{Name}' has {Layers.Count} layers.");

    private LayerPlay PlayOf(int layer)
    {
        LayerAt(layer);
        return layer < plays.Length ? plays[layer] : default;
    }

    private void EnsurePlays()
    {
        if (plays.Length != Layers.Count)
        {
            Array.Resize(ref plays, Layers.Count);
        }
    }

    /// <summary>What one layer is playing.</summary>
    private struct LayerPlay
    {
        public AnimatorState? State;
        public float Time;
        public float Passes;
    }
}
