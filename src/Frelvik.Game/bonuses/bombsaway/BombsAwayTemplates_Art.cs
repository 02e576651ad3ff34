/*
 * Draws the bonus's boats, cannonballs and island out of simple shapes and bakes them into sprites
 * kept under fixed names. EnsureArt is the way in: it hands PickArt.Bake a name, a size and a
 * drawing method, which fills the scene object it is given. The drawing methods place their parts
 * around that object's origin with y growing upward, and give sorting orders by which higher parts
 * cover lower ones. Slanted or pointed outlines go through Poly, while rectangles, discs and
 * rounded boxes come straight from SceneArt. The only state kept here is constant sizes and
 * colours, so a drawing depends on its arguments alone.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>The baked sprites of bombs away: the five boats (all facing right), the cannonballs and the spyglass lens.</summary>
public static partial class BombsAwayTemplates
{
    public const string SMALL_BOAT = "bombs-boat-small";
    public const string MEDIUM_BOAT = "bombs-boat-medium";
    public const string BIG_BOAT = "bombs-boat-big";
    public const string DRAGON_BOAT = "bombs-boat-dragon";
    public const string GOLD_BOAT = "bombs-boat-gold";
    public const string BALL = "bombs-ball";
    public const string FIRE_BALL = "bombs-ball-fire";
    public const string ISLAND = "bombs-island";

    /// <summary>
    /// These sizes are in the units the drawing methods use. The small, medium, big and dragon
    /// boats are baked at ArtScale times them, so BigSize of 400 by 300 gives a sprite of 300 by
    /// 225; the gold boat and the island are baked at the full size given here.
    /// </summary>
    public static readonly Vector2 SmallSize = new(200f, 150f);
    public static readonly Vector2 MediumSize = new(280f, 170f);
    public static readonly Vector2 BigSize = new(400f, 300f);
    public static readonly Vector2 DragonSize = new(360f, 220f);
    public static readonly Vector2 IslandSize = new(400f, 260f);
    public static readonly Vector2 GoldSize = new(360f, 300f);

    private const float ArtScale = 0.75f;

    private static readonly Color Wood = SceneArt.Hex("#9a5b2c");
    private static readonly Color WoodDark = SceneArt.Hex("#4a2610");
    private static readonly Color Sail = SceneArt.Hex("#fff8e6");
    private static readonly Color SailShade = SceneArt.Hex("#d8cba8");

    public static void EnsureArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The gold boat stands for the whole set: once the atlas has it, nothing is baked again,
        // which makes repeated calls cheap. A sprite added below is therefore made only in a run
        // that starts without the gold boat.
        if (engine.Atlas.TryGet(GOLD_BOAT, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("BombsAwayArtBakes");
        Bake(engine, holder, SMALL_BOAT, SmallSize, SmallBoat);
        Bake(engine, holder, MEDIUM_BOAT, MediumSize, MediumBoat);
        Bake(engine, holder, BIG_BOAT, BigSize, r => Galleon(r, Wood, WoodDark, Sail, SailShade, SceneArt.Hex("#1f2937")));
        Bake(engine, holder, DRAGON_BOAT, DragonSize, DragonBoat);
        // This goes to PickArt.Bake directly, not through the local Bake, so the gold galleon
        // keeps its full size. Its wood colour differs from Wood, which makes Galleon choose the
        // narrower hull.
        PickArt.Bake(engine, holder, GROUP, GOLD_BOAT, GoldSize, r => Galleon(r, SceneArt.Hex("#ffd54a"), SceneArt.Hex("#a86a00"), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#f0c040"), SceneArt.Hex("#c2410c")));
        PickArt.Bake(engine, holder, GROUP, ISLAND, IslandSize, Island);
        PickArt.Bake(engine, holder, GROUP, BALL, new Vector2(64f, 64f), r => Ball(r, SceneArt.Hex("#6b7280"), SceneArt.Hex("#111827")));
        PickArt.Bake(engine, holder, GROUP, FIRE_BALL, new Vector2(64f, 64f), r => Ball(r, SceneArt.Hex("#fde047"), SceneArt.Hex("#dc2626")));
    }

    // The sea's boats are drawn at three quarters of their art's size.
    private static void Bake(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw) =>
        PickArt.Bake(engine, holder, GROUP, name, size * ArtScale, r =>
        {
            // The scaled child lets the drawing methods keep full-size coordinates while the
            // result fits the reduced sprite. Size and child must use the same factor, or the art
            // would be cropped or leave a margin.
            var art = new SceneObject("Art", r) { LocalScale = new Vector3(ArtScale, ArtScale, 1f) };
            draw(art);
        });

    /// <summary>A filled polygon as thin horizontal strips (shapes fill only rectangles and ellipses), shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    internal static SceneObject Poly(SceneObject parent, string name, Color top, Color bottom, int order, params Vector2[] points)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        var low = points.Min(p => p.Y);
        var high = points.Max(p => p.Y);
        const float Step = 2f;
        // Rows are sampled at their centres, starting half a step above the lowest point. The
        // small boat's sail runs from -20 to 72, so its rows lie at -19, -17 and so on up to 71,
        // 46 in all. A polygon no more than 1 unit high gets no row, and an empty point list has
        // already thrown in Min.
        for (var y = low + (Step / 2f); y < high; y += Step)
        {
            var crossings = new List<float>();
            for (var i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                // One end is tested inclusively and the other strictly, so a corner lying exactly
                // on the row is not counted twice where an edge passes through it. Level edges
                // fail both tests, which also keeps the division below from meeting zero.
                if ((a.Y <= y && b.Y > y) || (b.Y <= y && a.Y > y))
                {
                    crossings.Add(a.X + ((y - a.Y) / (b.Y - a.Y) * (b.X - a.X)));
                }
            }

            // Sorted crossings pair up as entry and exit, so concave outlines work. In the dragon
            // hull the row at y = -21 crosses at about -156.9, -143.8, 142.7 and 146.9, giving one
            // strip at the stern, one at the bow and a gap between them.
            crossings.Sort();
            var colour = Color.Lerp(top, bottom, (high - y) / Math.Max(1f, high - low));
            for (var i = 0; i + 1 < crossings.Count; i += 2)
            {
                var width = crossings[i + 1] - crossings[i];
                if (width > 0.2f)
                {
                    // The extra 0.6 makes neighbouring strips overlap, so no seams show between
                    // rows. It also widens the outline by 0.3 on either side.
                    SceneArt.Shape(obj, "Row", ShapeKind.Rectangle, new Vector2(width + 0.6f, Step + 0.6f), colour, new Vector3((crossings[i] + crossings[i + 1]) / 2f, y, 0f), order);
                }
            }
        }

        return obj;
    }

    // A hull from stern (left) to bow (right), its deck at deckY, its keel at keelY.
    private static void Hull(SceneObject root, float width, float deckY, float keelY, Color top, Color bottom, int order)
    {
        var half = width / 2f;
        // The bow stands 8 higher than the stern, and the keel is shorter than the deck. With
        // width 180, deckY -30 and keelY -70 the corners are (-90, -20), (90, -12), (61.2, -70)
        // and (-72, -70).
        Poly(root, "Hull", top, bottom, order,
            new(-half, deckY + 10f), new(half, deckY + 18f), new(half - (width * 0.16f), keelY), new(-half + (width * 0.1f), keelY));
        SceneArt.Shape(root, "Rail", ShapeKind.Rectangle, new Vector2(width * 0.92f, 6f), SceneArt.Lighter(top, 0.35f), new Vector3(0f, deckY + 12f, 0f), order + 1);
        SceneArt.Shape(root, "Strake", ShapeKind.Rectangle, new Vector2(width * 0.8f, 4f), bottom, new Vector3(-width * 0.04f, (deckY + keelY) / 2f, 0f), order + 1);
    }

    private static void SmallBoat(SceneObject root)
    {
        Hull(root, 180f, -30f, -70f, SceneArt.Hex("#ef4444"), SceneArt.Hex("#7f1d1d"), 2);
        SceneArt.Shape(root, "Mast", ShapeKind.Rectangle, new Vector2(6f, 110f), WoodDark, new Vector3(-6f, 20f, 0f), 1);
        Poly(root, "Sail", Sail, SailShade, 3, new(-2f, 72f), new(60f, -20f), new(-2f, -20f));
        Poly(root, "Jib", SceneArt.Hex("#fde68a"), SceneArt.Hex("#f59e0b"), 3, new(-12f, 66f), new(-12f, -20f), new(-62f, -20f));
    }

    private static void MediumBoat(SceneObject root)
    {
        Hull(root, 260f, -20f, -78f, SceneArt.Hex("#2563eb"), SceneArt.Hex("#1e3a8a"), 2);
        SceneArt.Rounded(root, "Cabin", new Vector2(90f, 56f), 8f, Color.White, SceneArt.Hex("#cbd5e1"), new Vector3(-40f, 10f, 0f), 3);
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Rounded(root, "Window" + i, new Vector2(18f, 16f), 4f, SceneArt.Hex("#7dd3fc"), SceneArt.Hex("#0369a1"), new Vector3(-68f + (i * 28f), 14f, 0f), 4);
        }

        // Order 2 puts the funnel behind the cabin, whose top at 38 hides the funnel's foot at 36.
        SceneArt.Rounded(root, "Funnel", new Vector2(26f, 44f), 4f, SceneArt.Hex("#f97316"), SceneArt.Hex("#9a3412"), new Vector3(-40f, 58f, 0f), 2);
        SceneArt.Shape(root, "Boom", ShapeKind.Rectangle, new Vector2(6f, 120f), WoodDark, new Vector3(60f, 30f, 0f), 1);
        SceneArt.Line(root, "Net", new Vector2(60f, 88f), new Vector2(120f, -10f), 3f, SceneArt.Hex("#e5e7eb"), 2);
    }

    private static void Galleon(SceneObject root, Color wood, Color woodDark, Color sail, Color sailShade, Color flag)
    {
        // The hull width is chosen by comparing colours: only a caller passing exactly Wood gets
        // 380, any other wood gets 300. Changing the big boat's wood argument would thus also
        // shrink its hull and everything placed by w.
        var w = wood == Wood ? 380f : 300f;
        Hull(root, w, -40f, -130f, wood, woodDark, 3);
        Poly(root, "Castle", wood, woodDark, 2, new(-w / 2f, -40f), new(-w / 2f + 10f, 0f), new(-w / 2f + 90f, 0f), new(-w / 2f + 90f, -40f));
        for (var i = 0; i < 4; i++)
        {
            SceneArt.Ball(root, "Port" + i, new Vector2(16f, 16f), SceneArt.Hex("#1f2937"), Color.Black, new Vector3((-w * 0.3f) + (i * w * 0.18f), -80f, 0f), 4);
        }

        // Mast positions and sail widths follow w, but heights are fixed. A mast's foot is at -40,
        // so its top is at h - 40, where the flag's upper corner is attached.
        foreach (var (x, h) in new[] { (-w * 0.18f, 230f), (w * 0.12f, 260f) })
        {
            SceneArt.Shape(root, "Mast", ShapeKind.Rectangle, new Vector2(8f, h), woodDark, new Vector3(x, -40f + (h / 2f), 0f), 1);
            SceneArt.Rounded(root, "SailLow", new Vector2(w * 0.3f, 70f), 10f, sail, sailShade, new Vector3(x, 20f, 0f), 4);
            SceneArt.Rounded(root, "SailHigh", new Vector2(w * 0.24f, 60f), 10f, sail, sailShade, new Vector3(x, 96f, 0f), 4);
            Poly(root, "Flag", flag, SceneArt.Darker(flag, 0.3f), 4, new(x, h - 40f), new(x + 36f, h - 50f), new(x, h - 60f));
        }

        Poly(root, "Bowsprit", woodDark, woodDark, 2, new(w / 2f - 10f, -26f), new(w / 2f + 10f, 40f), new(w / 2f + 14f, 36f), new(w / 2f - 4f, -30f));
    }

    private static void DragonBoat(SceneObject root)
    {
        var red = SceneArt.Hex("#dc2626");
        Poly(root, "Hull", SceneArt.Hex("#b45309"), SceneArt.Hex("#451a03"), 3, new(-170f, 0f), new(-120f, -40f), new(130f, -40f), new(150f, -10f), new(130f, -80f), new(-120f, -80f));
        Poly(root, "Neck", SceneArt.Hex("#16a34a"), SceneArt.Hex("#14532d"), 4, new(120f, -40f), new(150f, 20f), new(140f, 70f), new(170f, 90f), new(180f, 70f), new(160f, 30f), new(145f, -40f));
        Poly(root, "Head", SceneArt.Hex("#22c55e"), SceneArt.Hex("#166534"), 5, new(140f, 70f), new(150f, 100f), new(178f, 100f), new(176f, 84f));
        SceneArt.Ball(root, "Eye", new Vector2(8f, 8f), SceneArt.Hex("#fde047"), red, new Vector3(160f, 94f, 0f), 6);
        Poly(root, "Tail", SceneArt.Hex("#16a34a"), SceneArt.Hex("#14532d"), 4, new(-120f, -40f), new(-170f, 0f), new(-176f, 40f), new(-150f, 10f));
        for (var i = 0; i < 5; i++)
        {
            // Centres 48 apart with discs 34 wide leave gaps of 14; the five shields run from x =
            // -90 to 102, yellow on even indexes and red on odd ones.
            SceneArt.Ball(root, "Shield" + i, new Vector2(34f, 34f), i % 2 == 0 ? SceneArt.Hex("#facc15") : red, SceneArt.Hex("#7c2d12"), new Vector3(-90f + (i * 48f), -50f, 0f), 5);
        }

        SceneArt.Shape(root, "Mast", ShapeKind.Rectangle, new Vector2(8f, 150f), WoodDark, new Vector3(0f, 30f, 0f), 1);
        SceneArt.Rounded(root, "Sail", new Vector2(170f, 110f), 6f, red, SceneArt.Hex("#7f1d1d"), new Vector3(0f, 40f, 0f), 2);
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Shape(root, "Stripe" + i, ShapeKind.Rectangle, new Vector2(170f, 10f), Color.White.WithAlpha(0.85f), new Vector3(0f, 10f + (i * 30f), 0f), 3);
        }
    }

    // Sand, a green hill and a palm; its beach sits on the sprite's lower edge.
    private static void Island(SceneObject root)
    {
        Poly(root, "Rock", SceneArt.Hex("#65a30d"), SceneArt.Hex("#365314"), 0, new(-170f, -100f), new(-110f, -30f), new(-30f, 0f), new(60f, -20f), new(150f, -70f), new(180f, -100f));
        SceneArt.Rounded(root, "Beach", new Vector2(380f, 24f), 12f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#d6a75a"), new Vector3(0f, -112f, 0f), 1);
        // The trunk spans y from -15 to 75. Its foot meets the rock's slope, which is at about
        // -15.6 where x is 40, and its top is the point where the leaves are placed; moving the
        // palm means changing both positions.
        SceneArt.Shape(root, "Trunk", ShapeKind.Rectangle, new Vector2(10f, 90f), SceneArt.Hex("#78350f"), new Vector3(40f, 30f, 0f), 1);
        foreach (var deg in new[] { -40f, 10f, 60f, 140f, 190f })
        {
            var leaf = SceneArt.Rounded(root, "Leaf", new Vector2(90f, 18f), 9f, SceneArt.Hex("#22c55e"), SceneArt.Hex("#15803d"), new Vector3(40f, 75f, 0f), 2);
            leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, deg);
        }
    }

    private static void Ball(SceneObject root, Color light, Color dark)
    {
        // The disc is 56 wide in a 64 sprite, leaving a margin of 4 on each side.
        SceneArt.Ball(root, "Ball", new Vector2(56f, 56f), light, dark, Vector3.Zero, 0);
        SceneArt.Ball(root, "Shine", new Vector2(16f, 12f), Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0f), new Vector3(-10f, 12f, 0f), 1);
    }
}
