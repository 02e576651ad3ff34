using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Ui;

/// <summary>
/// The press effect: while pressed the target's scale moves to <see cref="PressScale"/> times its
/// resting scale, and back to rest after the press, at a steady rate that covers the way in
/// <see cref="PressScaleSeconds"/>. The resting scale is taken when the effect leaves rest, so
/// scale changes made while the button is at rest are kept.
/// </summary>
public sealed partial class UiButton
{
    private Vector3 restScale = Vector3.One;
    private float scaleFactor = 1f;
    private SceneObject? scaledObject;

    /// <summary>Factor applied to the scale while pressed.</summary>
    public float PressScale { get; set; } = 0.92f;

    /// <summary>Seconds (unscaled) the scale takes to go from rest to pressed or back.</summary>
    public float PressScaleSeconds { get; set; } = 0.08f;

    /// <summary>Whether the press effect runs; switched off while pressed, the scale returns to rest.</summary>
    public bool PressScaleEnabled { get; set; } = true;

    /// <summary>The object scaled by the press effect; null for the button's own object.</summary>
    public SceneObject? ScaleTarget { get; set; }

    private void AnimateScale(float deltaSeconds)
    {
        var target = IsPressed && PressScaleEnabled ? PressScale : 1f;
        if (scaleFactor == target)
        {
            return;
        }

        if (scaleFactor == 1f)
        {
            scaledObject = ScaleTarget ?? Object;
            restScale = scaledObject.LocalScale;
        }

        var rate = PressScaleSeconds > 0f ? MathF.Abs(1f - PressScale) / PressScaleSeconds : float.PositiveInfinity;
        var step = rate * deltaSeconds;
        scaleFactor = MathF.Abs(target - scaleFactor) <= step ? target : scaleFactor + (MathF.Sign(target - scaleFactor) * step);
        ApplyScale();
    }

    private void ResetScale()
    {
        if (scaleFactor != 1f)
        {
            scaleFactor = 1f;
            ApplyScale();
        }
    }

    private void ApplyScale()
    {
        if (scaledObject is { IsAlive: true })
        {
            scaledObject.LocalScale = restScale * scaleFactor;
        }
    }
}
