/*
 * Draws the hub's tab faces from simple shapes and bakes them into one 1024 by 512 atlas sheet,
 * kept per engine. Sheet gives each tab and state a cell; Cell records the sprite's rectangle and
 * places a node at the matching spot of a temporary tree, and HubTab or SubTab draws into that
 * node. The atlas then bakes the whole tree at once. Later calls return the stored collection
 * while the engine's atlas still holds the sheet.
 */
using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Social;

/// <summary>
/// The hub's tab faces, drawn once in code and baked into the sheet <see cref="SHEET"/>: each tab's
/// sprite by name ("social_tab", "gift_tab", "club_tab", "chat_tab", "all_tab", "friends_tab",
/// "friends_requests_tab", "collect_gifts_tab", "send_gifts_tab"), and the same with "_selected" for
/// the selected state: a violet plate with a lilac icon, lit pink and gold when selected. The labels
/// are texts over the sprites. Loop thread only.
/// </summary>
public static class SocialHubArt
{
    public const string GROUP = "SocialHubTabs";
    public const string SHEET = "SocialHubTabsSheet";

    /// <summary>The hub tabs' face and the sub-tabs' face.</summary>
    public static readonly Vector2 TabSize = new(176f, 132f);
    /// <summary>
    /// SocialHubPieces.SubTab uses this for both the sprite and the collider, so changing it also
    /// changes the touch area.
    /// </summary>
    public static readonly Vector2 SubTabSize = new(236f, 70f);

    /// <summary>
    /// These serve both as the baked area in tree units and as the sheet's size, so one unit is one
    /// pixel and cell sizes mean the same in both.
    /// </summary>
    private const int SheetWidth = 1024;
    private const int SheetHeight = 512;

    /// <summary>
    /// The position in this array picks the column in the sheet and the icon in HubTab's switch, so
    /// reordering the names swaps the icons. Four tabs in two states fill the 1024 width exactly.
    /// </summary>
    private static readonly string[] HubTabs = ["social_tab", "gift_tab", "club_tab", "chat_tab"];
    private static readonly string[] SubTabs = ["all_tab", "friends_tab", "friends_requests_tab", "collect_gifts_tab", "send_gifts_tab"];

    /// <summary>
    /// The table holds its engines weakly, so an entry here does not keep a discarded engine alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, SpriteCollection> Built = [];

    /// <summary>The tab faces of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Sheet(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The stored collection is not enough by itself: if the atlas no longer has the sheet, its
        // sprites would have no picture, so the faces are baked again and the entry replaced.
        if (Built.TryGetValue(engine, out var built) && engine.Atlas.Contains(SHEET))
        {
            return built;
        }

        var holder = new SceneObject("SocialHubArtBakes");
        holder.Add<BakeSources>();
        var sheet = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        var tree = new SceneObject(SHEET, holder);
        for (var i = 0; i < HubTabs.Length; i++)
        {
            for (var selected = 0; selected < 2; selected++)
            {
                // Each tab takes two neighbouring columns, plain then selected:
                // "club_tab_selected" has i = 2 and selected = 1, so x = 2 * 2 * 128 + 128 = 640.
                var at = new PointF(i * 2 * 128f + (selected * 128f), 0f);
                // The same 4:3 shape as TabSize, so a face shown at that size is scaled by 1.375
                // both ways and not distorted.
                var cell = new SizeF(128f, 96f);
                Cell(sheet, tree, HubTabs[i] + (selected == 1 ? "_selected" : string.Empty), at, cell, node => HubTab(node, i, selected == 1, new Vector2(cell.Width, cell.Height)));
            }
        }

