using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// Shows one picture made at run time (a character's rendered image) on the mesh of its object,
/// through a property block ("_MainTex"), so the shared material is never changed. Until a picture is
/// set it waits a frame at a time and shows nothing. The first application also puts the renderer on
/// <see cref="sortingLayer"/>; this engine draws by depth and sorting order alone (the world's depth
/// follows its height on the screen), so the layer is kept (<c>appliedSortingLayer</c>) and orders nothing. Loop thread only.
/// </summary>
public sealed class CasinoMeshSprite : Component
{
    private string? texture;
    private bool created;

    /// <summary>The sorting layer the renderer is put on by the first application (authored).</summary>
    public CasinoSortingLayer sortingLayer { get; set; }

    /// <summary>The renderer on the same object, taken when created.</summary>
    public Renderable? renderer { get; private set; }

    /// <summary>The component's own block, made when created.</summary>
    public MaterialPropertyBlock? propBlock { get; private set; }

    /// <summary>The sorting layer the first application set; none before it.</summary>
    public int? appliedSortingLayer { get; private set; }

    /// <summary>The picture shown (by name); setting it after creation starts an application.</summary>
    public string? Texture
    {
        get => texture;
        set
        {
            texture = value;
            if (created)
            {
                StartRoutine(ApplyTexture(setLayer: false));
            }
        }
    }

    protected override void OnCreated()
    {
        renderer = Object.Get<Renderable>();
        propBlock = new MaterialPropertyBlock();
        created = true;
    }

    protected override void OnStart() => StartRoutine(ApplyTexture(setLayer: true));

    private IEnumerator ApplyTexture(bool setLayer)
    {
        while (string.IsNullOrEmpty(texture))
        {
            yield return null;
        }

        renderer ??= Object.Get<Renderable>();
        if (propBlock is null || renderer is null)
        {
            yield break;
        }

        propBlock.SetTexture(Material.MainTexture, texture);
        renderer.SetPropertyBlock(propBlock);
        if (setLayer)
        {
            appliedSortingLayer = sortingLayer.id;
        }
    }
}
