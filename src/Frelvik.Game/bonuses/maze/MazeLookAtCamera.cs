using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>Turns its object about the vertical axis to face <see cref="lookAt"/> (its x and z, at the object's own height) every frame.</summary>
public sealed class MazeLookAtCamera : Component
{
    public SceneObject? lookAt { get; set; }

    protected override void OnUpdate()
    {
        if (lookAt is not { IsAlive: true } target)
        {
            return;
        }

        var from = Object.Position;
        var to = target.Position;
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        if (flat.LengthSquared() < 1e-8f)
        {
            return;
        }

        // Faces the camera: the object's front (−z, where quads face) points at it.
        var world = LookRotation.Towards(-flat);
        var parent = Object.Parent is { } p ? Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(p.WorldMatrix)) : Quaternion.Identity;
        Object.LocalEulerAngles = EulerMath.ToEuler(Quaternion.Inverse(parent) * world);
    }
}
