/*
 * Holds the table that ties an item's id to its kind, style and colours, and the frame measures of
 * each kind. CasinoPlacementTemplates joins the table's ids with the catalogue's names, has
 * pictures baked for them and registers a template for each. The kind then leads through FrameOf
 * to the sprite's size and floor height, from which BuildItem works out how far to lift the
 * picture so that it stands on its root. Style and colours matter only to the drawing code, as
 * when a slot's style picks its reel symbols. Nothing here changes after start-up.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>What a casino world item is, for its drawing.</summary>
public enum CasinoItemKind
{
    /// <summary>
    /// The lift in BuildItem is half the frame's height less its floor height, so a desk's picture
    /// is raised 220 / 2 - 62 = 48.
    /// </summary>
    Desk,
    Gift,
    Lights,
    /// <summary>
    /// The one kind BuildItem treats apart, by putting it on the pavement layer. Its floor height
    /// of 75 is exactly half of its 150 frame, so the lift is 0 and the picture is centred on its
    /// floor point.
    /// </summary>
    Carpet,
    Statue,
    Plant,
    Fountain,
    /// <summary>
    /// Has the tallest frame, 290, and with a floor height of 50 the largest lift, 145 - 50 = 95.
    /// </summary>
    Chandelier,
    /// <summary>
    /// The touch area is cut from the frame as well, 0.7 of its width and 0.75 of its height, so a
    /// slot's 130 by 240 frame gives 91 by 180. Resizing a frame therefore changes what can be
    /// touched.
    /// </summary>
    Slot,
    Sofa,
    Bar,
    /// <summary>
    /// Has no arm of its own in FrameOf and takes the default frame, 130 by 220 with the floor at
    /// 40. A kind added without an arm gets these same measures.
    /// </summary>
    Lamp,
}

/// <summary>An item's look: its kind, the variant of that kind and its three colours (body, accent, trim).</summary>
public sealed record CasinoItemLook(string Id, CasinoItemKind Kind, string Style, Color Main, Color Accent, Color Trim);

/// <summary>
/// The looks of the built-in casino world items, one row per item of the catalogue that stands in
/// the world, with the frame each kind is drawn in. An item without a row is drawn as
/// <see cref="Fallback"/> (the catalogue may grow before its art does).
/// </summary>
public static class CasinoItemLooks
{
    /// <summary>
    /// Must stay above All: static initialisers run in the order they are written, so rows built
    /// before this one would take the colour type's default value instead of gold.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#f2b632");

    /// <summary>
    /// Ids must be unique and match the catalogue's spelling exactly, because Find compares case
    /// and returns the first match. A style has meaning only together with its kind: "gold" names a
    /// carpet, a fountain, a chandelier, a slot and a sofa. A new row is enough to get a template
    /// registered, even if the catalogue does not list the item.
    /// </summary>
    public static IReadOnlyList<CasinoItemLook> All { get; } =
    [
        new("reception_desk_1", CasinoItemKind.Desk, "mahogany", SceneArt.Hex("#7a2e1c"), SceneArt.Hex("#c9a27a"), Gold),
        new("reception_desk_wood", CasinoItemKind.Desk, "oak", SceneArt.Hex("#b0743a"), SceneArt.Hex("#e8c99a"), SceneArt.Hex("#d9a441")),
        new("reception_desk_marble", CasinoItemKind.Desk, "marble", SceneArt.Hex("#9e1b32"), SceneArt.Hex("#f3ede4"), Gold),
        new("reception_gift", CasinoItemKind.Gift, "box", SceneArt.Hex("#d8213f"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#7a1a2c")),
        new("entrance_lights_1", CasinoItemKind.Lights, "bulbs", SceneArt.Hex("#8c1d2b"), SceneArt.Hex("#ffe08a"), Gold),
        new("entrance_lights_neon", CasinoItemKind.Lights, "neon", SceneArt.Hex("#2a1248"), SceneArt.Hex("#ff4fd8"), SceneArt.Hex("#4ff0ff")),
        new("carpet_royal", CasinoItemKind.Carpet, "royal", SceneArt.Hex("#a3142c"), SceneArt.Hex("#f0c04a"), SceneArt.Hex("#5e0a1a")),
        new("carpet_gold", CasinoItemKind.Carpet, "gold", SceneArt.Hex("#d49a2a"), SceneArt.Hex("#7a1424"), SceneArt.Hex("#fff0b0")),
        new("carpet_emerald", CasinoItemKind.Carpet, "emerald", SceneArt.Hex("#0f6b4a"), SceneArt.Hex("#e8c25a"), SceneArt.Hex("#063b28")),
        new("statue_lion", CasinoItemKind.Statue, "lion", SceneArt.Hex("#e0a92e"), SceneArt.Hex("#efe6da"), SceneArt.Hex("#8a5a12")),
        new("statue_coin", CasinoItemKind.Statue, "coin", SceneArt.Hex("#f2b632"), SceneArt.Hex("#2a2a3a"), SceneArt.Hex("#9a6510")),
        new("statue_dice", CasinoItemKind.Statue, "dice", SceneArt.Hex("#f7f3ee"), SceneArt.Hex("#1d1d2b"), SceneArt.Hex("#d0202e")),
        new("plant_palm", CasinoItemKind.Plant, "palm", SceneArt.Hex("#2f9a3e"), SceneArt.Hex("#c9a063"), Gold),
        new("plant_fern", CasinoItemKind.Plant, "fern", SceneArt.Hex("#3fae4f"), SceneArt.Hex("#f0ede6"), SceneArt.Hex("#c9a063")),
        new("plant_topiary", CasinoItemKind.Plant, "topiary", SceneArt.Hex("#2d8a3a"), SceneArt.Hex("#8e2430"), Gold),
        new("fountain_gold", CasinoItemKind.Fountain, "gold", SceneArt.Hex("#e2ab34"), SceneArt.Hex("#4fc3f0"), SceneArt.Hex("#fff2b8")),
        new("fountain_marble", CasinoItemKind.Fountain, "marble", SceneArt.Hex("#ece6dc"), SceneArt.Hex("#56c8f2"), Gold),
        new("chandelier_crystal", CasinoItemKind.Chandelier, "crystal", Gold, SceneArt.Hex("#dff4ff"), SceneArt.Hex("#ffe9a8")),
        new("chandelier_gold", CasinoItemKind.Chandelier, "gold", SceneArt.Hex("#e0a22a"), SceneArt.Hex("#ffd27a"), SceneArt.Hex("#ffb347")),
        new("slot_goldenlines", CasinoItemKind.Slot, "gold", SceneArt.Hex("#b3122a"), SceneArt.Hex("#ffd34d"), Gold),
        new("slot_cherryclassic", CasinoItemKind.Slot, "cherry", SceneArt.Hex("#c8cdd8"), SceneArt.Hex("#e8203a"), SceneArt.Hex("#ff5a6a")),
        new("slot_frostpeaks", CasinoItemKind.Slot, "frost", SceneArt.Hex("#2a5fb8"), SceneArt.Hex("#bfeaff"), SceneArt.Hex("#eaf8ff")),
        new("slot_jaguarways", CasinoItemKind.Slot, "jungle", SceneArt.Hex("#1f7a3c"), SceneArt.Hex("#ff9a1f"), SceneArt.Hex("#ffd34d")),
        new("slot_goldpots", CasinoItemKind.Slot, "clover", SceneArt.Hex("#136b38"), SceneArt.Hex("#ffcf3a"), SceneArt.Hex("#9cff7a")),
        new("lounge_sofa_1", CasinoItemKind.Sofa, "plum", SceneArt.Hex("#6a2a8a"), SceneArt.Hex("#9a5ac0"), Gold),
        new("sofa_velvet", CasinoItemKind.Sofa, "velvet", SceneArt.Hex("#a3142c"), SceneArt.Hex("#d2384e"), Gold),
        new("sofa_gold", CasinoItemKind.Sofa, "gold", SceneArt.Hex("#d9a23a"), SceneArt.Hex("#f4d07a"), SceneArt.Hex("#7a4a10")),
        new("lounge_bar_1", CasinoItemKind.Bar, "walnut", SceneArt.Hex("#5a2e1a"), SceneArt.Hex("#2a1a12"), Gold),
        new("bar_counter_oak", CasinoItemKind.Bar, "oak", SceneArt.Hex("#a2652e"), SceneArt.Hex("#5a3a1e"), SceneArt.Hex("#e0b050")),
        new("bar_counter_neon", CasinoItemKind.Bar, "neon", SceneArt.Hex("#24163a"), SceneArt.Hex("#12081f"), SceneArt.Hex("#ff4fd8")),
        new("lamp_brass", CasinoItemKind.Lamp, "brass", SceneArt.Hex("#c8902e"), SceneArt.Hex("#fff0c0"), SceneArt.Hex("#ffcf6a")),
        new("lamp_crystal", CasinoItemKind.Lamp, "crystal", SceneArt.Hex("#e8eef8"), SceneArt.Hex("#ffe2b0"), SceneArt.Hex("#ffd08a")),
    ];

    /// <summary>The look of an item the table does not know: a wrapped gift of the casino's colours.</summary>
    public static CasinoItemLook Fallback(string id) => new(id, CasinoItemKind.Gift, "box", SceneArt.Hex("#6a2a8a"), Gold, SceneArt.Hex("#3a1050"));

    /// <summary>The item's row, or none.</summary>
    public static CasinoItemLook? Find(string id) => All.FirstOrDefault(look => look.Id == id);

    /// <summary>The frame a kind is drawn in, and how far above the frame's bottom its floor point sits.</summary>
    public static (Vector2 Size, float Floor) FrameOf(CasinoItemKind kind) => kind switch
    {
        CasinoItemKind.Desk => (new Vector2(250f, 220f), 62f),
        CasinoItemKind.Gift => (new Vector2(130f, 150f), 40f),
        CasinoItemKind.Lights => (new Vector2(220f, 270f), 64f),
        CasinoItemKind.Carpet => (new Vector2(270f, 150f), 75f),
        CasinoItemKind.Statue => (new Vector2(140f, 230f), 40f),
        CasinoItemKind.Plant => (new Vector2(160f, 210f), 32f),
        CasinoItemKind.Fountain => (new Vector2(190f, 210f), 54f),
        CasinoItemKind.Chandelier => (new Vector2(170f, 290f), 50f),
        CasinoItemKind.Slot => (new Vector2(130f, 240f), 38f),
        CasinoItemKind.Sofa => (new Vector2(200f, 170f), 58f),
        CasinoItemKind.Bar => (new Vector2(260f, 250f), 80f),
        _ => (new Vector2(130f, 220f), 40f),
    };
}
