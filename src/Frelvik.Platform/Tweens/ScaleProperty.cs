/*
 * Plugs a SceneObject's local scale into VectorProperty, which does the interpolation.
 */
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>Local scale.</summary>
public sealed class ScaleProperty(Vector3 value, bool isRelative = false) : VectorProperty(value, isRelative)
{
    /// <summary>
    /// Prepare adds a relative value to this, not multiplies: 2 with 0.5 gives 2.5.
    /// </summary>
    protected override Vector3 Read(SceneObject target) => target.LocalScale;

    protected override void Write(SceneObject target, Vector3 value) => target.LocalScale = value;
}
