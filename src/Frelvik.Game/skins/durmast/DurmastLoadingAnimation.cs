using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>A loading spinner that turns in whole slice steps (360 div <see cref="slices"/> degrees) at <see cref="speed"/> degrees a second.</summary>
public sealed class DurmastLoadingAnimation : Component
{
    public int slices { get; set; } = 8;

    public float speed { get; set; } = 360f;

    public float currentRotation { get; private set; }

    /// <summary>The shown angle after <paramref name="rotation"/> degrees of turning: whole steps of 360 div <paramref name="slices"/>.</summary>
    public static float StepAngle(float rotation, int slices)
    {
        var step = 360 / Math.Max(1, slices);
        return step * MathF.Truncate(rotation / step);
    }

    protected override void OnUpdate()
    {
        currentRotation += speed * Engine.Time.DeltaTime;
        Object.LocalEulerAngles = new Vector3(0f, 0f, StepAngle(currentRotation, slices));
    }
}
