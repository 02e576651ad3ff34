using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Screens;

/// <summary>Turns its object steadily (degrees per real second), so a busy sign keeps moving while game time is paused.</summary>
public sealed class BusyIndicator : Component
{
    public float DegreesPerSecond { get; set; } = -240f;

    protected override void OnUpdate()
    {
        var angles = Object.LocalEulerAngles;
        Object.LocalEulerAngles = new Vector3(angles.X, angles.Y, (angles.Z + (DegreesPerSecond * Engine.Time.UnscaledDeltaTime)) % 360f);
    }
}
