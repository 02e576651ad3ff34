using System.Drawing;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.PlayerScreens.Art;

/// <summary>
/// The loyalty screens' pictures, drawn once in code and baked into two named sprites ("sheets") of
/// the atlas group <see cref="GROUP"/>. Each sheet is cut into a sprite collection, so the screens'
/// sprites use the names the screens ask for ("tier_N", "left_dark", "Dark_Strip_FAQ", …) without
/// meeting the balance tier's sprites of the same names. Call on the loop thread.
/// </summary>
public static partial class LoyaltyArt
{
    public const string GROUP = "Loyalty";
    public const string SHEET = "LoyaltySheet";
    public const string RESET_SHEET = "LoyaltyResetSheet";

    /// <summary>The atlas group of the tier badges' own sprites, named <see cref="BADGE_PREFIX"/> + "tier_N".</summary>
    public const string BADGE_GROUP = "LoyaltyBadges";
    public const string BADGE_PREFIX = "LoyaltyBadge/";

    /// <summary>How many tier badges are drawn; a tier past them shows the last badge's look under its own name.</summary>
    public const int BADGES = 12;

    public const float BADGE = 200f;
    public static readonly Vector2 LeftCell = new(320f, 72f);
    public static readonly Vector2 MidCell = new(160f, 72f);
    public static readonly Vector2 FaqStrip = new(1000f, 70f);
    public static readonly Vector2 ResetPicture = new(760f, 430f);

    private const int SheetWidth = 1200;
    private const int SheetHeight = 800;
    private const int ResetWidth = 2280;
    private const int ResetHeight = 430;

    private static readonly ConditionalWeakTable<Engine, StrongBox<(SpriteCollection Sheet, SpriteCollection Reset)>> Built = [];

    /// <summary>The badges, cells and question strips.</summary>
    public static SpriteCollection Sheet(Engine engine) => Build(engine).Sheet;

    /// <summary>The three tier-reset pictures.</summary>
    public static SpriteCollection ResetSheet(Engine engine) => Build(engine).Reset;

    /// <summary>The tier's badge colours (light, dark) by its index from 0.</summary>
    public static (Color Light, Color Dark) TierColors(int index) => (index % BADGES) switch
    {
        0 => (SceneArt.Hex("#f3c7a0"), SceneArt.Hex("#8a4b22")),
        1 => (SceneArt.Hex("#f4f7fb"), SceneArt.Hex("#7d8ba0")),
        2 => (SceneArt.Hex("#ffe88a"), SceneArt.Hex("#b27a06")),
        3 => (SceneArt.Hex("#d9fbff"), SceneArt.Hex("#3c8c9c")),
        4 => (SceneArt.Hex("#c9e7ff"), SceneArt.Hex("#2563c9")),
        5 => (SceneArt.Hex("#ffb3c0"), SceneArt.Hex("#b0102c")),
        6 => (SceneArt.Hex("#b8f5c8"), SceneArt.Hex("#137a3c")),
        7 => (SceneArt.Hex("#e9c8ff"), SceneArt.Hex("#6b21a8")),
        8 => (SceneArt.Hex("#ffd3a8"), SceneArt.Hex("#c2410c")),
        9 => (SceneArt.Hex("#a5f3fc"), SceneArt.Hex("#0e7490")),
        10 => (SceneArt.Hex("#fef08a"), SceneArt.Hex("#a16207")),
        _ => (SceneArt.Hex("#9ca3af"), SceneArt.Hex("#111827")),
    };

