using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// Gives a button its own copy of a base mesh, textured with a named sprite of the atlas and tinted
/// per vertex. The copy is made whenever the component is enabled and dropped when it is disabled.
/// A sprite that is missing, or whose corner lies on an axis, leaves the base texture coordinates (logged).
/// </summary>
public class FVButtonMeshAdjuster : Component
{
    private Color m_Color = Color.White;

    /// <summary>The sprite collection (atlas group) the sprite is taken from; informational.</summary>
    public string? collection { get; set; }

    public string? spriteName { get; set; }

    /// <summary>The mesh the template shares between buttons.</summary>
    public ButtonMeshData? m_SharedBaseMesh { get; set; }

    /// <summary>This button's own mesh while enabled.</summary>
    public ButtonMeshData? m_Mesh { get; private set; }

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
            }
        }
    }

    protected override void OnEnabled() => Adjust();

    protected override void OnDisabled() => m_Mesh = null;

    /// <summary>Builds the button's mesh from the base mesh and the sprite.</summary>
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
        if (spriteName != null && Engine.Atlas.TryGet(spriteName, out var sprite))
        {
            var uv = sprite.Uv;
            var half = new Vector2(sprite.Width, sprite.Height) / 2f;
            mesh.Uvs = ButtonMeshGeometry.SpriteUvs(mesh.Uvs, mesh.Extents, -half, half, new Vector2(uv.Left, uv.Top), new Vector2(uv.Right, uv.Bottom), out var usedBase);
            if (usedBase)
            {
                Engine.Log.Error($"{GetType().Name} on {Object.Name}: sprite \"{spriteName}\" has a corner on an axis; the base texture coordinates stay");
            }
        }
        else
        {
            Engine.Log.Error($"{GetType().Name} on {Object.Name}: no sprite \"{spriteName}\"; the base texture coordinates stay");
        }

        m_Mesh = mesh;
    }
}
