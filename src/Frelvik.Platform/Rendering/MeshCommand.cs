using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// Triangles in local units: corner positions, three corner indices per triangle, texture
/// coordinates (normalised from the texture's top left) and colours per corner. Without a texture
/// the corners' colours are drawn flat.
/// </summary>
public sealed class MeshCommand : DrawCommand
{
    /// <summary>Texture name (a named sprite, a file or a camera's render texture); empty for none.</summary>
    public string Texture { get; set; } = string.Empty;

    public List<Vector2> Vertices { get; } = [];

    /// <summary>Corner indices, three per triangle; only whole triangles naming existing corners are drawn.</summary>
    public List<int> Triangles { get; } = [];

    /// <summary>One per corner; a missing one samples (0, 0).</summary>
    public List<Vector2> Uvs { get; } = [];

    /// <summary>One per corner, multiplied by the tint; a missing one is white.</summary>
    public List<Color> Colors { get; } = [];

    /// <summary>The triangles that can be drawn: whole, every index naming a corner.</summary>
    public IEnumerable<(int A, int B, int C)> DrawnTriangles()
    {
        for (var i = 0; i + 2 < Triangles.Count; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            if (Valid(a) && Valid(b) && Valid(c))
            {
                yield return (a, b, c);
            }
        }
    }

    public Vector2 UvAt(int corner) => corner < Uvs.Count ? Uvs[corner] : Vector2.Zero;

    public Color ColorAt(int corner) => (corner < Colors.Count ? Colors[corner] : Color.White) * Tint;

    private bool Valid(int index) => index >= 0 && index < Vertices.Count;
}
