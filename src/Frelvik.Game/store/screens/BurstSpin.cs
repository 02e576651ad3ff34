using Frelvik.Platform.Core;

namespace Frelvik.Game.Store.Screens;

/// <summary>Turns its object slowly in real time, for the light behind a celebration.</summary>
public sealed class BurstSpin : Component
{
    public float DegreesPerSecond { get; set; } = 18f;

    protected override void OnUpdate()
    {
        var angles = Object.LocalEulerAngles;
        Object.LocalEulerAngles = angles with { Z = (angles.Z + (DegreesPerSecond * Engine.Time.UnscaledDeltaTime)) % 360f };
    }
}
