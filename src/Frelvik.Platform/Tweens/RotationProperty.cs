using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>Local Euler angles in degrees, each axis tweened on its own.</summary>
public sealed class RotationProperty(Vector3 value, bool isRelative = false) : VectorProperty(value, isRelative)
{
    protected override Vector3 Read(SceneObject target) => target.LocalEulerAngles;

    protected override void Write(SceneObject target, Vector3 value) => target.LocalEulerAngles = value;
}
