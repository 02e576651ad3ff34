using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// The corners, triangles, texture coordinates and colours of a frame's meshes, copied one after
/// another into lists kept from frame to frame, so a <see cref="FrameSnapshot"/> can tell a mesh
/// that changed from one that did not without allocating once the lists have grown.
/// </summary>
internal sealed class MeshValues
{
    private readonly List<Vector2> vertices = [];
    private readonly List<int> triangles = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];

    /// <summary>How far into each list the meshes recorded so far reach.</summary>
    public readonly record struct Cursor(int Vertices, int Triangles, int Uvs, int Colors);

    /// <summary>Copies the mesh's values to <paramref name="at"/> and moves it past them; true when any differs from what was kept there.</summary>
    public bool Update(MeshCommand mesh, ref Cursor at)
    {
        var changed = Copy(vertices, mesh.Vertices, at.Vertices);
        changed |= Copy(triangles, mesh.Triangles, at.Triangles);
        changed |= Copy(uvs, mesh.Uvs, at.Uvs);
        changed |= Copy(colors, mesh.Colors, at.Colors);
        at = new Cursor(at.Vertices + mesh.Vertices.Count, at.Triangles + mesh.Triangles.Count, at.Uvs + mesh.Uvs.Count, at.Colors + mesh.Colors.Count);
        return changed;
    }

    /// <summary>Drops what lies past <paramref name="end"/> (meshes the last frame had beyond this one's).</summary>
    public void Trim(Cursor end)
    {
        vertices.RemoveRange(end.Vertices, vertices.Count - end.Vertices);
        triangles.RemoveRange(end.Triangles, triangles.Count - end.Triangles);
        uvs.RemoveRange(end.Uvs, uvs.Count - end.Uvs);
        colors.RemoveRange(end.Colors, colors.Count - end.Colors);
    }

    public void Clear()
    {
        vertices.Clear();
        triangles.Clear();
        uvs.Clear();
        colors.Clear();
    }

    private static bool Copy<T>(List<T> kept, List<T> values, int at)
        where T : IEquatable<T>
    {
        var changed = false;
        for (var i = 0; i < values.Count; i++)
        {
            var index = at + i;
            if (index < kept.Count)
            {
                changed |= !kept[index].Equals(values[i]);
                kept[index] = values[i];
            }
            else
            {
                changed = true;
                kept.Add(values[i]);
            }
        }

        return changed;
    }
}
