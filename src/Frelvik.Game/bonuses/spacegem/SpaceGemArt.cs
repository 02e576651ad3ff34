/*
 * Bakes the space-gem game's sprites into the engine's atlas from simple shapes, lines and
 * strokes. Ensure is the way in: it returns at once if the main ray is already in the atlas, and
 * otherwise hands each name, canvas size and private painter to PickArt.Bake. A painter only adds
 * children to the root it is given and keeps nothing between calls; its coordinates run from the
 * root's origin, with y upwards. Numbered names follow the pattern and ranges that GamFactory
 * draws, so the two classes have to change together.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>
/// Space gem's sprites, drawn in code and baked once into <see cref="GROUP"/>: the gems, diamonds
/// and asteroids under the names the item factory draws, the clock and the potion, the saucer,
/// the two laser rays, the beam's claw, the ship's turbine wheel and the start button up and pressed.
/// </summary>
public static class SpaceGemArt
{
    public const string GROUP = "SpaceGem";
    /// <summary>
    /// Doubles as the marker Ensure looks up, so it has to stay among the baked names; without it
    /// each call would bake the whole set again.
    /// </summary>
    public const string MAIN_LASER = "space-gem_laser";
    public const string STRONG_LASER = "space-gem_laser-strong";
    public const string CLAW = "space-gem_claw";
    public const string WHEEL = "space-gem_wheel";
    public const string GO_UP = "space-gem_go";
    public const string GO_PRESSED = "space-gem_go-pressed";

    /// <summary>
    /// One canvas serves gems, diamonds, asteroids, clock and potion, so a kind's visible size
    /// comes from its painter: a medium gem is drawn at 70 and a big one at 92, a small asteroid at
    /// 58 and a big one at 96.
    /// </summary>
    public static readonly Vector2 ItemSize = new(110f, 110f);
    public static readonly Vector2 SaucerSize = new(200f, 110f);
    public static readonly Vector2 LaserSize = new(48f, 64f);
    public static readonly Vector2 ClawSize = new(70f, 60f);
    public static readonly Vector2 WheelSize = new(90f, 90f);
    public static readonly Vector2 GoSize = new(320f, 120f);

    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    // Gem colours by sprite number: gem1 and gem2 the medium gems, gem3 and gem4 the big ones.
    private static readonly (Color Light, Color Dark)[] GemColours =
    [
        (SceneArt.Hex("#8affc0"), SceneArt.Hex("#0a7a4a")),
        (SceneArt.Hex("#7ac8ff"), SceneArt.Hex("#0a3aa8")),
        (SceneArt.Hex("#ff8ac8"), SceneArt.Hex("#a80a5a")),
        (SceneArt.Hex("#ffd86a"), SceneArt.Hex("#b85a00")),
    ];

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Atlas.TryGet(MAIN_LASER, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("SpaceGemArtBakes");
        for (var i = 1; i <= 4; i++)
        {
            // Sprite numbers start at 1 and the colour table at 0, so gem3 takes entry 2, the pink
            // pair. A fifth gem would need a table entry, a longer loop and a wider draw in
            // GamFactory.
            var (light, dark) = GemColours[i - 1];
            var size = i <= 2 ? 70f : 92f;
            PickArt.Bake(engine, holder, GROUP, Name("gem", i), ItemSize, root => Gem(root, size, light, dark));
        }

        PickArt.Bake(engine, holder, GROUP, Name("diamonds", 1), ItemSize, root => Diamond(root, SceneArt.Hex("#e8fbff"), SceneArt.Hex("#3aa8d8")));
        PickArt.Bake(engine, holder, GROUP, Name("diamonds", 2), ItemSize, root => Diamond(root, SceneArt.Hex("#f4e8ff"), SceneArt.Hex("#8a4ad8")));
        for (var i = 1; i <= 9; i++)
        {
            // Numbers 1 to 3 are the big asteroids and 4 to 9 the small ones, matching the
            // factory's draws (1, 4) and (4, 10), whose upper bounds are exclusive.
            var big = i <= 3;
            // A for loop has one variable for all its rounds, so a painter that captured i and ran
            // after the loop would read 10; the copy gives each its own number.
            var seed = i;
            PickArt.Bake(engine, holder, GROUP, Name("asteroids", i), ItemSize, root => Asteroid(root, big ? 96f : 58f, seed));
        }

        // This name and the potion's are also spelled out in GamFactory.InitGem and have to match
        // it letter for letter; the saucer shares a constant instead.
        PickArt.Bake(engine, holder, GROUP, "clock-hd", ItemSize, Clock);
        PickArt.Bake(engine, holder, GROUP, "potion-hd", ItemSize, Potion);
        PickArt.Bake(engine, holder, GROUP, GamFactory.SAUCER_SPRITE, SaucerSize, Saucer);
        PickArt.Bake(engine, holder, GROUP, MAIN_LASER, LaserSize, root => Laser(root, SceneArt.Hex("#5affd8"), 18f));
        // The strong ray differs in colour and in a core 30 wide instead of 18; both share one
        // canvas size, so LaserBeam can show either in the other's place.
        PickArt.Bake(engine, holder, GROUP, STRONG_LASER, LaserSize, root => Laser(root, SceneArt.Hex("#ff5af0"), 30f));
        PickArt.Bake(engine, holder, GROUP, CLAW, ClawSize, Claw);
        PickArt.Bake(engine, holder, GROUP, WHEEL, WheelSize, Wheel);
        PickArt.Bake(engine, holder, GROUP, GO_UP, GoSize, root => Go(root, SceneArt.Hex("#5ee0ff"), SceneArt.Hex("#1a4ad8"), 0f));
        PickArt.Bake(engine, holder, GROUP, GO_PRESSED, GoSize, root => Go(root, SceneArt.Hex("#3aa0d0"), SceneArt.Hex("#0a2a8a"), -4f));
    }

    /// <summary>
    /// Follows the same pattern as GamFactory's Numbered: stem "gem" and number 3 give "gem3-hd".
    /// If only one of the two changed, drawn items would ask for names that were not baked.
    /// </summary>
    private static string Name(string stem, int number) => stem + number.ToString(CultureInfo.InvariantCulture) + "-hd";

    // A cut gem: a rhombus crown over a pavilion, with facet lines and a glint.
    private static void Gem(SceneObject root, float size, Color light, Color dark)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(size * 0.95f, size * 0.95f), light.WithAlpha(0.45f), Vector3.Zero, 0, 10f);
        // Stone, table and rim hang on this child, turned 45 degrees, so their squares stand on a
        // corner; facets and glint hang on the root and keep upright coordinates.
        var body = new SceneObject("Body", root) { LocalEulerAngles = new Vector3(0f, 0f, 45f), LocalScale = new Vector3(1f, 1f, 1f) };
        // Once turned, the square's diagonal is the gem's height, 0.68 × 1.414 ≈ 0.96 of size: a
        // gem of 70 has a side of 47.6 and stands about 67 tall before its corners are rounded.
        var side = size * 0.68f;
        SceneArt.Rounded(body, "Stone", new Vector2(side, side), side * 0.12f, light, dark, Vector3.Zero, 1);
        SceneArt.Rounded(body, "Table", new Vector2(side * 0.5f, side * 0.5f), side * 0.06f, SceneArt.Lighter(light, 0.5f), light, Vector3.Zero, 2);
        var h = size * 0.46f;
        SceneArt.Line(root, "FacetA", new Vector2(-h, 0f), new Vector2(h, 0f), 2f, Color.White.WithAlpha(0.45f), 3);
        SceneArt.Line(root, "FacetB", new Vector2(0f, -h), new Vector2(0f, h), 2f, Color.White.WithAlpha(0.35f), 3);
        SceneArt.Outline(body, "Rim", ShapeKind.RoundedRectangle, new Vector2(side, side), 3f, SceneArt.Lighter(light, 0.6f), Vector3.Zero, 4, side * 0.12f);
        SceneArt.Shape(root, "Glint", ShapeKind.Ellipse, new Vector2(size * 0.18f, size * 0.1f), Color.White.WithAlpha(0.9f), new Vector3(-size * 0.15f, size * 0.18f, 0f), 5);
    }

    // A brilliant-cut diamond: a wide crown band above a pointed pavilion, very bright.
    private static void Diamond(SceneObject root, Color light, Color dark)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(84f, 84f), light.WithAlpha(0.6f), Vector3.Zero, 0, 12f);
        SceneArt.Stroke(root, "Pavilion", [new Vector2(0f, 8f), new Vector2(0f, -30f)], 70f, dark, 1);
        SceneArt.Stroke(root, "Point", [new Vector2(-34f, -6f), new Vector2(0f, -40f), new Vector2(34f, -6f)], 12f, dark, 2);
        // Centred at 16 and 26 high, the crown spans 3 to 29 and covers the pavilion's top edge at
        // 8; the cut lines start at 4, just inside its lower edge.
        SceneArt.Rounded(root, "Crown", new Vector2(84f, 26f), 8f, light, SceneArt.Lighter(dark, 0.3f), new Vector3(0f, 16f, 0f), 3);
        SceneArt.Line(root, "CutL", new Vector2(-30f, 4f), new Vector2(0f, -36f), 2f, Color.White.WithAlpha(0.6f), 4);
        SceneArt.Line(root, "CutR", new Vector2(30f, 4f), new Vector2(0f, -36f), 2f, Color.White.WithAlpha(0.6f), 4);
        SceneArt.Line(root, "CutM", new Vector2(0f, 4f), new Vector2(0f, -36f), 2f, Color.White.WithAlpha(0.5f), 4);
        SceneArt.Shape(root, "Star", ShapeKind.Ellipse, new Vector2(30f, 4f), Color.White, new Vector3(-18f, 22f, 0f), 5);
        SceneArt.Shape(root, "Star2", ShapeKind.Ellipse, new Vector2(4f, 30f), Color.White, new Vector3(-18f, 22f, 0f), 5);
    }

    // A rocky asteroid: a lumpy grey body with craters, a size by its kind.
    private static void Asteroid(SceneObject root, float size, int seed)
    {
        // Height over width, between 0.80 and 0.99 and fixed by the seed, so a number looks the
        // same at each bake: seed 1 gives 37 % 20 = 17 and so 0.97, seed 6 gives 222 % 20 = 2 and
        // so 0.82.
        var squash = 0.8f + ((seed * 37 % 20) / 100f);
        SceneArt.Ball(root, "Rock", new Vector2(size, size * squash), SceneArt.Hex("#a89a8a"), SceneArt.Hex("#3a3028"), Vector3.Zero, 1);
        SceneArt.Ball(root, "Lump", new Vector2(size * 0.5f, size * 0.4f), SceneArt.Hex("#9a8c7c"), SceneArt.Hex("#3a3028"), new Vector3(size * 0.28f, size * 0.2f * squash, 0f), 1);
        for (var k = 0; k < 3; k++)
        {
            // Three craters stand 120 degrees apart and the seed turns the set: seed 1 puts them
            // at 53, 173 and 293 degrees.
            var angle = (seed * 53f) + (k * 120f);
            var r = size * 0.22f;
            var at = new Vector3(MathF.Cos(angle * MathF.PI / 180f) * r, MathF.Sin(angle * MathF.PI / 180f) * r * squash, 0f);
            var crater = size * (0.16f + (k * 0.05f));
            SceneArt.Ball(root, "Crater" + k, new Vector2(crater, crater * 0.8f), SceneArt.Hex("#3a3028"), SceneArt.Hex("#6a5e52"), at, 2);
        }

        SceneArt.Shape(root, "Light", ShapeKind.Ellipse, new Vector2(size * 0.3f, size * 0.12f), Color.White.WithAlpha(0.25f), new Vector3(-size * 0.2f, size * 0.3f * squash, 0f), 3);
    }

    // The time-freeze clock: a blue alarm clock with frost.
    private static void Clock(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(84f, 84f), SceneArt.Hex("#7ae8ff").WithAlpha(0.55f), Vector3.Zero, 0, 12f);
        SceneArt.Ball(root, "BellL", new Vector2(28f, 22f), SceneArt.Hex("#ffe14a"), SceneArt.Hex("#b86a00"), new Vector3(-26f, 34f, 0f), 1);
        SceneArt.Ball(root, "BellR", new Vector2(28f, 22f), SceneArt.Hex("#ffe14a"), SceneArt.Hex("#b86a00"), new Vector3(26f, 34f, 0f), 1);
        // The case lies a layer above the bells and hides their lower parts. Case, face, both
        // hands and the pin are placed from the centre (0, -4), so moving the clock means moving
        // all of them.
        SceneArt.Ball(root, "Case", new Vector2(82f, 82f), SceneArt.Hex("#5ab8ff"), SceneArt.Hex("#0a3a8a"), new Vector3(0f, -4f, 0f), 2);
        SceneArt.Ball(root, "Face", new Vector2(62f, 62f), Color.White, SceneArt.Hex("#c8ecff"), new Vector3(0f, -4f, 0f), 3);
        SceneArt.Line(root, "Hour", new Vector2(0f, -4f), new Vector2(0f, 18f), 5f, SceneArt.Hex("#0a2a5a"), 4);
        SceneArt.Line(root, "Minute", new Vector2(0f, -4f), new Vector2(16f, -12f), 4f, SceneArt.Hex("#0a2a5a"), 4);
        SceneArt.Shape(root, "Pin", ShapeKind.Ellipse, new Vector2(8f, 8f), SceneArt.Hex("#ff4a6a"), new Vector3(0f, -4f, 0f), 5);
    }

    // The strength potion: a round flask of glowing magenta with a cork.
    private static void Potion(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(84f, 84f), SceneArt.Hex("#ff5af0").WithAlpha(0.5f), Vector3.Zero, 0, 12f);
        SceneArt.Rounded(root, "Neck", new Vector2(22f, 30f), 6f, SceneArt.Hex("#e0f4ff"), SceneArt.Hex("#8ab0c8"), new Vector3(0f, 28f, 0f), 1);
        // Spans 39 to 53, so it overlaps the neck's top at 43 and stays 2 short of the canvas edge
        // at 55.
        SceneArt.Rounded(root, "Cork", new Vector2(26f, 14f), 5f, SceneArt.Hex("#d8a060"), SceneArt.Hex("#7a4a1a"), new Vector3(0f, 46f, 0f), 2);
        SceneArt.Ball(root, "Flask", new Vector2(76f, 72f), SceneArt.Hex("#ff9af4"), SceneArt.Hex("#8a0a9a"), new Vector3(0f, -12f, 0f), 2);
        SceneArt.Outline(root, "Glass", ShapeKind.Ellipse, new Vector2(76f, 72f), 3f, SceneArt.Hex("#f0f8ff").WithAlpha(0.8f), new Vector3(0f, -12f, 0f), 3);
        SceneArt.Shape(root, "Bubble1", ShapeKind.Ellipse, new Vector2(10f, 10f), Color.White.WithAlpha(0.7f), new Vector3(10f, -4f, 0f), 4);
        SceneArt.Shape(root, "Bubble2", ShapeKind.Ellipse, new Vector2(6f, 6f), Color.White.WithAlpha(0.7f), new Vector3(-8f, -22f, 0f), 4);
        SceneArt.Shape(root, "Shine", ShapeKind.Ellipse, new Vector2(16f, 26f), Color.White.WithAlpha(0.55f), new Vector3(-20f, -4f, 0f), 4);
    }

    // The saucer: a silver disc with a glass dome, a row of lights and a green alien.
    private static void Saucer(SceneObject root)
    {
        SceneArt.Feathered(root, "Beam", ShapeKind.Ellipse, new Vector2(150f, 40f), SceneArt.Hex("#a8ff6a").WithAlpha(0.4f), new Vector3(0f, -38f, 0f), 0, 14f);
        SceneArt.Ball(root, "Dome", new Vector2(80f, 70f), SceneArt.Hex("#d8f8ff").WithAlpha(0.9f), SceneArt.Hex("#4a9ac8").WithAlpha(0.9f), new Vector3(0f, 18f, 0f), 1);
        SceneArt.Ball(root, "Alien", new Vector2(28f, 30f), SceneArt.Hex("#a8ff6a"), SceneArt.Hex("#2a8a1a"), new Vector3(0f, 16f, 0f), 2);
        SceneArt.Shape(root, "EyeL", ShapeKind.Ellipse, new Vector2(7f, 9f), Color.Black, new Vector3(-6f, 18f, 0f), 3);
        SceneArt.Shape(root, "EyeR", ShapeKind.Ellipse, new Vector2(7f, 9f), Color.Black, new Vector3(6f, 18f, 0f), 3);
        // Layered above dome, alien and eyes: its top at 19 covers the dome's lower half, so the
        // alien seems to sit inside.
        SceneArt.Ball(root, "Disc", new Vector2(190f, 50f), SceneArt.Hex("#e8ecf4"), SceneArt.Hex("#5a6070"), new Vector3(0f, -6f, 0f), 4);
        SceneArt.Rounded(root, "Band", new Vector2(150f, 10f), 5f, SceneArt.Hex("#3a4050"), SceneArt.Hex("#1a1e28"), new Vector3(0f, -10f, 0f), 5);
        for (var k = 0; k < 5; k++)
        {
            // Even lights are yellow and odd ones red; steps of 30 from -60 centre the five on the
            // disc.
            var colour = k % 2 == 0 ? SceneArt.Hex("#ffe14a") : SceneArt.Hex("#ff5a6a");
            SceneArt.Shape(root, "Light" + k, ShapeKind.Ellipse, new Vector2(12f, 12f), colour, new Vector3(-60f + (k * 30f), -10f, 0f), 6);
        }
    }

    // A ray section: a bright core in a soft glow, stretched along the beam.
    private static void Laser(SceneObject root, Color colour, float core)
    {
        // All three strips fill the section's full height with square ends, so LaserBeam can
        // stretch it along y without a gap or a distorted cap.
        SceneArt.Shape(root, "Glow", ShapeKind.Rectangle, new Vector2(LaserSize.X, LaserSize.Y), colour.WithAlpha(0.35f), Vector3.Zero, 0);
        SceneArt.Shape(root, "Ray", ShapeKind.Rectangle, new Vector2(core, LaserSize.Y), colour, Vector3.Zero, 1);
        SceneArt.Shape(root, "Core", ShapeKind.Rectangle, new Vector2(core * 0.35f, LaserSize.Y), Color.White, Vector3.Zero, 2);
    }

    // The beam's head: a glowing grab ring with two prongs.
    private static void Claw(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(64f, 54f), SceneArt.Hex("#5affd8").WithAlpha(0.6f), Vector3.Zero, 0, 12f);
        // An open line whose ends point down, the way the beam travels when fired; the hub covers
        // its top.
        SceneArt.Stroke(root, "Prongs", [new Vector2(-24f, -22f), new Vector2(-20f, 6f), new Vector2(0f, 16f), new Vector2(20f, 6f), new Vector2(24f, -22f)], 7f, SceneArt.Hex("#d8e4f0"), 1);
        SceneArt.Ball(root, "Hub", new Vector2(24f, 24f), Color.White, SceneArt.Hex("#1ab8a0"), new Vector3(0f, 12f, 0f), 2);
    }

    // A turbine wheel for the ship's sides: a rimmed disc with six spokes (it turns, so it is drawn round).
    private static void Wheel(SceneObject root)
    {
        SceneArt.Ball(root, "Disc", new Vector2(86f, 86f), SceneArt.Hex("#8a96b8"), SceneArt.Hex("#1a2038"), Vector3.Zero, 0);
        for (var k = 0; k < 6; k++)
        {
            // Spokes stand 60 degrees apart, so the picture repeats after a sixth of a turn.
            var a = k * 60f * MathF.PI / 180f;
            SceneArt.Line(root, "Spoke" + k, Vector2.Zero, new Vector2(MathF.Cos(a) * 36f, MathF.Sin(a) * 36f), 8f, SceneArt.Hex("#ffd54a"), 1);
        }

        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(86f, 86f), 6f, SceneArt.Hex("#5affd8"), Vector3.Zero, 2);
        SceneArt.Ball(root, "Hub", new Vector2(22f, 22f), Color.White, SceneArt.Hex("#3a4a7a"), Vector3.Zero, 3);
    }

    /// <summary>
    /// The pill is 260 by 76 on a canvas of 320 by 120, which leaves 22 above and below; the
    /// pressed state sinks it by 4 and still has 18 beneath. Both states share the canvas size, so
    /// swapping them moves only the pill.
    /// </summary>
    private static void Go(SceneObject root, Color light, Color dark, float sink) =>
        SceneArt.Pill(root, "Pill", "GO!", GoSize - new Vector2(60f, 44f), new Vector3(0f, sink, 0f), light, dark, Cream, SceneArt.Hex("#0a1a5a"), 0);
}
