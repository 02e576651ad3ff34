using System.Drawing;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// An emblem painted on a wall or floor of the casino world: one mesh of three quads (background,
/// main picture, frame, drawn in that order) cut from the shared emblem atlas and projected onto
/// the isometric plane it faces. <see cref="ApplyToAll(PlayerEmblem, IEnumerable{CasinoFrelvikEmblemWorldView})"/>
/// builds the atlas and rebuilds every given emblem; the world view calls it when it loads a
/// module and whenever a new emblem is applied. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikEmblemWorldView : Component
{
    /// <summary>The plane the sign is painted on.</summary>
    public enum Direction
    {
        Right = 0,
        Left = 1,
        UpRight = 2,
        UpLeft = 3,
    }

    /// <summary>The mesh's sorting order, set when the object is created.</summary>
    public int orderInLayer { get; set; }

    public Direction direction { get; set; }

    /// <summary>The atlas sprite the mesh last drew with (empty before the first build).</summary>
    public string cachedTexture { get; private set; } = string.Empty;

    /// <summary>The mesh, made on the first build.</summary>
    public MeshView? mesh { get; private set; }

    /// <summary>The pictures (background, main, frame) the emblem shows now; empty before the first build.</summary>
    public IReadOnlyList<string> shownPictures { get; private set; } = [];

    /// <summary>
    /// A world emblem sign under <paramref name="parent"/>: the emblem's mesh facing
    /// <paramref name="facing"/> at sorting order <paramref name="order"/>, with its shine overlay
    /// one order above. Empty until an emblem is applied.
    /// </summary>
    public static CasinoFrelvikEmblemWorldView BuildSign(SceneObject parent, string name, Direction facing, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var sign = new SceneObject(name, parent) { SortingOrder = order };
        var view = sign.Add(new CasinoFrelvikEmblemWorldView { direction = facing, orderInLayer = order });
        view.mesh = sign.Add(new MeshView());
        var shine = new SceneObject("Shine", sign) { SortingOrder = order + 1 };
        var overlay = shine.Add(new MeshView());
        overlay.Material.Shader = Shaders.Shine;

        // The pictures sit in the atlas's upper left: the band starts left of them so every one is swept.
        overlay.Material.SetFloat(Shaders.ScrollX, 0.35f);
        overlay.Material.SetFloat(Shaders.ShineWidth, 0.14f);
        overlay.Material.SetColor(Shaders.ShineColor, new Frelvik.Platform.Rendering.Color(1f, 1f, 1f, 0.55f));
        shine.Add(new CasinoEmblemMeshShine());
        return view;
    }

    /// <summary>Shows the casino's own emblem, framed by its member count, on every world emblem under <paramref name="root"/>; false (logged) when a picture is missing and the emblems keep their look.</summary>
    public static bool ShowPlayerEmblem(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var casino = CasinoData.instance;
        return ApplyToAll(casino.playerEmblem, casino.Members, root.GetAllInChildren<CasinoFrelvikEmblemWorldView>(includeInactive: true));
    }

    /// <summary>Builds the atlas of <paramref name="emblem"/>'s pictures, framed by the casino's member count, and rebuilds every view.</summary>
    public static bool ApplyToAll(PlayerEmblem emblem, IEnumerable<CasinoFrelvikEmblemWorldView> views) =>
        ApplyToAll(emblem, CasinoData.instance.Members, views);

    /// <summary>
    /// Builds the atlas of <paramref name="emblem"/>'s background and main pictures (their item's
    /// picture, or the part's default) and the frame of <paramref name="members"/>, and rebuilds
    /// every view with it. A picture the "emblem_sprites" group lacks leaves every view as it was
    /// (logged): a half-built emblem would show the atlas's empty space.
    /// </summary>
    public static bool ApplyToAll(PlayerEmblem emblem, long members, IEnumerable<CasinoFrelvikEmblemWorldView> views)
    {
        ArgumentNullException.ThrowIfNull(emblem);
        ArgumentNullException.ThrowIfNull(views);
        var all = views.Where(v => v is not null && v.Object.IsAlive).ToList();
        var engine = all.Count > 0 ? all[0].Engine : Engine.Current;
        EmblemSpritesArt.Bake(engine);
        string?[] chosen =
        [
            PictureOf(emblem.HasBackgroundItem ? emblem.backgroundItemId : null, EmblemAttribute.DEFAULT_BACKGROUND_SPRITE_NAME),
            PictureOf(emblem.HasMainItem ? emblem.mainItemId : null, EmblemAttribute.DEFAULT_MAIN_SPRITE_NAME),
            CasinoEmblemFrames.ForMembers(members),
        ];
        var pictures = new string[chosen.Length];
        var sizes = new Size[chosen.Length];
        for (var i = 0; i < chosen.Length; i++)
        {
            if (chosen[i] is not { } name)
            {
                var id = i == 0 ? emblem.backgroundItemId : emblem.mainItemId;
                engine.Log.Error($"Casino emblem item '{id}' is not in the item catalogue; the world emblems keep their look.");
                return false;
            }

            if (EmblemAttribute.LoadSprite(name) is not { } sprite)
            {
                engine.Log.Error($"Casino emblem picture '{name}' is not in '{EmblemAttribute.SPRITES_BUNDLE}'; the world emblems keep their look.");
                return false;
            }

            pictures[i] = name;

            sizes[i] = new Size(sprite.Width, sprite.Height);
        }

        var places = CasinoEmblemAtlas.PackPixels(sizes);
        var atlas = CasinoEmblemAtlas.Bake(engine, pictures, places);
        var uvs = places.Select(r => new RectangleF((float)r.X / CasinoEmblemAtlas.SIZE, (float)r.Y / CasinoEmblemAtlas.SIZE, (float)r.Width / CasinoEmblemAtlas.SIZE, (float)r.Height / CasinoEmblemAtlas.SIZE)).ToArray();
        foreach (var view in all)
        {
            view.BuildMesh(atlas, [.. sizes.Select(s => new Vector2(s.Width, s.Height))], uvs);
            view.shownPictures = pictures;
        }

        return true;
    }

    /// <summary>
    /// Rebuilds the mesh: per picture (background, main, frame) a quad of its pixel size centred on
    /// the origin, projected by the facing's matrix, textured with its rectangle of
    /// <paramref name="atlas"/> (0–1, y from the texture's top).
    /// </summary>
    public void BuildMesh(string atlas, IReadOnlyList<Vector2> sizes, IReadOnlyList<RectangleF> rects)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        ArgumentNullException.ThrowIfNull(rects);
        cachedTexture = atlas ?? string.Empty;
        mesh ??= Object.Get<MeshView>() ?? Object.Add(new MeshView());
        mesh.Object.SortingOrder = orderInLayer;
        mesh.Texture = cachedTexture;
        mesh.Vertices.Clear();
        mesh.Uvs.Clear();
        mesh.Triangles.Clear();
        mesh.Colors.Clear();
        for (var q = 0; q < sizes.Count && q < rects.Count; q++)
        {
            var (w, h) = (sizes[q].X / 2f, sizes[q].Y / 2f);
            var r = rects[q];
            var at = mesh.Vertices.Count;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-w, -h), new(-w, h), new(w, h), new(w, -h)])
            {
                mesh.Vertices.Add(Project(direction, corner));
                mesh.Colors.Add(Frelvik.Platform.Rendering.Color.White);
            }

            // The corner order runs bottom left, top left, top right, bottom right; the texture's
            // v grows downwards, so the lower corners take the rectangle's bottom.
            mesh.Uvs.AddRange([new(r.Left, r.Bottom), new(r.Left, r.Top), new(r.Right, r.Top), new(r.Right, r.Bottom)]);
            mesh.Triangles.AddRange([at, at + 1, at + 2, at, at + 2, at + 3]);
        }

        // A shine overlay under the emblem draws the same mesh with its own material.
        foreach (var shine in Object.GetAllInChildren<CasinoEmblemMeshShine>(includeInactive: true))
        {
            if (shine.Object != Object && shine.Object.Get<MeshView>() is { } overlay)
            {
                overlay.Texture = mesh.Texture;
                Refill(overlay.Vertices, mesh.Vertices);
                Refill(overlay.Uvs, mesh.Uvs);
                Refill(overlay.Triangles, mesh.Triangles);
                Refill(overlay.Colors, mesh.Colors);
            }
        }
    }

    private static void Refill<T>(List<T> to, List<T> from)
    {
        to.Clear();
        to.AddRange(from);
    }

    /// <summary>A point of the flat picture put onto the isometric plane <paramref name="facing"/> (<see cref="IsometricTools"/>).</summary>
    public static Vector2 Project(Direction facing, Vector2 point) => Vector2.Transform(point, facing switch
    {
        Direction.UpLeft => IsometricTools.UpLeftFacingMatrix,
        Direction.UpRight => IsometricTools.UpRightFacingMatrix,
        Direction.Left => IsometricTools.LeftFacingMatrix,
        _ => IsometricTools.RightFacingMatrix,
    });

    protected override void OnCreated()
    {
        Object.SortingOrder = orderInLayer;
    }

    // The picture of an owned emblem item: its sprite name, or its part's default; the default of
    // the slot when no item is chosen; none when the catalogue does not know the item.
    private static string? PictureOf(string? itemId, string fallback)
    {
        if (itemId is null)
        {
            return fallback;
        }

        return ItemManager.GetItemForId(itemId) is { } item ? item.emblemAttribute.SpriteNameOrDefault : null;
    }
}
