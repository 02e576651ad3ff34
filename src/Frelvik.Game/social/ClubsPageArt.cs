/*
 * Draws the faces of the hub's clubs page, four sub-tab pills and two toggle pills, and bakes them
 * into one atlas sheet per engine. Sheet returns the kept collection while the atlas still has the
 * baked sheet and otherwise builds all six again. For each face it calls Cell, which records the
 * sprite's rectangle, places a node over the same area and at once runs the drawing callback,
 * SubTab or Toggle, on that node. The finished tree is switched off and handed to the atlas, and
 * the collection is then stored for the next call.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Social;

/// <summary>
/// The hub clubs page's pictures, drawn once in code and baked into the sheet <see cref="SHEET"/>:
/// the sub-tab faces "my_club_tab" and "Members_Tab" (the hub's violet pill, gold with "_selected";
/// the labels are texts over them), and the toggle's faces "join_requests_btn" (blue, a head with a plus)
/// and "back_to_members_btn" (violet, an arrow back to the heads). Loop thread only.
/// </summary>
public static class ClubsPageArt
{
    public const string GROUP = "SocialHubClubsPageFaces";
    public const string SHEET = "SocialHubClubsPageSheet";

    /// <summary>
    /// Has the same numbers as ToggleCell, the toggle's area on the sheet. Keep the two equal, or
    /// the face is stretched wherever this size is used to show it.
    /// </summary>
    public static readonly Vector2 ToggleSize = new(232f, 80f);

    private const int SheetWidth = 1024;
    private const int SheetHeight = 256;
    private static readonly SizeF TabCell = new(248f, 72f);
    private static readonly SizeF ToggleCell = new(232f, 80f);
    private static readonly Dictionary<Engine, SpriteCollection> Built = [];

    /// <summary>The page's faces of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Sheet(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Both tests are needed: an entry whose sheet has left the atlas would name a picture that
        // is no longer there, so it is baked again and overwritten.
        if (Built.TryGetValue(engine, out var built) && engine.Atlas.Contains(SHEET))
        {
            return built;
        }

        var holder = new SceneObject("ClubsPageArtBakes");
        holder.Add<BakeSources>();
        var sheet = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        var tree = new SceneObject(SHEET, holder);
        string[] tabs = [FVSocialHubClubsPage.MY_CLUB_TAB_SPRITE, FVSocialHubClubsPage.MEMBERS_TAB_SPRITE];
        for (var i = 0; i < tabs.Length; i++)
        {
            for (var selected = 0; selected < 2; selected++)
            {
                // Gives each tab its plain face followed by its selected one: 0 and 1 for my club,
                // 2 and 3 for members. At 256 a step the last cell starts at 768 and ends at 1016,
                // inside the 1024 wide sheet, with 8 free units between cells.
                var index = (i * 2) + selected;
                var tab = i;
                var lit = selected == 1;
                Cell(sheet, tree, tabs[i] + (lit ? "_selected" : string.Empty), new PointF(index * 256f, 0f), TabCell, node => SubTab(node, tab, lit));
            }
        }

        // The second row starts at y 96, below the tabs, which end at 72, and its 80 high cells
        // end at 176 of the sheet's 256.
        Cell(sheet, tree, FVSocialHubClubsPage.JOIN_REQUESTS_SPRITE, new PointF(0f, 96f), ToggleCell, node => Toggle(node, toRequests: true));
        Cell(sheet, tree, FVSocialHubClubsPage.BACK_TO_MEMBERS_SPRITE, new PointF(256f, 96f), ToggleCell, node => Toggle(node, toRequests: false));
        tree.SetActive(false);
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        Built[engine] = sheet;
        return sheet;
    }

    /// <summary>
    /// Takes the cell's top-left corner in pixels, with y down, and puts the node at the cell's
    /// centre, with y up from the sheet's middle. The second toggle at (256, 96) goes to x -512 +
    /// 256 + 116 = -140 and y 128 - 96 - 40 = -8. Drawing callbacks can therefore work around their
    /// own zero, but must stay within the cell's size.
    /// </summary>
    private static void Cell(SpriteCollection sheet, SceneObject tree, string name, PointF at, SizeF size, Action<SceneObject> draw)
    {
        sheet.Add(new SpriteDefinition(name, new RectangleF(at.X, at.Y, size.Width, size.Height)));
        var node = new SceneObject(name, tree)
        {
            LocalPosition = new Vector3((-SheetWidth / 2f) + at.X + (size.Width / 2f), (SheetHeight / 2f) - at.Y - (size.Height / 2f), 0f),
        };
        draw(node);
    }

    // A sub-tab: the hub's pill.
    private static void SubTab(SceneObject node, int tab, bool selected)
    {
        // Leaves 3 units free on each side, so the pill does not touch the cell's border.
        var plate = new Vector2(TabCell.Width - 6f, TabCell.Height - 6f);
        SceneArt.Rounded(node, "Rim", plate, plate.Y / 2f, selected ? SceneArt.Hex("#fff1a8") : SceneArt.Hex("#9c7ad8"), selected ? SocialArt.DeepGold : SceneArt.Hex("#2e0b58"), Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", plate - new Vector2(8f, 8f), (plate.Y - 8f) / 2f, selected ? SceneArt.Hex("#ffcf3a") : SceneArt.Hex("#4a1c88"), selected ? SceneArt.Hex("#e0780c") : SceneArt.Hex("#22083f"), Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(plate.X * 0.75f, 8f), new Vector3(0f, (plate.Y / 2f) - 12f, 0f), 2, selected ? 0.5f : 0.15f, 0f);
        _ = tab;
    }

    // The join-requests toggle: a glossy pill with a head and a plus (to the requests) or an arrow (back to the members), and its caption.
    private static void Toggle(SceneObject node, bool toRequests)
    {
        var size = new Vector2(ToggleCell.Width - 8f, ToggleCell.Height - 8f);
        // The dark shade is used again for the icon's figure and the caption's outline, so one
        // change here recolours all of them.
        var (light, dark) = toRequests ? (SceneArt.Hex("#5ac8ff"), SceneArt.Hex("#1050b0")) : (SceneArt.Hex("#b28cf0"), SceneArt.Hex("#4a1c88"));
        SceneArt.Rounded(node, "Rim", size, size.Y / 2f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", size - new Vector2(10f, 10f), (size.Y - 10f) / 2f, light, dark, Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(size.X * 0.6f, 10f), new Vector3(0f, 18f, 0f), 2, 0.35f, 0f);
        // Centre of the round icon, at -112 + 36 = -76; the figure, plus and arrow are offset from
        // it and move along.
        var icon = new Vector3((-size.X / 2f) + 36f, 0f, 0f);
        SceneArt.Ball(node, "IconBack", new Vector2(44f, 44f), Color.White.WithAlpha(0.9f), SceneArt.Hex("#d8e8ff"), icon, 3);
        SceneArt.Shape(node, "Head", ShapeKind.Ellipse, new Vector2(13f, 13f), dark, icon + new Vector3(-3f, 6f, 0f), 4);
        SceneArt.Shape(node, "Body", ShapeKind.Ellipse, new Vector2(22f, 12f), dark, icon + new Vector3(-3f, -8f, 0f), 4);
        if (toRequests)
        {
            SceneArt.Rounded(node, "PlusH", new Vector2(14f, 5f), 2f, SceneArt.Hex("#2ac84a"), SceneArt.Hex("#0e8a2a"), icon + new Vector3(11f, 8f, 0f), 5);
            SceneArt.Rounded(node, "PlusV", new Vector2(5f, 14f), 2f, SceneArt.Hex("#2ac84a"), SceneArt.Hex("#0e8a2a"), icon + new Vector3(11f, 8f, 0f), 5);
        }
        else
        {
            // The middle point lies furthest left, so the open stroke reads as an arrowhead
            // pointing left.
            SceneArt.Stroke(node, "Arrow", [new(icon.X + 16f, icon.Y + 14f), new(icon.X + 8f, icon.Y + 8f), new(icon.X + 16f, icon.Y + 2f)], 3.5f, SceneArt.Hex("#ff4f9a"), 5);
        }

        var label = SceneArt.Label(node, "Text", toRequests ? "REQUESTS" : "MEMBERS", 30f, Color.White, new Vector3(24f, 1f, 0f), 6);
        label.OutlineWidth = 3f;
        label.OutlineColor = dark;
        // The box is 224 - 80 = 144 wide around x 24 and so begins at -48, just right of the icon,
        // which ends at -76 + 22 = -54.
        label.Box = new Vector2(size.X - 80f, size.Y - 20f);
        label.AutoSize = true;
    }
}
