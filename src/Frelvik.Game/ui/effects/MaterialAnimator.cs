using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Drives a material's texture offsets and floats by curves of the seconds since it began playing,
/// just before each draw. It animates the renderer's own copy of the material, or with
/// <see cref="m_UseSharedMaterial"/> the shared one (every object using it changes).
/// </summary>
public sealed class MaterialAnimator : Component
{
    /// <summary>A shader float driven by a curve.</summary>
    public sealed class FloatConfig
    {
        public string parameterTag { get; set; } = string.Empty;

        public AnimationCurve? curve { get; set; }
    }

    /// <summary>A texture's offset driven by one curve per axis.</summary>
    public sealed class OffsetConfig
    {
        public string textureTag { get; set; } = string.Empty;

        public AnimationCurve? animCurveX { get; set; }

        public AnimationCurve? animCurveY { get; set; }
    }

    public bool m_PlayOnEnable { get; set; } = true;

    public bool m_UseSharedMaterial { get; set; }

    public OffsetConfig[] configs { get; set; } = [];

    public FloatConfig[] m_FloatConfigs { get; set; } = [];

    /// <summary>Override the material's render queue with <see cref="queue"/>.</summary>
    public bool userQueue { get; set; }

    public int queue { get; set; } = -1;

    /// <summary>The material animated.</summary>
    public Material? material { get; private set; }

    public Renderable? materialRenderer { get; private set; }

    /// <summary>Engine time, in seconds, at which playing began.</summary>
    public float m_StartTime { get; private set; }

    public bool play { get; private set; }

    /// <summary>Plays the curves from their start.</summary>
    public void Play()
    {
        play = true;
        m_StartTime = (float)Engine.Time.Time;
    }

    /// <summary>Freezes the values where they are.</summary>
    public void Stop() => play = false;

    protected override void OnCreated()
    {
        materialRenderer = Object.Get<Renderable>();
        if (materialRenderer is null)
        {
            Engine.Log.Error($"'{Name}' has no renderer; its material animation does nothing.");
            return;
        }

        material = m_UseSharedMaterial ? materialRenderer.SharedMaterial : materialRenderer.Material;
        if (material is null)
        {
            Engine.Log.Error($"'{Name}' has no shared material to animate; it does nothing.");
            return;
        }

        if (userQueue)
        {
            material.RenderQueue = queue;
        }

        if ((configs ?? []).Any(c => c?.animCurveX is null || c.animCurveY is null) || (m_FloatConfigs ?? []).Any(c => c?.curve is null))
        {
            Engine.Log.Error($"'{Name}' has material rows without curves; those rows are left alone.");
        }
    }

    protected override void OnEnabled()
    {
        if (m_PlayOnEnable)
        {
            Play();
        }
    }

    // Late in the frame, after every update: the values are those drawn this frame.
    protected override void OnLateUpdate()
    {
        if (!play || material is null || materialRenderer is null)
        {
            return;
        }

        if (!ReferenceEquals(materialRenderer.SharedMaterial, material))
        {
            materialRenderer.SharedMaterial = material;
        }

        var t = (float)Engine.Time.Time - m_StartTime;
        foreach (var config in configs ?? [])
        {
            if (config?.animCurveX is { } x && config.animCurveY is { } y)
            {
                material.SetTextureOffset(config.textureTag, new Vector2(x.Evaluate(t), y.Evaluate(t)));
            }
        }

        foreach (var config in m_FloatConfigs ?? [])
        {
            if (config?.curve is { } curve)
            {
                material.SetFloat(config.parameterTag, curve.Evaluate(t));
            }
        }
    }

    // Materials are plain objects here: dropping the private copy is all its destruction needs.
    protected override void OnDestroyed() => material = null;
}
