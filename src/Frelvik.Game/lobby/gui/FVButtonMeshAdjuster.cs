using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// Gives a button its own copy of a base mesh, textured with a named sprite of the atlas and tinted
/// per vertex, and draws it through the object's <see cref="MeshView"/> (added when missing). The
/// copy is made whenever the component is enabled and dropped (nothing drawn) when it is disabled.
/// A sprite that is missing, or whose corner lies on an axis, leaves the base texture coordinates
/// (logged); a missing sprite draws the vertex colours alone.
/// </summary>
public class FVButtonMeshAdjuster : Component
{
    private Color m_Color = Color.White;

    /// <summary>The sprite collection (atlas group) the sprite is taken from; informational.</summary>
    public string? collection { get; set; }

    public string? spriteName { get; set; }

    /// <summary>The mesh the template shares between buttons.</summary>
    public ButtonMeshData? m_SharedBaseMesh { get; set; }

    /// <summary>This button's own mesh while enabled; its texture coordinates are in the atlas page's units.</summary>
    public ButtonMeshData? m_Mesh { get; private set; }

    /// <summary>What draws <see cref="m_Mesh"/>: texture coordinates within the sprite (0..1 over its picture).</summary>
    public MeshView? View { get; private set; }

    /// <summary>The tint of every vertex; setting it recolours the mesh.</summary>
    public Color color
    {
        get => m_Color;
        set
        {
            m_Color = value;
            if (m_Mesh != null)
            {
                Array.Fill(m_Mesh.Colors, value);
                if (View != null)
                {
                    View.Colors.Clear();
                    View.Colors.AddRange(m_Mesh.Colors);
                }
            }
        }
    }

    protected override void OnEnabled() => Adjust();

    protected override void OnDisabled()
    {
        m_Mesh = null;
        if (View != null)
        {
            View.Vertices.Clear();
            View.Triangles.Clear();
            View.Uvs.Clear();
            View.Colors.Clear();
        }
    }

    /// <summary>Builds the button's mesh from the base mesh and the sprite, and hands it to the view.</summary>
    public void Adjust()
    {
        if (m_SharedBaseMesh == null)
        {
            Engine.Log.Error($"{GetType().Name} on {Object.Name}: no base mesh");
            return;
        }

        var mesh = m_SharedBaseMesh.Copy();
        mesh.Colors = new Color[mesh.Vertices.Length];
        Array.Fill(mesh.Colors, m_Color);
        Vector2[] drawn = [.. mesh.Uvs];
        var texture = string.Empty;
        if (spriteName != null && Engine.Atlas.TryGet(spriteName, out var sprite))
        {
            texture = spriteName;
            var uv = sprite.Uv;
            var half = new Vector2(sprite.Width, sprite.Height) / 2f;
            var u0 = new Vector2(uv.Left, uv.Top);
            var u3 = new Vector2(uv.Right, uv.Bottom);
            mesh.Uvs = ButtonMeshGeometry.SpriteUvs(mesh.Uvs, mesh.Extents, -half, half, u0, u3, out var usedBase);
            if (usedBase)
            {
                Engine.Log.Error($"{GetType().Name} on {Object.Name}: sprite \"{spriteName}\" has a corner on an axis; the base texture coordinates stay");
            }
            else
            {
                drawn = [.. mesh.Uvs.Select(p => WithinSprite(p, u0, u3))];
            }
        }
        else
        {
            Engine.Log.Error($"{GetType().Name} on {Object.Name}: no sprite \"{spriteName}\"; the base texture coordinates stay");
        }

        m_Mesh = mesh;
        Draw(texture, drawn);
    }

    /// <summary>An atlas coordinate as a fraction of the sprite's picture (0 at its left and top edges).</summary>
    private static Vector2 WithinSprite(Vector2 atlas, Vector2 u0, Vector2 u3)
    {
        var size = u3 - u0;
        return new Vector2(size.X == 0f ? 0f : (atlas.X - u0.X) / size.X, size.Y == 0f ? 0f : (atlas.Y - u0.Y) / size.Y);
    }

    private void Draw(string texture, Vector2[] uvs)
    {
        View ??= Object.Get<MeshView>() ?? Object.Add(new MeshView());
        View.Texture = texture;
        View.Vertices.Clear();
        View.Vertices.AddRange(m_Mesh!.Vertices.Select(v => new Vector2(v.X, v.Y)));
        View.Triangles.Clear();
        View.Triangles.AddRange(m_Mesh.Triangles);
        View.Uvs.Clear();
        View.Uvs.AddRange(uvs);
        View.Colors.Clear();
        View.Colors.AddRange(m_Mesh.Colors);
    }
}
