/*
 * Supplies only the read and write of Position to VectorProperty, so a parent's transform does not
 * change what the value means.
 */
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>World position.</summary>
public sealed class PositionProperty(Vector3 value, bool isRelative = false) : VectorProperty(value, isRelative)
{
    protected override Vector3 Read(SceneObject target) => target.Position;

    protected override void Write(SceneObject target, Vector3 value) => target.Position = value;
}
