using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>Rotations that turn an object's local +z towards a direction (y up, no roll), for cameras and faces that look at something.</summary>
public static class LookRotation
{
    /// <summary>The rotation whose forward (+z) is <paramref name="direction"/>; identity for a zero direction.</summary>
    public static Quaternion Towards(Vector3 direction)
    {
        var (pitch, yaw) = Angles(direction);
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>The Euler angles in degrees (each in [0, 360)) of the rotation towards <paramref name="direction"/>: x tilts down, y turns right.</summary>
    public static Vector3 EulerTowards(Vector3 direction)
    {
        var (pitch, yaw) = Angles(direction);
        return new Vector3(EulerMath.Normalize(pitch * 180f / MathF.PI), EulerMath.Normalize(yaw * 180f / MathF.PI), 0f);
    }

    /// <summary>The Euler angles from <paramref name="from"/> looking at <paramref name="at"/>.</summary>
    public static Vector3 EulerLookingAt(Vector3 from, Vector3 at) => EulerTowards(at - from);

    /// <summary><paramref name="target"/>'s angles moved by whole turns to lie within half a turn of <paramref name="current"/>, so a tween between them takes the short way.</summary>
    public static Vector3 Nearest(Vector3 current, Vector3 target) => new(
        current.X + Delta(current.X, target.X),
        current.Y + Delta(current.Y, target.Y),
        current.Z + Delta(current.Z, target.Z));

    private static float Delta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    private static (float Pitch, float Yaw) Angles(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return (0f, 0f);
        }

        var d = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(d.X, d.Z);
        var pitch = -MathF.Asin(Math.Clamp(d.Y, -1f, 1f));
        return (pitch, yaw);
    }
}
