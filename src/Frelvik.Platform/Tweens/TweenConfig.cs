namespace Frelvik.Platform.Tweens;

/// <summary>
/// A reusable recipe for tweens: the properties to animate (as prototypes) and the settings
/// (ease, delay, iterations, loop mode, time scale, callbacks). Built once and handed to any number
/// of <see cref="Tween"/>s; each tween copies the settings and gets its own copy of every property,
/// so later changes to the config do not reach tweens already made.
/// </summary>
public sealed partial class TweenConfig
{
    private List<TweenProperty> properties = [];

    public Ease Ease { get; set; }

    /// <summary>A keyframed ease; when set it wins over <see cref="Ease"/>.</summary>
    public AnimationCurve? Curve { get; set; }

    public float Delay { get; set; }

    /// <summary>Iterations, at least 1, or <see cref="Motion.Endless"/>.</summary>
    public int Iterations { get; set; } = 1;

    public LoopMode LoopMode { get; set; }

    public float TimeScale { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Runs the properties from their given values to the target's current ones.</summary>
    public bool IsFrom { get; set; }

    public Action<Motion>? OnBegin { get; set; }

    public Action<Motion>? OnUpdate { get; set; }

    public Action<Motion>? OnComplete { get; set; }

    public IReadOnlyList<TweenProperty> Properties => properties;

    /// <summary>Adds a property prototype.</summary>
    public TweenConfig Add(TweenProperty property)
    {
        ArgumentNullException.ThrowIfNull(property);
        properties.Add(property);
        return this;
    }

    /// <summary>
    /// A new config with the same settings, callbacks and property prototypes; properties added to
    /// either one later do not reach the other.
    /// </summary>
    public TweenConfig Copy()
    {
        var copy = (TweenConfig)MemberwiseClone();
        copy.properties = [.. properties];
        return copy;
    }

    internal void ApplyTo(Tween tween)
    {
        if (Curve is not null)
        {
            tween.Curve = Curve;
        }
        else
        {
            tween.Ease = Ease;
        }

        tween.Delay = Delay;
        tween.Iterations = Iterations;
        tween.LoopMode = LoopMode;
        tween.TimeScale = TimeScale;
        tween.UseUnscaledTime = UseUnscaledTime;
        tween.IsFrom = IsFrom;
        tween.OnBegin = OnBegin;
        tween.OnUpdate = OnUpdate;
        tween.OnComplete = OnComplete;
        foreach (var property in properties)
        {
            tween.Add(property.Copy());
        }
    }
}
