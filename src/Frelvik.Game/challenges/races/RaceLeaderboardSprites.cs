/*
 * Draws the race leaderboard's sprites from shapes and labels and bakes them into one atlas sheet
 * per engine. Sheet is the entry point: on first use it lays out a tree of nodes, and Place gives
 * each picture both its rectangle in the collection and its matching position in the tree. The
 * painter methods then draw into those nodes, each relative to its own centre. The finished tree
 * is baked in one go and the collection is remembered in Built. View builds on Sheet, so asking
 * for a view can trigger the bake.
 */
using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The sibling race leaderboard's pictures, drawn once in code and baked into the sheet
/// <see cref="SHEET"/>, cut into a collection under the names the leaderboard switches between: the
/// rank frames, the own-row backgrounds, the full board's three tabs (enabled and disabled), the
/// minimized tab with and without connection, the bet tooltips and the searching picture.
/// Call on the loop thread.
/// </summary>
public static class RaceLeaderboardSprites
{
    /// <summary>
    /// The group and sheet names go both to the collection and to the bake, and the sheet name is
    /// also the key for asking the atlas whether the bake is still there.
    /// </summary>
    public const string GROUP = "RaceLeaderboard";
    public const string SHEET = "RaceLeaderboardSheet";

    /// <summary>
    /// Also the list's fallback where a rank has no frame of its own. The frames of ranks 1 to 3
    /// have no constant: they are "frame_1" to "frame_3", and the list puts that name together from
    /// the rank.
    /// </summary>
    public const string FRAME = "frame";
    public const string FRAME_PLAYER = "frame_player";
    public const string ROW_SEMI = "background";
    public const string ROW_FULL = "background_strip";
    public const string ME_BACKGROUND_SEMI_STATE = "background_me";
    public const string ME_BACKGROUND_FULL_STATE = "background_me_strip";
    public const string MINIMIZED_NO_CONNECTION_SPRITE_NAME = "minimized_no_connection";
    public const string MINIMIZED_AVAILABLE_CONNECTION_SPRITE_NAME = "minimized_yes_connection";
    public const string BET_IN_RANGE = "bet_in_range";
    public const string BET_OUT_OF_RANGE = "bet_out_of_range";
    public const string SEARCHING = "searching_for_player";
    /// <summary>
    /// For the tabs, "enable" is the teal picture of a tab that can be pressed and "disable" the
    /// gold one of the tab being shown.
    /// </summary>
    public const string RANK_ENABLE = "bt_rank_enable";
    public const string RANK_DISABLE = "bt_rank_disable";
    public const string PRIZES_ENABLE = "bt_prizes_enable";
    public const string PRIZES_DISABLE = "bt_prizes_disable";
    public const string TOP_THREE_ENABLE = "bt_topThree_enable";
    public const string TOP_THREE_DISABLE = "bt_topThree_disable";

    /// <summary>
    /// These sizes are the cells cut from the sheet, and the painters draw to them. The positions
    /// in Sheet are fixed numbers, so a larger size can run into its neighbour: frames 72 high
    /// leave 18 free before the rows at y 90.
    /// </summary>
    public static readonly Vector2 Frame = new(72f, 72f);
    public static readonly Vector2 SemiRow = new(220f, 100f);
    public static readonly Vector2 FullRow = new(380f, 70f);
    public static readonly Vector2 Tab = new(120f, 56f);
    public static readonly Vector2 Minimized = new(90f, 220f);
    public static readonly Vector2 Tooltip = new(300f, 64f);

    /// <summary>
    /// Used for the collection, for the baked area and for the conversion in Place, which must
    /// agree or the cells are cut in the wrong spot.
    /// </summary>
    private const int SheetWidth = 1024;
    private const int SheetHeight = 1024;

    private static readonly Color Gold = SceneArt.Hex("#ffd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#a8660a");
    private static readonly Color Night = SceneArt.Hex("#0e1a33");
    private static readonly Color Teal = SceneArt.Hex("#1c6f8f");
    private static readonly Color TealDeep = SceneArt.Hex("#0b2f4a");

    /// <summary>
    /// Keyed weakly by engine: each engine has its own collection, and an entry here does not keep
    /// an engine alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, SpriteCollection> Built = [];

    /// <summary>The leaderboard's pictures of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Sheet(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A remembered collection counts only while the atlas still holds the sheet; otherwise
        // everything is drawn and baked again and the entry replaced.
        if (Built.TryGetValue(engine, out var built) && engine.Atlas.Contains(SHEET))
        {
            return built;
        }

