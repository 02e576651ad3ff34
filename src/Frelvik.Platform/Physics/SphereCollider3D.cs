namespace Frelvik.Platform.Physics;

/// <summary>A ball of <see cref="Radius"/> (local units) around <see cref="Collider3D.Center"/>; an uneven scale takes its largest axis.</summary>
public sealed class SphereCollider3D : Collider3D
{
    public float Radius { get; set; } = 0.5f;

    internal override Volume3D WorldVolume() => Volume3D.Sphere(Object.WorldMatrix, Center, Radius);
}