    private static (SpriteCollection Sheet, SpriteCollection Reset) Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Built.TryGetValue(engine, out var box) && engine.Atlas.Contains(SHEET) && engine.Atlas.Contains(RESET_SHEET) && engine.Atlas.Contains(BADGE_PREFIX + "tier_0"))
        {
            return box.Value;
        }

        FontLibrary.Shared.AddGlyphs("IVXLNOSPECIALTIERDWNRMKYUHG0123456789!+%: ");
        var holder = new SceneObject("LoyaltyArtBakes");
        holder.Add<BakeSources>();
        var sheet = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        var tree = new SceneObject(SHEET, holder);
        engine.Atlas.PackOnFirstDraw(BADGE_GROUP);
        for (var i = 0; i < BADGES; i++)
        {
            var at = new PointF(i % 6 * BADGE, i / 6 * BADGE);
            var name = "tier_" + i.ToString(CultureInfo.InvariantCulture);
            var badge = Place(tree, sheet, name, at, new Vector2(BADGE, BADGE), SheetWidth, SheetHeight);
            Badge(badge, i);

            // Each badge is drawn from a sprite of its own, baked from its place on the sheet, so a
            // screen showing one badge (the lobby's tier badge) holds only that one on a page.
            var own = BADGE_PREFIX + name;
            var cell = new RectangleF((-SheetWidth / 2f) + at.X, (SheetHeight / 2f) - at.Y - BADGE, BADGE, BADGE);
            engine.Atlas.Bake(own, BADGE_GROUP, badge, cell, (int)BADGE, (int)BADGE);
            sheet.Add(sheet.Find(name)! with { Texture = own });
        }

        Cell(Place(tree, sheet, "left_dark", new PointF(0f, 400f), LeftCell, SheetWidth, SheetHeight), LeftCell, bright: false, left: true);
        Cell(Place(tree, sheet, "left_bright", new PointF(330f, 400f), LeftCell, SheetWidth, SheetHeight), LeftCell, bright: true, left: true);
        Cell(Place(tree, sheet, "mid_dark", new PointF(660f, 400f), MidCell, SheetWidth, SheetHeight), MidCell, bright: false, left: false);
        Cell(Place(tree, sheet, "mid_bright", new PointF(830f, 400f), MidCell, SheetWidth, SheetHeight), MidCell, bright: true, left: false);
        Strip(Place(tree, sheet, "Dark_Strip_FAQ", new PointF(0f, 490f), FaqStrip, SheetWidth, SheetHeight), bright: false);
        Strip(Place(tree, sheet, "Light_Strip_FAQ", new PointF(0f, 570f), FaqStrip, SheetWidth, SheetHeight), bright: true);
        Stroke(Place(tree, sheet, "current_tier_stroke", new PointF(1010f, 400f), new Vector2(180f, 180f), SheetWidth, SheetHeight));
        tree.SetActive(false);
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);

        var reset = new SpriteCollection(GROUP + "Reset", RESET_SHEET, ResetWidth, ResetHeight);
        var resetTree = new SceneObject(RESET_SHEET, holder);
        ResetPictureOf(Place(resetTree, reset, "special_tier_down", new PointF(0f, 0f), ResetPicture, ResetWidth, ResetHeight), "TIER DOWN", "YOUR SPECIAL TIER ENDED", "KEEP PLAYING TO CLIMB BACK UP", SceneArt.Hex("#fb7185"), SceneArt.Hex("#7f1d1d"), "v");
        ResetPictureOf(Place(resetTree, reset, "special_tier_stay", new PointF(760f, 0f), ResetPicture, ResetWidth, ResetHeight), "TIER KEPT", "YOU STAY IN YOUR SPECIAL TIER", "YOUR BENEFITS CARRY ON", SceneArt.Hex("#4ade80"), SceneArt.Hex("#14532d"), "=");
        ResetPictureOf(Place(resetTree, reset, "normal_tier_reset", new PointF(1520f, 0f), ResetPicture, ResetWidth, ResetHeight), "NEW SEASON", "LOYALTY POINTS WERE RESET", "TO THE START OF YOUR TIER", SceneArt.Hex("#60a5fa"), SceneArt.Hex("#1e3a8a"), "^");
        resetTree.SetActive(false);
        engine.Atlas.Bake(RESET_SHEET, GROUP, resetTree, new RectangleF(-ResetWidth / 2f, -ResetHeight / 2f, ResetWidth, ResetHeight), ResetWidth, ResetHeight);

        var built = (sheet, reset);
        Built.AddOrUpdate(engine, new StrongBox<(SpriteCollection Sheet, SpriteCollection Reset)>(built));
        return built;
    }

    // One named part of a sheet: its region (from the top left) and the node its drawing goes under, at its centre.
    private static SceneObject Place(SceneObject tree, SpriteCollection collection, string name, PointF topLeft, Vector2 size, int width, int height)
    {
        collection.Add(new SpriteDefinition(name, new RectangleF(topLeft.X, topLeft.Y, size.X, size.Y)));
        var centre = new Vector3((-width / 2f) + topLeft.X + (size.X / 2f), (height / 2f) - topLeft.Y - (size.Y / 2f), 0f);
        return new SceneObject(name, tree) { LocalPosition = centre };
    }
}