        // Holds the letters of the tab and tooltip captions, added before the labels that use them
        // are created. Keep it in step when a caption changes.
        FontLibrary.Shared.AddGlyphs("RANKSPIZEOT3BGUFW!");
        var holder = new SceneObject("RaceLeaderboardBakes");
        holder.Add<BakeSources>();
        var sheet = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        var tree = new SceneObject(SHEET, holder);
        var x = 0f;
        // Name, rim colour and inner colour of each frame. The cells are 72 wide with a gap of 8,
        // so they start at x 0, 80, 160, 240 and 320.
        foreach (var (name, ring, deep) in new[]
        {
            (FRAME, SceneArt.Hex("#7fa6c8"), SceneArt.Hex("#2c4a66")),
            ("frame_1", Gold, GoldDeep),
            ("frame_2", SceneArt.Hex("#eef2f7"), SceneArt.Hex("#8a96a8")),
            ("frame_3", SceneArt.Hex("#f0a56a"), SceneArt.Hex("#8a4a1c")),
            (FRAME_PLAYER, SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c")),
        })
        {
            FrameOf(Place(tree, sheet, name, new PointF(x, 0f), Frame), ring, deep);
            x += Frame.X + 8f;
        }

        // After the loop x is 400, so the searching picture takes the sixth cell of the same row.
        SearchingOf(Place(tree, sheet, SEARCHING, new PointF(x, 0f), Frame));
        // The semi rows fill y 90 to 190 and the full rows y 200 to 270. The player's own version
        // stands to the right, 10 past the width of the plain one: 220 + 10 and 380 + 10.
        RowOf(Place(tree, sheet, ROW_SEMI, new PointF(0f, 90f), SemiRow), SemiRow, mine: false);
        RowOf(Place(tree, sheet, ME_BACKGROUND_SEMI_STATE, new PointF(230f, 90f), SemiRow), SemiRow, mine: true);
        RowOf(Place(tree, sheet, ROW_FULL, new PointF(0f, 200f), FullRow), FullRow, mine: false);
        RowOf(Place(tree, sheet, ME_BACKGROUND_FULL_STATE, new PointF(390f, 200f), FullRow), FullRow, mine: true);
        var tabs = new[]
        {
            (RANK_ENABLE, RANK_DISABLE, "RANKS"),
            (PRIZES_ENABLE, PRIZES_DISABLE, "PRIZES"),
            (TOP_THREE_ENABLE, TOP_THREE_DISABLE, "TOP 3"),
        };
        // A step of 130 is the tab's width of 120 plus 10, so the third tab ends at x 380, short
        // of the minimized tabs at 400. The second line starts at 280 + 56 + 10 = 346.
        for (var i = 0; i < tabs.Length; i++)
        {
            TabOf(Place(tree, sheet, tabs[i].Item1, new PointF(i * 130f, 280f), Tab), tabs[i].Item3, selected: false);
            TabOf(Place(tree, sheet, tabs[i].Item2, new PointF(i * 130f, 346f), Tab), tabs[i].Item3, selected: true);
        }

        // These cells are 220 high and reach from y 280 to 500, which is why the tooltips below
        // begin at 520.
        MinimizedOf(Place(tree, sheet, MINIMIZED_AVAILABLE_CONNECTION_SPRITE_NAME, new PointF(400f, 280f), Minimized), connected: true);
        MinimizedOf(Place(tree, sheet, MINIMIZED_NO_CONNECTION_SPRITE_NAME, new PointF(500f, 280f), Minimized), connected: false);
        TooltipOf(Place(tree, sheet, BET_IN_RANGE, new PointF(0f, 520f), Tooltip), "BET IN RANGE!", SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"));
        TooltipOf(Place(tree, sheet, BET_OUT_OF_RANGE, new PointF(310f, 520f), Tooltip), "BET OUT OF RANGE", SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#9b1020"));
        tree.SetActive(false);
        // The area is centred on the origin, from -512 to 512 both ways, and as large as the
        // sheet, so one unit of the tree is one pixel. Place relies on this.
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        // Stored only after the bake, so a bake that throws leaves no new entry and the next call
        // tries again.
        Built.AddOrUpdate(engine, sheet);
        return sheet;
    }

    /// <summary>A sprite view of the sheet showing <paramref name="sprite"/>.</summary>
    public static SpriteView View(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The sprite is looked up in the collection of the parent's engine. The size is the view's
        // own and may differ from the cell's.
        var node = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        return node.Add(new SpriteView { Collection = Sheet(parent.Engine), Sprite = sprite, Size = size });
    }

    // A round picture frame: a bright rim with a dark inner ring, the picture drawn inside it.
    private static void FrameOf(SceneObject node, Color ring, Color deep)
    {
        // The rim of 70 leaves 1 free on each side of the 72 cell, and the inner ball of 58 leaves
        // a ring 6 wide. The last number of a ball is its drawing order, so the inner one covers
        // the rim.
        SceneArt.Ball(node, "Rim", new Vector2(70f, 70f), ring, deep, Vector3.Zero, 0);
        SceneArt.Ball(node, "Inner", new Vector2(58f, 58f), deep, SceneArt.Darker(deep, 0.4f), Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(36f, 8f), new Vector3(-8f, 26f, 0f), 2, 0.5f, -20f);
    }

    // The empty seat: a dim silhouette with a question mark.
    private static void SearchingOf(SceneObject node)
    {
        // As wide as the inner ball of a frame, so the seat fills the same circle as the space
        // inside the ring.
        SceneArt.Ball(node, "Back", new Vector2(58f, 58f), SceneArt.Hex("#3a5878"), SceneArt.Hex("#1b2d44"), Vector3.Zero, 0);
        SceneArt.Ball(node, "Head", new Vector2(22f, 22f), SceneArt.Hex("#8aa4c0"), SceneArt.Hex("#5d7894"), new Vector3(0f, 8f, 0f), 1);
        SceneArt.Shape(node, "Body", ShapeKind.Ellipse, new Vector2(38f, 22f), SceneArt.Hex("#6f8aa6"), new Vector3(0f, -16f, 0f), 1);
        SceneArt.Label(node, "Mark", "?", 26f, Gold, new Vector3(16f, 14f, 0f), 2);
    }

    // A list row's background: a dark glossy strip, or the player's own gold one.
    private static void RowOf(SceneObject node, Vector2 size, bool mine)
    {
        var (top, bottom) = mine ? (SceneArt.Hex("#ffe28a"), SceneArt.Hex("#c98a12")) : (SceneArt.Hex("#1d4f73"), SceneArt.Hex("#0f2b45"));
        // The face is 6 smaller than the rim in both directions, which leaves an edge of 3 all
        // round at either row size.
        SceneArt.Rounded(node, "Rim", size - new Vector2(2f, 2f), 18f, mine ? Color.White : SceneArt.Hex("#3f8fb8"), mine ? GoldDeep : SceneArt.Hex("#0b2236"), Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", size - new Vector2(8f, 8f), 15f, top, bottom, Vector3.Zero, 1);
        // Placed from the row's height, 12 below the top edge: y 38 on a semi row and 23 on a full
        // row. The player's own row gets the stronger shine.
        SceneArt.Shine(node, new Vector2(size.X - 40f, 8f), new Vector3(0f, (size.Y / 2f) - 12f, 0f), 2, mine ? 0.5f : 0.25f, 0f);
    }

    // A tab of the full board: a teal pill to press, or the gold one of the tab shown.
    private static void TabOf(SceneObject node, string caption, bool selected)
    {
        // The selected look is the one baked under the "disable" names.
        var (top, bottom) = selected ? (Gold, GoldDeep) : (Teal, TealDeep);
        // The rim is 54 high with a corner radius of 26, almost half the height, which rounds the
        // ends into a pill.
        SceneArt.Rounded(node, "Rim", Tab - new Vector2(2f, 2f), 26f, selected ? Color.White : SceneArt.Hex("#5fb7d8"), selected ? GoldDeep : SceneArt.Hex("#082133"), Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", Tab - new Vector2(10f, 10f), 22f, top, bottom, Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(Tab.X - 40f, 8f), new Vector3(0f, 14f, 0f), 2, 0.4f, 0f);
        var word = SceneArt.Label(node, "Word", caption, 22f, selected ? Night : Color.White, new Vector3(0f, -1f, 0f), 3);
        word.OutlineWidth = 2f;
        // The outline takes a colour from the tab's own face, gold around dark letters or deep
        // teal around white ones.
        word.OutlineColor = selected ? Gold : TealDeep;
    }

    // The minimized tab: a trophy on teal with a green light, or greyed with a red broken-link light.
    private static void MinimizedOf(SceneObject node, bool connected)
    {
        // The connection changes the face, the cup and the light; the gold rim is the same in both
        // pictures.
        var (top, bottom) = connected ? (Teal, TealDeep) : (SceneArt.Hex("#6b7280"), SceneArt.Hex("#2f3540"));
        SceneArt.Rounded(node, "Rim", Minimized - new Vector2(2f, 2f), 24f, Gold, GoldDeep, Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", Minimized - new Vector2(14f, 14f), 18f, top, bottom, Vector3.Zero, 1);
        var cup = connected ? Gold : SceneArt.Hex("#c3c7cf");
        var cupDeep = connected ? GoldDeep : SceneArt.Hex("#70757f");
        SceneArt.Rounded(node, "Cup", new Vector2(46f, 40f), 16f, cup, cupDeep, new Vector3(0f, 34f, 0f), 2);
        // The handles are half ellipses centred on the cup's side edges, x -23 and 23 for a cup 46
        // wide. Angles 90 to 270 bulge left and -90 to 90 bulge right.
        SceneArt.Stroke(node, "HandleL", SceneArt.Arc(new Vector2(-23f, 38f), new Vector2(10f, 12f), 90f, 270f), 5f, cup, 2);
        SceneArt.Stroke(node, "HandleR", SceneArt.Arc(new Vector2(23f, 38f), new Vector2(10f, 12f), -90f, 90f), 5f, cup, 2);
        SceneArt.Shape(node, "Stem", ShapeKind.Rectangle, new Vector2(10f, 18f), cupDeep, new Vector3(0f, 6f, 0f), 2);
        SceneArt.Rounded(node, "Base", new Vector2(36f, 10f), 4f, cup, cupDeep, new Vector3(0f, -6f, 0f), 2);
        SceneArt.Shine(node, new Vector2(22f, 6f), new Vector3(-6f, 46f, 0f), 3, 0.6f, -20f);
        var light = connected ? SceneArt.Hex("#4ade80") : SceneArt.Hex("#ef4444");
        // The glow shares the light's centre at y -56 and is larger, 40 against 24, and drawn
        // below it, so it shows as a halo.
        SceneArt.Feathered(node, "LightGlow", ShapeKind.Ellipse, new Vector2(40f, 40f), light.WithAlpha(0.5f), new Vector3(0f, -56f, 0f), 2, 10f);
        SceneArt.Ball(node, "Light", new Vector2(24f, 24f), SceneArt.Lighter(light, 0.4f), SceneArt.Darker(light, 0.3f), new Vector3(0f, -56f, 0f), 3);
        if (!connected)
        {
            // Runs from (-16, -40) to (16, -72), so its middle is the light's centre, and order 4
            // puts it above the light.
            SceneArt.Line(node, "SlashA", new Vector2(-16f, -40f), new Vector2(16f, -72f), 5f, Color.White, 4);
        }

        // The middle point lies furthest right, so the chevron points right. It ends at y -100,
        // just inside the face, whose lower edge is at -103.
        SceneArt.Stroke(node, "Chevron", [new Vector2(-6f, -80f), new Vector2(6f, -90f), new Vector2(-6f, -100f)], 5f, Color.White.WithAlpha(0.85f), 3);
    }

    // A bet tooltip: a glossy pill with its message.
    private static void TooltipOf(SceneObject node, string text, Color light, Color dark)
    {
        SceneArt.Rounded(node, "Rim", Tooltip - new Vector2(2f, 2f), 30f, Color.White, SceneArt.Darker(dark, 0.3f), Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", Tooltip - new Vector2(10f, 10f), 26f, light, dark, Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(Tooltip.X - 50f, 8f), new Vector3(0f, 16f, 0f), 2, 0.45f, 0f);
        var word = SceneArt.Label(node, "Word", text, 28f, Color.White, new Vector3(0f, -1f, 0f), 3);
        word.OutlineWidth = 3f;
        // The outline is a darker shade of the pill's own lower colour, so both tooltips get a
        // matching one from the colours passed in.
        word.OutlineColor = SceneArt.Darker(dark, 0.5f);
    }

    /// <summary>
    /// Reserves a cell and returns the empty node to draw in. Overlap and the sheet's edges are not
    /// checked, so the caller chooses a free spot.
    /// </summary>
    private static SceneObject Place(SceneObject tree, SpriteCollection collection, string name, PointF topLeft, Vector2 size)
    {
        collection.Add(new SpriteDefinition(name, new RectangleF(topLeft.X, topLeft.Y, size.X, size.Y)));
        // The cell is measured from the sheet's top left with y down, the node from the sheet's
        // centre with y up and by its own middle. A 72 by 72 frame at (0, 0) gets x -512 + 36 =
        // -476 and y 512 - 36 = 476.
        var centre = new Vector3((-SheetWidth / 2f) + topLeft.X + (size.X / 2f), (SheetHeight / 2f) - topLeft.Y - (size.Y / 2f), 0f);
        return new SceneObject(name, tree) { LocalPosition = centre };
    }
}
