/*
 * Draws the Yaltor screens' pictures from simple shapes and bakes them into named sprites. Bake
 * pairs a sprite name and a canvas size with a drawing method, and SpriteBakes runs the list under
 * one group. The drawing methods work around the canvas centre and stack their layers by the order
 * number, higher in front. Templates then refer to a picture by its name constant and often take
 * its size from here, so the constants tie drawing and use together.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The Yaltor machine screens' pictures, drawn in code and baked once into the "YaltorMachine"
/// group: the wheel's green and red slices, rim and pointer, the double-or-nothing buttons (with
/// their greyed forms), the coin and the coin pile, the dragon, the mascot, the paper lantern, the
/// level-up fan and cloud. Loop thread only.
/// </summary>
internal static partial class YaltorMachineArt
{
    /// <summary>
    /// The group under which the sprites are baked.
    /// </summary>
    public const string GROUP = "YaltorMachine";
    /// <summary>
    /// These names are the keys under which the pictures are baked and later looked up, so a
    /// picture and its users must share the constant.
    /// </summary>
    public const string WHEEL_RIM = "KV_yaltor_double_or_nothing_wheel_rim";
    public const string POINTER = "KV_yaltor_double_or_nothing_pointer";
    public const string HUB = "KV_yaltor_double_or_nothing_hub";
    public const string BACK = "KV_yaltor_double_or_nothing_Back_btn";
    public const string INFO = "KV_yaltor_double_or_nothing_info_btn";
    public const string STAKE_UP = "KV_yaltor_double_or_nothing_plus_btn";
    public const string STAKE_DOWN = "KV_yaltor_double_or_nothing_minus_btn";
    public const string COIN = "KV_yaltor_coin";
    public const string COIN_PILE = "KV_yaltor_coin_pile";
    public const string DRAGON = "KV_yaltor_dragon";
    public const string MASCOT = "KV_yaltor_mascot";
    public const string LANTERN = "KV_yaltor_lantern";
    public const string FAN = "KV_yaltor_levelup_fan";
    public const string SLIDER_FILL = "KV_yaltor_slider_fill";
    public const string CLOUD = "KV_yaltor_levelup_cloud";

    /// <summary>
    /// Sets the slice's angle: 180 / 10 gives 18 degrees either side of its middle, 36 in all.
    /// </summary>
    public const int SLICES = 10;
    /// <summary>
    /// Equals the outer edge of a slice's body, whose stroke reaches 165 + 190 / 2 = 260. The slice
    /// drawing has its own numbers, so a new radius must be carried into it by hand.
    /// </summary>
    public const float WHEEL_RADIUS = 260f;

    /// <summary>
    /// The canvas is centred on the wheel's hub although a slice fills only a wedge of its upper
    /// half. Turning the sprite about its centre thus puts the slice in its place on the wheel. The
    /// half size of 280 leaves 20 beyond the radius.
    /// </summary>
    public static readonly Vector2 SliceSize = new(560f, 560f);
    public static readonly Vector2 RimSize = new(620f, 620f);
    public static readonly Vector2 ButtonSize = new(96f, 96f);
    public static readonly Vector2 CoinSize = new(64f, 64f);
    public static readonly Vector2 PileSize = new(220f, 160f);
    public static readonly Vector2 DragonSize = new(300f, 360f);
    public static readonly Vector2 MascotSize = new(260f, 300f);
    public static readonly Vector2 LanternSize = new(150f, 200f);
    public static readonly Vector2 FanSize = new(640f, 340f);
    public static readonly Vector2 CloudSize = new(520f, 240f);

    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    public static readonly Color DeepGold = SceneArt.Hex("#a8620c");
    public static readonly Color Jade = SceneArt.Hex("#2fd06a");
    public static readonly Color DeepJade = SceneArt.Hex("#0b5a2a");
    public static readonly Color Lacquer = SceneArt.Hex("#d81e28");
    public static readonly Color DeepLacquer = SceneArt.Hex("#6a0c0c");

    /// <summary>
    /// Palette of the disabled back and info buttons. They use the same drawing and size as the
    /// gold ones, so swapping sprites changes the colour and not the layout.
    /// </summary>
    private static readonly Color GreyFace = SceneArt.Hex("#9aa0a6");
    private static readonly Color GreyDeep = SceneArt.Hex("#3b3f46");

    /// <summary>Bakes every picture once.</summary>
    public static void Bake(Engine engine)
    {
        // Fails on a null engine before any picture is begun.
        ArgumentNullException.ThrowIfNull(engine);
        // Each entry is a sprite name, a canvas size and the method that draws it. The string
        // after the list holds the signs the drawings write as glyphs, so a drawing that gains a
        // new sign should have it added there.
        SpriteBakes.Bake(engine, GROUP, "YaltorMachineBakes",
        [
            (YaltorGambleScreen.GREEN_SLICE_SPRITE, SliceSize, t => Slice(t, Jade, DeepJade)),
            (YaltorGambleScreen.RED_SLICE_SPRITE, SliceSize, t => Slice(t, Lacquer, DeepLacquer)),
            (WHEEL_RIM, RimSize, Rim),
            (POINTER, new Vector2(90f, 110f), Pointer),
            (HUB, new Vector2(150f, 150f), Hub),
            (BACK, ButtonSize, t => RoundButton(t, "◀", Gold, DeepGold)),
            (YaltorGambleScreen.DISABLED_BACK_BTN_SPRITE, ButtonSize, t => RoundButton(t, "◀", GreyFace, GreyDeep)),
            (INFO, ButtonSize, t => RoundButton(t, "i", Gold, DeepGold)),
            (YaltorGambleScreen.DISABLED_INFO_BTN_SPRITE, ButtonSize, t => RoundButton(t, "i", GreyFace, GreyDeep)),
            (STAKE_UP, ButtonSize, t => RoundButton(t, "+", Jade, DeepJade)),
            (STAKE_DOWN, ButtonSize, t => RoundButton(t, "−", Lacquer, DeepLacquer)),
            (COIN, CoinSize, Coin),
            (COIN_PILE, PileSize, Pile),
            (DRAGON, DragonSize, Dragon),
            (MASCOT, MascotSize, Mascot),
            (LANTERN, LanternSize, Lantern),
            (FAN, FanSize, Fan),
            (SLIDER_FILL, new Vector2(420f, 22f), t => SceneArt.Rounded(t, "Fill", new Vector2(420f, 22f), 11f, SceneArt.Lighter(Jade, 0.3f), DeepJade, Vector3.Zero, 1)),
            (CLOUD, CloudSize, Cloud),
        ], "◀i+−★$");
    }

    // A slice of a ten-slice wheel pointing up from the centre: lacquered body, light edge, gold studs.
    private static void Slice(SceneObject tree, Color light, Color dark)
    {
        // Half the slice's angle. The three wedges narrow from 18 to 16.8 to 16 degrees, which
        // lets the dark body show as an edge along the sides.
        var half = 180f / SLICES;
        // A wedge covers its radius plus and minus half its width: the body runs from 70 to 260,
        // the face from 85 to 255 and the lit band from 215 to 255.
        Wedge(tree, "Body", 165f, 190f, half, dark, 1);
        Wedge(tree, "Face", 170f, 170f, half - 1.2f, light, 2);
        Wedge(tree, "Lit", 235f, 40f, half - 2f, SceneArt.Lighter(light, 0.2f), 3);
        // Straight up at distance 215, so the star is centred on the inner edge of the lit band.
        var tip = FromUp(0f) * 215f;
        SceneArt.Glyph(tree, "Mark", "★", 40f, SceneArt.Lighter(light, 0.6f).WithAlpha(0.9f), new Vector3(tip, 0f), 4);
        // Both borders get a gold line, so neighbouring slices draw their shared border twice, one
        // line over the other, and the seam is covered whichever slice is on top.
        foreach (var side in new[] { -half, half })
        {
            SceneArt.Line(tree, "Divider", FromUp(side) * 72f, FromUp(side) * 258f, 6f, Gold, 5);
        }
    }

    private static void Wedge(SceneObject parent, string name, float radius, float width, float half, Color color, int order)
    {
        // A wedge is an arc drawn with a very thick line, centred on 90 degrees, which is straight
        // up.
        var wedge = SceneArt.Stroke(parent, name, SceneArt.Arc(Vector2.Zero, new Vector2(radius, radius), 90f - half, 90f + half, 12), width, color, order);
        // Flat ends stop exactly at the slice's angle. A round or square cap would reach past it
        // by half the line width, 95 units for the body, into the next slice.
        wedge.Cap = LineCap.Butt;
    }

    private static Vector2 FromUp(float degrees)
    {
        // Turns an angle measured from straight up into a unit vector. 0 gives (0, 1), and
        // positive angles go counterclockwise: 90 gives (-1, 0), the left.
        var radians = (90f + degrees) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    // The gold rim with twenty bulbs round the slices.
    private static void Rim(SceneObject tree)
    {
        SceneArt.Feathered(tree, "Glow", ShapeKind.Ellipse, new Vector2(620f, 620f), Gold.WithAlpha(0.35f), Vector3.Zero, 0, 40f);
        SceneArt.Outline(tree, "RimDark", ShapeKind.Ellipse, new Vector2(566f, 566f), 34f, DeepGold, Vector3.Zero, 1);
        SceneArt.Outline(tree, "Rim", ShapeKind.Ellipse, new Vector2(560f, 560f), 22f, Gold, Vector3.Zero, 2);
        SceneArt.Outline(tree, "RimLight", ShapeKind.Ellipse, new Vector2(548f, 548f), 4f, SceneArt.Hex("#fff6c8"), Vector3.Zero, 3);
        for (var i = 0; i < 20; i++)
        {
            // Twenty steps of 18 degrees make the full circle. With slices 36 degrees wide and one
            // centred at the top, bulbs fall in turn on a slice's middle and on a border. Distance
            // 281 puts them on the gold ring, whose radius is 280.
            var at = new Vector3(FromUp(i * 18f) * 281f, 0f);
            SceneArt.Feathered(tree, "BulbGlow", ShapeKind.Ellipse, new Vector2(30f, 30f), SceneArt.Hex("#fff3a0").WithAlpha(0.8f), at, 4, 10f);
            SceneArt.Ball(tree, "Bulb", new Vector2(14f, 14f), Color.White, SceneArt.Hex("#ffc24a"), at, 5);
        }
    }

    // A ruby pointer with a gold frame, pointing down at the top slice.
    private static void Pointer(SceneObject tree)
    {
        // The first point is repeated at the end to close the triangle. The tip is the point with
        // the lowest y, -46.
        SceneArt.Stroke(tree, "Frame", [new Vector2(-36f, 40f), new Vector2(0f, -46f), new Vector2(36f, 40f), new Vector2(-36f, 40f)], 16f, DeepGold, 1).Join = LineJoin.Round;
        SceneArt.Stroke(tree, "Face", [new Vector2(-24f, 32f), new Vector2(0f, -30f), new Vector2(24f, 32f), new Vector2(-24f, 32f)], 22f, Lacquer, 2).Join = LineJoin.Round;
        SceneArt.Ball(tree, "Gem", new Vector2(34f, 34f), SceneArt.Hex("#ff8a8a"), DeepLacquer, new Vector3(0f, 30f, 0f), 3);
        SceneArt.Shine(tree, new Vector2(14f, 8f), new Vector3(-6f, 36f, 0f), 4, 0.8f);
    }

    // The hub: a gold medallion with a jade yin of luck.
    private static void Hub(SceneObject tree)
    {
        // The parts are concentric and shrink as the order rises, so the 140-wide medal shows as a
        // 28-wide gold band around the 84-wide jade disc, with the ring lying inside that band.
        SceneArt.Ball(tree, "Medal", new Vector2(140f, 140f), SceneArt.Hex("#fff0a0"), DeepGold, Vector3.Zero, 1);
        SceneArt.Outline(tree, "Ring", ShapeKind.Ellipse, new Vector2(112f, 112f), 6f, DeepGold, Vector3.Zero, 2);
        SceneArt.Ball(tree, "Jade", new Vector2(84f, 84f), SceneArt.Lighter(Jade, 0.3f), DeepJade, Vector3.Zero, 3);
        SceneArt.Glyph(tree, "Luck", "$", 58f, Gold, Vector3.Zero, 4);
        SceneArt.Shine(tree, new Vector2(40f, 18f), new Vector3(-18f, 26f, 0f), 5, 0.6f);
    }

    // A round lacquer button with a gold rim and its sign.
    private static void RoundButton(SceneObject tree, string sign, Color face, Color deep)
    {
        // The rim is 92 wide and the face 76, which leaves an 8-wide border. The 96-wide canvas
        // keeps 2 units free at the sides.
        SceneArt.Ball(tree, "Rim", new Vector2(92f, 92f), SceneArt.Hex("#fff0a0"), SceneArt.Darker(deep, 0.2f), Vector3.Zero, 1);
        SceneArt.Ball(tree, "Face", new Vector2(76f, 76f), SceneArt.Lighter(face, 0.25f), deep, Vector3.Zero, 2);
        var label = SceneArt.Glyph(tree, "Sign", sign, 52f, Color.White, new Vector3(0f, 2f, 0f), 3);
        label.OutlineWidth = 3f;
        // Derived from the button's deep colour, so the white sign stays readable on the gold,
        // jade, red and grey forms alike.
        label.OutlineColor = SceneArt.Darker(deep, 0.5f);
        SceneArt.Shine(tree, new Vector2(36f, 14f), new Vector3(-12f, 20f, 0f), 4, 0.5f);
    }

    // A gold coin with a square hole, the old eastern kind.
    private static void Coin(SceneObject tree)
    {
        // The edge disc shows as a 7-wide band around the 48-wide face.
        SceneArt.Ball(tree, "Edge", new Vector2(62f, 62f), SceneArt.Hex("#fff3b0"), DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(tree, "Face", new Vector2(48f, 48f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d98c12"), Vector3.Zero, 2);
        // The hole is a dark square painted on the face, not a transparent opening, so whatever
        // lies behind the coin does not show through.
        SceneArt.Rounded(tree, "Hole", new Vector2(14f, 14f), 2f, SceneArt.Hex("#8a4a06"), SceneArt.Hex("#5a2a00"), Vector3.Zero, 3);
        SceneArt.Shine(tree, new Vector2(20f, 8f), new Vector3(-8f, 12f, 0f), 4, 0.7f);
    }

    // A heap of gold coins on a jade dish.
    private static void Pile(SceneObject tree)
    {
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(210f, 40f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -62f, 0f), 0);
        SceneArt.Ball(tree, "Dish", new Vector2(210f, 56f), SceneArt.Lighter(Jade, 0.2f), DeepJade, new Vector3(0f, -50f, 0f), 1);
        // Coins in a row and the row's height, from the bottom up: 15 coins in five rows. The
        // sequence matters because later rows are drawn in front.
        var rows = new[] { (5, -30f), (4, -6f), (3, 18f), (2, 40f), (1, 60f) };
        var order = 2;
        foreach (var (count, y) in rows)
        {
            for (var i = 0; i < count; i++)
            {
                // Centres the row on x = 0. Five coins stand at -68, -34, 0, 34 and 68, four at
                // -51, -17, 17 and 51, so each row sits over the gaps of the one below.
                var x = (i - ((count - 1) / 2f)) * 34f;
                SceneArt.Ball(tree, "CoinEdge", new Vector2(40f, 30f), SceneArt.Hex("#fff3b0"), DeepGold, new Vector3(x, y, 0f), order);
                // Raised by 2 so that more of the edge shows below the face, giving the coin
                // thickness.
                SceneArt.Ball(tree, "CoinFace", new Vector2(30f, 20f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d98c12"), new Vector3(x, y + 2f, 0f), order + 1);
            }

            // A row uses two orders, one for edges and one for faces, so stepping by 2 puts the
            // next row wholly in front. After five rows the value is 12, which places the gleam
            // above the heap.
            order += 2;
        }

        SceneArt.Feathered(tree, "Gleam", ShapeKind.Ellipse, new Vector2(80f, 40f), Color.White.WithAlpha(0.35f), new Vector3(-20f, 30f, 0f), order, 20f);
    }
}
