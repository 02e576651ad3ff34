using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>A section's floor shape in the walk grid: its points in world x and y, [x, y] each, in order around it.</summary>
public sealed class CasinoWalkObstacle
{
    public string section { get; set; } = string.Empty;

    public List<float[]> shape { get; set; } = [];

    /// <summary>The shape's points (entries with fewer than two numbers are left out).</summary>
    public List<Vector2> Points() => shape.Where(p => p.Length >= 2).Select(p => new Vector2(p[0], p[1])).ToList();
}
