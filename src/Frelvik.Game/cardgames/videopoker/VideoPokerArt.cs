/*
 * Draws the video poker table's own sprites out of simple shapes and stores them in the engine's
 * atlas, where other code finds them by name. Ensure is the entry point: it has the hi-lo art made
 * first, stops if the table's sprites are already there, and otherwise calls Bake once per sprite.
 * Bake builds a small scene tree, lets one of the drawing methods fill it, and hands it to the
 * atlas. Those drawing methods take their measures from the size fields, which also set the baked
 * area, so a picture and its bounds change together.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The video poker table's sprites, drawn in code and baked once: the 52 faces and "Card_cover" are
/// the hi-lo bonus's (shared), the four wild twos ("2_hearts_wild" …) are those faces with a gold
/// WILD band, then the table's button faces (idle, pressed, disabled for the wide and the round
/// buttons), the pay-table row ("paytable_bt_on", "paytable_bt_on_light") and the settings toggles
/// ("on-button_video_poker", "off-button_video_poker").
/// </summary>
public static class VideoPokerArt
{
    public const string GROUP = "VideoPoker";
    public const string WIDE_IDLE = "vp_button_wide";
    public const string WIDE_PRESSED = "vp_button_wide_pressed";
    public const string WIDE_DISABLED = "vp_button_wide_disabled";
    /// <summary>
    /// The blue pair has no disabled picture; a VideoPokerButtonController with an empty
    /// disabledImage shows its idle picture when disabled.
    /// </summary>
    public const string BLUE_IDLE = "vp_button_blue";
    public const string BLUE_PRESSED = "vp_button_blue_pressed";
    public const string ROUND_IDLE = "vp_button_round";
    public const string ROUND_PRESSED = "vp_button_round_pressed";
    public const string ROUND_DISABLED = "vp_button_round_disabled";
    public const string ROW = "paytable_bt_on";
    public const string ROW_LIGHT = "paytable_bt_on_light";
    public const string TOGGLE_ON = "on-button_video_poker";
    public const string TOGGLE_OFF = "off-button_video_poker";

    /// <summary>
    /// Taken from the hi-lo art so that a wild two is exactly as large as the faces it is dealt
    /// among.
    /// </summary>
    public static readonly Vector2 CardSize = HiLoArt.CardSize;
    /// <summary>
    /// Sizes serve as scene units and as pixel counts alike; Bake casts them to int, so a fraction
    /// would be dropped from the pixel size.
    /// </summary>
    public static readonly Vector2 WideSize = new(300f, 110f);
    public static readonly Vector2 RoundSize = new(96f, 96f);
    public static readonly Vector2 RowSize = new(620f, 50f);
    public static readonly Vector2 ToggleSize = new(150f, 64f);

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        HiLoArt.Ensure(engine);
        // One name answers for the whole set, since all the sprites are baked in the same pass; a
        // repeated call ends here without baking again.
        if (engine.Atlas.Contains(WIDE_IDLE))
        {
            return;
        }

        var holder = new SceneObject("VideoPokerArtBakes");
        holder.Add<BakeSources>();
        foreach (var suit in Enum.GetValues<HiLoCard.eType>())
        {
            // Must equal what VideoPokerCard.SpriteNameOf builds for a wild two, such as
            // 2_clubs_wild, or the card slot would ask for a name that was never baked.
            var name = HiLoCard.FaceName(suit, HiLoCard.eNumber.TWO) + "_wild";
            Bake(engine, holder, name, CardSize, root => WildTwo(root, suit));
        }

        Bake(engine, holder, WIDE_IDLE, WideSize, root => Wide(root, SceneArt.Hex("#facc15"), SceneArt.Hex("#b45309")));
        Bake(engine, holder, WIDE_PRESSED, WideSize, root => Wide(root, SceneArt.Hex("#f59e0b"), SceneArt.Hex("#78350f")));
        Bake(engine, holder, WIDE_DISABLED, WideSize, root => Wide(root, SceneArt.Hex("#a8a29e"), SceneArt.Hex("#57534e")));
        Bake(engine, holder, BLUE_IDLE, WideSize, root => Wide(root, SceneArt.Hex("#38bdf8"), SceneArt.Hex("#1e3a8a")));
        Bake(engine, holder, BLUE_PRESSED, WideSize, root => Wide(root, SceneArt.Hex("#0ea5e9"), SceneArt.Hex("#172554")));
        Bake(engine, holder, ROUND_IDLE, RoundSize, root => Round(root, SceneArt.Hex("#ef4444"), SceneArt.Hex("#7f1d1d")));
        Bake(engine, holder, ROUND_PRESSED, RoundSize, root => Round(root, SceneArt.Hex("#b91c1c"), SceneArt.Hex("#450a0a")));
        Bake(engine, holder, ROUND_DISABLED, RoundSize, root => Round(root, SceneArt.Hex("#a8a29e"), SceneArt.Hex("#57534e")));
        Bake(engine, holder, ROW, RowSize, root => Row(root, SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#0f172a")));
        Bake(engine, holder, ROW_LIGHT, RowSize, root => Row(root, SceneArt.Hex("#fef08a"), SceneArt.Hex("#facc15")));
        Bake(engine, holder, TOGGLE_ON, ToggleSize, root => Toggle(root, true));
        Bake(engine, holder, TOGGLE_OFF, ToggleSize, root => Toggle(root, false));
    }

    /// <summary>
    /// The baked rectangle is centred on the origin, at one pixel per unit: a 300 by 110 button
    /// covers x from -150 to 150 and y from -55 to 55. Drawings must therefore be laid out around
    /// zero.
    /// </summary>
    private static void Bake(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw)
    {
        var tree = new SceneObject(name, holder);
        // Switched off before drawing, so the shapes are not active in the scene while they serve
        // as bake material.
        tree.SetActive(false);
        draw(tree);
        engine.Atlas.Bake(name, GROUP, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    /// <summary>
    /// The band is 54 high and centred at y -78, so it covers -105 to -51, with 10 units free at
    /// either side. Orders 10 to 12 stack band, rim and text.
    /// </summary>
    private static void WildTwo(SceneObject root, HiLoCard.eType suit)
    {
        HiLoArt.DrawFace(root, suit, HiLoCard.eNumber.TWO);
        SceneArt.Rounded(root, "WildBand", new Vector2(CardSize.X - 20f, 54f), 10f, SceneArt.Hex("#fde047"), SceneArt.Hex("#ca8a04"), new Vector3(0f, -78f, 0f), 10);
        SceneArt.Outline(root, "WildRim", ShapeKind.RoundedRectangle, new Vector2(CardSize.X - 20f, 54f), 3f, SceneArt.Hex("#7c2d12"), new Vector3(0f, -78f, 0f), 11, 10f);
        SceneArt.Glyph(root, "Wild", "WILD", 40f, SceneArt.Hex("#7c2d12"), new Vector3(0f, -78f, 0f), 12);
    }

    /// <summary>
    /// The face is 12 smaller than the rim both ways, 288 by 98, which leaves a 6-unit border all
    /// round. No text is baked in, so one picture serves any caption.
    /// </summary>
    private static void Wide(SceneObject root, Color light, Color dark)
    {
        SceneArt.Rounded(root, "Rim", WideSize, 30f, SceneArt.Hex("#fef3c7"), SceneArt.Hex("#92400e"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", WideSize - new Vector2(12f, 12f), 25f, SceneArt.Lighter(light, 0.15f), dark, Vector3.Zero, 1);
        SceneArt.Shine(root, new Vector2(WideSize.X - 60f, 22f), new Vector3(0f, 28f, 0f), 2, 0.4f, 0f);
    }

    private static void Round(SceneObject root, Color light, Color dark)
    {
        SceneArt.Ball(root, "Rim", RoundSize, SceneArt.Hex("#fef3c7"), SceneArt.Hex("#92400e"), Vector3.Zero, 0);
        SceneArt.Ball(root, "Face", RoundSize - new Vector2(12f, 12f), light, dark, Vector3.Zero, 1);
        SceneArt.Shine(root, new Vector2(50f, 12f), new Vector3(0f, 24f, 0f), 2, 0.45f, 0f);
    }

    private static void Row(SceneObject root, Color light, Color dark)
    {
        SceneArt.Rounded(root, "Rim", RowSize, 12f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#a16207"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", RowSize - new Vector2(6f, 6f), 10f, light, dark, Vector3.Zero, 1);
    }

    /// <summary>
    /// A corner radius of half the height, 32, makes the track's ends full half circles. The
    /// 54-wide knob at x 42 reaches 69 of the 75 available; off mirrors knob and text, keeping the
    /// word on the free side.
    /// </summary>
    private static void Toggle(SceneObject root, bool on)
    {
        SceneArt.Rounded(root, "Track", ToggleSize, ToggleSize.Y / 2f, on ? SceneArt.Hex("#4ade80") : SceneArt.Hex("#9ca3af"), on ? SceneArt.Hex("#166534") : SceneArt.Hex("#374151"), Vector3.Zero, 0);
        SceneArt.Ball(root, "Knob", new Vector2(54f, 54f), Color.White, SceneArt.Hex("#d1d5db"), new Vector3(on ? 42f : -42f, 0f, 0f), 1);
        SceneArt.Glyph(root, "Text", on ? "ON" : "OFF", 26f, Color.White, new Vector3(on ? -24f : 24f, 0f, 0f), 2);
    }
}
