using System.Numerics;

namespace Frelvik.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (local units) around <see cref="Collider3D.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Volume3D WorldVolume() => Volume3D.Box(Object.WorldMatrix, Center, Size);
}
