using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Collect;

/// <summary>Turns the light rays behind a bonus screen slowly clockwise.</summary>
public sealed class CollectWheelRays : Component
{
    public float DegreesPerSecond { get; set; } = 9f;

    protected override void OnUpdate() =>
        Object.LocalEulerAngles = new Vector3(0f, 0f, Object.LocalEulerAngles.Z - (DegreesPerSecond * Engine.Time.DeltaTime));
}
