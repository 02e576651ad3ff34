using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>
/// The stock avatars, drawn once in code and baked into the sheet <see cref="SHEET"/>: sprite
/// "avatar_0" the photo placeholder (a silhouette with a camera badge, shown in the avatar picker for
/// the Facebook photo) and "avatar_1" to "avatar_23" portraits of players, each with its own backdrop,
/// skin, hair, clothes and touches (glasses, earrings, a beard, a cap), inside a gold rim. The template
/// "Avatars" of the shared social bundle carries the collection. Loop thread only.
/// </summary>
public static partial class AvatarArt
{
    public const string GROUP = "SocialAvatars";
    public const string SHEET = "SocialAvatarsSheet";

    /// <summary>One avatar's frame.</summary>
    public const float Cell = 128f;

    private const int Columns = 8;
    private const int SheetWidth = 1024;
    private const int SheetHeight = 384;

    private static readonly ConditionalWeakTable<Engine, SpriteCollection> Built = [];

    /// <summary>The avatars of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Sheet(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Built.TryGetValue(engine, out var built) && engine.Atlas.Contains(SHEET))
        {
            return built;
        }

        var holder = new SceneObject("AvatarArtBakes");
        holder.Add<BakeSources>();
        var sheet = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        var tree = new SceneObject(SHEET, holder);
        for (var id = 0; id <= SocialPlayerManager.STOCK_AVATARS; id++)
        {
            var at = new PointF(id % Columns * Cell, id / Columns * Cell);
            var name = SocialPlayerManager.AvatarSpriteName(id);
            sheet.Add(new SpriteDefinition(name, new RectangleF(at.X, at.Y, Cell, Cell)));
            var node = new SceneObject(name, tree)
            {
                LocalPosition = new Vector3((-SheetWidth / 2f) + at.X + (Cell / 2f), (SheetHeight / 2f) - at.Y - (Cell / 2f), 0f),
            };
            if (id == 0)
            {
                Placeholder(node);
            }
            else
            {
                Portrait(node, Looks[id - 1]);
            }
        }

        tree.SetActive(false);
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        Built.AddOrUpdate(engine, sheet);
        return sheet;
    }

    /// <summary>The template "Avatars": one sprite showing the first portrait, its collection the avatars.</summary>
    public static SceneObject Template(Engine engine)
    {
        var root = new SceneObject(SocialPlayerManager.AVATARS_TEMPLATE);
        root.Add(new SpriteView { Collection = Sheet(engine), Sprite = SocialPlayerManager.AvatarSpriteName(1), Size = new Vector2(Cell, Cell) });
        return root;
    }

    // The rim every avatar shares: a soft shadow, a gold ring and a glint.
    private static void Rim(SceneObject node, int order)
    {
        SceneArt.Outline(node, "Ring", ShapeKind.Ellipse, new Vector2(118f, 118f), 7f, SceneArt.Hex("#f7c948"), Vector3.Zero, order);
        SceneArt.Outline(node, "RingEdge", ShapeKind.Ellipse, new Vector2(124f, 124f), 2f, SceneArt.Hex("#8a5a06"), Vector3.Zero, order + 1);
        SceneArt.Outline(node, "RingInner", ShapeKind.Ellipse, new Vector2(110f, 110f), 2f, SceneArt.Hex("#fff3b0").WithAlpha(0.8f), Vector3.Zero, order + 1);
        SceneArt.Shine(node, new Vector2(40f, 9f), new Vector3(-22f, 46f, 0f), order + 2, 0.55f, 28f);
    }

    private static void Placeholder(SceneObject node)
    {
        SceneArt.Ball(node, "Back", new Vector2(112f, 112f), SceneArt.Hex("#5b6b8c"), SceneArt.Hex("#1e2740"), Vector3.Zero, 0);
        SceneArt.Shape(node, "Shoulders", ShapeKind.Ellipse, new Vector2(78f, 44f), SceneArt.Hex("#c9d3e6"), new Vector3(0f, -34f, 0f), 1);
        SceneArt.Shape(node, "Head", ShapeKind.Ellipse, new Vector2(42f, 48f), SceneArt.Hex("#c9d3e6"), new Vector3(0f, 8f, 0f), 2);

        // A camera badge: the photo goes here.
        var badge = new Vector3(30f, -28f, 0f);
        SceneArt.Ball(node, "Badge", new Vector2(38f, 38f), SceneArt.Hex("#ff7ab0"), SceneArt.Hex("#b0105a"), badge, 4);
        SceneArt.Outline(node, "BadgeRim", ShapeKind.Ellipse, new Vector2(38f, 38f), 2.5f, SceneArt.Hex("#fff3b0"), badge, 4);
        SceneArt.Rounded(node, "Camera", new Vector2(22f, 15f), 4f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#d9dde8"), badge + new Vector3(0f, -1f, 0f), 5);
        SceneArt.Shape(node, "CameraTop", ShapeKind.Rectangle, new Vector2(8f, 4f), SceneArt.Hex("#ffffff"), badge + new Vector3(-3f, 8f, 0f), 5);
        SceneArt.Ball(node, "Lens", new Vector2(9f, 9f), SceneArt.Hex("#5a8dee"), SceneArt.Hex("#1d3f8a"), badge + new Vector3(0f, -1f, 0f), 6);
        Rim(node, 8);
    }
}