        for (var i = 0; i < SubTabs.Length; i++)
        {
            for (var selected = 0; selected < 2; selected++)
            {
                var index = (i * 2) + selected;
                // Four faces to a row, starting below the hub tabs, which end at y 96.
                // "friends_requests_tab_selected" has index 5, so x = 1 * 256 = 256 and y = 128 +
                // 1 * 80 = 208. The ten faces take three rows and end at y 360.
                var at = new PointF(index % 4 * 256f, 128f + (index / 4 * 80f));
                var cell = new SizeF(248f, 72f);
                Cell(sheet, tree, SubTabs[i] + (selected == 1 ? "_selected" : string.Empty), at, cell, node => SubTab(node, i, selected == 1, new Vector2(cell.Width, cell.Height)));
            }
        }

        tree.SetActive(false);
        // The baked rectangle is centred on the origin, which is what the offsets in Cell rely on.
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        Built.AddOrUpdate(engine, sheet);
        return sheet;
    }

    private static void Cell(SpriteCollection sheet, SceneObject tree, string name, PointF at, SizeF size, Action<SceneObject> draw)
    {
        sheet.Add(new SpriteDefinition(name, new RectangleF(at.X, at.Y, size.Width, size.Height)));
        // The sprite rectangle counts from the sheet's top left with y downwards, the tree from
        // its centre with y upwards, and the node sits in the middle of its cell. For a 128 by 96
        // cell at (640, 0) that gives x = -512 + 640 + 64 = 192 and y = 256 - 0 - 48 = 208.
        var node = new SceneObject(name, tree)
        {
            LocalPosition = new Vector3((-SheetWidth / 2f) + at.X + (size.Width / 2f), (SheetHeight / 2f) - at.Y - (size.Height / 2f), 0f),
        };
        // Runs at once, while the loop variables captured by the caller's lambda still hold this
        // cell's values; a delayed call would see them after the loops had moved on.
        draw(node);
    }

    // A hub tab: the plate, its rim and the tab's icon in the upper part (the label goes below it).
    private static void HubTab(SceneObject node, int tab, bool selected, Vector2 size)
    {
        // Leaves 3 units free on each side. Hub cells touch one another in the sheet, so a plate
        // of full size would meet its neighbour's edge.
        var plate = size - new Vector2(6f, 6f);
        SceneArt.Rounded(node, "Rim", plate, 22f, selected ? SceneArt.Hex("#fff1a8") : SceneArt.Hex("#b28cf0"), selected ? SocialArt.DeepGold : SceneArt.Hex("#3a1670"), Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", plate - new Vector2(8f, 8f), 18f, selected ? SceneArt.Hex("#ff5fa8") : SceneArt.Hex("#5e2aa0"), selected ? SceneArt.Hex("#a0105a") : SceneArt.Hex("#2a0c52"), Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(plate.X * 0.7f, 10f), new Vector3(-6f, (plate.Y / 2f) - 14f, 0f), 2, selected ? 0.45f : 0.2f, 0f);
        var ink = selected ? Color.White : SocialArt.Lilac;
        var shade = selected ? SceneArt.Hex("#ffd54a") : SceneArt.Hex("#9c7ad8");
        var at = new Vector3(0f, 12f, 0f);
        switch (tab)
        {
            case 0:
                SceneArt.Shape(node, "BackHead", ShapeKind.Ellipse, new Vector2(18f, 18f), shade, at + new Vector3(14f, 10f, 0f), 3);
                SceneArt.Shape(node, "BackBody", ShapeKind.Ellipse, new Vector2(30f, 18f), shade, at + new Vector3(14f, -10f, 0f), 3);
                SceneArt.Shape(node, "Head", ShapeKind.Ellipse, new Vector2(22f, 22f), ink, at + new Vector3(-8f, 8f, 0f), 4);
                SceneArt.Shape(node, "Body", ShapeKind.Ellipse, new Vector2(38f, 22f), ink, at + new Vector3(-8f, -14f, 0f), 4);
                break;
            case 1:
                SceneArt.Rounded(node, "Box", new Vector2(38f, 28f), 4f, ink, shade, at + new Vector3(0f, -6f, 0f), 3);
                SceneArt.Rounded(node, "Lid", new Vector2(44f, 10f), 3f, ink, shade, at + new Vector3(0f, 12f, 0f), 4);
                SceneArt.Shape(node, "Ribbon", ShapeKind.Rectangle, new Vector2(8f, 38f), SceneArt.Hex("#ff3b6b"), at + new Vector3(0f, -1f, 0f), 5);
                SceneArt.Shape(node, "BowL", ShapeKind.Ellipse, new Vector2(14f, 10f), SceneArt.Hex("#ff3b6b"), at + new Vector3(-7f, 20f, 0f), 5);
                SceneArt.Shape(node, "BowR", ShapeKind.Ellipse, new Vector2(14f, 10f), SceneArt.Hex("#ff3b6b"), at + new Vector3(7f, 20f, 0f), 5);
                break;
            case 2:
                SceneArt.Shape(node, "Shield", ShapeKind.Ellipse, new Vector2(40f, 44f), ink, at + new Vector3(0f, -2f, 0f), 3);
                SceneArt.Shape(node, "ShieldTop", ShapeKind.Rectangle, new Vector2(40f, 18f), ink, at + new Vector3(0f, 11f, 0f), 3);
                SceneArt.Stroke(node, "Star", Star(new Vector2(at.X, at.Y + 1f), 12f, 5f), 3.5f, selected ? SceneArt.Hex("#ff3b6b") : SceneArt.Hex("#3a1670"), 4);
                break;
            // Takes the chat tab, index 3, and would also take any index beyond it.
            default:
                SceneArt.Rounded(node, "Bubble", new Vector2(46f, 32f), 14f, ink, shade, at + new Vector3(0f, 4f, 0f), 3);
                SceneArt.Shape(node, "Tail", ShapeKind.Ellipse, new Vector2(12f, 12f), shade, at + new Vector3(-12f, -12f, 0f), 3);
                for (var dot = -1; dot <= 1; dot++)
                {
                    SceneArt.Shape(node, "Dot" + (dot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ShapeKind.Ellipse, new Vector2(6f, 6f), selected ? SceneArt.Hex("#a0105a") : SceneArt.Hex("#3a1670"), at + new Vector3(dot * 11f, 4f, 0f), 4);
                }

                break;
        }
    }

    // The closed outline of a five-pointed star.
    private static List<Vector2> Star(Vector2 centre, float outer, float inner)
    {
        var points = new List<Vector2>();
        // Eleven points for ten corners: the last repeats the first and closes the outline. Angles
        // start straight up and step by 36 degrees, with even points on the outer radius and odd
        // ones on the inner. With radii 12 and 5, point 0 is 12 above the centre and point 1 lies
        // 5 away at 126 degrees.
        for (var i = 0; i <= 10; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? outer : inner;
            points.Add(centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius));
        }

        return points;
    }

    // A sub-tab: a pill, gold and pink when selected.
    private static void SubTab(SceneObject node, int tab, bool selected, Vector2 size)
    {
        var plate = size - new Vector2(6f, 6f);
        SceneArt.Rounded(node, "Rim", plate, plate.Y / 2f, selected ? SceneArt.Hex("#fff1a8") : SceneArt.Hex("#9c7ad8"), selected ? SocialArt.DeepGold : SceneArt.Hex("#2e0b58"), Vector3.Zero, 0);
        // Half the height as radius keeps the ends fully round: a 72 high cell gives a 66 high rim
        // with radius 33 and a 58 high face with radius 29.
        SceneArt.Rounded(node, "Face", plate - new Vector2(8f, 8f), (plate.Y - 8f) / 2f, selected ? SceneArt.Hex("#ffcf3a") : SceneArt.Hex("#4a1c88"), selected ? SceneArt.Hex("#e0780c") : SceneArt.Hex("#22083f"), Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(plate.X * 0.75f, 8f), new Vector3(0f, (plate.Y / 2f) - 12f, 0f), 2, selected ? 0.5f : 0.15f, 0f);
        // The index does not affect the picture: the sub-tabs share this pill and differ by the
        // label laid over the sprite.
        _ = tab;
    }
}
