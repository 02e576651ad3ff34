using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A mesh on an object: corners, triangles, texture coordinates and corner colours, drawn with a
/// named sprite's texture or, with <see cref="Texture"/> empty, in the corners' colours alone. The
/// lists are read every frame, so changing them reshapes what is drawn. A picture set under "_MainTex"
/// in the renderer's property block is drawn in place of <see cref="Texture"/> (a picture rendered at
/// run time, shown without touching the shared material).
/// </summary>
public sealed class MeshView : Renderable
{
    private MeshCommand command = new();

    public string Texture { get; set; } = string.Empty;

    public List<Vector2> Vertices { get; private set; } = [];

    public List<int> Triangles { get; private set; } = [];

    public List<Vector2> Uvs { get; private set; } = [];

    public List<Color> Colors { get; private set; } = [];

    /// <summary>Replaces the mesh with one quad per <paramref name="quads"/> rectangle (y up), textured over the whole texture and coloured <paramref name="color"/>.</summary>
    public void SetQuads(IEnumerable<System.Drawing.RectangleF> quads, Color color)
    {
        ArgumentNullException.ThrowIfNull(quads);
        Vertices.Clear();
        Triangles.Clear();
        Uvs.Clear();
        Colors.Clear();
        foreach (var q in quads)
        {
            var at = Vertices.Count;
            // In local units y is up, so the rectangle's larger y (its Bottom) is the upper edge.
            Vertices.AddRange([new(q.Left, q.Bottom), new(q.Right, q.Bottom), new(q.Right, q.Top), new(q.Left, q.Top)]);
            Uvs.AddRange([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]);
            Colors.AddRange([color, color, color, color]);
            Triangles.AddRange([at, at + 1, at + 2, at, at + 2, at + 3]);
        }
    }

    protected override void Collect(DrawList list)
    {
        command.Texture = Properties is { } block && block.TryGetTexture(Material.MainTexture, out var shown) ? shown : Texture;
        Copy(Vertices, command.Vertices);
        Copy(Triangles, command.Triangles);
        Copy(Uvs, command.Uvs);
        Copy(Colors, command.Colors);
        list.Add(command, this);
    }

    /// <summary>A copy draws with its own command and lists, never the original's.</summary>
    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        command = new MeshCommand();
        Vertices = [.. Vertices];
        Triangles = [.. Triangles];
        Uvs = [.. Uvs];
        Colors = [.. Colors];
    }

    private static void Copy<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
    }
}
