using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Physics;

/// <summary>An object's place in the physics plane: world x, y and the rotation about z in degrees.</summary>
internal readonly record struct ObjectPose(Vector2 Position, float Degrees)
{
    public static ObjectPose Of(SceneObject obj)
    {
        var position = obj.Position;
        return new ObjectPose(new Vector2(position.X, position.Y), obj.EulerAngles.Z);
    }
}
