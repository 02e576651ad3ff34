using System.Buffers.Binary;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The camera paths of the casino world: the build's binary resources "casinoFrelvikSplinePaths/&lt;name&gt;",
/// each a run of little-endian 32-bit floats read three at a time as one point (x, y, z). The files
/// keep the screen's vertical axis in the third place, so y and z are exchanged on reading.
/// </summary>
public static class CasinoSplinePathFile
{
    public const string FOLDER = "casinoFrelvikSplinePaths";
    private const int POINT_BYTES = 3 * sizeof(float);

    /// <summary>The smallest number of points a camera path is made of.</summary>
    public const int MIN_POINTS = 2;

    /// <summary>
    /// The points of the path <paramref name="name"/> in camera space; null, logged, when the file is
    /// missing or holds fewer than <see cref="MIN_POINTS"/> points (a trailing part of a point is logged and left out).
    /// </summary>
    public static Vector3[]? Load(string name)
    {
        var resources = ResourceManager.Slot.ValueOrNull;
        var bytes = resources?.LoadBytesAsset(name, FOLDER);
        if (bytes is null)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Casino camera path '{name}': the file {FOLDER}/{name} is missing");
            return null;
        }

        return Read(bytes, name);
    }

    /// <summary>The points <paramref name="bytes"/> hold, y and z exchanged; null, logged, when fewer than <see cref="MIN_POINTS"/>.</summary>
    public static Vector3[]? Read(ReadOnlySpan<byte> bytes, string name)
    {
        var count = bytes.Length / POINT_BYTES;
        if (bytes.Length % POINT_BYTES != 0)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Casino camera path '{name}': {bytes.Length % POINT_BYTES} bytes after the last whole point are left out");
        }

        if (count < MIN_POINTS)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Casino camera path '{name}': {count} point(s), a path needs {MIN_POINTS}");
            return null;
        }

        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var at = bytes.Slice(i * POINT_BYTES, POINT_BYTES);
            var x = BinaryPrimitives.ReadSingleLittleEndian(at);
            var y = BinaryPrimitives.ReadSingleLittleEndian(at[4..]);
            var z = BinaryPrimitives.ReadSingleLittleEndian(at[8..]);
            points[i] = new Vector3(x, z, y);
        }

        return points;
    }

    /// <summary>The file form of <paramref name="points"/> given in camera space (the inverse of <see cref="Read"/>).</summary>
    public static byte[] Write(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var bytes = new byte[points.Count * POINT_BYTES];
        for (var i = 0; i < points.Count; i++)
        {
            var at = bytes.AsSpan(i * POINT_BYTES, POINT_BYTES);
            BinaryPrimitives.WriteSingleLittleEndian(at, points[i].X);
            BinaryPrimitives.WriteSingleLittleEndian(at[4..], points[i].Z);
            BinaryPrimitives.WriteSingleLittleEndian(at[8..], points[i].Y);
        }

        return bytes;
    }
}
