using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.StartScenes;

/// <summary>Makes its object gently pulse in scale and sway in rotation, driven by the engine's time.</summary>
public sealed class TitleSway : Component
{
    public float PulseAmount { get; set; } = 0.035f;

    public float PulseSpeed { get; set; } = 2.2f;

    /// <summary>Largest tilt either way, in degrees.</summary>
    public float SwayDegrees { get; set; } = 2.5f;

    public float SwaySpeed { get; set; } = 1.3f;

    protected override void OnUpdate()
    {
        var t = (float)Engine.Time.Time;
        var scale = 1f + (PulseAmount * MathF.Sin(t * PulseSpeed));
        Object.LocalScale = new Vector3(scale, scale, 1f);
        Object.LocalEulerAngles = new Vector3(0f, 0f, SwayDegrees * MathF.Sin(t * SwaySpeed));
    }
}
