using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.FortuneFrenzy;

/// <summary>
/// The glow of one wheel slice, on the slice's additive glow renderer: lit at once by
/// <see cref="Highlight"/>, and once dimmed it fades back along <see cref="highlightCurve"/> over the
/// curve's length. Each frame the strength is written as the alpha of the slice's "_HighLightC" and
/// of the glow's tint, <see cref="glowColor"/>. A slice without a curve never glows.
/// </summary>
public sealed class SliceHighlighter : Component, ISliceGlow
{
    public const string HIGHLIGHT_COLOR_PROPERTY = "_HighLightC";

    /// <summary>Glow strength over time; its last key's time is the fade's length.</summary>
    public AnimationCurve? highlightCurve { get; set; }

    /// <summary>The additive tint the glow adds at full strength.</summary>
    public Color glowColor { get; set; } = new(1f, 0.9f, 0.45f, 1f);

    public PropertyBlockHolder? materialBlock { get; private set; }

    public float maxTime { get; private set; }

    public bool isHighighted { get; private set; }

    public float time { get; private set; }

    /// <summary>The strength written last.</summary>
    public float Strength { get; private set; }

    /// <summary>Full glow at once.</summary>
    public void Highlight()
    {
        isHighighted = true;
        time = maxTime;
    }

    /// <summary>The glow fades from now on.</summary>
    public void Dim() => isHighighted = false;

    /// <summary>No glow, in this frame.</summary>
    public void ForceDim()
    {
        time = 0f;
        isHighighted = false;
        Write(0f);
    }

    protected override void OnCreated()
    {
        materialBlock = Object.Get<PropertyBlockHolder>() ?? Object.Add<PropertyBlockHolder>();
        if (highlightCurve is null)
        {
            Engine.Log.Error($"{nameof(SliceHighlighter)} on '{Object.Name}': highlightCurve has no keys; the slice never glows.");
        }

        maxTime = highlightCurve?.Keys[^1].Time ?? 0f;
        Write(0f);
    }

    protected override void OnUpdate()
    {
        if (highlightCurve is not { } curve)
        {
            return;
        }

        var step = Engine.Time.DeltaTime;
        time = Math.Clamp(isHighighted ? time + step : time - step, 0f, maxTime);
        Write(Math.Clamp(curve.Evaluate(time), 0f, 1f));
    }

    private void Write(float strength)
    {
        Strength = strength;
        if (materialBlock is not { IsAlive: true } block || Object.Get<Renderable>() is null)
        {
            return;
        }

        block.setColorProperty(HIGHLIGHT_COLOR_PROPERTY, new Color(0f, 0f, 0f, strength));
        block.setColorProperty(Material.TintColorProperty, glowColor.WithAlpha(glowColor.A * strength));
    }
}
