using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>A button's mesh as data: vertices, triangles, texture coordinates and one colour per vertex.</summary>
public sealed class ButtonMeshData
{
    public string Name { get; set; } = string.Empty;

    public Vector3[] Vertices { get; set; } = [];

    public int[] Triangles { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    public Color[] Colors { get; set; } = [];

    /// <summary>Half the size of the box around the vertices (x and y).</summary>
    public Vector2 Extents
    {
        get
        {
            if (Vertices.Length == 0)
            {
                return Vector2.Zero;
            }

            var min = new Vector2(Vertices.Min(v => v.X), Vertices.Min(v => v.Y));
            var max = new Vector2(Vertices.Max(v => v.X), Vertices.Max(v => v.Y));
            return (max - min) / 2f;
        }
    }

    /// <summary>A copy of everything, the colours included.</summary>
    public ButtonMeshData Copy() => new()
    {
        Name = Name,
        Vertices = [.. Vertices],
        Triangles = [.. Triangles],
        Uvs = [.. Uvs],
        Colors = [.. Colors],
    };
}
